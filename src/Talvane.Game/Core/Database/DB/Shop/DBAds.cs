namespace Com.Talvane.Core.DB.Shop;

/// <summary>An advert's views since the last daily reset and the network time of the last view.</summary>
public sealed class DBAds
{
    public int Id;
    public int Count;
    public DateTime ShowTime = DateTime.MinValue;

    public DBAds()
    {
    }

    public DBAds(int id, int count, DateTime showTime)
    {
        Id = id;
        Count = count;
        ShowTime = showTime;
    }
}
