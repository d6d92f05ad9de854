/*
 * Tests the pet slots of a booted character, where a placement is recorded twice: the slot holds
 * the pet's id, and the pet holds an EquipIndex that is the slot number plus one, or 0 when it
 * sits nowhere. The constructor stores and boots one character; Own and OpenAll then prepare pets
 * and slots, and Seats reads all three slots at once for comparison. Placement tests check both
 * sides after each move, while the purchase test follows the gold, the open slots and the commits.
 */
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.DB.Pet;
using Com.Talvane.Core.Type;
using R3;

namespace Talvane.Game.Tests.SaveManagers;

/// <summary>Placing pets in the character's pet slots and buying slots (three slots; the first free, the others 100 gold).</summary>
public sealed class PetSlotTests : IDisposable
{
    const int Gold = 10000000, Cat = 6001, Dog = 6002;

    readonly SaveGame _game = new();
    readonly DBManager _db;
    readonly DBCharacterManager _character;

    public PetSlotTests()
    {
        _game.Store.SetRaw("AccountData", """{"SoundSave":true,"CharacterSlotList":[0]}""");
        _game.Store.SetRaw("CharacterData_0", SaveGame.CharacterJson());
        // The records must be in the store before this boot, which is what reads them.
        _db = _game.Boot();
        _character = _db.GetCharacter(0)!;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Slots belong to the character but pets to the account, which is why Place is handed the pet
    /// manager as an argument.
    /// </summary>
    DBPetHudManager Slots => _character.DBPetHudManager;
    DBPetManager Pets => _db.DBPetManager;

    void Own(params int[] ids)
    {
        foreach (int id in ids) Pets.AddPet(id);
    }

    /// <summary>
    /// Opens the two paid slots directly, without gold, so that placement can be tested apart from
    /// buying.
    /// </summary>
    void OpenAll()
    {
        Slots.UnlockSlot(1);
        Slots.UnlockSlot(2);
    }

    // the pet in slots 0, 1 and 2 (-1 for a closed slot)
    (int, int, int) Seats() => (Slots.GetSlot(0)?.PetId ?? -1, Slots.GetSlot(1)?.PetId ?? -1, Slots.GetSlot(2)?.PetId ?? -1);

    /// <summary>
    /// The last two numbers are the EquipIndex of Cat and Dog. In the third row Cat moves from slot
    /// 0 to slot 1, so slot 0 empties and its index becomes 1 + 1 = 2; in the second row Dog is
    /// pushed out and falls to 0.
    /// </summary>
    public static TheoryData<string, int, int, PetPlacement, (int, int, int), int, int> Placements => new()
    {
        // case, pet placed first into slot 0 (0 none), then the pet and slot tapped
        { "empty slot", 0, 0, PetPlacement.Placed, (Cat, 0, 0), 1, 0 },
        { "occupied slot", Dog, 0, PetPlacement.Placed, (Cat, 0, 0), 1, 0 },
        { "same pet elsewhere moves", Cat, 1, PetPlacement.Placed, (0, Cat, 0), 2, 0 },
        { "same slot takes it off", Cat, 0, PetPlacement.Removed, (0, 0, 0), 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Placing_a_pet_follows_the_slots(string name, int first, int slot, PetPlacement expected,
        (int, int, int) seats, int catIndex, int dogIndex)
    {
        _ = name;
        Own(Cat, Dog);
        OpenAll();
        if (first != 0) Slots.Place(Pets, 0, first);

        int published = 0;
        // Subscribing after the setup placement and skipping the first value delivered leaves only
        // what the tested Place publishes.
        using var watch = Slots.PetHudNotifier.Skip(1).Subscribe(_ => published++);
        Assert.Equal(expected, Slots.Place(Pets, slot, Cat));

        Assert.Equal(seats, Seats());
        Assert.Equal((catIndex, dogIndex), (Pets.FindPet(Cat)!.EquipIndex, Pets.FindPet(Dog)!.EquipIndex));
        Assert.Equal(1, published); // the field pets respawn once
    }

    [Fact]
    public void A_moved_pet_taken_out_of_its_new_slot_sits_nowhere()
    {
        Own(Cat);
        OpenAll();
        // Cat goes into slot 0, moves to slot 2, and is taken off by the second tap on slot 2. Had
        // the move left slot 0 filled, Cat would still count as placed.
        Slots.Place(Pets, 0, Cat);
        Slots.Place(Pets, 2, Cat);
        Slots.Place(Pets, 2, Cat);

        Assert.Equal((0, 0, 0), Seats());
        Assert.False(Slots.IsPlaced(Cat));
        Assert.Equal(0, Pets.FindPet(Cat)!.EquipIndex);
    }

    [Theory]
    [InlineData(true, 1)] // a locked slot
    [InlineData(false, 0)] // a pet not owned
    public void A_locked_slot_or_a_pet_not_owned_is_refused(bool own, int slot)
    {
        if (own) Own(Cat);
        Assert.Equal(PetPlacement.Refused, Slots.Place(Pets, slot, Cat));
        Assert.Equal((0, -1, -1), Seats());
    }

    [Fact]
    public void Buying_a_slot_pays_the_next_rows_price_whichever_slot_is_tapped_and_saves()
    {
        // 150 gold covers one slot at 100 and leaves 50, too little for the next.
        _character.DBItemManager.AddItem(ItemType.Currency, Gold, 150);
        int commits = _game.Store.CommitCount;

        Assert.Equal(PetSlotPurchase.Bought, Slots.BuySlot(2));

        Assert.Equal(50, _character.DBItemManager.ItemList.Single(i => i.Id == Gold).Count);
        Assert.True(Slots.GetSlot(2)!.Unlock);
        // Slots 0 and 2 are open while 1 is still closed, so this counts open slots and is not the
        // highest open index.
        Assert.Equal(2, Slots.UnlockCount);
        Assert.True(_game.Store.CommitCount > commits);
        // An open slot is reported as such before the price matters: 50 gold could not pay, yet
        // the answer is Open.
        Assert.Equal(PetSlotPurchase.Open, Slots.BuySlot(2));
        Assert.Equal(PetSlotPurchase.NotEnough, Slots.BuySlot(1));
        Assert.Null(Slots.GetSlot(1));
        Assert.Equal(50, _character.DBItemManager.ItemList.Single(i => i.Id == Gold).Count);

        // 50 + 50 is exactly the price, which must be enough.
        _character.DBItemManager.AddItem(ItemType.Currency, Gold, 50);
        Assert.Equal(PetSlotPurchase.Bought, Slots.BuySlot(1));
        Assert.Null(Slots.NextUnlockRow());
        Assert.Equal(PetSlotPurchase.Open, Slots.BuySlot(0));
    }
}
