namespace Com.Talvane.Core.DB.Quest;

public sealed class DBPlayRewardData
{
    /// <summary>Minutes played since the last daily reset.</summary>
    public int PlayTime;

    /// <summary>Play-time rewards claimed since the last daily reset.</summary>
    public List<int>? PlayRewardClearList;
}
