using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.DB.Item;
using R3;

namespace Com.Talvane.Core.DB.Equipment;

/// <summary>The equipment pieces the character wears.</summary>
public sealed partial class DBEquipmentSlotManager : IDBBaseCharacterManager
{
    public readonly DBCharacterManager Character;

    public DBEquipmentSlotManager(DBCharacterManager character) => Character = character;

    public List<DBEquipment> EquipmentList = [];

    /// <summary>Publishes the live list when a piece is put on or taken off.</summary>
    public BehaviorSubject<List<DBEquipment>> EquipmentListNotifier { get; private set; } = null!;

    public void Load(DBEquipmentData part)
    {
        EquipmentList = part.EquipmentList ?? [];
        CreateNotifiers();
    }

    /// <summary>
    /// Worn pieces get their count notifier too, so a piece moved back to the inventory is like any other entry.
    /// </summary>
    public void CreateNotifiers()
    {
        EquipmentListNotifier = new BehaviorSubject<List<DBEquipment>>(EquipmentList);
        foreach (DBEquipment piece in EquipmentList)
        {
            piece.SetNotifier();
            piece.InitializeNotifier();
        }
    }

    public DBEquipmentData GetData() => new() { EquipmentList = EquipmentList };

    public void Save() => Character.Save();

    public void InitDefaults()
    {
    }
}
