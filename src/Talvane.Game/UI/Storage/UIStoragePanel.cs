using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// One side of the storage window: a grid with one cell per slot of the side's capacity (a stack larger than
/// <c>GameConst.Stack</c> fills several), the used/total counter with its expansion button, the storage currency's
/// amount with the button that moves it, all following the side's item list and expansions.
/// </summary>
public abstract class UIStoragePanel : UIBase
{
    public RecycledListView infiniteScroll = null!;
    public RectTransform content = null!;
    public Button expandSlotBtn = null!;
    public Label expandSlotText = null!;
    public UICurrency uICurrency = null!;
    public Button storageInBtn = null!;

    protected CompositeDisposable? Disposables;
    // the counts of the records the latest list holds: a stack that only grows or shrinks re-cuts its cells too
    CompositeDisposable? _counts;

    /// <summary>The cells shown, one per slot of the capacity.</summary>
    public UIInventoryScrollData[] Records { get; private set; } = [];

    public ItemType FilterType { get; private set; } = ItemType.None;

    /// <summary>The slot type of this side's cells: what the item window offers for them.</summary>
    protected abstract SlotType CellType { get; }

    protected abstract List<DBItem> Items { get; }

    protected abstract int Capacity { get; }

    /// <summary>Rebuilds the cells and the counter from the side's list and capacity, keeping the filter.</summary>
    public void Refresh()
    {
        _counts?.Dispose();
        _counts = new CompositeDisposable();
        foreach (DBItem item in Items) _counts.Add(item.CountNotifier.Skip(1).Subscribe(_ => Refresh()));
        Records = BuildRecords(Items, Capacity, CellType);
        ShowCapacity();
        infiniteScroll.Clear();
        infiniteScroll.Insert(Records);
        ApplyFilter(FilterType);
    }

    /// <summary>Shows every cell for None, otherwise only the cells whose item has the type (empty cells hide).</summary>
    public void ApplyFilter(ItemType type)
    {
        FilterType = type;
        infiniteScroll.SetFilter(type == ItemType.None ? null : o =>
            o is UIInventoryScrollData { Item: { } item } && BGManager.Instance.GetItem(item.Id).ItemType == type);
        infiniteScroll.RefreshVisible();
    }

    /// <summary>
    /// One cell per slot of the capacity: each item of the list in order, skipping currencies and invisible items,
    /// split into stacks of at most <c>GameConst.Stack</c> (full ones first); then empty cells. Cells stop at the
    /// capacity: what does not fit in an over-full list is not shown.
    /// </summary>
    public static UIInventoryScrollData[] BuildRecords(List<DBItem> items, int capacity, SlotType type)
    {
        var records = new UIInventoryScrollData[Math.Max(0, capacity)];
        int stack = Math.Max(1, BGManager.GameConst.Stack);
        int n = 0;
        foreach (DBItem item in items)
        {
            if (n >= records.Length) break;
            BGItem row = BGManager.Instance.GetItem(item.Id);
            if (row.ItemType == ItemType.Currency || row.Invisible) continue;
            if (item is DBEquipment)
            {
                records[n++] = new UIInventoryScrollData(type, item, 1, 0);
                continue;
            }
            for (int k = 0, left = item.Count; left > 0 && n < records.Length; k++, left -= stack)
                records[n++] = new UIInventoryScrollData(type, item, Math.Min(stack, left), k);
        }
        while (n < records.Length) records[n++] = new UIInventoryScrollData(type, null, 0, 0);
        return records;
    }

    void ShowCapacity()
    {
        int used = ItemListRules.UsedSlotCount(Items);
        int capacity = Capacity;
        expandSlotText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", used, capacity);
        expandSlotText.Color = used < capacity ? Color.White : PopupParts.Red;
    }

    protected void Renew()
    {
        Disposables?.Dispose();
        Disposables = new CompositeDisposable();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Disposables?.Dispose();
        Disposables = null;
        _counts?.Dispose();
        _counts = null;
    }

    /// <summary>The side's layout under the storage window: title, grid, counter with expansion, currency with its move button.</summary>
    protected static T BuildPanel<T>(World world, RectTransform parent, string title, Alignment at, Vector2 position, Vector2 size)
        where T : UIStoragePanel, new()
    {
        var node = parent.Child(typeof(T).Name).Anchor(at, position, size);
        PopupParts.Skin(node.Add<Image>(), "Art/UI/Popup");
        var panel = node.GameObject.AddComponent<T>();
        var heading = PopupParts.Text(node.Child("Title").StretchTop(36, 12, 20, 20), "", 26, Alignment.Left);
        heading.Key = title;

        var list = node.Child("infiniteScroll").Stretch(new Padding(16, 108, 16, 84));
        list.Add<RectMask>();
        var scroll = list.Add<ScrollRect>();
        scroll.Horizontal = false;
        var content = list.Child("content").StretchTop(0);
        scroll.Content = content;
        var view = list.Add<RecycledListView>();
        view.ItemPath = UISlot.Path;
        view.CellSize = new Vector2(UISlot.Size, UISlot.Size);
        view.Spacing = new Vector2(6, 6);
        view.Columns = Math.Max(1, (int)((size.X - 32 + 6) / (UISlot.Size + 6)));
        panel.infiniteScroll = view;
        panel.content = content;

        var bottom = node.Child("Bottom").StretchBottom(60, 14, 16, 16);
        panel.uICurrency = UICurrency.Build(world, bottom);
        ((RectTransform)panel.uICurrency.Transform).Anchor(Alignment.Left, Vector2.Zero, new Vector2(170, 40));
        panel.uICurrency.GameObject.Name = "uICurrency";
        panel.storageInBtn = PopupParts.TextButton(bottom.Child("storageInBtn").Anchor(Alignment.Left, new Vector2(176, 0), new Vector2(120, 52)),
            "Common/Move", UIArt.Button, 20);
        panel.expandSlotText = PopupParts.Text(bottom.Child("expandSlotText").Anchor(Alignment.Right, new Vector2(-70, 0), new Vector2(110, 40)), "", 24, Alignment.Right);
        NumberFont.Use(panel.expandSlotText, 2);
        panel.expandSlotBtn = PopupParts.TextButton(bottom.Child("expandSlotBtn").Anchor(Alignment.Right, Vector2.Zero, new Vector2(56, 52)), "", UIArt.ButtonGreen, 28);
        panel.expandSlotBtn.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Label>()!.Text = "+";
        return panel;
    }
}
