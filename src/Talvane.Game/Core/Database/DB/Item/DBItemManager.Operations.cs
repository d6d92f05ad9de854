using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Services;

namespace Com.Talvane.Core.DB.Item;

/// <summary>
/// Adding, removing and counting items, the room and maximum checks, and the option rolls of new equipment. None of
/// these checks anything or saves (only a first-time item's crafting unlock saves): callers check first, then change,
/// then save once.
/// Items the catalogue marks as shared live in the account's one shared list; every loaded character's inventory
/// holds those very records, so a shared entry added or used up through one character is seen by all of them.
/// </summary>
public sealed partial class DBItemManager
{
    private IRandom? random;

    /// <summary>The source of the option rolls: the running game's unless one is set (tests script it).</summary>
    public IRandom Random
    {
        get => random ??= World.CurrentOrNull?.Random ?? SeededRandom.FromEntropy();
        set => random = value;
    }

    /// <summary>The first entry with this item id, or null.</summary>
    public DBItem? GetData(int id) => ItemList.Find(i => i.Id == id);

    /// <summary>
    /// Adds by kind: currencies, potions and misc items stack onto the entry of the same id; equipment makes count
    /// new pieces, each its own entry. A first-time item opens its crafting recipes and saves the character. Returns
    /// the first new piece's identifier for equipment, the empty identifier otherwise; any other type changes nothing.
    /// </summary>
    public Guid AddItem(ItemType type, int id, int count)
    {
        if (type is not (ItemType.Currency or ItemType.Equipment or ItemType.Potion or ItemType.Misc)) return Guid.Empty;
        if (type == ItemType.Equipment)
        {
            List<DBEquipment> pieces = AddEquipmentPieces(id, count);
            return pieces.Count > 0 ? pieces[0].Guid : Guid.Empty;
        }
        UnlockCrafting(id);
        switch (type)
        {
            case ItemType.Currency: AddCurrency(id, count); break;
            case ItemType.Potion: AddPotion(id, count); break;
            default: AddMisc(id, count); break;
        }
        return Guid.Empty;
    }

    /// <summary><see cref="AddItem"/> for equipment, returning every new piece.</summary>
    public List<DBEquipment> AddEquipmentPieces(int id, int count)
    {
        UnlockCrafting(id);
        return AddEquipment(id, count);
    }

    // a first-time item opens its crafting recipes, saved at once
    private void UnlockCrafting(int id)
    {
        if (Character.DBCraftingManager.FindCrafting(id) is not null) return;
        Character.DBCraftingManager.UnlockCrafting(id);
        Character.Save();
    }

    public void AddCurrency(int id, int count) => AddStack(id, count, static (i, c) => new DBCurrency(i, c));

    public void AddPotion(int id, int count) => AddStack(id, count, static (i, c) => new DBPotion(i, c));

    public void AddMisc(int id, int count) => AddStack(id, count, static (i, c) => new DBMisc(i, c));

    /// <summary>Makes one new piece with rolled base and extra options and returns its identifier.</summary>
    public Guid AddEquipment(int id) => AddEquipment(id, 1)[0].Guid;

    /// <summary>Makes count new pieces (none for a count below 1), in order, and returns them.</summary>
    public List<DBEquipment> AddEquipment(int id, int count)
    {
        var pieces = new List<DBEquipment>(Math.Max(count, 0));
        for (int i = 0; i < count; i++)
        {
            List<DBItemOption> normal = RollBaseOptions(id);
            List<DBItemOption> extra = RollExtraOptions(null);
            var piece = new DBEquipment(id, 1, 0, normal, extra);
            AppendEntry(piece);
            pieces.Add(piece);
        }
        return pieces;
    }

    /// <summary>
    /// Removes by kind. For equipment it removes count pieces of the item: the piece with the identifier first when
    /// one is given, then the rest in <see cref="RemoveEquipmentPieces"/>'s order. Any other type changes nothing.
    /// </summary>
    public void RemoveItem(ItemType type, int id, int count, Guid identifier)
    {
        switch (type)
        {
            case ItemType.Currency: RemoveCurrency(id, count); break;
            case ItemType.Potion: RemovePotion(id, count); break;
            case ItemType.Misc: RemoveMisc(id, count); break;
            case ItemType.Equipment:
                RemoveEquipmentPieces(id, count, identifier == Guid.Empty ? null : [identifier]);
                break;
        }
    }

    public void RemoveCurrency(int id, int count) => RemoveStack(id, count);

    public void RemovePotion(int id, int count) => RemoveStack(id, count);

    public void RemoveMisc(int id, int count) => RemoveStack(id, count);

