using Com.Talvane.Core.DB.Character;
using R3;

namespace Com.Talvane.Core.DB.Item;

/// <summary>
/// The character's item list: its own entries followed by the account's shared entries (the same records as
/// <see cref="DBShareItemManager.ItemList"/>). A character save splits the shared ones out again.
/// </summary>
public sealed partial class DBItemManager : IDBBaseCharacterManager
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
    /// The part for a character save: the character's own entries. The account's shared list (the records every
    /// loaded inventory refers to) is saved with it as it stands, so a save of one character never undoes what
    /// another character played in the same run gained or used up. The live list keeps both.
    /// </summary>
    public DBItemData GetData()
    {
        DBShareItemManager shareManager = Character.Owner.DBShareItemManager;
        var own = new List<DBItem>();
        foreach (DBItem item in ItemList)
        {
            if (!Character.Owner.IsSharedItem(item.Id)) own.Add(item);
            // a shared entry the account's list lacks would otherwise be saved nowhere
            else if (!shareManager.ItemList.Contains(item)) shareManager.ItemList.Add(item);
        }
        shareManager.Save();
        return new DBItemData { ItemList = own };
    }

    public void Save() => Character.Save();

    public void InitDefaults()
    {
    }
}
