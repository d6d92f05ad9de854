/*
 * Keeps the kill entries in one list that Load reads and Save writes whole. Load creates the
 * notifier over that same list, so it must run before kills are counted or claims marked.
 */
using R3;

namespace Com.Talvane.Core.DB.Shop;

/// <summary>The account's monster-collection progress, saved under "CollectionData".</summary>
public sealed partial class DBCollectionManager : IDBBaseManager
{
    public const string Key = "CollectionData";

    public List<DBCollection> CollectionList = [];

    public BehaviorSubject<List<DBCollection>> CollectionListNotifier { get; private set; } = null!;

    public void Load()
    {
        CollectionList = DBFunc.Load<DBCollectionData>(Key).CollectionList ?? [];
        InitDefaults();
        CreateNotifiers();
    }

    public void Save() => DBFunc.Save(Key, new DBCollectionData { CollectionList = CollectionList });

    public void InitDefaults()
    {
    }

    public void CreateNotifiers() => CollectionListNotifier = new BehaviorSubject<List<DBCollection>>(CollectionList);

    /// <summary>
    /// Null until the monster's first counted kill, which creates the entry.
    /// </summary>
    public DBCollection? GetData(int id) => CollectionList.Find(c => c.Id == id);
}
