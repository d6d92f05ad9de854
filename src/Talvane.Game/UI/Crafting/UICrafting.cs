/*
 * Lists the recipes open to the character and narrows them by item type and equipment type.
 * Initialize collects the recipes once into an array, tagging each with its result's types, so
 * changing tabs needs no further table lookups. The tabs publish their choice, the handlers store
 * it in the two filter properties, and Refresh reloads the list, which asks Shows about each
 * entry. Build creates the window for the screen orientation at that moment and sets the
 * references Initialize uses.
 */
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The crafting window ("UI/Crafting/UI_Crafting_"): the recipes the character can craft, filtered by the result's
/// item type and, on the equipment tab, by its equipment type, one row each with materials, result and count.
/// </summary>
public sealed class UICrafting : UIBase
{
    public const string Path = "UI/Crafting/UI_Crafting_";

    public RecycledListView infiniteScroll = null!;
    public ScrollRect scrollRect = null!;
    public Button closeBtn = null!;
    public Button backBtn = null!;
    public UICraftingTab tab = null!;
    public UICraftingTabSub tabSub = null!;

    CompositeDisposable? _disposables;
    UICraftingScrollData[] _data = [];

    public ItemType ItemFilter { get; private set; } = ItemType.None;
    public EquipmentType EquipmentFilter { get; private set; } = EquipmentType.None;

    /// <summary>Every recipe of this opening, shown or not.</summary>
    public IReadOnlyList<UICraftingScrollData> Data => _data;

    public void Initialize()
    {
        // Drops the tab subscriptions of an earlier opening, so that one tab change does not
        // refresh the list twice.
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        Show();
        PopupParts.Bind(closeBtn, Close);
        PopupParts.Bind(backBtn, Close);

        BGManager bg = BGManager.Instance;
        // With the unlock feature on, only material ids recorded for the character lead to
        // recipes, and without a character there are none. With it off, the ids of all items are
        // used.
        IEnumerable<int> materials = BGManager.GameConstFeature.CraftingItemUnlock
            ? (DBManager.Instance.CurrentCharacter?.DBCraftingManager.CraftingIds() ?? [])
            : BGManager.BGItemList.Select(static i => i.Id);
        var data = new List<UICraftingScrollData>();
        foreach (BGCrafting recipe in bg.GetCraftingByMaterials(materials))
        {
            BGItem? result = UICraftingList.ResultItem(recipe);
            ItemType type = result?.ItemType ?? ItemType.None;
            // The equipment table is asked only for equipment results. A recipe without a result
            // item has type None, so the result is not null when its id is read here.
            EquipmentType equipment = type == ItemType.Equipment ? bg.GetEquipment(result!.Id).EquipmentType : EquipmentType.None;
            data.Add(new UICraftingScrollData(recipe, scrollRect, type, equipment));
        }
        _data = data.ToArray();

        tab.Initialize();
        tabSub.Initialize();
        ShowSubTabs(false);
        // Skip(1) drops the first value each notifier delivers, so the handlers answer only to
        // later ones; the Refresh at the end does the first fill.
        _disposables.Add(tab.ItemTypeNotifier.Skip(1).Subscribe(ItemTabChosen));
        _disposables.Add(tabSub.ItemTypeNotifier.Skip(1).Subscribe(EquipmentTabChosen));
        Refresh();
    }

    void ItemTabChosen(ItemType type)
    {
        // The filter must be stored before Refresh, because Shows reads it. EquipmentFilter can
        // keep its old value on other tabs, as Shows looks at it only for equipment.
        ItemFilter = type;
        Refresh();
        bool equipment = type == ItemType.Equipment;
        ShowSubTabs(equipment);
        if (equipment) tabSub.ResetTab();
    }

    // the list moves up into the sub-tabs' place while they are hidden
    void ShowSubTabs(bool on)
    {
        tabSub.GameObject.SetActive(on);
        ((RectTransform)infiniteScroll.Transform).Stretch(new Padding(24, on ? ListTopUnderSubTabs : ListTop, 24, 24));
    }

    /// <summary>
    /// Both values leave a gap of 10 under what is above: the tab bar ends at 70 + 52 = 122, the
    /// sub-tabs at 128 + 44 = 172.
    /// </summary>
    const float ListTop = 132, ListTopUnderSubTabs = 182;

