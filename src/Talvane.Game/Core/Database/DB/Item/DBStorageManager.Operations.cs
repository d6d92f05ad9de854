using Com.Talvane.Core.BG;
using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.DB.Item;

/// <summary>
/// The storage list follows the inventory's rules (stacking, slots, room, maximum). Only currencies, potions and
/// misc items are added or removed by amount; equipment enters and leaves only as an existing piece. Nothing here
/// checks or saves: see the moves for the checked, saved flows.
/// </summary>
public sealed partial class DBStorageManager
{
    /// <summary>The account's storage expansions, read at each room check; the registry sets it.</summary>
    public DBStorageSlotManager? SlotManager { get; set; }

    /// <summary>The slots the storage has: <c>GameConst.BaseStorageSlot</c> plus the expansions bought, read now.</summary>
    public int Capacity => BGManager.GameConst.BaseStorageSlot + (SlotManager?.ExpandSlot ?? InitialExpandSlot);

    /// <summary>Whether the storage holds at least n of the item (equipment: n pieces).</summary>
    public bool HasItemCount(int id, long n) => ItemListRules.HeldCount(ItemList, id) >= n;

    /// <summary>Stacks currencies, potions and misc items; anything else adds nothing. Always the empty identifier.</summary>
    public Guid AddItem(ItemType type, int id, int count)
    {
        switch (type)
        {
            case ItemType.Currency: AddCurrency(id, count); break;
            case ItemType.Potion: AddPotion(id, count); break;
            case ItemType.Misc: AddMisc(id, count); break;
        }
        return Guid.Empty;
    }

    public void AddCurrency(int id, int count) => AddStack(id, count, static (i, c) => new DBCurrency(i, c));

    public void AddPotion(int id, int count) => AddStack(id, count, static (i, c) => new DBPotion(i, c));

    public void AddMisc(int id, int count) => AddStack(id, count, static (i, c) => new DBMisc(i, c));

    /// <summary>Removes an amount of a currency, potion or misc item; equipment and other types remove nothing.</summary>
    public void RemoveItem(ItemType type, int id, int count, Guid identifier)
    {
        if (type is ItemType.Currency or ItemType.Potion or ItemType.Misc) RemoveStack(id, count);
    }

    public void RemoveCurrency(int id, int count) => RemoveStack(id, count);

    public void RemovePotion(int id, int count) => RemoveStack(id, count);

    public void RemoveMisc(int id, int count) => RemoveStack(id, count);

    public void AttachEquipment(DBEquipment piece)
    {
        if (ItemList.Contains(piece)) return;
        ItemList.Add(piece);
        ItemListNotifier.OnNext(ItemList);
    }

    public void DetachEquipment(DBEquipment piece)
    {
        if (ItemList.Remove(piece)) ItemListNotifier.OnNext(ItemList);
    }

    public int UsedSlotCount() => ItemListRules.UsedSlotCount(ItemList);

    /// <summary>Whether the items fit in the storage's free slots, all pairs counted together; with none, whether a slot is free.</summary>
    public bool HasRoomFor(IReadOnlyList<(BGItem Item, DBItem Record)>? items) =>
        ItemListRules.HasRoomFor(ItemList, Capacity, items);

    public bool WouldExceedMax(int id, long n) => ItemListRules.WouldExceedMax(ItemList, id, n);

    private void AddStack(int id, int count, Func<int, int, DBItem> make)
    {
        if (GetData(id) is { } held)
        {
            held.UpdateCount(count);
            return;
        }
        ItemList.Add(make(id, count));
        ItemListNotifier.OnNext(ItemList);
    }

    private void RemoveStack(int id, int count)
    {
        if (GetData(id) is not { } held) return;
        held.UpdateCount(-count);
        if (held.Count >= 1) return;
        ItemList.Remove(held);
        ItemListNotifier.OnNext(ItemList);
    }
}
