namespace Com.Talvane.Core.DB.Pet;

/// <summary>An open pet slot of the HUD and the pet in it (0 = empty); a closed slot has no record.</summary>
public sealed class DBPetHud
{
    public int Index;
    public int PetId;
    public bool Unlock;

    public DBPetHud()
    {
    }

    public DBPetHud(int index, int petId, bool unlock)
    {
        Index = index;
        PetId = petId;
        Unlock = unlock;
    }
}
