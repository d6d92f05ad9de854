namespace Com.Talvane.Core.DB.Pet;

public sealed class DBPetHudData
{
    public List<DBPetHud>? PetHudList;

    /// <summary>Slots opened, free or bought; also the row that prices the next purchase.</summary>
    public int UnlockCount;
}
