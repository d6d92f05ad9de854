using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.InGame.Logic;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.Localisation;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The offer of one limited package (from its HUD slot, or a level-up offer): its rewards, price and buy button. A
/// priced package is bought from the store; a free one is granted to a player who has bought from the store before,
/// and sends anyone else to the shop. The window closes once the package is bought. It pauses the game while open.
/// </summary>
public sealed class UILimitedPackage : UIBase
{
    public const string Path = "UI/LimitedPackage/UI_LimitedPackage";

    public Label packageNameText = null!;
    public GameObject multiplePriceObj = null!;
    public Label multiplePriceText = null!;
    public Button closeBtn = null!;
    public Button backBtn = null!;
    public Button buyBtn = null!;
    public RectTransform content = null!;
    public Label priceText = null!;

    CompositeDisposable? _disposables;

    public BGShop? Shop { get; private set; }

    public void Initialize(BGShop shop)
    {
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        Shop = shop;
        Localizer tr = Localizer.Current;
        packageNameText.Text = tr.Tr("Shop/Shop_" + shop.Id.ToString(CultureInfo.InvariantCulture));
        multiplePriceObj.SetActive(shop.MultiplePrice != 0);
        if (shop.MultiplePrice != 0) multiplePriceText.Text = Localizer.Format(tr.Tr("Shop/MultiplePrice"), shop.MultiplePrice);
        priceText.Text = tr.Tr("Price/Price_" + shop.PurchasePrice.ToString(CultureInfo.InvariantCulture));
        Show();
        closeBtn.OnClick.RemoveAllListeners();
        closeBtn.OnClick.AddListener(Close);
        backBtn.OnClick.RemoveAllListeners();
        backBtn.OnClick.AddListener(Close);
        buyBtn.OnClick.RemoveAllListeners();
        buyBtn.OnClick.AddListener(Buy);
        PauseGame();
        BGManager.Instance.ShowRewardSlots(shop.RewardId, content, 1);
        // a package sells once: when it has been bought (here, or by a store delivery) the offer goes
        _disposables.Add(DBManager.Instance.DBLimitedPackageManager.PackageListNotifier.Subscribe(_ =>
        {
            if (ShopPayment.IsSoldOut(shop) && !IsClosing) Close();
        }));
    }

    /// <summary>
    /// A priced package opens the store purchase over this window. A free one: without any store purchase yet
    /// (no mileage) the shop opens instead; otherwise it is checked (a cost it names, room, stack limits) and granted.
    /// </summary>
    public void Buy()
    {
        if (Shop is not { } row) return;
        if (ShopPayment.IsSoldOut(row))
        {
            UIManager.Instance.ShowAlertMessage(ShopPayment.SoldOutKey);
            return;
        }
        if (row.PurchasePrice != 0)
        {
            UIManager.Instance.OpenPurchase(row);
            return;
        }
        DBManager db = DBManager.Instance;
        if (db.DBMileageManager.TotalMileage < 1)
        {
            Close();
            UIManager.Instance.OpenShop(ShopType.Package, null);
            return;
        }
        if (db.CurrentCharacter is not { IsLoaded: true } character) return;
        // a cost the free package names is paid like any other: tested first, in the usual order
        if (row.ConsumeId != 0 && !character.DBItemManager.HasConsume(row.ConsumeId, 1))
        {
            UIManager.Instance.ShowAlertMessage(Gacha.NotEnoughItemKey);
            return;
        }
        if (db.RefuseReward(row.RewardId) is not null) return;
        UIManager.Instance.CloseLimitedPackage();
        new ShopPayment().Pay(row);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _disposables?.Dispose();
        _disposables = null;
    }

    public static GameObject Build(World world)
    {
        var (root, box, back, close) = ShopParts.Window(world, nameof(UILimitedPackage), null, size: new Vector2(600, 460));
        var name = ShopParts.Text(box.Child(nameof(packageNameText)).StretchTop(48, 16, 70, 70), null, 30);
        var multiple = box.Child(nameof(multiplePriceObj)).Anchor(Alignment.Top, new Vector2(0, 72), new Vector2(200, 34));
        multiple.Add<Image>().Color = TitleWindowParts.AccentColor;
        var multipleText = ShopParts.Text(multiple.Child(nameof(multiplePriceText)).Stretch(), null, 22);
        multipleText.Color = Color.Black;
        var strip = box.Child("rewards").Stretch(new Padding(30, 120, 30, 120));
        var (slots, _) = ShopParts.RewardStrip(strip);
        var buy = box.Child(nameof(buyBtn)).Anchor(Alignment.Bottom, new Vector2(0, -28), new Vector2(260, 68));
        var buyButton = ShopParts.Button(buy, null);
        var price = ShopParts.Text(buy.Child(nameof(priceText)).Stretch(new Padding(8, 2)), null, 28);

        var window = root.GameObject.AddComponent<UILimitedPackage>();
        window.scaleTarget = box;
        window.packageNameText = name;
        window.multiplePriceObj = multiple.GameObject;
        window.multiplePriceText = multipleText;
        window.closeBtn = close;
        window.backBtn = back;
        window.buyBtn = buyButton;
        window.content = slots;
        window.priceText = price;
        return root.GameObject;
    }
}
