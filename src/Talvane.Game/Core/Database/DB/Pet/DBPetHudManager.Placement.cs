namespace Com.Talvane.Core.DB.Pet;

/// <summary>What a tap on a pet slot did with the chosen pet.</summary>
public enum PetPlacement
{
    /// <summary>Nothing changed: the slot is not open or the pet is not owned.</summary>
    Refused,

    /// <summary>The pet now sits in the slot.</summary>
    Placed,

    /// <summary>The pet sat in the slot already and was taken out.</summary>
    Removed,
}

public sealed partial class DBPetHudManager
{
    /// <summary>
    /// Puts an owned pet into an open slot, or takes it out when it sits there already. The slot's old occupant
    /// leaves (its equip index back to 0), and a pet sits in one slot only: the slot it sat in before empties, so the
    /// field shows it once and its equip index names the new slot. The list is published once. The caller saves the
    /// character and the pets.
    /// </summary>
    public PetPlacement Place(DBPetManager pets, int index, int petId)
    {
        if (petId == 0 || GetSlot(index) is not { Unlock: true } slot || !pets.HasPet(petId)) return PetPlacement.Refused;
        if (slot.PetId == petId)
        {
            pets.SetEquipIndex(petId, 0);
            slot.PetId = 0;
            PetHudNotifier.OnNext(PetHudList);
            return PetPlacement.Removed;
        }
        if (slot.PetId != 0) pets.SetEquipIndex(slot.PetId, 0);
        foreach (DBPetHud other in PetHudList)
            if (other.PetId == petId) other.PetId = 0;
        slot.PetId = petId;
        pets.SetEquipIndex(petId, index + 1);
        PetHudNotifier.OnNext(PetHudList);
        return PetPlacement.Placed;
    }

    /// <summary>Whether the pet sits in any slot.</summary>
    public bool IsPlaced(int petId) => petId != 0 && PetHudList.Exists(s => s.PetId == petId);
}
