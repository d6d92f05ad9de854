namespace Com.Talvane.Core.DB.Pet;

public sealed partial class DBPetManager
{
    public DBPet? FindPet(int id) => PetList.Find(p => p.Id == id);

    /// <summary>Adds a pet the account does not own yet; publishes nothing (the gacha's <see cref="Refresh"/> does). The caller saves.</summary>
    public void AddPet(int id)
    {
        if (!HasPet(id)) PetList.Add(new DBPet(id));
    }

    /// <summary>Which pet slot the pet sits in (slot index + 1, 0 for none), published; nothing for a pet not owned. The caller saves.</summary>
    public void SetEquipIndex(int id, int equipIndex) => FindPet(id)?.UpdatePet(equipIndex);

    public int GetGachaCount() => GachaCount;

    /// <summary>Adds gacha draws (published). The caller saves.</summary>
    public void AddGachaCount(int n)
    {
        GachaCount += n;
        GachaCountNotifier.OnNext(GachaCount);
    }

    public void Refresh() => PetListNotifier.OnNext(PetList);
}
