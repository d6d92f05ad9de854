/*
 * Asks for confirmation before one piece of equipment is discarded. Build assembles the window and
 * its buttons; Initialize must follow with the record, since it shows the window and wires the
 * buttons. Close and back leave the record alone, while the discard button goes through
 * DiscardEquipment to SellAction.
 */
using System.Numerics;
using Com.Talvane.Core.DB.Item;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>Throws one equipment piece away ("UI/Discard/UI_Discard"): on discard it closes, then removes the piece.</summary>
public sealed class UIDiscard : UIBase
{
    public const string Path = "UI/Discard/UI_Discard";

    public Button closeBtn = null!;
    public Button backBtn = null!;
    public Button discardBtn = null!;

    /// <summary>
    /// Null until Initialize; with no record DiscardEquipment only closes the window.
    /// </summary>
    public DBItem? Record { get; private set; }

    public void Initialize(DBItem record)
    {
        Record = record;
        Show();
        PopupParts.Bind(closeBtn, Close);
        PopupParts.Bind(backBtn, Close);
        PopupParts.Bind(discardBtn, DiscardEquipment);
    }

    /// <summary>Closes, then removes the piece and says "Success_Discard" ("NotEnough_Item" when it is gone).</summary>
    public void DiscardEquipment()
    {
        Close();
        // The amount is fixed at 1, where UIDiscardCount passes the number from its keypad. Close
        // does not reset Record, so it can still be read here.
        if (Record is { } record) SellAction.Discard(record, 1);
    }

    public static GameObject Build(World world)
    {
        var (root, box, back, close) = PopupParts.Window(world, nameof(UIDiscard), new Vector2(460, 260));
        var window = root.GameObject.AddComponent<UIDiscard>();
        window.scaleTarget = box;
        window.backBtn = back;
        window.closeBtn = close;
        PopupParts.Title(box, "Common/Discard", 40);
        window.discardBtn = PopupParts.TextButton(box.Child("discardBtn").Anchor(Alignment.Bottom, new Vector2(0, -30), new Vector2(220, 60)), "Common/Discard", "Art/UI/Button_Red");
        return root.GameObject;
    }
}
