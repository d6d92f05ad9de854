namespace Com.Talvane.Core.DB.Shop;

/// <summary>A package offered to the account, whether it was bought, and the network time of the offer.</summary>
public sealed class DBLimitedPackage
{
    public int Id;
    public bool Buy;
    public DateTime ShowTime = DateTime.MinValue;

    public DBLimitedPackage()
    {
    }

    public DBLimitedPackage(int id, bool buy, DateTime showTime)
    {
        Id = id;
        Buy = buy;
        ShowTime = showTime;
    }
}
