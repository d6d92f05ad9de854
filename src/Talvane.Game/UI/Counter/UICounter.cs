/*
 * Lets the player choose how many times to buy one shop row, and starts that purchase. Initialize
 * reads the row's costs, derives from the first one how many the character can afford, and gives
 * that to the keypad as its maximum. Each number the keypad publishes then updates Count and both
 * texts through a subscription. Buy closes the window and hands the row and Count to ShopPayment,
 * which does the actual paying and granting. Build assembles the window and must have set the
 * references before Initialize runs.
 */
using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.InGame.Logic;
using R3;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;
using Com.Talvane.Core.InGame.Simulation.Utility;

namespace Com.Talvane.Core.UI;

/// <summary>
/// Buys a shop row paid with items several times at once ("UI/UI_Counter"): the reward, the cost item and the
/// total cost, the count chosen on the keypad; buying checks, pays, grants and reports.
/// </summary>
public sealed class UICounter : UIBase
{
    public const string Path = "UI/UI_Counter";

    static readonly Color Red = new(1, 0, 0, 1);

    CompositeDisposable? _disposables;
    /// <summary>
    /// Only the first entry is read in this class, for display and for the keypad's maximum; the
    /// purchase receives the shop row, not this list.
    /// </summary>
    List<BGConsume> _consumes = [];

    public Button CloseBtn { get; private set; } = null!;
    public Button BackBtn { get; private set; } = null!;
    public Button BuyBtn { get; private set; } = null!;
    public RectTransform Content { get; private set; } = null!;
    public Label BuyCountText { get; private set; } = null!;
    public Label PayCountText { get; private set; } = null!;
    public Image PayCountImg { get; private set; } = null!;
    public Keypad Keypad { get; private set; } = null!;

    public BGShop? Shop { get; private set; }

    /// <summary>The count chosen on the keypad.</summary>
    public int Count { get; private set; }

    public void Initialize(BGShop shop)
    {
        // Ends the subscription of an earlier setup, whose handler still holds the old price.
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        Shop = shop;
        _consumes = BGManager.Instance.GetConsumeList(shop.ConsumeId);
        Show();
        Bind(CloseBtn, Close);
        Bind(BackBtn, Close);
        Bind(BuyBtn, Buy);

        // the first cost row is the one shown; buying tests and pays them all
        BGConsume? first = _consumes.Count > 0 ? _consumes[0] : null;
        // An item missing from the inventory counts as 0, and with no cost row the inventory is
        // not asked for.
        int owned = first is null ? 0 : Inventory().GetData(first.ItemId)?.Count ?? 0;
        int q = first?.ItemQuantity ?? 0;
        // Whole purchases only: 25 owned at 10 each gives 2, and 7 owned gives 0. A quantity of 0,
        // also the result of having no cost row, gives 0 without dividing.
        int affordable = q == 0 ? 0 : owned / q;
        if (affordable == 0)
        {
            BuyCountText.Color = Red;
            PayCountText.Color = Red;
        }
        // The keypad's lowest number is 1, so when nothing is affordable it stays at 1 and the
        // decision falls to the purchase itself.
        Keypad.Initialize(affordable == 0 ? 1 : affordable);
        // Must come after Keypad.Initialize, which disposes the old notifier and puts a new one in
        // its place. The new one delivers its current number on subscribing, so Count and the
        // texts are filled at once.
        _disposables.Add(Keypad.NumTextNotifier.Subscribe(n =>
        {
            Count = n;
            BuyCountText.Text = n.ToString(CultureInfo.InvariantCulture);
            // Widened before multiplying, since 100,000 times 50,000 is 5,000,000,000 and would
            // overflow an int.
            PayCountText.Text = ((long)n * q).ToString(CultureInfo.InvariantCulture);
        }));
        BGManager.Instance.ShowRewardSlots(shop.RewardId, Content, 1);
        if (first is not null) PayCountImg.Sprite = UIArt.Sprite(BGManager.Instance.GetItem(first.ItemId).UIItemImg);
    }

