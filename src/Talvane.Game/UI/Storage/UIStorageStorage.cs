using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>The storage window's storage side (the account's, shared by every character): its cells withdraw what they hold.</summary>
public sealed class UIStorageStorage : UIStoragePanel
{
    protected override SlotType CellType => SlotType.StorageOut;

    protected override List<DBItem> Items => DBManager.Instance.DBStorageManager.ItemList;

    protected override int Capacity => DBManager.Instance.DBStorageManager.Capacity;

    /// <summary>Sets the side up; the inventory side's tab bar filters this side too.</summary>
    public void Initialize(UIStorageInventory inventory)
    {
        Renew();
        Show();
        DBManager db = DBManager.Instance;
        PopupParts.Bind(expandSlotBtn, () =>
        {
            if (db.DBStorageSlotManager.ExpandSlot < BGManager.BGExpandStorageSlotList.Count) UIManager.Instance.OpenStorageExpandSlot();
            else UIManager.Instance.ShowAlertMessage("Max_Inventory");
        });
        PopupParts.Bind(storageInBtn, () =>
        {
            int currency = BGManager.GameConst.StorageCurrencyItemId;
            if (db.DBStorageManager.GetData(currency) is { } stored)
                UIManager.Instance.OpenStorageCount(StorageCountType.StorageOut, BGManager.Instance.GetItem(currency), stored);
        });
        Disposables!.Add(db.DBStorageManager.ItemListNotifier.Subscribe(_ => Refresh()));
        Disposables.Add(db.DBStorageSlotManager.ExpandSlotNotifier.Subscribe(_ => Refresh()));
        Disposables.Add(inventory.GetTab().ItemTypeNotifier.Subscribe(ApplyFilter));
        uICurrency.InitializeStorage(BGManager.GameConst.StorageCurrencyItemId);
    }

    /// <summary>Closes this side (the storage window closes it before the inventory side).</summary>
    public void OnClose() => Close();

    public static UIStorageStorage Build(World world, RectTransform parent, Alignment at, Vector2 position, Vector2 size) =>
        BuildPanel<UIStorageStorage>(world, parent, "Common/Storage", at, position, size);
}
