namespace Com.Talvane.Core.DB.Quest;

public sealed class DBDailyRewardData
{
    /// <summary>The day of the next reward to claim, from 0.</summary>
    public int Id;

    /// <summary>Today's reward has been claimed.</summary>
    public bool Check;
}
