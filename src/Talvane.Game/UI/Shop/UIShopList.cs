/*
 * Binds one shop row to a view and keeps it current while the shop is open. Build creates every
 * node a row might need; Initialize hides the optional ones, fills in the fixed texts and
 * subscribes the parts that change. The selected tab drives the row's visibility, the shop list
 * drives the bought count and the cover, and the worn costume drives the equip buttons. These
 * subscriptions share _disposables, which OnDispose releases, called by the shop window when it is
 * disabled and again on destruction. Buy takes no payment itself; it only opens the next window.
 */
using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Shop;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.Localisation;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// One row of the shop: its name, reward slots, price (a store price or an item price), limit with the count bought,
/// the multiple-value badge and the sold-out cover; a costume row also previews the costume and can wear it. The row
/// shows only while its shop type's tab is selected.
/// </summary>
public sealed class UIShopList : Component
{
    public const string Path = "UI/Shop/UI_ShopList";
    public const float Height = 164;

    // the reward strip leaves room for the price column, and on a costume row for the preview as well
    static readonly Padding StripInset = new(16, 50, 262, 8);
    /// <summary>
    /// The insets are left, top, right and bottom. The price column reaches 248 from the right
    /// edge, so 262 leaves a gap of 14; the costume preview spans 258 to 378, so 392 leaves 14
    /// again.
    /// </summary>
    static readonly Padding CostumeStripInset = new(16, 50, 392, 8);

    public RectTransform content = null!;
    public UISubScrollRect uISubScrollRect = null!;
    public Button buyBtn = null!;
    public Label nameText = null!;
    public GameObject limitedBox = null!;
    public Label limitedText = null!;
    public Label purchaseText = null!;
    public Label priceText = null!;
    public Image priceImg = null!;
    public GameObject multiplePriceObj = null!;
    public Label multiplePriceText = null!;
    public GameObject soldoutBox = null!;
    public GameObject applyBox = null!;
    public Button equipBtn = null!;
    public Button unequipBtn = null!;
    public UICostumeList uICostumeList = null!;
    /// <summary>
    /// Kept because Initialize picks the strip's inset by row type, while Build always starts with
    /// the plain one.
    /// </summary>
    RectTransform _strip = null!;

    CompositeDisposable? _disposables;

    public BGShop? Shop { get; private set; }

