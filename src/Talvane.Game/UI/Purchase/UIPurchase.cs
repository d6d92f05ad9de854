using Com.Talvane.Core.BG;
using Com.Talvane.Core.System;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The purchase window of one shop row with a store price: buy asks the store, close closes.</summary>
public sealed class UIPurchase : UIBase
{
    public BGShop? Shop { get; private set; }

    public void Initialize(BGShop shop) => Shop = shop;

    public void OnBuy()
    {
        if (Shop == null) return;
        var row = BGManager.BGPurchaseList.FirstOrDefault(p => p.ShopId == Shop.Id);
        if (row?.Id != null) Purchase.Instance.BuyProduct(row.Id);
    }

    public static GameObject Build(World world)
    {
        var go = new GameObject(world, nameof(UIPurchase));
        go.AddComponent<UIPurchase>();
        return go;
    }
}
