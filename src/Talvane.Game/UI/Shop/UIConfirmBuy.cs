/*
 * Asks for confirmation before one unit of an item-priced shop row is bought. Build only creates
 * the nodes and fills the fields; Initialize then stores the row, shows its name and gives the
 * buttons their actions. Confirm hands the stored row to ShopPayment, which does the buying.
 */
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame.Logic;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>Confirms buying one of a shop row paid with items; it closes before the purchase is checked.</summary>
public sealed class UIConfirmBuy : UIBase
{
    public const string Path = "UI/UI_ConfirmBuy";

    public Button closeBtn = null!;
    public Button backBtn = null!;
    public Button buyBtn = null!;
    public Label nameText = null!;

    public BGShop? Shop { get; private set; }

    public void Initialize(BGShop shop)
    {
        Shop = shop;
        Show();
        closeBtn.OnClick.RemoveAllListeners();
        closeBtn.OnClick.AddListener(Close);
        backBtn.OnClick.RemoveAllListeners();
        backBtn.OnClick.AddListener(Close);
        // Clearing first matters most here: with Confirm attached twice, one tap would buy twice.
        buyBtn.OnClick.RemoveAllListeners();
        buyBtn.OnClick.AddListener(Confirm);
        // The name is looked up by row id, so row 12 uses the key "Shop/Shop_12".
        nameText.Text = Localizer.Current.Tr("Shop/Shop_" + shop.Id);
    }

    /// <summary>Closes, then buys one: a refusal shows over the shop and nothing is paid.</summary>
    public void Confirm()
    {
        Close();
        // The row is still set after closing; if Initialize never ran it is null, and the window
        // closes without buying.
        if (Shop is { } row) new ShopPayment().Buy(row, 1);
    }

    public static GameObject Build(World world)
    {
        // Passing a size gives a centred box; without it the box would be stretched over the
        // screen with an inset.
        var (root, box, back, close) = ShopParts.Window(world, nameof(UIConfirmBuy), "Common/Buy", size: new Vector2(520, 280));
        var name = ShopParts.Text(box.Child(nameof(nameText)).StretchTop(60, 80, 30, 30), null, 26);
        var buy = ShopParts.Button(box.Child(nameof(buyBtn)).Anchor(Alignment.Bottom, new Vector2(0, -24), new Vector2(220, 60)), "Common/Buy");
        var window = root.GameObject.AddComponent<UIConfirmBuy>();
        window.scaleTarget = box;
        window.closeBtn = close;
        window.backBtn = back;
        window.buyBtn = buy;
        window.nameText = name;
        return root.GameObject;
    }
}
