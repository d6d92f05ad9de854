namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "Quest"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGQuest
{
    public readonly int Id;

    public readonly int Require;

    public readonly int RewardId;

    public BGQuest(int id, int require, int rewardId)
    {
        Id = id;
        Require = require;
        RewardId = rewardId;
    }
}
