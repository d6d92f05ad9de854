using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.System.Ads;
using Com.Talvane.Core.Time;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// A gacha window: the gacha's level from the draws made of its kind, a single and a ten-fold draw with their
/// prices (white while owned, red when short), one free single draw per rewarded advert with its views left, its
/// lock and the cool-down's countdown, and the way to the package shop. The kinds differ in what the members
/// below give. The windows do not pause the game.
/// </summary>
public abstract class UIGachaWindow : UIBase
{
    public GameObject content = null!;
    public Button closeBtn = null!;
    public Button backBtn = null!;
    public Button shopBtn = null!;
    public Button adBtn = null!;
    public Button gacha_1Btn = null!;
    public Button gacha_10Btn = null!;
    public Label adCountText = null!;
    public Label timeText = null!;
    public GameObject lockPanel = null!;
    public Image consumeItemImg_1 = null!;
    public Label consumeItemQuantityText_1 = null!;
    public Image consumeItemImg_10 = null!;
    public Label consumeItemQuantityText_10 = null!;
    public Label gachaLevelText = null!;
    public GameObject redDot = null!;

    // the two price rows (and the pet exchange's) that show the icons and counts above
    internal UICostRow costRow1 = null!;
    internal UICostRow costRow10 = null!;

    readonly CompositeDisposable _subscriptions = new();
    readonly CompositeDisposable _costSubscriptions = new();
    readonly ServerCountdown _countdown = new();

    protected UIGachaWindow() => Own(_countdown);
    BGAds? _adRow;
    int _adId;

    public abstract GachaType GachaType { get; }

    /// <summary>The advert of this kind's free draw in the advert constants.</summary>
    protected abstract int AdvertId(BGGameConstAd ads);

    /// <summary>The kind's accumulated draw count, delivered at once and on every change.</summary>
    protected abstract Observable<int> DrawCountNotifier { get; }

    /// <summary>The gacha level a draw count has reached.</summary>
    protected abstract int GachaLevel(int drawCount);

    /// <summary>Draws n of the kind, paying through <paramref name="pay"/> once the batch is known to be granted.</summary>
    protected abstract bool DrawKind(int n, Func<bool> pay);

    /// <summary>The advert row of the free draw.</summary>
    public BGAds? AdRow => _adRow;

    /// <summary>Whether the lock covers the advert button.</summary>
    public bool IsAdLocked => lockPanel.ActiveSelf;

    public virtual void Initialize()
    {
        _subscriptions.Clear();
        _adId = AdvertId(BGManager.GameConstAd);
        _adRow = BGManager.Instance.GetAds(_adId);
        DrawCountNotifier.Subscribe(this, static (count, w) => w.ShowGachaLevel(count)).AddTo(_subscriptions);
        Inventory.ItemListNotifier.Subscribe(this, static (_, w) => w.RefreshCostRows()).AddTo(_subscriptions);
        Show();

        ListWindowParts.Bind(closeBtn, Close);
        ListWindowParts.Bind(backBtn, Close);
        ListWindowParts.Bind(shopBtn, static () => UIManager.Instance.OpenShop(ShopType.Package, null));
        ListWindowParts.Bind(adBtn, ShowAdvert);
        ListWindowParts.Bind(gacha_1Btn, () => Draw(1));
        ListWindowParts.Bind(gacha_10Btn, () => Draw(10));
        BindKindButtons();

        var ads = DBManager.Instance.DBAdsManager;
        ads.AdsListNotifier.Subscribe(this, static (_, w) => w.RefreshAdvertCount()).AddTo(_subscriptions);
        TimeServer.Instance.TimeSubject.Subscribe(this, static (now, w) => w.RefreshAdvertLock(now)).AddTo(_subscriptions);
        ads.AdsListNotifier.Subscribe(this, static (_, w) => w.RefreshAdvertLock(DBTime.ServerTime)).AddTo(_subscriptions);
    }

    /// <summary>Wires the buttons only some kinds have (the rate window, the exchange).</summary>
    protected virtual void BindKindButtons() { }

    protected static DBItemManager Inventory =>
        (DBManager.Instance.CurrentCharacter ?? throw new InvalidOperationException("no character is being played")).DBItemManager;