    public void Initialize(BGShop row, UIShopTab tab, ScrollRect list)
    {
        // Ends the subscriptions of an earlier Initialize, which would otherwise keep updating
        // this view for the old row.
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        Shop = row;
        uISubScrollRect.MainScrollRect = list;
        // The optional parts start hidden because the code below mostly turns on what applies. A
        // row without a limit, a costume design or a current character relies on this to keep its
        // cover, preview and equip buttons off.
        uICostumeList.GameObject.SetActive(false);
        applyBox.SetActive(false);
        equipBtn.GameObject.SetActive(false);
        unequipBtn.GameObject.SetActive(false);
        soldoutBox.SetActive(false);
        buyBtn.OnClick.RemoveAllListeners();
        buyBtn.OnClick.AddListener(Buy);
        // This handler hides the row's own object and must stay alive while it is hidden, since it
        // is also what shows the row again. For that reason the subscriptions are released in
        // OnDispose and not when the object is disabled.
        _disposables.Add(tab.ShopTypeNotifier.Subscribe(t => GameObject.SetActive(t == row.ShopType)));

        Localizer tr = Localizer.Current;
        nameText.Text = tr.Tr("Shop/Shop_" + row.Id.ToString(CultureInfo.InvariantCulture));
        // Removes the slots of an earlier Initialize, which would otherwise stand beside the new
        // ones.
        ShopParts.Clear(content);
        BGManager.Instance.ShowRewardSlots(row.RewardId, content, 1);

        // A non-zero PurchasePrice means a store price, shown as a localised text: 4900 uses the
        // key "Price/Price_4900". Zero leads to the item price, or to the free label when the
        // consume list has no entry.
        bool storePrice = row.PurchasePrice != 0;
        purchaseText.GameObject.SetActive(storePrice);
        priceText.GameObject.SetActive(!storePrice);
        priceImg.GameObject.SetActive(!storePrice);
        if (storePrice)
        {
            purchaseText.Text = tr.Tr("Price/Price_" + row.PurchasePrice.ToString(CultureInfo.InvariantCulture));
        }
        else if (BGManager.Instance.GetConsumeList(row.ConsumeId) is [var cost, ..])
        {
            // Only the first entry of the consume list is shown, with grouped digits: 12500
            // appears as "12,500".
            priceText.Text = cost.ItemQuantity.ToString("N0", CultureInfo.InvariantCulture);
            priceImg.Sprite = UIArt.Sprite(BGManager.Instance.GetItem(cost.ItemId).UIItemImg);
        }
        else
        {
            priceText.Text = tr.Tr("Common/Free");
            // The icon was switched on above for every row without a store price, so a free row
            // has to switch it off again.
            priceImg.GameObject.SetActive(false);
        }

        DBShopManager shop = DBManager.Instance.DBShopManager;
        // A limit of 0 means unlimited: no count is shown, and neither the count nor the cover is
        // subscribed.
        limitedBox.SetActive(row.Limited != 0);
        if (row.Limited != 0)
        {
            string label = tr.Tr(row.ShopType switch
            {
                ShopType.Day => "Shop/Shop_LimitedDay",
                ShopType.Week => "Shop/Shop_LimitedWeek",
                _ => "Shop/Shop_Limited",
            });
            // The published value is ignored and the count is read again through Bought. With 2
            // bought of 5 the text is the label followed by "2/5"; the label itself is translated
            // once, outside the handler.
            _disposables.Add(shop.ShopListNotifier.Subscribe(_ =>
                limitedText.Text = string.Create(CultureInfo.InvariantCulture, $"{label} {Bought(row)}/{row.Limited}")));
        }

        multiplePriceObj.SetActive(row.MultiplePrice != 0);
        if (row.MultiplePrice != 0) multiplePriceText.Text = Localizer.Format(tr.Tr("Shop/MultiplePrice"), row.MultiplePrice);

        bool costume = row.ShopType == ShopType.Costume;
        _strip.Stretch(costume ? CostumeStripInset : StripInset);
        // A costume at its limit is marked as owned, any other row as sold out. The cover shows
        // once the count reaches the limit, so with a limit of 1 the first purchase brings it up.
        GameObject cover = costume ? applyBox : soldoutBox;
        if (row.Limited != 0)
            _disposables.Add(shop.ShopListNotifier.Subscribe(_ => cover.SetActive(Bought(row) >= row.Limited)));
        // Has to come after _disposables is created, because the costume part adds its own
        // subscription to it.
        if (costume) InitializeCostume(row);
    }

    /// <summary>
    /// Wires the equip buttons and fills the preview. The row id doubles as the costume id, both
    /// for the design lookup and for the worn costume.
    /// </summary>
    void InitializeCostume(BGShop row)
    {
        equipBtn.OnClick.RemoveAllListeners();
        equipBtn.OnClick.AddListener(() =>
        {
            // The costume manager is looked up at the click, so the change goes to the character
            // current at that moment; without one the click does nothing.
            if (Costumes() is not { } costumes) return;
            costumes.SetEquipped(row.Id);
            costumes.Save();
        });
        unequipBtn.OnClick.RemoveAllListeners();
        unequipBtn.OnClick.AddListener(() =>
        {
            if (Costumes() is not { } costumes) return;
            costumes.ClearEquipped();
            costumes.Save();
        });
        // A row id with no costume design leaves the preview hidden, as Initialize set it.
        if (BGManager.Instance.GetCostume(row.Id) is { } design)
        {
            uICostumeList.GameObject.SetActive(true);
            uICostumeList.Initialize(design);
        }
        // the buttons follow the worn costume; owning one is its purchase record
        if (Costumes() is { } worn)
        {
            _disposables!.Add(worn.EquippedIdNotifier.Subscribe(id =>
            {
                // At most one button shows. For an owned row 7, a worn id of 7 shows unequip and a
                // worn id of 3 shows equip; a row that is not owned shows neither.
                bool owned = DBManager.Instance.DBShopManager.GetData(row.Id) is not null;
                equipBtn.GameObject.SetActive(owned && id != row.Id);
                unequipBtn.GameObject.SetActive(owned && id == row.Id);
            }));
        }
    }

    static DB.Equipment.DBCostumeManager? Costumes() => DBManager.Instance.CurrentCharacter?.DBCostumeManager;

    /// <summary>
    /// A row with no purchase record counts as 0 bought.
    /// </summary>
    static int Bought(BGShop row) => DBManager.Instance.DBShopManager.GetData(row.Id)?.LimitedCount ?? 0;

