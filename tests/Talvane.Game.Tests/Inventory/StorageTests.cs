/*
 * Checks the storage kept beside the characters: how many slots it has, what moving items in
 * costs, and what is refused. PutIn, TakeOut and Expand return null when done or a message key
 * when refused, and a refused put changes neither side and saves nothing. Moves run between the
 * storage and the DBItemManager passed in, so the tests look at both. Slots count as in the
 * inventory, ten potions or ore to a stack and one slot per equipment piece.
 */
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Type;
using static Talvane.Game.Tests.Inventory.InventoryGame;

namespace Talvane.Game.Tests.Inventory;

// Storage: 3 slots before expansions; putting in costs 100 gold unless the item is a currency.
public sealed class StorageTests : IDisposable
{
    private readonly InventoryGame game = new();

    public void Dispose() => game.Dispose();

    private DBStorageManager Storage => game.Db.DBStorageManager;

    private DBItemManager Items => game.Items;

    [Fact]
    public void Capacity_follows_the_expansions_at_once()
    {
        game.Db.DBStorageSlotManager.AddExpandSlot(2);
        // 3 + 2 = 5 slots, and the five pieces fill them; the next expansion is seen by the
        // following HasRoomFor call without a reload.
        for (int i = 0; i < 5; i++) Storage.AttachEquipment(new DBEquipment(Sword, 1, 0, [], []));
        Assert.False(Storage.HasRoomFor(null));

        game.Db.DBStorageSlotManager.AddExpandSlot(1);
        Assert.True(Storage.HasRoomFor(null));
        Assert.Equal(6, Storage.Capacity);
    }

    [Fact]
    public void Putting_stackables_in_checks_the_storage_slots_and_pays_the_fee_in_one_commit()
    {
        game.Db.DBStorageSlotManager.AddExpandSlot(-1); // 2 slots
        Storage.AddMisc(Ore, 10);
        Storage.AddPotion(HpPotion, 5);
        game.Hold(HpPotion, 20);
        game.Hold(Gold, 250);
        int commits = game.Store.CommitCount;

        Assert.Equal("Max_Inventory", Storage.PutIn(Items, HpPotion, 15)); // 5 to 20 needs a second slot
        Assert.Equal((20, 250), (Items.GetData(HpPotion)!.Count, Items.GetData(Gold)!.Count));
        // 5 + 5 = 10 still fits the one potion stack, so storage with no free slot accepts it. The
        // fee of 100 leaves 150 gold.
        Assert.Null(Storage.PutIn(Items, HpPotion, 5));

        Assert.Equal((15, 150), (Items.GetData(HpPotion)!.Count, Items.GetData(Gold)!.Count));
        Assert.Equal(10, Storage.GetData(HpPotion)!.Count);
        Assert.Equal(commits + 1, game.Store.CommitCount);
        Assert.Contains($"\"Id\":{HpPotion},\"Count\":10", game.Store.Text("StorageData"));
    }

    [Fact]
    public void A_currency_needs_no_slot_and_pays_no_fee()
    {
        for (int i = 0; i < 3; i++) Storage.AttachEquipment(new DBEquipment(Sword, 1, 0, [], []));
        game.Hold(Gold, 50);

        // Storage is full and 50 gold would not cover a fee of 100, so success here shows that
        // neither check applies to a currency.
        Assert.Null(Storage.PutIn(Items, Gold, 50));

        Assert.Null(Items.GetData(Gold));
        Assert.Equal(50, Storage.GetData(Gold)!.Count);
    }

    [Theory]
    [InlineData(Bound, 5, 500, "Bind")]
    [InlineData(Ore, 6, 500, "NotEnough_Item")] // 6 of 5 held
    [InlineData(Ore, 5, 99, "NotEnough_Item")] // the fee is short
    public void A_refused_put_changes_nothing(int id, int amount, int gold, string key)
    {
        game.Hold(id, 5);
        game.Hold(Gold, gold);
        int commits = game.Store.CommitCount;

        // The case with 99 gold has enough ore, so only the fee refuses it, with the same key as
        // for missing items.
        Assert.Equal(key, Storage.PutIn(Items, id, amount));

        Assert.Equal((5, gold), (Items.GetData(id)!.Count, Items.GetData(Gold)!.Count));
        Assert.Empty(Storage.ItemList);
        Assert.Equal(commits, game.Store.CommitCount);
    }