    void ShowGachaLevel(int count) =>
        gachaLevelText.Text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", GachaLevel(count));

    /// <summary>Draws n (1 or 10) when the price is owned; refused with "NotEnough_Item" otherwise.</summary>
    public void Draw(int n)
    {
        int consumeId = BGManager.Instance.GetGachaConsumeId(GachaType, n);
        if (!Inventory.HasConsume(consumeId, 1))
        {
            UIManager.Instance.ShowAlertMessage("NotEnough_Item");
            return;
        }
        // the draw pays only for a batch it grants, and commits the payment with the grants
        DrawKind(n, () => BGManager.Instance.PayConsume(consumeId, null, 1));
    }

    /// <summary>The free draw: the advert manager shows the advert when its views and cool-down allow.</summary>
    public void ShowAdvert() => AdsManager.Instance.ShowRewardedAd(_adId);

    void RefreshAdvertCount()
    {
        if (_adRow is not { } row) return;
        int used = DBManager.Instance.DBAdsManager.GetData(row.Id)?.Count ?? 0;
        adCountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", row.MaxView - used, row.MaxView);
        redDot.SetActive(used != row.MaxView);
    }

    /// <summary>Decides the advert button's lock at the network time <paramref name="now"/>.</summary>
    public void RefreshAdvertLock(DateTime now)
    {
        if (_adRow is not { } row) return;
        AdvertLock.Refresh(row, now, _countdown, timeText, lockPanel);
    }

    // on every change of the item list: each price row follows the count of its own item
    void RefreshCostRows()
    {
        _costSubscriptions.Clear();
        BindCostRow(costRow1, BGManager.Instance.GetGachaConsumeId(GachaType, 1));
        BindCostRow(costRow10, BGManager.Instance.GetGachaConsumeId(GachaType, 10));
        BindKindCostRows();
    }

    protected virtual void BindKindCostRows() { }

    /// <summary>Shows the first row of a cost and follows the count of its item while the player holds it.</summary>
    protected void BindCostRow(UICostRow view, int consumeId)
    {
        List<BGConsume> rows = BGManager.Instance.GetConsumeList(consumeId);
        if (rows.Count == 0)
        {
            view.GameObject.SetActive(false);
            return;
        }
        BGConsume row = rows[0];
        view.Show(row);
        if (Inventory.GetData(row.ItemId) is { } held)
            held.CountNotifier.Skip(1).Subscribe((view, row), static (_, s) => s.view.Show(s.row)).AddTo(_costSubscriptions);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _subscriptions.Clear();
        _costSubscriptions.Clear();
        _countdown.Stop();
    }


    // ---------------------------------------------------------------- the layout

    public const float CardWidth = 200;
    public const float CardGap = 20;
    public static readonly Color DotColor = new(0.9f, 0.15f, 0.15f, 1);

    /// <summary>The parts a kind's layout adds to: the box and the row under the draw cards.</summary>
    public sealed record Layout(RectTransform Box, RectTransform Panel, RectTransform Extra);

