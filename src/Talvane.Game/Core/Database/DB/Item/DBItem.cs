using System.Text.Json.Serialization;
using Com.Talvane.Core.DB.Store;
using R3;

namespace Com.Talvane.Core.DB.Item;

/// <summary>
/// One entry of an item list (inventory, storage, shared items, worn pieces). A list keeps each entry as its own
/// kind: the kind number saved with it is the entry's item type.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = SaveJson.KindProperty)]
[JsonDerivedType(typeof(DBItem), 0)]
[JsonDerivedType(typeof(DBCurrency), 1)]
[JsonDerivedType(typeof(DBEquipment), 2)]
[JsonDerivedType(typeof(DBPotion), 3)]
[JsonDerivedType(typeof(DBMisc), 4)]
public class DBItem
{
    private BehaviorSubject<int>? countNotifier;

    public int Id;
    public int Count;

    public DBItem()
    {
    }

    public DBItem(int id, int count)
    {
        Id = id;
        Count = count;
        SetNotifier();
    }

    /// <summary>Publishes <see cref="Count"/> after each change.</summary>
    public BehaviorSubject<int> CountNotifier => countNotifier ??= new BehaviorSubject<int>(Count);

    public void SetNotifier() => countNotifier = new BehaviorSubject<int>(Count);

    /// <summary>Adds delta (no bound: the count may reach zero or less) and publishes the new count.</summary>
    public void UpdateCount(int delta)
    {
        Count += delta;
        CountNotifier.OnNext(Count);
    }
}
