/*
 * Holds the id of the worn costume, 0 for none, and publishes each change to subscribers. Load
 * must run before SetEquipped, which pushes through the notifier that Load creates.
 */
using Com.Talvane.Core.DB.Character;
using R3;

namespace Com.Talvane.Core.DB.Equipment;

/// <summary>The costume the character wears (which costumes the account owns is its shop record).</summary>
public sealed partial class DBCostumeManager : IDBBaseCharacterManager
{
    public readonly DBCharacterManager Character;

    public DBCostumeManager(DBCharacterManager character) => Character = character;

    public int EquippedId { get; private set; }

    public BehaviorSubject<int> EquippedIdNotifier { get; private set; } = null!;

    public void Load(DBCostumeData part)
    {
        EquippedId = part.EquippedId;
        CreateNotifiers();
    }

    /// <summary>
    /// Makes a new subject, so whoever subscribed before a reload hears no later changes.
    /// </summary>
    public void CreateNotifiers() => EquippedIdNotifier = new BehaviorSubject<int>(EquippedId);

    public DBCostumeData GetData() => new() { EquippedId = EquippedId };

    public void Save() => Character.Save();

    public void InitDefaults()
    {
    }
}