    /// <summary>A store price opens the purchase, a row bought several at once the counter, any other the confirmation.</summary>
    public void Buy()
    {
        if (Shop is not { } row) return;
        // The store price is tested first, so a row that also has BuyMulti set still opens the
        // purchase window and not the counter.
        if (row.PurchasePrice != 0) UIManager.Instance.OpenPurchase(row);
        else if (row.BuyMulti) UIManager.Instance.OpenCounter(row);
        else UIManager.Instance.OpenConfirmBuy(row);
    }

    /// <summary>
    /// Can be called repeatedly: the field is null after the first call, so the later call from
    /// OnDestroy does nothing.
    /// </summary>
    public void OnDispose()
    {
        _disposables?.Dispose();
        _disposables = null;
    }

    protected override void OnDestroy() => OnDispose();

    public static GameObject Build(World world)
    {
        var root = UINode.Create(world, nameof(UIShopList));
        root.SetHeight(Height);
        // The layout element states the same height as the node, for the list's layout group that
        // stacks the rows.
        root.Add<LayoutElement>().PreferredHeight = Height;
        root.Add<Image>().Color = ShopParts.RowColor;

        var name = ShopParts.Text(root.Child(nameof(nameText)).StretchTop(36, 10, 16, 262), null, 26, "", Alignment.Left);
        var strip = root.Child(nameof(uISubScrollRect)).Stretch(StripInset);
        var (slots, sub) = ShopParts.RewardStrip(strip);

        var costume = UICostumeList.Build(world, root, new Vector2(120, 140));
        ((RectTransform)costume.Transform).Anchor(Alignment.TopRight, new Vector2(-258, 12), new Vector2(120, 140));

        // the price column: limit, badge, costume buttons, and the buy button at the bottom
        var column = root.Child("priceColumn").StretchRight(236, 12, 8, 8);
        var limited = column.Child(nameof(limitedBox)).StretchTop(28, 0);
        var limitedLabel = ShopParts.Text(limited.Child(nameof(limitedText)).Stretch(), null, 20);
        var multiple = column.Child(nameof(multiplePriceObj)).StretchTop(28, 30, 30, 30);
        multiple.Add<Image>().Color = TitleWindowParts.AccentColor;
        var multipleLabel = ShopParts.Text(multiple.Child(nameof(multiplePriceText)).Stretch(), null, 20);
        multipleLabel.Color = Color.Black;
        // Equip and unequip take the same place, which works because the handler in
        // InitializeCostume never shows both.
        var equip = ShopParts.Button(column.Child(nameof(equipBtn)).StretchTop(36, 62, 20, 20), "Common/Equip", 20);
        var unequip = ShopParts.Button(column.Child(nameof(unequipBtn)).StretchTop(36, 62, 20, 20), "Common/Unequip", 20);

        var buy = column.Child(nameof(buyBtn)).StretchBottom(52, 0);
        // The null key leaves the button without a label of its own; the store price, or the icon
        // with the item price, is placed on it instead.
        var buyButton = ShopParts.Button(buy, null);
        var purchase = ShopParts.Text(buy.Child(nameof(purchaseText)).Stretch(new Padding(8, 2)), null, 24);
        var icon = buy.Child(nameof(priceImg)).Anchor(Alignment.Left, new Vector2(28, 0), new Vector2(40, 40)).Add<Image>();
        icon.PreserveAspect = true;
        // The icon ignores raycasts so that a tap on it reaches the buy button underneath.
        icon.RaycastTarget = false;
        var price = ShopParts.Text(buy.Child(nameof(priceText)).Stretch(new Padding(72, 2, 8, 2)), null, 24);

        // The sold-out cover fills the whole price column, while the owned cover takes only the
        // bottom 52, the buy button's area, and leaves the equip buttons in view.
        var soldout = ShopParts.Cover(column.Child(nameof(soldoutBox)).Stretch(), "Common/SoldOut");
        var apply = ShopParts.Cover(column.Child(nameof(applyBox)).StretchBottom(52, 0), "Common/Owned");

        var row = root.GameObject.AddComponent<UIShopList>();
        row.content = slots;
        row.uISubScrollRect = sub;
        row._strip = strip;
        row.buyBtn = buyButton;
        row.nameText = name;
        row.limitedBox = limited.GameObject;
        row.limitedText = limitedLabel;
        row.purchaseText = purchase;
        row.priceText = price;
        row.priceImg = icon;
        row.multiplePriceObj = multiple.GameObject;
        row.multiplePriceText = multipleLabel;
        row.soldoutBox = soldout;
        row.applyBox = apply;
        row.equipBtn = equip;
        row.unequipBtn = unequip;
        row.uICostumeList = costume;
        return root.GameObject;
    }
}
