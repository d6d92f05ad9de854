using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Store;

namespace Com.Talvane.Core.DB.Pet;

/// <summary>What buying a pet slot did.</summary>
public enum PetSlotPurchase
{
    /// <summary>The slot is open now: its price was paid and the character saved.</summary>
    Bought,

    /// <summary>The inventory cannot pay the price; nothing changed.</summary>
    NotEnough,

    /// <summary>The slot is open already, or every slot of the table is; nothing changed.</summary>
    Open,
}

public sealed partial class DBPetHudManager
{
    /// <summary>
    /// The price of the next slot: the pet-HUD row whose id is the number of slots open so far (the same whichever
    /// locked slot is tapped), or null once every row is open.
    /// </summary>
    public BGPetHud? NextUnlockRow()
    {
        foreach (BGPetHud row in BGManager.BGPetHudList)
            if (row.Id == UnlockCount) return row;
        return null;
    }

    /// <summary>Opens a locked slot for the next slot's price, paid from the character's inventory, and saves both.</summary>
    public PetSlotPurchase BuySlot(int index)
    {
        if (GetSlot(index) is { Unlock: true } || NextUnlockRow() is not { } row) return PetSlotPurchase.Open;
        var inventory = Character.DBItemManager;
        if (!inventory.HasConsume(row.ConsumeId, 1)) return PetSlotPurchase.NotEnough;
        using (DBStore.Batch())
        {
            if (!BGManager.Instance.PayConsume(inventory, row.ConsumeId, null, 1)) return PetSlotPurchase.NotEnough;
            // a record kept closed opens in place, so a slot never has two
            if (GetSlot(index) is { } closed)
            {
                closed.Unlock = true;
                UnlockCount++;
                PetHudNotifier.OnNext(PetHudList);
            }
            else UnlockSlot(index);
            Save();
        }
        return PetSlotPurchase.Bought;
    }
}
