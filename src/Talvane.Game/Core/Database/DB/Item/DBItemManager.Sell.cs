using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.DB.Item;

/// <summary>
/// Selling and discarding from the inventory. Each checks first and answers the message key of the refusal
/// ("NotEnough_Item", "Max_Item"), or null once it is done and saved in one commit; a refusal changes nothing.
/// </summary>
public sealed partial class DBItemManager
{
    /// <summary>
    /// Sells count of the record's item for its row's sell item (<c>SellItemQuantity</c> each): an equipment record
    /// is sold as that very piece (count 1), anything else by count from its stack. The sell item is not held to a
    /// free slot (a currency as a rule), only to its maximum. <paramref name="granted"/> is what was paid out.
    /// </summary>
    public string? Sell(DBItem record, int count, out (BGItem Item, DBItem Record) granted)
    {
        granted = default;
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        BGItem row = BGManager.Instance.GetItem(record.Id);
        bool piece = row.ItemType == ItemType.Equipment;
        if (piece && count != 1) throw new ArgumentOutOfRangeException(nameof(count), count, "an equipment piece sells alone");
        if (!Holds(record, row, count)) return "NotEnough_Item";
        long q = (long)count * row.SellItemQuantity;
        if (q > int.MaxValue || WouldExceedMax(row.SellItemId, q)) return "Max_Item";
        BGItem pay = BGManager.Instance.GetItem(row.SellItemId);

        using (DBStore.Batch())
        {
            Take(record, row, count);
            AddItem(pay.ItemType, pay.Id, (int)q);
            Save();
        }
        granted = (pay, new DBItem(pay.Id, (int)q));
        return null;
    }

    /// <summary>Throws away count of the record's item (an equipment record: that very piece) for nothing.</summary>
    public string? Discard(DBItem record, int count)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        BGItem row = BGManager.Instance.GetItem(record.Id);
        if (row.ItemType == ItemType.Equipment && count != 1) throw new ArgumentOutOfRangeException(nameof(count), count, "an equipment piece goes alone");
        if (!Holds(record, row, count)) return "NotEnough_Item";
        using (DBStore.Batch())
        {
            Take(record, row, count);
            Save();
        }
        return null;
    }

    // a piece must still be in the inventory itself (not worn, stored or sold meanwhile); a stack must hold the count
    private bool Holds(DBItem record, BGItem row, int count) =>
        row.ItemType == ItemType.Equipment
            ? record is DBEquipment equipment && FindEquipment(equipment.Guid) is not null
            : HasItemCount(row.Id, count);

    private void Take(DBItem record, BGItem row, int count)
    {
        if (row.ItemType == ItemType.Equipment) RemoveEquipment(((DBEquipment)record).Guid);
        else RemoveItem(row.ItemType, row.Id, count, Guid.Empty);
    }
}
