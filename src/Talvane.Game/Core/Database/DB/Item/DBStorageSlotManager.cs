/*
 * Holds the expansion count that the storage adds to its base slots at each capacity check. Load
 * must run before AddExpandSlot, because it creates the notifier that method publishes through.
 */
using R3;

namespace Com.Talvane.Core.DB.Item;

/// <summary>The account's bought storage expansions, saved under "StorageSlotData".</summary>
public sealed partial class DBStorageSlotManager : IDBBaseManager
{
    public const string Key = "StorageSlotData";

    public int ExpandSlot { get; private set; }

    public BehaviorSubject<int> ExpandSlotNotifier { get; private set; } = null!;

    public void Load()
    {
        ExpandSlot = DBFunc.Load<DBStorageSlotData>(Key).ExpandSlot;
        InitDefaults();
        CreateNotifiers();
    }

    public void Save() => DBFunc.Save(Key, new DBStorageSlotData { ExpandSlot = ExpandSlot });

    public void InitDefaults()
    {
    }

    public void CreateNotifiers() => ExpandSlotNotifier = new BehaviorSubject<int>(ExpandSlot);

    /// <summary>
    /// Changes only memory and publishes the new total; the caller saves, as the storage's Expand
    /// does after paying.
    /// </summary>
    public void AddExpandSlot(int n)
    {
        ExpandSlot += n;
        ExpandSlotNotifier.OnNext(ExpandSlot);
    }
}