    void EquipmentTabChosen(EquipmentType type)
    {
        EquipmentFilter = type;
        Refresh();
    }

    /// <summary>Binds the shown rows again, so their materials' colours follow what the inventory holds now.</summary>
    public void RefreshRows() => infiniteScroll.RefreshVisible();

    void Refresh()
    {
        // The whole array is inserted each time and the filter picks from it; without clearing
        // first, each tab change would add the recipes again.
        infiniteScroll.Clear();
        infiniteScroll.Insert(_data);
        // On the equipment tab with EquipmentFilter None each equipment recipe passes; with a type
        // chosen, only recipes of that type do.
        infiniteScroll.SetFilter(Shows);
        infiniteScroll.RefreshVisible();
    }

    /// <summary>Whether a recipe passes the tabs: all on the first tab; on the equipment tab the chosen equipment type (or any).</summary>
    public bool Shows(object item) => item is UICraftingScrollData data && ItemFilter switch
    {
        ItemType.None => true,
        ItemType.Equipment => data.ItemType == ItemType.Equipment
            && (EquipmentFilter == EquipmentType.None || EquipmentFilter == data.EquipmentType),
        _ => data.ItemType == ItemFilter,
    };

    protected override void OnDisable()
    {
        base.OnDisable();
        _disposables?.Dispose();
        _disposables = null;
    }

    public static GameObject Build(World world)
    {
        // Read once: window size, sub-tab layout, cell height and row layout all follow from it
        // and do not change if the screen is turned later.
        bool portrait = world.Screen.Orientation == Orientation.Portrait;
        // below the advert strip along the top edge
        Vector2 size = portrait ? new Vector2(700, 1170) : new Vector2(1220, 636);
        var (root, box, back, close) = PopupParts.Window(world, nameof(UICrafting), size, new Vector2(0, portrait ? 35 : 32));
        var window = root.GameObject.AddComponent<UICrafting>();
        window.scaleTarget = box;
        window.backBtn = back;
        window.closeBtn = close;
        PopupParts.Title(box, "Common/Crafting");

        var tabNode = box.Child(nameof(UICraftingTab)).StretchTop(52, 70, 24, 24);
        var tabBar = tabNode.Add<TabBar>();
        tabBar.Spacing = 6;
        window.tab = tabNode.Add<UICraftingTab>();
        window.tab.content = tabBar;
        var subNode = box.Child(nameof(UICraftingTabSub)).StretchTop(44, 128, 24, 24);
        // The component sits on the outer node, so hiding it also hides the scrolling strip made
        // for portrait.
        window.tabSub = subNode.Add<UICraftingTabSub>();
        if (portrait)
        {
            // eleven equipment types do not fit across a portrait screen: the row scrolls sideways
            subNode.Add<RectMask>();
            var subScroll = subNode.Add<ScrollRect>();
            subScroll.Vertical = false;
            // At 96 each, eleven tabs need 1056, while the window leaves 700 - 48 = 652.
            var row = subNode.Child("content").StretchLeft(UICraftingTabSub.TabTypes.Count * 96);
            subScroll.Content = row;
            // From here the name means the wide inner row, so the tab bar below is added inside
            // the scrolling area; in landscape it remains the outer node.
            subNode = row;
        }
        var subBar = subNode.Add<TabBar>();
        subBar.Spacing = 3;
        window.tabSub.content = subBar;

        var list = box.Child("infiniteScroll").Stretch(new Padding(24, ListTop, 24, 24));
        list.Add<RectMask>();
        var scroll = list.Add<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Content = list.Child("content").StretchTop(0);
        var view = list.Add<RecycledListView>();
        view.CellSize = new Vector2(0, portrait ? 240 : 160);
        view.Spacing = new Vector2(0, 8);
        // Rows are built for the same orientation as the cell height above, 240 in portrait and
        // 160 in landscape, so the two must be changed together.
        view.CreateView = parent => UICraftingList.Build(world, parent, portrait);
        window.infiniteScroll = view;
        window.scrollRect = scroll;
        return root.GameObject;
    }
}
