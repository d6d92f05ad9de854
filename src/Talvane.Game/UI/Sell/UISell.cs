using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// Sells one equipment piece ("UI/Sell/UI_Sell"): shows what it fetches, and on sell closes, then sells and shows
/// the payment, or the refusal over the window that opened it.
/// </summary>
public sealed class UISell : UIBase
{
    public const string Path = "UI/Sell/UI_Sell";

    public Button closeBtn = null!;
    public Button backBtn = null!;
    public Button sellBtn = null!;
    public Label rewardText = null!;
    public Image rewardImg = null!;

    public BGItem? Item { get; private set; }
    public DBItem? Record { get; private set; }

    public void Initialize(BGItem item, DBItem record)
    {
        Item = item;
        Record = record;
        Show();
        PopupParts.Bind(closeBtn, Close);
        PopupParts.Bind(backBtn, Close);
        PopupParts.Bind(sellBtn, SellEquipment);
        rewardImg.Sprite = UIArt.Sprite(BGManager.Instance.GetItem(item.SellItemId).UIItemImg);
        rewardText.Text = item.SellItemQuantity.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Closes, then sells the piece: "NotEnough_Item" when it is gone, "Max_Item" when the payment would pass its maximum.</summary>
    public void SellEquipment()
    {
        Close();
        if (Record is { } record) SellAction.Sell(record, 1);
    }

    public static GameObject Build(World world)
    {
        var (root, box, back, close) = PopupParts.Window(world, nameof(UISell), new Vector2(460, 340));
        var window = root.GameObject.AddComponent<UISell>();
        window.scaleTarget = box;
        window.backBtn = back;
        window.closeBtn = close;
        PopupParts.Title(box, "Common/Sell");
        (window.rewardImg, window.rewardText) = SellAction.PriceRow(box, "reward", 120);
        window.sellBtn = PopupParts.TextButton(box.Child("sellBtn").Anchor(Alignment.Bottom, new Vector2(0, -24), new Vector2(220, 60)), "Common/Sell");
        return root.GameObject;
    }
}
