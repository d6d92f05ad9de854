using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Character;
using R3;

namespace Com.Talvane.Core.DB.Pet;

/// <summary>The character's row of pet slots: which are open and the pet in each.</summary>
public sealed partial class DBPetHudManager : IDBBaseCharacterManager
{
    public readonly DBCharacterManager Character;

    public DBPetHudManager(DBCharacterManager character) => Character = character;

    public List<DBPetHud> PetHudList = [];
    public int UnlockCount;

    public BehaviorSubject<List<DBPetHud>> PetHudNotifier { get; private set; } = null!;

    public void Load(DBPetHudData part)
    {
        PetHudList = part.PetHudList ?? [];
        UnlockCount = part.UnlockCount;
        InitDefaults();
        CreateNotifiers();
    }

    /// <summary>
    /// At every load, opens each free slot of the table that is not open yet (a free slot's first cost row names no
    /// item), so free slots added to the table later open too.
    /// </summary>
    public void InitDefaults()
    {
        IReadOnlyList<BGPetHud> rows = BGManager.BGPetHudList;
        for (int a = 0; a < rows.Count; a++)
        {
            if (PetHudList.Exists(s => s.Index == a)) continue;
            List<BGConsume> cost = BGManager.Instance.GetConsumeList(rows[a].ConsumeId);
            if (cost.Count > 0 && cost[0].ItemId != 0) continue;
            PetHudList.Add(new DBPetHud(a, 0, true));
            UnlockCount++;
            Character.MarkDirty();
        }
    }

    public void CreateNotifiers() => PetHudNotifier = new BehaviorSubject<List<DBPetHud>>(PetHudList);

    public DBPetHudData GetData() => new() { PetHudList = PetHudList, UnlockCount = UnlockCount };

    public void Save() => Character.Save();

    public DBPetHud? GetSlot(int index) => PetHudList.Find(s => s.Index == index);
}
