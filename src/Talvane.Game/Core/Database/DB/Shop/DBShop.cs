using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.DB.Shop;

/// <summary>A bought shop row: how often since its last reset, and its limit kind as at the first purchase.</summary>
public sealed class DBShop
{
    public int Id;
    public int LimitedCount;
    public ShopLimitedType ShopLimitedType;

    public DBShop()
    {
    }

    public DBShop(int id, int limitedCount, ShopLimitedType shopLimitedType)
    {
        Id = id;
        LimitedCount = limitedCount;
        ShopLimitedType = shopLimitedType;
    }
}