    /// <summary>Removes the piece with this identifier; nothing when no piece has it.</summary>
    public void RemoveEquipment(Guid identifier)
    {
        if (FindEquipment(identifier) is { } piece) RemoveEntry(piece);
    }

    /// <summary>
    /// Removes up to count pieces of the item from the inventory (worn pieces are never in it). The pieces named in
    /// <paramref name="preferred"/> go first, in that order; the rest are the least valuable: lowest enchant level
    /// first, then fewest extra options, then the oldest. Returns how many were removed.
    /// </summary>
    public int RemoveEquipmentPieces(int id, int count, IReadOnlyList<Guid>? preferred)
    {
        var chosen = new List<DBEquipment>();
        if (preferred is not null)
        {
            foreach (Guid guid in preferred)
            {
                if (chosen.Count >= count) break;
                if (FindEquipment(guid) is { } piece && piece.Id == id && !chosen.Contains(piece)) chosen.Add(piece);
            }
        }
        if (chosen.Count < count)
        {
            var rest = new List<(DBEquipment Piece, int Order)>();
            for (int i = 0; i < ItemList.Count; i++)
                if (ItemList[i] is DBEquipment piece && piece.Id == id && !chosen.Contains(piece)) rest.Add((piece, i));
            rest.Sort(static (a, b) =>
            {
                int c = a.Piece.Enchant.CompareTo(b.Piece.Enchant);
                if (c == 0) c = (a.Piece.AdditianalItemOption?.Count ?? 0).CompareTo(b.Piece.AdditianalItemOption?.Count ?? 0);
                return c != 0 ? c : a.Order.CompareTo(b.Order);
            });
            for (int i = 0; i < rest.Count && chosen.Count < count; i++) chosen.Add(rest[i].Piece);
        }
        foreach (DBEquipment piece in chosen) RemoveEntry(piece);
        return chosen.Count;
    }

    /// <summary>Takes in that very record (moved from the equipment slots or the storage) and publishes the list.</summary>
    public void AttachEquipment(DBEquipment piece) => AppendEntry(piece);

    /// <summary>Lets go of that very record (moved to the equipment slots or the storage) and publishes the list.</summary>
    public void DetachEquipment(DBEquipment piece) => RemoveEntry(piece);

    public DBEquipment? FindEquipment(Guid identifier)
    {
        foreach (DBItem item in ItemList)
            if (item is DBEquipment piece && piece.Guid == identifier) return piece;
        return null;
    }

    /// <summary>Whether the inventory holds at least n of the item (equipment: n pieces).</summary>
    public bool HasItemCount(int id, long n) => ItemListRules.HeldCount(ItemList, id) >= n;

    /// <summary>
    /// Whether the cost can be paid times over: every item it names is held at its total amount (rows of the same
    /// item are added together). A cost without rows is always affordable.
    /// </summary>
    public bool HasConsume(int consumeId, int times)
    {
        var totals = new Dictionary<int, long>();
        foreach (BGConsume row in BGManager.Instance.GetConsumeList(consumeId))
            totals[row.ItemId] = totals.GetValueOrDefault(row.ItemId) + (long)row.ItemQuantity * times;
        foreach ((int id, long amount) in totals)
            if (!HasItemCount(id, amount)) return false;
        return true;
    }

    public int UsedSlotCount() => ItemListRules.UsedSlotCount(ItemList);

    /// <summary>The slots the inventory has: <c>GameConst.BaseSlot</c> plus the bought expansions, read now.</summary>
    public int Capacity => BGManager.GameConst.BaseSlot + Character.DBInventoryManager.ExpandSlot;

    /// <summary>
    /// Whether the items (for example a reward's preview) fit in the free slots, all pairs counted together; with
    /// none, whether at least one slot is free.
    /// </summary>
    public bool HasRoomFor(IReadOnlyList<(BGItem Item, DBItem Record)>? items) =>
        ItemListRules.HasRoomFor(ItemList, Capacity, items);

    /// <summary>Whether holding n more of the item would reach or pass <c>GameConst.MaxQuantity</c>.</summary>
    public bool WouldExceedMax(int id, long n) => ItemListRules.WouldExceedMax(ItemList, id, n);

    /// <summary>
    /// Whether granting the reward rows times over would pass the maximum of any item (rows of one item added
    /// together). Experience rows are left out: a reward grants them to the player, never into the inventory.
    /// </summary>
    public bool AnyWouldExceedMax(IReadOnlyList<BGReward> rows, int times)
    {
        var items = new List<(int, long)>(rows.Count);
        foreach (BGReward row in rows)
            if (row.ItemId != BGManager.ExpItemId) items.Add((row.ItemId, (long)row.ItemQuantity * times));
        return ItemListRules.AnyWouldExceedMax(ItemList, items);
    }

