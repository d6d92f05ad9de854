using R3;

namespace Com.Talvane.Core.DB.Item;

/// <summary>The account's storage bag, saved under "StorageData".</summary>
public sealed partial class DBStorageManager : IDBBaseManager
{
    public const string Key = "StorageData";

    /// <summary>The storage-slot manager's expansion count when this manager was made (before anything loaded).</summary>
    public readonly int InitialExpandSlot;

    public DBStorageManager(int expandSlot) => InitialExpandSlot = expandSlot;

    public List<DBItem> ItemList = [];

    /// <summary>Publishes the live list when an entry is added or removed.</summary>
    public BehaviorSubject<List<DBItem>> ItemListNotifier { get; private set; } = null!;

    public void Load()
    {
        ItemList = DBFunc.Load<DBStorageData>(Key).ItemList ?? [];
        InitDefaults();
        CreateNotifiers();
    }

    public void Save() => DBFunc.Save(Key, new DBStorageData { ItemList = ItemList });

    public void InitDefaults()
    {
    }

    public void CreateNotifiers()
    {
        ItemListNotifier = new BehaviorSubject<List<DBItem>>(ItemList);
        foreach (DBItem item in ItemList) item.SetNotifier();
        foreach (DBItem item in ItemList)
            if (item is DBEquipment equipment) equipment.InitializeNotifier();
    }

    /// <summary>The first entry with this item id, or null.</summary>
    public DBItem? GetData(int id) => ItemList.Find(i => i.Id == id);
}
