namespace Com.Talvane.Core.DB.Shop;

public sealed class DBShopData
{
    public List<DBShop>? ShopList;

    /// <summary>Days of the daily package still to be claimed.</summary>
    public int DailyCount;

    /// <summary>Today's daily package has been claimed.</summary>
    public bool DailyCheck;

    /// <summary>Bought experience bonus, in percent points.</summary>
    public int Exp;

    /// <summary>Bought drop bonus, in percent points.</summary>
    public int Drop;
}
