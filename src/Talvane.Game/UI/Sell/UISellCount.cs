/*
 * Turns a number typed on a keypad into the sale of that many units from one stack. Build creates
 * the nodes and fills the public fields; Initialize has to follow, because it binds the record,
 * wires the buttons and subscribes to the keypad. That subscription keeps Count and the payment
 * label in step, and SellStack passes Count on to SellAction.Sell, which reports the outcome. The
 * subscription ends when the window is disabled or initialised again.
 */
using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using R3;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// Sells a chosen number of a stackable item ("UI/Sell/UI_SellCount"): the keypad runs from 1 to the number owned
/// and the payment follows it; on sell it closes, then sells and reports.
/// </summary>
public sealed class UISellCount : UIBase
{
    public const string Path = "UI/Sell/UI_SellCount";

    public Button closeBtn = null!;
    public Button backBtn = null!;
    public Button sellBtn = null!;
    public Keypad keypad = null!;
    public Label rewardCountText = null!;
    public Image rewardCountImg = null!;

    CompositeDisposable? _disposables;

    public BGItem? Item { get; private set; }
    public DBItem? Record { get; private set; }

    /// <summary>The count chosen on the keypad.</summary>
    public int Count { get; private set; } = 1;

    public void Initialize(BGItem item, DBItem record)
    {
        // Drops the subscription of an earlier Initialize; otherwise two handlers would write the
        // label, one of them with the previous item's price.
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        Item = item;
        Record = record;
        Show();
        PopupParts.Bind(closeBtn, Close);
        PopupParts.Bind(backBtn, Close);
        PopupParts.Bind(sellBtn, SellStack);
        rewardCountImg.Sprite = UIArt.Sprite(BGManager.Instance.GetItem(item.SellItemId).UIItemImg);
        keypad.Initialize(record.Count);
        _disposables.Add(keypad.NumTextNotifier.Subscribe(n =>
        {
            Count = n;
            // The cast makes the product 64-bit: 3 units at 250 show 750, and 100,000 units at
            // 50,000 show 5,000,000,000, which an int cannot hold.
            rewardCountText.Text = ((long)n * item.SellItemQuantity).ToString(CultureInfo.InvariantCulture);
        }));
    }

    /// <summary>Closes, then sells the chosen count: "NotEnough_Item" or "Max_Item" when refused.</summary>
    public void SellStack()
    {
        Close();
        // Count and Record outlive the closing, since OnDisable releases only the subscription.
        if (Record is { } record) SellAction.Sell(record, Count);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _disposables?.Dispose();
        _disposables = null;
    }

    public static GameObject Build(World world)
    {
        var (root, box, back, close) = PopupParts.Window(world, nameof(UISellCount), new Vector2(480, 520));
        var window = root.GameObject.AddComponent<UISellCount>();
        window.scaleTarget = box;
        window.backBtn = back;
        window.closeBtn = close;
        PopupParts.Title(box, "Common/Sell");
        (window.rewardCountImg, window.rewardCountText) = SellAction.PriceRow(box, "rewardCount", 76);
        // In the box of height 520 the price row spans 76 to 140, the keypad 160 to 380 and the
        // sell button 436 to 496.
        window.keypad = Keypad.Build(world, box, new Vector2(420, 220));
        ((RectTransform)window.keypad.Transform).Anchor(Alignment.Top, new Vector2(0, 160), new Vector2(420, 220));
        window.keypad.GameObject.Name = "keypad";
        window.sellBtn = PopupParts.TextButton(box.Child("sellBtn").Anchor(Alignment.Bottom, new Vector2(0, -24), new Vector2(220, 60)), "Common/Sell");
        return root.GameObject;
    }
}
