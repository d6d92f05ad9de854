using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// Sells a chosen number of a stackable item ("UI/Sell/UI_SellCount"): the keypad runs from 1 to the number owned
/// and the payment follows it; on sell it closes, then sells and reports.
/// </summary>
public sealed class UISellCount : UICountWindow
{
    public const string Path = "UI/Sell/UI_SellCount";

    public Button sellBtn = null!;
    public Label rewardCountText = null!;
    public Image rewardCountImg = null!;

    public BGItem? Item { get; private set; }
    public DBItem? Record { get; private set; }

    /// <summary>The count chosen on the keypad.</summary>
    public int Count => Chosen;

    public void Initialize(BGItem item, DBItem record)
    {
        Item = item;
        Record = record;
        rewardCountImg.Sprite = UIArt.Sprite(BGManager.Instance.GetItem(item.SellItemId).UIItemImg);
        ShowCount(sellBtn, SellStack, record.Count,
            n => rewardCountText.Text = ((long)n * item.SellItemQuantity).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Closes, then sells the chosen count: "NotEnough_Item" or "Max_Item" when refused.</summary>
    public void SellStack()
    {
        Close();
        if (Record is { } record) SellAction.Sell(record, Count);
    }

    public static GameObject Build(World world)
    {
        var (window, box) = BuildCount<UISellCount>(world, new Vector2(480, 520), "Common/Sell", 160);
        (window.rewardCountImg, window.rewardCountText) = SellAction.PriceRow(box, "rewardCount", 76);
        window.sellBtn = PopupParts.TextButton(box.Child("sellBtn").Anchor(Alignment.Bottom, new Vector2(0, -24), new Vector2(220, 60)), "Common/Sell");
        return window.GameObject;
    }
}
