/*
 * Keeps the inventory grid in step with the character's items by rebuilding it whole: a signal
 * from the item list, an item's count or the bought expansions ends in RefreshSlots and
 * ShowCapacity, and BuildRecords turns the list into cell data for the recycled list view. The
 * type tabs take another path, changing only the predicate the view applies to those cells. Build
 * must come first, since it creates the object tree and assigns the widget fields that Initialize
 * uses. The subscriptions share one disposable, which Close, OnDisable and the next Initialize
 * each dispose.
 */
using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The full-screen inventory: a grid of exactly as many cells as the character has slots, filled with its items in
/// order (a stack larger than <c>GameConst.Stack</c> takes several cells; what no longer fits is not shown), the
/// item-type tabs that filter it, the used/total counter with the expansion button, and the equipment panel. It
/// follows the item list, every item's count and the bought expansions while open, and pauses the game.
/// </summary>
public sealed class UIInventory : UIBase
{
    public const string Path = "UI/UI_Inventory_";

    public const float CellSize = UISlot.Size;
    public const float CellGap = 10;

    public RecycledListView infiniteScroll = null!;
    public UIEquipment uIEquipment = null!;
    public RectTransform content = null!;
    public Button closeBtn = null!;
    public Button backBtn = null!;
    public Button expandSlotBtn = null!;
    public Label expandSlotText = null!;
    public UIInventoryTab tab = null!;

    /// <summary>
    /// Null while the window follows nothing: before Initialize, and after Close or OnDisable.
    /// </summary>
    CompositeDisposable? _disposables;
    /// <summary>
    /// Items whose count is already followed. A published list can hold the same items again, and
    /// without this set each publication would add another redraw per count change.
    /// </summary>
    readonly HashSet<DBItem> _watched = new();
    UIInventoryScrollData[] _records = [];
    ItemType _filter = ItemType.None;

    /// <summary>The cells as built last, empty ones included.</summary>
    public IReadOnlyList<UIInventoryScrollData> Records => _records;

    /// <summary>The type the grid shows (None: every cell).</summary>
    public ItemType Filter => _filter;

    static DBCharacterManager Character =>
        DBManager.Instance.CurrentCharacter ?? throw new InvalidOperationException("no character is being played");

    public void Initialize()
    {
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        // Must be emptied together with the subscriptions above; an entry left behind would make
        // WatchItemCount pass over an item that nothing follows any more.
        _watched.Clear();
        PauseGame();
        Show();
        uIEquipment.Initialize();

        Bind(closeBtn, CloseAll);
        Bind(backBtn, CloseAll);
        Bind(expandSlotBtn, OnExpand);

        DBCharacterManager character = Character;
        DBItemManager items = character.DBItemManager;
        // The first value is skipped because the end of Initialize draws the grid anyway. Later
        // lists may bring new items, so their counts are put under watch before the redraw.
        items.ItemListNotifier.Skip(1).Subscribe(this, static (list, w) =>
        {
            foreach (DBItem item in list) w.WatchItemCount(item);
            w.RefreshSlots();
            w.ShowCapacity();
        }).AddTo(_disposables);
        character.DBInventoryManager.ExpandSlotNotifier.Skip(1).Subscribe(this, static (_, w) =>
        {
            w.RefreshSlots();
            w.ShowCapacity();
        }).AddTo(_disposables);
        // The skipped first list never reaches the handler above, so the items already held get
        // their count watches here.
        foreach (DBItem item in items.ItemList) WatchItemCount(item);

        tab.Initialize();
        // No Skip here, unlike the other watches: a type delivered on subscribing sets the filter
        // before the first RefreshSlots.
        tab.ItemTypeNotifier.Subscribe(this, static (type, w) => w.SetTypeFilter(type)).AddTo(_disposables);

        RefreshSlots();
        ShowCapacity();
    }

    /// <summary>
    /// Clears the button first, so a repeated Initialize leaves one action per click instead of
    /// stacking them.
    /// </summary>
    static void Bind(Button button, Action action)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    /// <summary>
    /// The window's own Close does not call the equipment panel's, so both buttons go through here
    /// to close the two together.
    /// </summary>
    void CloseAll()
    {
        Close();
        uIEquipment.Close();
    }

    void OnExpand()
    {
        // With 5 rows in the expansion list, ExpandSlot 0 to 4 opens the purchase window and 5
        // shows the alert.
        if (Character.DBInventoryManager.ExpandSlot < BGManager.BGExpandSlotList.Count) UIManager.Instance.OpenExpandSlot();
        else UIManager.Instance.ShowAlertMessage("Max_Inventory");
    }