    /// <summary>The same over (item id, quantity) pairs.</summary>
    public bool AnyWouldExceedMax(IReadOnlyList<(int ItemId, int Quantity)> pairs, int times)
    {
        var items = new List<(int, long)>(pairs.Count);
        foreach ((int id, int quantity) in pairs)
            if (id != BGManager.ExpItemId) items.Add((id, (long)quantity * times));
        return ItemListRules.AnyWouldExceedMax(ItemList, items);
    }

    /// <summary>The base options of a new piece: one per stat row of its equipment row, each rolled in the row's range.</summary>
    public List<DBItemOption> RollBaseOptions(int id)
    {
        BGManager catalogue = BGManager.Instance;
        List<BGEquipmentStat> rows = catalogue.GetEquipmentStatList(catalogue.GetEquipment(id).StatId);
        var options = new List<DBItemOption>(rows.Count);
        foreach (BGEquipmentStat row in rows)
            options.Add(new DBItemOption(row.StatType, RollInclusive(row.MinValue, row.MaxValue)));
        return options;
    }

    /// <summary>
    /// A new list of 0 to 3 extra options. Slot by slot a draw from 0 to 100 must not pass the slot's rate (100 for
    /// the slots the kept options fill, else the option-change row's rate); the first failed draw ends the list.
    /// The kept list is only counted, never copied.
    /// </summary>
    public List<DBItemOption> RollExtraOptions(List<DBItemOption>? kept)
    {
        int n = kept?.Count ?? 0;
        BGGameConstFeature feature = BGManager.GameConstFeature;
        var options = new List<DBItemOption>(3);
        for (int slot = 0; slot < 3; slot++)
        {
            int rate = slot < n ? 100 : BGManager.Instance.GetOptionChange(slot).ItemOptionRowRate;
            float r = Random.Range(0f, 100f);
            if (r > rate) break;
            StatType stat = PickRandomStatType();
            options.Add(new DBItemOption(stat, RollInclusive(feature.OptionMinValue, feature.OptionMaxValue)));
        }
        return options;
    }

    /// <summary>A stat type for an extra option, uniform over the random-stat table; <c>StatType</c> 0 when it is empty.</summary>
    public StatType PickRandomStatType()
    {
        List<StatType> types = BGManager.Instance.GetRandomStatTypes();
        return types.Count == 0 ? 0 : types[Random.Range(0, types.Count)];
    }

    // the random source's integer range leaves its upper end out
    private int RollInclusive(int min, int max) => Random.Range(min, max == int.MaxValue ? max : max + 1);

    private void AddStack(int id, int count, Func<int, int, DBItem> make)
    {
        if (FindEntry(id) is { } held)
        {
            held.UpdateCount(count);
            return;
        }
        AppendEntry(make(id, count));
    }

    private void RemoveStack(int id, int count)
    {
        if (FindEntry(id) is not { } held) return;
        held.UpdateCount(-count);
        if (held.Count < 1) RemoveEntry(held);
    }

    // a shared item's entry is the account's one record
    private DBItem? FindEntry(int id) =>
        IsShared(id) ? SharedList.Find(i => i.Id == id) ?? GetData(id) : GetData(id);

    private bool IsShared(int id) => Character.Owner.IsSharedItem(id);

    private List<DBItem> SharedList => Character.Owner.DBShareItemManager.ItemList;

    // A new shared entry joins the account's list and the list of every loaded inventory.
    private void AppendEntry(DBItem item)
    {
        if (!IsShared(item.Id))
        {
            AppendHere(item);
            return;
        }
        if (!SharedList.Contains(item)) SharedList.Add(item);
        AppendHere(item);
        foreach (DBItemManager other in OtherLoadedInventories()) other.AppendHere(item);
    }

    private void RemoveEntry(DBItem item)
    {
        if (IsShared(item.Id))
        {
            SharedList.Remove(item);
            foreach (DBItemManager other in OtherLoadedInventories()) other.RemoveHere(item);
        }
        RemoveHere(item);
    }

    private void AppendHere(DBItem item)
    {
        if (ItemList.Contains(item)) return;
        ItemList.Add(item);
        ItemListNotifier?.OnNext(ItemList);
    }

    private void RemoveHere(DBItem item)
    {
        if (ItemList.Remove(item)) ItemListNotifier?.OnNext(ItemList);
    }

    private IEnumerable<DBItemManager> OtherLoadedInventories()
    {
        foreach (DBCharacterManager c in Character.Owner.Characters)
            if (c.IsLoaded && c.DBItemManager != this) yield return c.DBItemManager;
    }
}
