/*
 * Offers the next storage expansion and carries out the purchase. Initialize shows the window,
 * looks up the row after the current expansion level and displays its price against what the
 * character holds. Buy leaves the decision to the storage manager's Expand, which returns null on
 * success or the key of the message to show. The displayed price is read once and plays no part in
 * that decision.
 */
using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Sound;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// Buys one more storage slot ("UI/UI_StorageExpandSlot"): shows the next expansion's price as held/asked (red when
/// short); buying closes the window, then pays and adds the slot, or refuses with "NotEnough_Item".
/// </summary>
public sealed class UIStorageExpandSlot : UIBase
{
    public const string Path = "UI/UI_StorageExpandSlot";

    public Button closeBtn = null!;
    public Button backBtn = null!;
    public Button buyBtn = null!;
    public Image consumeItemImg = null!;
    public Label consumeItemQuantityText = null!;

    /// <summary>The expansion on offer: the row of the next level.</summary>
    public BGExpandStorageSlot? Row { get; private set; }

    public void Initialize()
    {
        Show();
        PopupParts.Bind(closeBtn, Close);
        PopupParts.Bind(backBtn, Close);
        PopupParts.Bind(buyBtn, Buy);
        // Rows are looked up by level, so with ExpandSlot at 2 this asks for row 3. The storage
        // side opens this window only while ExpandSlot is below the number of rows, which keeps a
        // next level available.
        Row = BGManager.Instance.GetExpandStorageSlot(DBManager.Instance.DBStorageSlotManager.ExpandSlot + 1);
        List<BGConsume> cost = BGManager.Instance.GetConsumeList(Row.ConsumeId);
        // With no cost the quantity is blanked and the icon left alone; the buy button is already
        // bound and still works.
        if (cost.Count == 0)
        {
            consumeItemQuantityText.Text = "";
            return;
        }
        BGConsume first = cost[0];
        // An item the character has no record of counts as 0 held, giving for example "0/5" in
        // red. The colour is only a hint: the button stays active when the count is short.
        int held = Inventory().GetData(first.ItemId)?.Count ?? 0;
        consumeItemImg.Sprite = UIArt.Sprite(BGManager.Instance.GetItem(first.ItemId).UIItemImg);
        consumeItemQuantityText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", held, first.ItemQuantity);
        consumeItemQuantityText.Color = held >= first.ItemQuantity ? Color.White : PopupParts.Red;
    }

    /// <summary>Closes, then buys the expansion: "Success_Expand" with the reward sound, or "NotEnough_Item" with nothing paid.</summary>
    public void Buy()
    {
        // Close only starts the shrink and the object lives until that ends, so the rest of the
        // method still runs.
        Close();
        string? refusal = DBManager.Instance.DBStorageManager.Expand(Inventory());
        UIManager.Instance.ShowAlertMessage(refusal ?? "Success_Expand");
        if (refusal is null) SFX.Instance?.PlaySound(SFXType.Reward);
    }

    static DBItemManager Inventory() => DBManager.Instance.CurrentCharacter?.DBItemManager
        ?? throw new InvalidOperationException("no character is loaded");

    public static GameObject Build(World world)
    {
        var (root, box, back, close) = PopupParts.Window(world, nameof(UIStorageExpandSlot), new Vector2(460, 320));
        var window = root.GameObject.AddComponent<UIStorageExpandSlot>();
        window.scaleTarget = box;
        window.backBtn = back;
        window.closeBtn = close;
        PopupParts.Title(box, "Storage/Expand");
        (window.consumeItemImg, window.consumeItemQuantityText) = SellAction.PriceRow(box, "consumeItem", 100);
        window.consumeItemImg.GameObject.Name = "consumeItemImg";
        window.consumeItemQuantityText.GameObject.Name = "consumeItemQuantityText";
        window.buyBtn = PopupParts.TextButton(box.Child("buyBtn").Anchor(Alignment.Bottom, new Vector2(0, -24), new Vector2(220, 60)), "Common/Buy");
        return root.GameObject;
    }
}