    /// <summary>
    /// Closes, then buys the chosen count: refused with "SoldOut" past the row's limit, then "NotEnough_Item",
    /// "Max_Inventory" or "Max_Item" (the first that applies, nothing paid or granted); otherwise pays, grants,
    /// counts the purchase and its mileage, and shows the rewards with the reward sound.
    /// </summary>
    public void Buy()
    {
        Close();
        // Closing first loses nothing: OnDisable ends the subscription but leaves Shop and Count
        // as they were.
        if (Shop is { } shop) new ShopPayment().Buy(shop, Count);
    }

    /// <summary>
    /// Throws when no character is loaded, so an opening that needs the owned amount fails there
    /// and does not show a false 0.
    /// </summary>
    static DBItemManager Inventory() => DBManager.Instance.CurrentCharacter?.DBItemManager
        ?? throw new InvalidOperationException("no character is loaded");

    static void Bind(Button button, Action action)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    protected override void OnDisable()
    {
        _disposables?.Dispose();
        _disposables = null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Repeats the teardown for the destroy path; after an earlier disable the field is already
        // null and nothing more happens.
        OnDisable();
    }

    public static GameObject Build(World world)
    {
        var root = UINode.Create(world, nameof(UICounter));
        root.Stretch();
        var shade = root.Add<Image>();
        shade.Color = new Color(0, 0, 0, 0.6f);
        // The dimmed background is itself the back button, so a tap on it closes the window.
        var back = root.Add<Button>();
        back.TargetGraphic = shade;

        var box = root.Child("Box").Anchor(Alignment.Center, Vector2.Zero, new Vector2(460, 560));
        var boxImg = box.Add<Image>();
        boxImg.Sprite = UIArt.Sprite("Art/UI/Popup");
        boxImg.Type = ImageType.Sliced;

        var close = box.Child("closeBtn").Anchor(Alignment.TopRight, new Vector2(-10, 10), new Vector2(48, 48));
        var closeImg = close.Add<Image>();
        closeImg.Sprite = UIArt.Sprite("Art/UI/Close");
        var closeBtn = close.Add<Button>();
        closeBtn.TargetGraphic = closeImg;

        var content = box.Child("content").StretchTop(110, 60, 30, 30);
        var row = content.Add<HorizontalLayoutGroup>();
        row.Spacing = 8;
        row.ChildAlignment = Alignment.Center;

        var buyCount = box.Child("buyCountText").StretchTop(36, 180, 30, 30);
        var cost = box.Child("Cost").StretchTop(44, 226, 120, 120);
        var icon = cost.Child("payCountImg").StretchLeft(44).Add<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        // The left inset of 52 clears the icon, which is 44 wide, and leaves a gap of 8.
        var pay = Keypad.Text(cost.Child("payCountText").Stretch(new Padding(52, 0, 0, 0)), "", 26);
        pay.Alignment = Alignment.Left;
        NumberFont.Use(pay, 2);

        // Keypad.Build centres itself, so it is anchored again below. It then covers 280 to 480 of
        // the box's 560 height, between the cost line ending at 270 and the buy button starting at
        // 484.
        var keypad = Keypad.Build(world, box, new Vector2(400, 200));
        ((RectTransform)keypad.Transform).Anchor(Alignment.Top, new Vector2(0, 280), new Vector2(400, 200));

        var buy = box.Child("buyBtn").Anchor(Alignment.Bottom, new Vector2(0, -20), new Vector2(200, 56));
        var buyImg = buy.Add<Image>();
        buyImg.Sprite = UIArt.Sprite("Art/UI/Button_Green");
        buyImg.Type = ImageType.Sliced;
        var buyBtn = buy.Add<Button>();
        buyBtn.TargetGraphic = buyImg;
        var buyText = buy.Child("Text").Stretch().Add<Label>();
        buyText.Key = "Common/Buy";
        buyText.FontSize = 26;
        buyText.Alignment = Alignment.Center;
        buyText.RaycastTarget = false;

        var counter = root.GameObject.AddComponent<UICounter>();
        counter.CloseBtn = closeBtn;
        counter.BackBtn = back;
        counter.BuyBtn = buyBtn;
        counter.Content = content;
        counter.BuyCountText = Keypad.Text(buyCount, "1", 26);
        NumberFont.Use(counter.BuyCountText, 2);
        counter.PayCountText = pay;
        counter.PayCountImg = icon;
        counter.Keypad = keypad;
        return root.GameObject;
    }
}
