using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.DB.Item;

/// <summary>
/// The storage window's moves between a character's inventory and the storage. Each checks in the window's order
/// and answers the message key of the first refusal ("Bind", "NotEnough_Item", "Max_Inventory", "Max_Item"), or
/// null once the move is done; a refused move changes nothing. A done move saves the inventory and the storage in
/// one commit, so a crash can neither lose nor duplicate what was moved.
/// Putting in costs the fee of <c>GameConst.StorageConsumeId</c> (its first row) unless the item is a currency;
/// taking out is free.
/// </summary>
public sealed partial class DBStorageManager
{
    /// <summary>Puts amount of a currency, potion or misc item from the inventory into the storage.</summary>
    public string? PutIn(DBItemManager inventory, int itemId, int amount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(amount, 1);
        BGItem row = BGManager.Instance.GetItem(itemId);
        if (row.ItemType == ItemType.Equipment) throw new ArgumentException("equipment moves as a piece", nameof(itemId));
        if (row.Bind) return "Bind";
        if (!inventory.HasItemCount(itemId, amount)) return "NotEnough_Item";
        bool currency = row.ItemType == ItemType.Currency;
        if (!currency && !HasRoomFor([(row, new DBItem(itemId, amount))])) return "Max_Inventory";
        if (WouldExceedMax(itemId, amount)) return "Max_Item";
        BGConsume? fee = currency ? null : Fee();
        if (fee is not null && !inventory.HasItemCount(fee.ItemId, fee.ItemQuantity + (fee.ItemId == itemId ? (long)amount : 0)))
            return "NotEnough_Item";

        using SaveBatch batch = DBStore.Batch();
        if (fee is not null) PayFee(inventory, fee);
        inventory.RemoveItem(row.ItemType, itemId, amount, Guid.Empty);
        inventory.Save();
        AddItem(row.ItemType, itemId, amount);
        Save();
        return null;
    }

    /// <summary>Puts an equipment piece from the inventory into the storage.</summary>
    public string? PutIn(DBItemManager inventory, DBEquipment piece)
    {
        BGItem row = BGManager.Instance.GetItem(piece.Id);
        if (row.Bind) return "Bind";
        if (!inventory.ItemList.Contains(piece)) return "NotEnough_Item";
        if (!HasRoomFor(null)) return "Max_Inventory";
        if (WouldExceedMax(piece.Id, 1)) return "Max_Item";
        BGConsume? fee = Fee();
        if (fee is not null && !inventory.HasItemCount(fee.ItemId, fee.ItemQuantity)) return "NotEnough_Item";

        using SaveBatch batch = DBStore.Batch();
        if (fee is not null) PayFee(inventory, fee);
        inventory.DetachEquipment(piece);
        inventory.Save();
        AttachEquipment(piece);
        Save();
        return null;
    }

    /// <summary>Takes amount of a currency, potion or misc item out of the storage into the inventory.</summary>
    public string? TakeOut(DBItemManager inventory, int itemId, int amount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(amount, 1);
        BGItem row = BGManager.Instance.GetItem(itemId);
        if (row.ItemType == ItemType.Equipment) throw new ArgumentException("equipment moves as a piece", nameof(itemId));
        if (!HasItemCount(itemId, amount)) return "NotEnough_Item";
        if (row.ItemType != ItemType.Currency && !inventory.HasRoomFor([(row, new DBItem(itemId, amount))]))
            return "Max_Inventory";
        if (inventory.WouldExceedMax(itemId, amount)) return "Max_Item";

        using SaveBatch batch = DBStore.Batch();
        RemoveItem(row.ItemType, itemId, amount, Guid.Empty);
        Save();
        inventory.AddItem(row.ItemType, itemId, amount);
        inventory.Save();
        return null;
    }

    /// <summary>Takes an equipment piece out of the storage into the inventory.</summary>
    public string? TakeOut(DBItemManager inventory, DBEquipment piece)
    {
        if (!ItemList.Contains(piece)) return "NotEnough_Item";
        if (!inventory.HasRoomFor(null)) return "Max_Inventory";
        if (inventory.WouldExceedMax(piece.Id, 1)) return "Max_Item";

        using SaveBatch batch = DBStore.Batch();
        DetachEquipment(piece);
        Save();
        inventory.AttachEquipment(piece);
        inventory.Save();
        return null;
    }

    /// <summary>
    /// Buys one more storage slot with the cost of the next expansion level, paid from the inventory; saves the
    /// inventory and the expansion count in one commit. "NotEnough_Item" when the cost cannot be paid.
    /// </summary>
    public string? Expand(DBItemManager inventory)
    {
        DBStorageSlotManager slots = SlotManager ?? throw new InvalidOperationException("the storage has no slot manager");
        int consumeId = BGManager.Instance.GetExpandStorageSlot(slots.ExpandSlot + 1).ConsumeId;
        if (!inventory.HasConsume(consumeId, 1)) return "NotEnough_Item";
        using SaveBatch batch = DBStore.Batch();
        BGManager.Instance.PayConsume(inventory, consumeId, null, 1);
        slots.AddExpandSlot(1);
        slots.Save();
        return null;
    }

    private static BGConsume? Fee()
    {
        List<BGConsume> rows = BGManager.Instance.GetConsumeList(BGManager.GameConst.StorageConsumeId);
        return rows.Count > 0 ? rows[0] : null;
    }

    private static void PayFee(DBItemManager inventory, BGConsume fee) =>
        inventory.RemoveItem(BGManager.Instance.GetItem(fee.ItemId).ItemType, fee.ItemId, fee.ItemQuantity, Guid.Empty);
}
