namespace Com.Talvane.Core.DB.Pet;

public sealed partial class DBPetHudManager
{
    /// <summary>Puts the pet in an open slot (published); a slot that is not open changes nothing. The caller saves.</summary>
    public void SetPet(int index, int petId)
    {
        if (GetSlot(index) is not { } slot) return;
        slot.PetId = petId;
        PetHudNotifier.OnNext(PetHudList);
    }

    /// <summary>Empties an open slot (published); the pet argument is not used. The caller saves.</summary>
    public void ClearSlot(int index, int petId)
    {
        if (GetSlot(index) is not { } slot) return;
        slot.PetId = 0;
        PetHudNotifier.OnNext(PetHudList);
    }

    /// <summary>
    /// Opens a bought slot (published). Its price is the pet-HUD row whose id is the number of slots open so far;
    /// the button pays it first and offers this only for a slot that is not open. The caller saves.
    /// </summary>
    public void UnlockSlot(int index)
    {
        PetHudList.Add(new DBPetHud(index, 0, true));
        UnlockCount++;
        PetHudNotifier.OnNext(PetHudList);
    }
}