    /// <summary>
    /// The window's layout: the level and the buttons to the rates and the shop at the top, then three cards (the
    /// advert's free draw, one draw, ten draws) each with its button over its count or price. It fits the narrow
    /// portrait screen as it is, so one layout serves both orientations.
    /// </summary>
    protected static (GameObject Root, T Window, Layout Parts) BuildWindow<T>(World world, string titleKey, bool extraRow) where T : UIGachaWindow, new()
    {
        float width = 3 * CardWidth + 2 * CardGap + 40;
        var (root, box) = ListWindowParts.Window(world, typeof(T).Name, titleKey, new Vector2(width, extraRow ? 510 : 420), out var close, out var back);
        var window = root.AddComponent<T>();
        window.scaleTarget = box;
        window.closeBtn = close;
        window.backBtn = back;
        var panel = box.Child(nameof(content)).Stretch(new Padding(20, ListWindowParts.TitleHeight, 20, 20));
        window.content = panel.GameObject;

        window.gachaLevelText = TitleWindowParts.Text(panel.Child(nameof(gachaLevelText)).Anchor(Alignment.TopLeft, new Vector2(0, 4), new Vector2(150, 48)),
            null, "", 30, Alignment.Left);
        window.gachaLevelText.Wrap = false;
        window.shopBtn = ListWindowParts.Button(panel.Child(nameof(shopBtn)).Anchor(Alignment.TopRight, new Vector2(0, 4), new Vector2(150, 52)), "Common/Shop");

        var cards = panel.Child("Cards").StretchTop(250, 74);
        RectTransform Card(int index, string name)
        {
            var card = cards.Child(name).Anchor(Alignment.TopLeft, new Vector2(index * (CardWidth + CardGap), 0), new Vector2(CardWidth, 250));
            WindowSkin.Frame(card);
            return card;
        }

        var adCard = Card(0, "AdCard");
        window.adBtn = ListWindowParts.Button(adCard.Child(nameof(adBtn)).Anchor(Alignment.Top, new Vector2(0, 14), new Vector2(CardWidth - 28, 120)), "Common/Watch");
        var adRect = (RectTransform)window.adBtn.Transform;
        var cover = adRect.Child(nameof(lockPanel)).Stretch();
        // opaque enough that the countdown reads clearly over the button's own word
        cover.Add<Image>().Color = new Color(0.05f, 0.05f, 0.08f, 0.94f);
        window.lockPanel = cover.GameObject;
        window.timeText = TitleWindowParts.Text(cover.Child(nameof(timeText)).Stretch(new Padding(4)), null, "", 28);
        window.timeText.Wrap = false;
        window.timeText.RaycastTarget = false;
        NumberFont.Use(window.timeText, 2);
        var dot = adRect.Child(nameof(redDot)).Anchor(Alignment.TopRight, new Vector2(6, -6), new Vector2(20, 20));
        var dotImage = dot.Add<Image>();
        dotImage.Color = DotColor;
        dotImage.RaycastTarget = false;
        window.redDot = dot.GameObject;
        TitleWindowParts.Text(adCard.Child("FreeText").Anchor(Alignment.Top, new Vector2(0, 146), new Vector2(CardWidth - 20, 36)), "Common/Free", size: 22);
        window.adCountText = TitleWindowParts.Text(adCard.Child(nameof(adCountText)).Anchor(Alignment.Top, new Vector2(0, 186), new Vector2(CardWidth - 20, 40)),
            null, "", 26);
        window.adCountText.Wrap = false;
        NumberFont.Use(window.adCountText, 2);

        (Button Draw, UICostRow Cost) DrawCard(int index, string button, string key, string img, string text)
        {
            var card = Card(index, button.Replace("Btn", "Card", StringComparison.Ordinal));
            var draw = ListWindowParts.Button(card.Child(button).Anchor(Alignment.Top, new Vector2(0, 14), new Vector2(CardWidth - 28, 120)), key);
            var cost = CostRowAt(card.Child("Cost").Anchor(Alignment.Top, new Vector2(0, 168), new Vector2(CardWidth - 28, UICostRow.Height)), img, text);
            return (draw, cost);
        }
        (window.gacha_1Btn, window.costRow1) = DrawCard(1, nameof(gacha_1Btn), "Common/Draw1", nameof(consumeItemImg_1), nameof(consumeItemQuantityText_1));
        (window.gacha_10Btn, window.costRow10) = DrawCard(2, nameof(gacha_10Btn), "Common/Draw10", nameof(consumeItemImg_10), nameof(consumeItemQuantityText_10));
        window.consumeItemImg_1 = window.costRow1.consumeItemImg;
        window.consumeItemQuantityText_1 = window.costRow1.consumeItemQuantityText;
        window.consumeItemImg_10 = window.costRow10.consumeItemImg;
        window.consumeItemQuantityText_10 = window.costRow10.consumeItemQuantityText;

        var extra = panel.Child("Extra").StretchTop(70, 340);
        return (root, window, new Layout(box, panel, extra));
    }

    /// <summary>A price row filling <paramref name="at"/>, its icon and count named <paramref name="img"/> and <paramref name="text"/>.</summary>
    internal static UICostRow CostRowAt(RectTransform at, string img, string text)
    {
        UICostRow row = UICostRow.Build(at);
        var rt = (RectTransform)row.Transform;
        rt.Stretch();
        row.consumeItemImg.GameObject.Name = img;
        row.consumeItemQuantityText.GameObject.Name = text;
        return row;
    }
}
