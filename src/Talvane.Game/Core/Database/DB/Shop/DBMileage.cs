namespace Com.Talvane.Core.DB.Shop;

/// <summary>A mileage step whose reward was claimed.</summary>
public sealed class DBMileage
{
    public int Id;
    public bool Rewarded;

    public DBMileage()
    {
    }

    public DBMileage(int id, bool rewarded)
    {
        Id = id;
        Rewarded = rewarded;
    }
}
