using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.Type;
using R3;

namespace Com.Talvane.Core.DB.Item;

/// <summary>
/// The character's item list: its own entries followed by the account's shared entries (the same records as
/// <see cref="DBShareItemManager.ItemList"/>). A character save splits the shared ones out again.
/// </summary>
public sealed class DBItemManager : IDBBaseCharacterManager
{
    public readonly DBCharacterManager Character;

    public DBItemManager(DBCharacterManager character) => Character = character;

    /// <summary>The live list, in order of acquisition.</summary>
    public List<DBItem> ItemList = [];

    /// <summary>Publishes the live list when an entry is added or removed (not when only a count changes).</summary>
    public BehaviorSubject<List<DBItem>> ItemListNotifier { get; private set; } = null!;

    /// <summary>Takes the part's list and appends the account's shared records; the shared items must be loaded first.</summary>
    public void Load(DBItemData part)
    {
        ItemList = part.ItemList ?? [];
        ItemList.AddRange(Character.Owner.DBShareItemManager.ItemList);
        CreateNotifiers();
    }

    public void CreateNotifiers()
    {
        ItemListNotifier = new BehaviorSubject<List<DBItem>>(ItemList);
        foreach (DBItem item in ItemList) item.SetNotifier();
        foreach (DBItem item in ItemList)
            if (item is DBEquipment equipment) equipment.InitializeNotifier();
    }

    /// <summary>
    /// The part for a character save. The shared entries replace the account's shared list, which is saved at
    /// once; the part holds the others. The live list keeps both.
    /// </summary>
    public DBItemData GetData()
    {
        var shared = new List<DBItem>();
        var own = new List<DBItem>();
        foreach (DBItem item in ItemList)
            (Character.Owner.IsSharedItem(item.Id) ? shared : own).Add(item);
        DBShareItemManager shareManager = Character.Owner.DBShareItemManager;
        shareManager.ItemList = shared;
        shareManager.Save();
        return new DBItemData { ItemList = own };
    }

    public void Save() => Character.Save();

    public void InitDefaults()
    {
    }

    /// <summary>The first entry with this item id, or null.</summary>
    public DBItem? GetData(int id) => ItemList.Find(i => i.Id == id);

    /// <summary>
    /// Adds by kind, stacking onto the entry of the same id; a first-time item opens its crafting recipes and
    /// saves the character. Returns the empty identifier (a new equipment piece's one for equipment). Any other
    /// type changes nothing.
    /// </summary>
    public Guid AddItem(ItemType type, int id, int count)
    {
        if (type is not (ItemType.Currency or ItemType.Equipment or ItemType.Potion or ItemType.Misc)) return Guid.Empty;
        if (type == ItemType.Equipment)
            throw new NotSupportedException("new equipment pieces come with the inventory's option rolls");
        if (Character.DBCraftingManager.FindCrafting(id) is null)
        {
            Character.DBCraftingManager.UnlockCrafting(id);
            Character.Save();
        }
        switch (type)
        {
            case ItemType.Currency: AddCurrency(id, count); break;
            case ItemType.Potion: AddPotion(id, count); break;
            default: AddMisc(id, count); break;
        }
        return Guid.Empty;
    }

    public void AddCurrency(int id, int count) => AddStack(id, count, static (i, c) => new DBCurrency(i, c));

    public void AddPotion(int id, int count) => AddStack(id, count, static (i, c) => new DBPotion(i, c));

    public void AddMisc(int id, int count) => AddStack(id, count, static (i, c) => new DBMisc(i, c));

    // Stacks onto the first entry of the id (only its count publishes), or appends a new entry and publishes the list.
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
}
