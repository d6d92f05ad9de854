using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "Purchase"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGPurchase
{
    public readonly int ShopId;

    public readonly string? Id;

    public readonly ProductType ProductType;

    public BGPurchase(int shopId, string? id, ProductType productType)
    {
        ShopId = shopId;
        Id = id;
        ProductType = productType;
    }
}
