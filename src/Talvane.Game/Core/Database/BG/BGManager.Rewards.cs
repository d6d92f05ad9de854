using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.BG;

/// <summary>
/// Rewards and costs: a reward id names reward rows and a consume id consume rows, each an item id and a quantity,
/// and every operation here takes a count and uses each row's quantity times the count. Granting and paying act
/// on the current character's inventory; experience goes to the player status.
/// Callers check first (<c>HasConsume</c>, the inventory's <c>HasRoomFor</c> on the preview, <c>AnyWouldExceedMax</c>),
/// then pay, then grant.
/// </summary>
public sealed partial class BGManager
{
    /// <summary>The item that stands for experience: granting it raises the player's experience.</summary>
    public const int ExpItemId = 10000001;

    private IExperience? experience;

    /// <summary>
    /// Where experience rewards go: the one set here, else what <see cref="ExperienceSource"/> names (the running
    /// game's player status), else nowhere.
    /// </summary>
    public IExperience? Experience
    {
        get => experience ?? ExperienceSource?.Invoke();
        set => experience = value;
    }

    /// <summary>
    /// Names the running game's player status while no <see cref="Experience"/> is set; the game manager registers
    /// it when it starts. The catalogue itself knows no game.
    /// </summary>
    public Func<IExperience?>? ExperienceSource { get; set; }

    /// <summary>
    /// Grants every row of the reward count times and returns one pair per granted record in row order: for
    /// experience and stacked items a new record of the amount (not the inventory's), for equipment the
    /// inventory's own new piece, one pair per piece (a row of quantity n grants n pieces). Saves the inventory
    /// once when anything but experience was granted. Checks nothing.
    /// </summary>
    /// <exception cref="InvalidOperationException">No character is being played, or experience has no player status to go to.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The count is negative.</exception>
    public List<(BGItem Item, DBItem Record)> GiveReward(int rewardId, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var result = new List<(BGItem, DBItem)>();
        List<BGReward> rows = GetRewardList(rewardId);
        if (rows.Count == 0) return result;
        // a reward that cannot be granted whole is not granted at all
        IExperience? target = rows.Exists(static r => r.ItemId == ExpItemId)
            ? Experience ?? throw new InvalidOperationException("experience can only be granted while a character is in the game")
            : null;
        DBItemManager? inventory = null;
        bool changed = false;
        using SaveBatch batch = DBStore.Batch();
        foreach (BGReward row in rows)
        {
            BGItem item = GetItem(row.ItemId);
            int amount = checked(row.ItemQuantity * count);
            if (target is not null && item.Id == ExpItemId)
            {
                target.SetExp((int)Math.Clamp((long)target.GetExp() + amount, int.MinValue, int.MaxValue));
                result.Add((item, new DBItem(row.ItemId, amount)));
                continue;
            }
            inventory ??= CurrentInventory();
            if (item.ItemType == ItemType.Equipment)
            {
                foreach (DBEquipment piece in inventory.AddEquipmentPieces(row.ItemId, amount)) result.Add((item, piece));
            }
            else
            {
                inventory.AddItem(item.ItemType, row.ItemId, amount);
                result.Add((item, new DBItem(row.ItemId, amount)));
            }
            changed = true;
        }
        if (changed) inventory!.Save();
        return result;
    }

    /// <summary>
    /// Adds quantity times count of one item to the current character's inventory and saves it (a picked-up drop
    /// is kept even if the game stops right after). Experience is not special here: its caller grants it itself.
    /// </summary>
    public void GiveItem((int ItemId, int Quantity) item, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        BGItem row = GetItem(item.ItemId);
        DBItemManager inventory = CurrentInventory();
        // a first-time item saves its recipe unlock on the way: both commit together
        using SaveBatch batch = DBStore.Batch();
        inventory.AddItem(row.ItemType, item.ItemId, checked(item.Quantity * count));
        inventory.Save();
    }

