/*
 * Holds the pet list and the draw count in memory: Load fills them from one record and Save writes
 * both back together. Load must run before anything publishes, since the notifiers are null until
 * CreateNotifiers builds them. Changes made in memory are kept only once Save is called.
 */
using R3;

namespace Com.Talvane.Core.DB.Pet;

/// <summary>The account's pets and its pet gacha draw count, saved under "PetData".</summary>
public sealed partial class DBPetManager : IDBBaseManager
{
    public const string Key = "PetData";

    public List<DBPet> PetList = [];
    public int GachaCount;

    public BehaviorSubject<List<DBPet>> PetListNotifier { get; private set; } = null!;

    public BehaviorSubject<int> GachaCountNotifier { get; private set; } = null!;

    public void Load()
    {
        DBPetData record = DBFunc.Load<DBPetData>(Key);
        // A record without a list yields an empty one, so lookups and the loop in CreateNotifiers
        // need no null check.
        PetList = record.PetList ?? [];
        GachaCount = record.GachaCount;
        InitDefaults();
        CreateNotifiers();
    }

    public void Save() => DBFunc.Save(Key, new DBPetData { PetList = PetList, GachaCount = GachaCount });

    public void InitDefaults()
    {
    }

    public void CreateNotifiers()
    {
        PetListNotifier = new BehaviorSubject<List<DBPet>>(PetList);
        GachaCountNotifier = new BehaviorSubject<int>(GachaCount);
        foreach (DBPet pet in PetList) pet.SetNotifier();
    }

    public bool HasPet(int id) => PetList.Exists(p => p.Id == id);
}
