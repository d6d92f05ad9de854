namespace Com.Talvane.Core.DB.Pet;

public sealed class DBPetData
{
    public List<DBPet>? PetList;

    /// <summary>Pet gacha draws made.</summary>
    public int GachaCount;
}
