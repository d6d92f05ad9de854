namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "Mileage"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGMileage
{
    public readonly int Id;

    public readonly int Require;

    public readonly int RewardId;

    public BGMileage(int id, int require, int rewardId)
    {
        Id = id;
        Require = require;
        RewardId = rewardId;
    }
}
