namespace Com.Talvane.Core.DB.Shop;

/// <summary>A monster-collection entry: kills counted and whether its reward was claimed.</summary>
public sealed class DBCollection
{
    public int Id;
    public int Count;
    public bool Rewarded;

    public DBCollection()
    {
    }

    public DBCollection(int id, int count, bool rewarded)
    {
        Id = id;
        Count = count;
        Rewarded = rewarded;
    }
}
