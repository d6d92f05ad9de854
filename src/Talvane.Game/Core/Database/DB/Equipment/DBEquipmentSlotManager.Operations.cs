using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.DB.Equipment;

/// <summary>
/// Putting pieces on and taking them off. A worn piece is the very record the inventory held; it is in one of
/// the two lists, never both.
/// </summary>
public sealed partial class DBEquipmentSlotManager
{
    /// <summary>The first worn piece of that equipment type, or null for an empty slot.</summary>
    public DBEquipment? GetData(EquipmentType type)
    {
        BGManager catalogue = BGManager.Instance;
        foreach (DBEquipment piece in EquipmentList)
            if (catalogue.GetEquipment(piece.Id).EquipmentType == type) return piece;
        return null;
    }

    public void AttachEquipment(DBEquipment piece)
    {
        EquipmentList.Add(piece);
        EquipmentListNotifier.OnNext(EquipmentList);
    }

    public void DetachEquipment(DBEquipment piece)
    {
        EquipmentList.Remove(piece);
        EquipmentListNotifier.OnNext(EquipmentList);
    }

    /// <summary>
    /// Puts on a piece from the inventory, sending the piece worn in the same slot back to the end of the inventory,
    /// and saves the character. Refused with "NotEnough_Job" when the piece asks for another job, and with
    /// "NotEnough_Level" (while the level requirement is switched on) below its level; null once worn.
    /// </summary>
    /// <exception cref="ArgumentException">The inventory does not hold the piece.</exception>
    public string? Equip(DBEquipment piece)
    {
        DBItemManager inventory = Character.DBItemManager;
        if (!inventory.ItemList.Contains(piece)) throw new ArgumentException("the inventory does not hold this piece", nameof(piece));
        BGEquipment row = BGManager.Instance.GetEquipment(piece.Id);
        if (row.ReqJob != JobType.None && row.ReqJob != Character.DBStatusManager.Job) return "NotEnough_Job";
        if (BGManager.GameConstFeature.EquipmentReqLv && Character.DBStatusManager.Level < row.ReqLv) return "NotEnough_Level";

        using SaveBatch batch = DBStore.Batch();
        if (GetData(row.EquipmentType) is { } worn)
        {
            DetachEquipment(worn);
            inventory.AttachEquipment(worn);
        }
        AttachEquipment(piece);
        inventory.DetachEquipment(piece);
        Character.Save(); // the inventory and the worn pieces are parts of the one character record
        return null;
    }

    /// <summary>Takes a worn piece off into the inventory and saves; "Max_Inventory" when the inventory has no free slot.</summary>
    /// <exception cref="ArgumentException">The piece is not worn.</exception>
    public string? Unequip(DBEquipment piece)
    {
        if (!EquipmentList.Contains(piece)) throw new ArgumentException("the piece is not worn", nameof(piece));
        DBItemManager inventory = Character.DBItemManager;
        if (!inventory.HasRoomFor(null)) return "Max_Inventory";
        DetachEquipment(piece);
        inventory.AttachEquipment(piece);
        Character.Save();
        return null;
    }
}