    void WatchItemCount(DBItem item)
    {
        // HashSet.Add returns false for an item already present, which ends the call before a
        // second subscription. The null check comes first, so an item is not marked as watched
        // when there is nothing to hold its subscription.
        if (_disposables is null || !_watched.Add(item)) return;
        item.CountNotifier.Skip(1).Subscribe(this, static (_, w) =>
        {
            w.RefreshSlots();
            w.ShowCapacity();
        }).AddTo(_disposables);
    }

    /// <summary>Shows only the cells of one item type (None: every cell, empty ones included).</summary>
    public void SetTypeFilter(ItemType type)
    {
        // Set before the view is refreshed, because Passes reads this field each time it tests a
        // cell.
        _filter = type;
        infiniteScroll.SetFilter(type == ItemType.None ? null : Passes);
        infiniteScroll.RefreshVisible();
    }

    /// <summary>
    /// Empty cells have a null Item and fail the pattern, so a filtered grid shows filled cells
    /// only.
    /// </summary>
    bool Passes(object data) =>
        data is UIInventoryScrollData { Item: { } item } && BGManager.Instance.GetItem(item.Id).ItemType == _filter;

    /// <summary>Builds the cells again from the item list and redraws the grid.</summary>
    public void RefreshSlots()
    {
        DBCharacterManager character = Character;
        _records = BuildRecords(character.DBItemManager.ItemList, character.DBItemManager.Capacity, SlotType.Have);
        infiniteScroll.Clear();
        infiniteScroll.Insert(_records);
        infiniteScroll.RefreshVisible();
    }

    /// <summary>"{used}/{capacity}", red once the inventory is full.</summary>
    public void ShowCapacity()
    {
        DBItemManager items = Character.DBItemManager;
        // Both numbers come from the item manager, not from the cells, so the type filter does not
        // change the counter.
        int used = items.UsedSlotCount(), capacity = items.Capacity;
        expandSlotText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", used, capacity);
        expandSlotText.Color = used < capacity ? Color.White : UICostRow.Short;
    }

    /// <summary>
    /// Exactly <paramref name="capacity"/> cells: the items in list order, each split into cells of at most
    /// <c>GameConst.Stack</c> (an equipment piece takes one), skipping currencies, invisible items and counts
    /// below 1, and stopping when the cells run out; the rest are empty cells.
    /// </summary>
    public static UIInventoryScrollData[] BuildRecords(IReadOnlyList<DBItem> items, int capacity, SlotType type)
    {
        // A negative capacity gives an empty array instead of an exception.
        var records = new UIInventoryScrollData[Math.Max(0, capacity)];
        // A stack of 0 would take nothing off the remaining count, and one item would fill the
        // rest of the grid with empty counts; hence at least 1.
        int stack = Math.Max(1, BGManager.GameConst.Stack);
        BGManager bg = BGManager.Instance;
        int next = 0;
        foreach (DBItem item in items)
        {
            if (next >= records.Length) break;
            BGItem row = bg.GetItem(item.Id);
            if (row.ItemType == ItemType.Currency || row.Invisible || item.Count <= 0) continue;
            int remaining = row.ItemType == ItemType.Equipment ? 1 : item.Count;
            // With a stack of 100, a count of 250 gives cells of 100, 100 and 50, numbered k = 0,
            // 1, 2. With only two cells left, the last 50 is dropped.
            for (int k = 0; remaining >= 1 && next < records.Length; k++)
            {
                int count = Math.Min(remaining, stack);
                records[next++] = new UIInventoryScrollData(type, item, count, k);
                remaining -= count;
            }
        }
        // Gives the leftover places a record with no item, so the array holds no nulls and its
        // length stays the capacity.
        for (; next < records.Length; next++) records[next] = new UIInventoryScrollData(type, null, 0, 0);
        return records;
    }

    public override void Close()
    {
        base.Close();
        _disposables?.Dispose();
        _disposables = null;
    }

