using Com.Talvane.Core.DB.Character;
using R3;

namespace Com.Talvane.Core.DB.Equipment;

/// <summary>The ids of every item the character has obtained, which open crafting recipes.</summary>
public sealed partial class DBCraftingManager : IDBBaseCharacterManager
{
    public readonly DBCharacterManager Character;

    public DBCraftingManager(DBCharacterManager character) => Character = character;

    public List<DBCrafting> CraftingList = [];

    /// <summary>Publishes the live list when an id is added.</summary>
    public BehaviorSubject<List<DBCrafting>> CraftingListNotifier { get; private set; } = null!;

    public void Load(DBCraftingData part)
    {
        CraftingList = part.CraftingList ?? [];
        CreateNotifiers();
    }

    public void CreateNotifiers() => CraftingListNotifier = new BehaviorSubject<List<DBCrafting>>(CraftingList);

    public DBCraftingData GetData() => new() { CraftingList = CraftingList };

    public void Save() => Character.Save();

    public void InitDefaults()
    {
    }

    public DBCrafting? FindCrafting(int itemId) => CraftingList.Find(c => c.Id == itemId);

    /// <summary>Records a first-time item (its recipes open) and publishes the list; a known id changes nothing.</summary>
    public void UnlockCrafting(int itemId)
    {
        if (FindCrafting(itemId) is not null) return;
        CraftingList.Add(new DBCrafting { Id = itemId });
        CraftingListNotifier.OnNext(CraftingList);
    }
}
