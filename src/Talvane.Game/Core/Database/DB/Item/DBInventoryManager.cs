/*
 * Keeps the number of bought slots, which the item manager adds to the base slots to get its
 * capacity. Load comes first: it creates the notifier that AddExpandSlot publishes through.
 */
using Com.Talvane.Core.DB.Character;
using R3;

namespace Com.Talvane.Core.DB.Item;

/// <summary>The character's bought inventory expansions.</summary>
public sealed partial class DBInventoryManager : IDBBaseCharacterManager
{
    public readonly DBCharacterManager Character;

    public DBInventoryManager(DBCharacterManager character) => Character = character;

    public int ExpandSlot { get; private set; }

    public BehaviorSubject<int> ExpandSlotNotifier { get; private set; } = null!;

    public void Load(DBInventoryData part)
    {
        ExpandSlot = part.ExpandSlot;
        CreateNotifiers();
    }

    /// <summary>
    /// Makes a new subject, so subscribers to an earlier one hear no later changes.
    /// </summary>
    public void CreateNotifiers() => ExpandSlotNotifier = new BehaviorSubject<int>(ExpandSlot);

    public DBInventoryData GetData() => new() { ExpandSlot = ExpandSlot };

    public void Save() => Character.Save();

    public void InitDefaults()
    {
    }

    /// <summary>
    /// Changes and publishes the count in memory only; Expand checks and pays the cost before this,
    /// then saves.
    /// </summary>
    public void AddExpandSlot(int n)
    {
        ExpandSlot += n;
        ExpandSlotNotifier.OnNext(ExpandSlot);
    }
}
