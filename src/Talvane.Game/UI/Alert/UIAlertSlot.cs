using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The reward window ("UI/Alert/UI_AlertSlot"): a message over one viewer slot per entry, either granted items or
/// the results of a draw.
/// </summary>
public sealed class UIAlertSlot : UIAlertBase
{
    public const string Path = "UI/Alert/UI_AlertSlot";

    /// <summary>Where the slots go.</summary>
    public Transform? content;

    Action? _closed;

    /// <summary>The slots shown, in the order of the entries.</summary>
    public List<UISlot> Slots { get; } = [];

    /// <summary>Item mode: one slot per granted item row with the player's record.</summary>
    public void Initialize(string message, IReadOnlyList<(BGItem Item, DBItem Record)> entries)
    {
        Initialize(message);
        foreach ((BGItem item, DBItem record) in entries)
            if (NewSlot() is { } slot) slot.Initialize(item, record);
        FitColumns();
    }

    /// <summary>Draw-result mode: one slot per (id, count, isItem), in draw order.</summary>
    public void Initialize(string message, GachaType type, IReadOnlyList<(int Id, int Count, bool IsItem)> results)
    {
        Initialize(message);
        foreach ((int id, int count, bool isItem) in results)
            if (NewSlot() is { } slot) slot.Initialize(type, id, count, isItem);
        FitColumns();
    }

    const int MaxColumns = 5;

    // fewer entries than a row holds stand together in the middle rather than in the row's first places
    void FitColumns()
    {
        if (content?.GameObject.GetComponent<GridLayoutGroup>() is { } grid) grid.Columns = Math.Clamp(Slots.Count, 1, MaxColumns);
    }

    /// <summary>Runs once when the window goes away, however it is closed.</summary>
    public void OnClosed(Action closed) => _closed = closed;

    UISlot? NewSlot()
    {
        UISlot? slot = World.Resources.Instantiate<UISlot>(UISlot.Path, content ?? Transform);
        if (slot is null) return null; // the registry has logged the missing template
        slot.SlotType = SlotType.Viewer;
        Slots.Add(slot);
        return slot;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Action? closed = _closed;
        _closed = null;
        closed?.Invoke();
    }

    public static GameObject Build(World world)
    {
        var (root, alert, box) = BuildLayout<UIAlertSlot>(world, new Vector2(640, 480), withCancel: false);
        // the message above the slots, and the slots five to a row: ten draws fill two rows
        ((RectTransform)alert.popUpMessageText!.Transform).StretchTop(60, 40, 60, 60);
        var content = box.Child(nameof(UIAlertSlot.content)).Stretch(new Padding(30, 110, 30, 100));
        var grid = content.Add<GridLayoutGroup>();
        grid.ChildAlignment = Alignment.Center;
        grid.CellSize = new Vector2(UISlot.Size, UISlot.Size);
        grid.Spacing = new Vector2(12, 12);
        grid.Columns = MaxColumns;
        alert.content = content;
        return root;
    }
}
