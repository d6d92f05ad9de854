namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "PlayReward"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGPlayReward
{
    public readonly int Id;

    public readonly int Require;

    public readonly int RewardId;

    public BGPlayReward(int id, int require, int rewardId)
    {
        Id = id;
        Require = require;
        RewardId = rewardId;
    }
}
