using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// Throws away a chosen number of a stackable item ("UI/Discard/UI_DiscardCount"), the keypad running from 1 to the
/// number owned; on discard it closes, then removes them.
/// </summary>
public sealed class UIDiscardCount : UICountWindow
{
    public const string Path = "UI/Discard/UI_DiscardCount";

    public Button discardBtn = null!;

    public BGItem? Item { get; private set; }
    public DBItem? Record { get; private set; }

    /// <summary>The count chosen on the keypad.</summary>
    public int Count => Chosen;

    public void Initialize(BGItem item, DBItem record)
    {
        Item = item;
        Record = record;
        ShowCount(discardBtn, DiscardStack, record.Count);
    }

    /// <summary>Closes, then removes the chosen count and says "Success_Discard" ("NotEnough_Item" when fewer are left).</summary>
    public void DiscardStack()
    {
        Close();
        if (Record is { } record) SellAction.Discard(record, Count);
    }

    public static GameObject Build(World world)
    {
        var (window, box) = BuildCount<UIDiscardCount>(world, new Vector2(480, 440), "Common/Discard", 80);
        window.discardBtn = PopupParts.TextButton(box.Child("discardBtn").Anchor(Alignment.Bottom, new Vector2(0, -24), new Vector2(220, 60)), "Common/Discard", "Art/UI/Button_Red");
        return window.GameObject;
    }
}
