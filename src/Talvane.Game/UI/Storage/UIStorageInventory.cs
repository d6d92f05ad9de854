/*
 * Shows the current character's items beside the storage and lets them be moved there. Build adds
 * a tab bar to the layout shared by both sides; Initialize binds the buttons and subscribes to the
 * item list, the expansions and the tab, and the base class rebuilds or filters the cells on each
 * change. It must run before the storage side's Initialize, which listens to the same tab.
 */
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>The storage window's inventory side: its cells store what they hold, and its tab bar filters both sides.</summary>
public sealed class UIStorageInventory : UIStoragePanel
{
    public UIInventoryTab tab = null!;

    protected override SlotType CellType => SlotType.StorageIn;

    /// <summary>
    /// Looked up through the current character on each access, so a refresh reads the live list;
    /// throws when no character is loaded.
    /// </summary>
    protected override List<DBItem> Items => Inventory().ItemList;

    protected override int Capacity => Inventory().Capacity;

    public UIInventoryTab GetTab() => tab;

    public void Initialize()
    {
        // Drops the subscriptions of an earlier call and creates the set that the lines below add
        // to.
        Renew();
        Show();
        PopupParts.Bind(expandSlotBtn, () =>
        {
            if (Character().DBInventoryManager.ExpandSlot < BGManager.BGExpandSlotList.Count) UIManager.Instance.OpenExpandSlot();
            else UIManager.Instance.ShowAlertMessage("Max_Inventory");
        });
        PopupParts.Bind(storageInBtn, () =>
        {
            int currency = BGManager.GameConst.StorageCurrencyItemId;
            // Currencies get no cell in the grid, so this button moves them instead; with no
            // record held, a press does nothing.
            if (Inventory().GetData(currency) is { } held)
                UIManager.Instance.OpenStorageCount(StorageCountType.StorageIn, BGManager.Instance.GetItem(currency), held);
        });
        DB.Character.DBCharacterManager c = Character();
        Disposables!.Add(c.DBItemManager.ItemListNotifier.Subscribe(_ => Refresh()));
        Disposables.Add(c.DBInventoryManager.ExpandSlotNotifier.Subscribe(_ => Refresh()));
        tab.Initialize();
        Disposables.Add(tab.ItemTypeNotifier.Subscribe(ApplyFilter));
        uICurrency.Initialize(BGManager.GameConst.StorageCurrencyItemId);
    }

    static DB.Character.DBCharacterManager Character() =>
        DBManager.Instance.CurrentCharacter ?? throw new InvalidOperationException("no character is loaded");

    static DBItemManager Inventory() => Character().DBItemManager;

    public static UIStorageInventory Build(World world, RectTransform parent, Alignment at, Vector2 position, Vector2 size)
    {
        var panel = BuildPanel<UIStorageInventory>(world, parent, "Common/Inventory", at, position, size);
        // Starts at 54 and is 46 high, ending at 100, just above the grid, which BuildPanel starts
        // at 108.
        var tabNode = ((RectTransform)panel.Transform).Child("tab").StretchTop(46, 54, 16, 16);
        var bar = tabNode.Add<TabBar>();
        bar.Spacing = 4;
        panel.tab = tabNode.Add<UIInventoryTab>();
        panel.tab.content = bar;
        return panel;
    }
}