    [Fact]
    public void Storage_adds_no_equipment_by_id()
    {
        // Storage makes no new pieces: adding equipment by id returns the empty Guid, and removing
        // it by id does nothing.
        Assert.Equal(Guid.Empty, Storage.AddItem(ItemType.Equipment, Sword, 1));
        Storage.RemoveItem(ItemType.Equipment, Sword, 1, Guid.Empty);
        Assert.Empty(Storage.ItemList);
    }

    [Fact]
    public void An_equipment_piece_goes_in_and_comes_out_as_the_same_piece_across_a_restart()
    {
        game.Random.Int(5, 2).Real(1f, 99f).Int(1, 8);
        game.Hold(Gold, 100);
        DBEquipment piece = Items.FindEquipment(Items.AddEquipment(Sword))!;
        piece.UpdateEnchant(2);

        Assert.Null(Storage.PutIn(Items, piece));
        Assert.Same(piece, Storage.ItemList.Single());
        Assert.Null(Items.FindEquipment(piece.Guid));
        Assert.Null(Items.GetData(Gold));

        Items.AddItem(ItemType.Misc, Ore, 1);
        game.Reboot();
        DBItemManager items = game.Db.CurrentCharacter!.DBItemManager;
        DBEquipment stored = Assert.IsType<DBEquipment>(Assert.Single(game.Db.DBStorageManager.ItemList));
        Assert.Equal((piece.Guid, 2, 2, 1), (stored.Guid, stored.Enchant, stored.NormalItemOption!.Count, stored.AdditianalItemOption!.Count));

        Assert.Null(game.Db.DBStorageManager.TakeOut(items, stored));
        Assert.Empty(game.Db.DBStorageManager.ItemList);
        Assert.Same(stored, items.FindEquipment(piece.Guid));
    }

    [Fact]
    public void Taking_out_needs_room_in_the_inventory_and_pays_nothing()
    {
        Storage.AddPotion(HpPotion, 12);
        game.Hold(Ore, 50); // the 5 inventory slots are full

        Assert.Equal("Max_Inventory", Storage.TakeOut(Items, HpPotion, 1));
        // The inventory is full here as well, so this key shows that the held amount is checked
        // before the room.
        Assert.Equal("NotEnough_Item", Storage.TakeOut(Items, HpPotion, 13));
        // Removing 10 ore frees one slot, which takes a stack of ten potions but not 11.
        Items.RemoveItem(ItemType.Misc, Ore, 10, Guid.Empty);
        Assert.Equal("Max_Inventory", Storage.TakeOut(Items, HpPotion, 11)); // two slots for 11
        Assert.Null(Storage.TakeOut(Items, HpPotion, 10));

        Assert.Equal((10, 2), (Items.GetData(HpPotion)!.Count, Storage.GetData(HpPotion)!.Count));
        Assert.Contains($"\"Id\":{HpPotion},\"Count\":2", game.Store.Text("StorageData"));
    }

    [Fact]
    public void Expanding_pays_the_next_level_cost_and_saves_the_count()
    {
        Assert.Equal("NotEnough_Item", Storage.Expand(Items));
        game.Hold(Gold, 700);

        Assert.Null(Storage.Expand(Items));

        // The first level costs 500: 700 becomes 200, which is too little for the next one.
        Assert.Equal((1, 200), (game.Db.DBStorageSlotManager.ExpandSlot, Items.GetData(Gold)!.Count));
        Assert.Contains("\"ExpandSlot\":1", game.Store.Text("StorageSlotData"));
        Assert.Equal("NotEnough_Item", Storage.Expand(Items));

        // 200 + 300 = 500 gold covers one inventory expansion, which is counted apart from the
        // storage slots and takes the inventory from 5 to 6.
        game.Hold(Gold, 300);
        Assert.Null(game.Character.DBInventoryManager.Expand());
        Assert.Equal(6, Items.Capacity);
    }
}