    /// <summary>What the reward would give count times: one pair per row with a new record of the amount. Grants nothing.</summary>
    public List<(BGItem Item, DBItem Record)> GetRewardPreview(int rewardId, int count)
    {
        List<BGReward> rows = GetRewardList(rewardId);
        var result = new List<(BGItem, DBItem)>(rows.Count);
        foreach (BGReward row in rows)
            result.Add((GetItem(row.ItemId), new DBItem(row.ItemId, checked(row.ItemQuantity * count))));
        return result;
    }

    /// <summary>The same for a list of (item id, quantity) pairs.</summary>
    public List<(BGItem Item, DBItem Record)> GetRewardPreview(IReadOnlyList<(int ItemId, int Quantity)> items, int count)
    {
        var result = new List<(BGItem, DBItem)>(items.Count);
        foreach ((int id, int quantity) in items)
            result.Add((GetItem(id), new DBItem(id, checked(quantity * count))));
        return result;
    }

    /// <summary>
    /// Pays every row of the cost count times from the current character's inventory and saves it once (also for a
    /// cost without rows). A cost the inventory cannot pay in full (<c>HasConsume</c>) is not paid at all: nothing is
    /// removed or saved and the result is false; the caller must then not deliver what was paid for.
    /// An equipment row removes that many pieces of its item: first the given identifiers of that item, the last
    /// given first, then the least valuable pieces (lowest enchant, fewest extra options, oldest).
    /// </summary>
    /// <exception cref="ArgumentException">An identifier names no piece in the inventory, or the count is negative (nothing is removed).</exception>
    public bool PayConsume(int consumeId, IReadOnlyList<Guid>? equipmentIds, int count) =>
        PayConsume(CurrentInventory(), consumeId, equipmentIds, count);

    /// <summary><see cref="PayConsume(int, IReadOnlyList{Guid}?, int)"/> from a given inventory.</summary>
    internal bool PayConsume(DBItemManager inventory, int consumeId, IReadOnlyList<Guid>? equipmentIds, int count)
    {
        // a negative count would turn the cost into a gift
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (equipmentIds is not null)
        {
            foreach (Guid guid in equipmentIds)
                if (inventory.FindEquipment(guid) is null)
                    throw new ArgumentException($"the inventory holds no equipment piece {guid}", nameof(equipmentIds));
        }
        if (!inventory.HasConsume(consumeId, count)) return false;
        using SaveBatch batch = DBStore.Batch();
        foreach (BGConsume row in GetConsumeList(consumeId))
        {
            BGItem item = GetItem(row.ItemId);
            int amount = checked(row.ItemQuantity * count);
            if (item.ItemType == ItemType.Equipment)
                inventory.RemoveEquipmentPieces(row.ItemId, amount, PiecesOf(inventory, equipmentIds, row.ItemId));
            else
                inventory.RemoveItem(item.ItemType, row.ItemId, amount, Guid.Empty);
        }
        inventory.Save();
        return true;
    }

    /// <summary>Whether the piece's enchant level has used every enchant row.</summary>
    public bool IsMaxEnchant(DBItem item)
    {
        if (item is not DBEquipment piece) throw new ArgumentException("only an equipment piece has an enchant level", nameof(item));
        return piece.Enchant >= GetEnchantCount();
    }

    private static DBItemManager CurrentInventory() =>
        DBManager.Instance.CurrentCharacter is { IsLoaded: true } character
            ? character.DBItemManager
            : throw new InvalidOperationException($"no character is loaded in slot {DBManager.Instance.characterId}");

    // the given pieces of this item, the last given first
    private static List<Guid>? PiecesOf(DBItemManager inventory, IReadOnlyList<Guid>? ids, int itemId)
    {
        if (ids is null) return null;
        var pieces = new List<Guid>();
        for (int i = ids.Count - 1; i >= 0; i--)
            if (inventory.FindEquipment(ids[i])?.Id == itemId) pieces.Add(ids[i]);
        return pieces;
    }
}