    /// <summary>
    /// Covers a window disabled without Close; after Close the field is already null and the
    /// disposal does nothing.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        _disposables?.Dispose();
        _disposables = null;
    }

    // ---------------------------------------------------------------- the layout

    public static GameObject Build(World world)
    {
        // Read once: panel placement and column count are settled here, and Initialize does not
        // lay them out again.
        bool portrait = world.Screen.Orientation == Orientation.Portrait;
        var root = UINode.Create(world, nameof(UIInventory));
        root.Stretch();
        root.Add<Image>().Color = TitleWindowParts.Shade;
        var box = root.Child("Box").Stretch(new Padding(portrait ? 16 : 24));
        WindowSkin.Panel(box);
        var window = root.GameObject.AddComponent<UIInventory>();
        window.scaleTarget = box;

        TitleWindowParts.Text(box.Child("Title").StretchTop(56, 8, 90, 90), "Common/Inventory", size: 30);
        window.backBtn = WindowSkin.IconButton(box.Child("backBtn").Anchor(Alignment.TopLeft, new Vector2(14, 10), new Vector2(56, 48)), "<");
        window.closeBtn = WindowSkin.IconButton(box.Child("closeBtn").Anchor(Alignment.TopRight, new Vector2(-14, 10), new Vector2(56, 48)), "X");

        // landscape: the equipment beside the grid; portrait: above it
        const float top = 70, pad = 16;
        RectTransform panel;
        Padding gridArea;
        RectTransform tabs;
        float gridWidth;
        if (portrait)
        {
            panel = box.Child(nameof(UIEquipment)).StretchTop(UIEquipment.PanelHeight, top, pad, pad);
            float tabsTop = top + UIEquipment.PanelHeight + 10;
            tabs = box.Child(nameof(UIInventoryTab)).StretchTop(50, tabsTop, pad, pad);
            gridArea = new Padding(pad, tabsTop + 60, pad, 84);
            // The 16 repeats the portrait padding of the box above, and 24 does so for landscape;
            // change them together or the column count no longer fits the real width.
            gridWidth = world.Screen.ReferenceWidth - 2 * 16 - 2 * pad;
        }
        else
        {
            panel = box.Child(nameof(UIEquipment)).StretchLeft(UIEquipment.PanelWidth, pad, top, pad);
            float left = pad + UIEquipment.PanelWidth + 20;
            tabs = box.Child(nameof(UIInventoryTab)).StretchTop(50, top, left, pad);
            // The top leaves 50 for the tabs and a gap of 10; the bottom 84 is the 60-high bottom
            // row, its offset of 14 and a gap of 10.
            gridArea = new Padding(left, top + 60, pad, 84);
            gridWidth = world.Screen.ReferenceWidth - 2 * 24 - left - pad;
        }
        window.uIEquipment = UIEquipment.BuildPanel(panel);

        window.tab = tabs.Add<UIInventoryTab>();
        window.tab.content = tabs.Add<TabBar>();
        window.tab.content.Spacing = 6;

        // One gap is added to the width because the last column has none after it. For a width of
        // 640 with cells of 100 and gaps of 10, 650 / 110 gives 5 columns, which use 540 and leave
        // 50 on each side.
        int columns = Math.Max(1, (int)((gridWidth + CellGap) / (CellSize + CellGap)));
        float used = columns * CellSize + (columns - 1) * CellGap;
        float side = MathF.Max(0, (gridWidth - used) / 2);
        var grid = box.Child("infiniteScroll").Stretch(gridArea);
        grid.Add<Image>().Color = new Color(0, 0, 0, 0.25f);
        grid.Add<RectMask>();
        var scroll = grid.Add<ScrollRect>();
        scroll.Horizontal = false;
        window.content = grid.Child("content").StretchTop(0);
        scroll.Content = window.content;
        var list = grid.Add<RecycledListView>();
        list.ItemPath = UISlot.Path;
        list.CellSize = new Vector2(CellSize, CellSize);
        list.Spacing = new Vector2(CellGap, CellGap);
        list.Columns = columns;
        list.Padding = new Padding(side, CellGap, side, CellGap);
        window.infiniteScroll = list;

        // Starts at the grid's left edge, so in landscape the counter stands under the grid and
        // not under the equipment panel.
        var bottom = box.Child("Bottom").StretchBottom(60, 14, gridArea.Left, pad);
        window.expandSlotText = TitleWindowParts.Text(bottom.Child("expandSlotText").Span(Vector2.Zero, new Vector2(0.5f, 1)), null, "", 28, Alignment.Left);
        NumberFont.Use(window.expandSlotText, 2);
        // The empty action is only a placeholder until Initialize binds OnExpand.
        window.expandSlotBtn = TitleWindowParts.TextButton(bottom.Child("expandSlotBtn").Anchor(Alignment.Right, Vector2.Zero, new Vector2(200, 56)),
            "Common/Expand", "", () => { });
        return root.GameObject;
    }
}
