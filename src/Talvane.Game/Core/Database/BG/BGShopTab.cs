using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "ShopTab"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGShopTab
{
    public readonly ShopType ShopType;

    public BGShopTab(ShopType shopType)
    {
        ShopType = shopType;
    }
}
