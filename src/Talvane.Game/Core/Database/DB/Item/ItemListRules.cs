using Com.Talvane.Core.BG;
using Com.Talvane.Core.Type;
using Talvane.Engine.Content;

namespace Com.Talvane.Core.DB.Item;

/// <summary>
/// The rules every item list (a character's inventory, the account's storage) follows: how many of an item it holds,
/// how many slots it fills, whether more items fit and whether a holding would pass the per-item maximum.
/// Currencies and invisible items fill no slot; each equipment piece fills one; any other entry fills one slot per
/// started stack of <c>GameConst.Stack</c>.
/// </summary>
internal static class ItemListRules
{
    /// <summary>How many of the item the list holds: the stacked count, or the number of equipment pieces.</summary>
    public static long HeldCount(List<DBItem> list, int id)
    {
        long held = 0;
        foreach (DBItem item in list)
            if (item.Id == id) held += item.Count;
        return held;
    }

    public static int UsedSlotCount(List<DBItem> list)
    {
        BGManager catalogue = BGManager.Instance;
        int stack = Stack();
        int used = 0;
        foreach (DBItem item in list)
        {
            BGItem row = catalogue.GetItem(item.Id);
            if (row.ItemType == ItemType.Currency || row.Invisible) continue;
            used += item is DBEquipment ? 1 : Slots(item.Count, stack);
        }
        return used;
    }

    /// <summary>
    /// Whether the items fit in the free slots of a list of this capacity; with no items, whether one slot is free.
    /// The pairs of one call are counted together: two pairs of the same item fill the slots their sum fills, and an
    /// equipment pair of count n needs n slots (one per piece it grants).
    /// </summary>
    public static bool HasRoomFor(List<DBItem> list, int capacity, IReadOnlyList<(BGItem Item, DBItem Record)>? items)
    {
        int used = UsedSlotCount(list);
        if (items is null) return used < capacity;
        int stack = Stack();
        long free = (long)capacity - used;
        Dictionary<int, long>? pending = null;
        foreach ((BGItem row, DBItem record) in items)
        {
            if (row.ItemType == ItemType.Currency || row.Invisible) continue;
            if (row.ItemType == ItemType.Equipment)
            {
                free -= Math.Max(record.Count, 0);
            }
            else
            {
                pending ??= [];
                long before = pending.GetValueOrDefault(row.Id);
                long held = HeldCount(list, row.Id) + before;
                free -= Slots(held + record.Count, stack) - Slots(held, stack);
                pending[row.Id] = before + record.Count;
            }
            if (free < 0) return false;
        }
        return true;
    }

    /// <summary>
    /// Whether holding n more of the item would reach or pass <c>GameConst.MaxQuantity</c>; an item not held yet is
    /// held to the same limit.
    /// </summary>
    public static bool WouldExceedMax(List<DBItem> list, int id, long n) =>
        HeldCount(list, id) + n >= BGManager.GameConst.MaxQuantity;

    /// <summary><see cref="WouldExceedMax"/> over items given as (id, amount), amounts of one id added together.</summary>
    public static bool AnyWouldExceedMax(List<DBItem> list, IEnumerable<(int Id, long Amount)> items)
    {
        var totals = new Dictionary<int, long>();
        foreach ((int id, long amount) in items) totals[id] = totals.GetValueOrDefault(id) + amount;
        foreach ((int id, long amount) in totals)
            if (WouldExceedMax(list, id, amount)) return true;
        return false;
    }

    private static int Stack()
    {
        int stack = BGManager.GameConst.Stack;
        if (stack < 1) throw new ContentException($"content: GameConst.Stack is {stack}; it must be at least 1");
        return stack;
    }

    private static int Slots(long count, int stack) =>
        count <= 0 ? 0 : (int)(count / stack + (count % stack != 0 ? 1 : 0));
}
