using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame.Logic;
using Com.Talvane.Core.System;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The purchase window of one shop row with a store price: buy asks the store, which closes the window when it has
/// answered; close closes it. A row at its limit, or a package already bought, is refused before the store is asked.
/// </summary>
public sealed class UIPurchase : UIBase
{
    public const string Path = "UI/UI_Purchase";

    public GameObject panel = null!;
    public Button closeBtn = null!;
    public Button buyBtn = null!;
    public Label nameText = null!;
    public Label priceText = null!;

    public BGShop? Shop { get; private set; }

    public void Initialize(BGShop shop)
    {
        Shop = shop;
        Show();
        closeBtn.OnClick.RemoveAllListeners();
        closeBtn.OnClick.AddListener(Close);
        buyBtn.OnClick.RemoveAllListeners();
        buyBtn.OnClick.AddListener(OnBuy);
        Localizer tr = Localizer.Current;
        nameText.Text = tr.Tr("Shop/Shop_" + shop.Id.ToString(CultureInfo.InvariantCulture));
        priceText.Text = tr.Tr("Price/Price_" + shop.PurchasePrice.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Starts the store's purchase of the row's product; nothing happens while the store cannot sell it.</summary>
    public void OnBuy()
    {
        if (Shop == null) return;
        if (ShopPayment.IsSoldOut(Shop))
        {
            // the limit holds for real money too: the store is not asked
            Close();
            UIManager.Instance.ShowAlertMessage(ShopPayment.SoldOutKey);
            return;
        }
        var row = BGManager.BGPurchaseList.FirstOrDefault(p => p.ShopId == Shop.Id);
        if (row?.Id != null) Purchase.Instance.BuyProduct(row.Id);
    }

    public static GameObject Build(World world)
    {
        var (root, box, _, close) = ShopParts.Window(world, nameof(UIPurchase), "Common/Store", size: new Vector2(520, 320));
        var panelNode = box.Child(nameof(panel)).Stretch(new Padding(30, 70, 30, 100));
        var name = ShopParts.Text(panelNode.Child(nameof(nameText)).StretchTop(50, 10), null, 26);
        var price = ShopParts.Text(panelNode.Child(nameof(priceText)).StretchTop(50, 70), null, 30);
        price.Color = TitleWindowParts.AccentColor;
        var buy = ShopParts.Button(box.Child(nameof(buyBtn)).Anchor(Alignment.Bottom, new Vector2(0, -24), new Vector2(220, 60)), "Common/Buy");
        var window = root.GameObject.AddComponent<UIPurchase>();
        window.scaleTarget = box;
        window.panel = panelNode.GameObject;
        window.closeBtn = close;
        window.buyBtn = buy;
        window.nameText = name;
        window.priceText = price;
        return root.GameObject;
    }
}
