namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "DailyReward"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGDailyReward
{
    public readonly int Day;

    public readonly int RewardId;

    public BGDailyReward(int day, int rewardId)
    {
        Day = day;
        RewardId = rewardId;
    }
}
