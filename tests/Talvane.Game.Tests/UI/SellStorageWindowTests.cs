/*
 * Follows items as they are sold, discarded, moved between inventory and storage, and as storage
 * slots are bought. Some tests call the managers directly and read their answer, where null means
 * success and a text is the refusal. Others build a window, initialise it and invoke the OnClick
 * of its buttons, then compare Held, Storage and Alert with the expected result. The game tables
 * use small limits so that full stacks, full slots and the maximum quantity are reached with few
 * items. The collection attribute keeps xUnit from running this class in parallel with others of
 * the same collection.
 */
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.System;
using Com.Talvane.Core.Type;
using Com.Talvane.Core.UI;
using Talvane.Engine;
using Talvane.Engine.Hosting;
using Talvane.Engine.Rendering;
using Talvane.Game.Tests.Database;
using Talvane.Game.Tests.Inventory;
using static Talvane.Game.Tests.Inventory.InventoryGame;

namespace Talvane.Game.Tests.UI;

/// <summary>Selling and discarding, the storage window's sides, its count window and its expansion.</summary>
[Collection(ContentDatabaseCollection.Name)]
public sealed class SellStorageWindowTests : IDisposable
{
    readonly HeadlessHost _host = new();
    // stack 10, 5 inventory and 3 storage slots, maximum 10000, storing costs 100 gold, each expansion 500 gold
    readonly InventoryGame _game = new(tables: c => c.Rows("GameConst", $$"""
        [{ "name": "Default", "CharacterSlotCount": 2, "BaseMap": 101, "Stack": 10, "BaseSlot": 5,
           "BaseStorageSlot": 3, "PotionHudCount": 2, "MaxQuantity": 10000, "StorageConsumeId": 90,
           "StorageCurrencyItemId": {{Gold}}, "ExpId": {{Exp}}, "BasePotion": [[{{HpPotion}}, 20], [{{MpPotion}}, 15]] }]
        """).Rows("Item", $$"""
        [{ "Id": {{Gold}}, "ItemType": "Currency" }, { "Id": {{Exp}}, "ItemType": "Currency", "Invisible": true },
         { "Id": {{HpPotion}}, "ItemType": "Potion", "SellItemId": {{Gold}}, "SellItemQuantity": 20 },
         { "Id": {{MpPotion}}, "ItemType": "Potion" }, { "Id": {{StartPotion}}, "ItemType": "Potion" },
         { "Id": {{Ore}}, "ItemType": "Misc", "SellItemId": {{Gold}}, "SellItemQuantity": 5000 },
         { "Id": {{Shared}}, "ItemType": "Misc", "Share": true },
         { "Id": {{Hidden}}, "ItemType": "Misc", "Invisible": true },
         { "Id": {{Bound}}, "ItemType": "Misc", "Bind": true },
         { "Id": {{Sword}}, "ItemType": "Equipment", "SellItemId": {{Gold}}, "SellItemQuantity": 500 },
         { "Id": {{Axe}}, "ItemType": "Equipment" }, { "Id": {{Armour}}, "ItemType": "Equipment" }]
        """));

    public SellStorageWindowTests() => GameScenes.Register(_host.World);

    public void Dispose()
    {
        _host.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Null when no message exists. A message stays until it goes away or is destroyed, so a test
    /// expecting a second one has to clear the first.
    /// </summary>
    string? Alert() => _host.World.FindObjectOfType<UIAlertMessage>()?.TextKey;

    /// <summary>
    /// Adds up all records of the id, because equipment lies in the list as one record per piece.
    /// The sum runs in long and is cast to int at the end.
    /// </summary>
    int Held(int id) => (int)_game.Items.ItemList.Where(i => i.Id == id).Sum(i => (long)i.Count);

    DBStorageManager Storage => _game.Db.DBStorageManager;

    T Build<T>(Func<World, GameObject> build) where T : Component => build(_host.World).GetComponent<T>()!;

    [Theory]
    [InlineData(HpPotion, 10, 5, null, 5, 100)]              // 5 x 20 gold
    [InlineData(HpPotion, 10, 10, null, 0, 200)]             // the whole stack goes
    [InlineData(HpPotion, 3, 5, "NotEnough_Item", 3, 0)]     // fewer than asked are left
    [InlineData(Ore, 5, 2, "Max_Item", 5, 0)]                // 10000 gold would reach the maximum
    public void Selling_by_count_pays_the_sell_item_for_each_or_refuses_and_keeps_everything(
        int item, int held, int count, string? refusal, int left, int gold)
    {
        _game.Hold(item, held);
        // Read after Hold, so that the difference measured below belongs to the sale alone.
        int commits = _game.Store.CommitCount;

        string? answer = _game.Items.Sell(_game.Items.GetData(item)!, count, out var granted);

        Assert.Equal(refusal, answer);
        // A refusal leaves both sides alone: asking 5 of 3 potions sells none of them, not the 3
        // that are there.
        Assert.Equal((left, gold), (Held(item), Held(Gold)));
        // Removing the item and paying for it reach the store in a single commit, so a save cannot
        // hold one without the other; a refusal commits nothing.
        Assert.Equal(refusal is null ? commits + 1 : commits, _game.Store.CommitCount);
        if (refusal is null) Assert.Equal((Gold, gold), (granted.Item.Id, granted.Record.Count));
    }

    [Fact]
    public void Selling_and_discarding_a_piece_takes_that_very_piece_and_not_one_that_is_gone()
    {
        _game.Hold(Sword, 3);
        // Three held swords are three separate records. The copied list keeps references to them
        // after they have left the inventory, which the repeated calls below rely on.
        var swords = _game.Items.ItemList.OfType<DBEquipment>().ToList();

        Assert.Null(_game.Items.Sell(swords[1], 1, out _));
        Assert.Null(_game.Items.Discard(swords[2], 1));
        Assert.Equal("NotEnough_Item", _game.Items.Sell(swords[1], 1, out _)); // sold already: nothing more paid
        Assert.Equal("NotEnough_Item", _game.Items.Discard(swords[2], 1));

        Assert.Equal([swords[0]], _game.Items.ItemList.OfType<DBEquipment>());
        // One sale at 500; neither the discard nor the refused second sale adds to it.
        Assert.Equal(500, Held(Gold));
    }

    [Fact]
    public void The_sell_count_window_closes_then_sells_the_keypad_count_and_shows_the_payment()
    {
        _game.Hold(HpPotion, 10);
        var window = Build<UISellCount>(UISellCount.Build);
        window.Initialize(_game.Catalogue.GetItem(HpPotion), _game.Items.GetData(HpPotion)!);
        // The keypad starts at 1, so two presses make 3, and 3 x 20 gold is the 60 shown.
        window.keypad.Plus1Btn.OnClick.Invoke();
        window.keypad.Plus1Btn.OnClick.Invoke();
        Assert.Equal("60", window.rewardCountText.Text);
        window.keypad.Plus100Btn.OnClick.Invoke(); // held to the 10 owned
        Assert.Equal("200", window.rewardCountText.Text);
        // Down from 10 to 9, so one potion is left over and 9 x 20 = 180 gold is paid.
        window.keypad.Minus1Btn.OnClick.Invoke();

        window.sellBtn.OnClick.Invoke();

        // No step has run since the click, so the closing starts within the click itself.
        Assert.True(window.IsClosing);
        Assert.Equal((1, 180), (Held(HpPotion), Held(Gold)));
        UIAlertSlot paid = _host.World.FindObjectOfType<UIAlertSlot>()!;
        // The payment is shown as one slot with the total, not as one per potion sold.
        Assert.Equal(("Message/Success_Reward", "180"), (paid.TextKey, Assert.Single(paid.Slots).CountText));
    }

    [Fact]
    public void The_discard_count_window_removes_the_count_for_nothing()
    {
        _game.Hold(HpPotion, 10);
        var window = Build<UIDiscardCount>(UIDiscardCount.Build);
        window.Initialize(_game.Catalogue.GetItem(HpPotion), _game.Items.GetData(HpPotion)!);
        // From the starting 1 up to 2, which leaves 8 of the 10.
        window.keypad.Plus1Btn.OnClick.Invoke();

        window.discardBtn.OnClick.Invoke();

        // The potion has a sell price of 20, yet discarding it brings no gold.
        Assert.Equal(("Message/Success_Discard", 8, 0), (Alert(), Held(HpPotion), Held(Gold)));
    }

    [Fact]
    public void The_sides_cut_stacks_into_cells_stop_at_their_capacity_and_follow_every_move()
    {
        // The ore is cut into 10, 10 and 5 and the potions into 10 and 2. The gold pays the
        // storing fees and takes no cell of its own.
        _game.Hold(Ore, 25);
        _game.Hold(Gold, 1000);
        _game.Hold(HpPotion, 12);
        _game.Hold(Sword, 1);
        var window = Build<UIStorage>(UIStorage.Build);
        window.Initialize();
        UIStorageInventory inventory = window.uIStorageInventory;
        UIStorageStorage storage = window.uIStorageStorage;

        // 25 ore and 12 potions want five cells and the sword a sixth: the fifth slot is the last shown
        Assert.Equal([10, 10, 5, 10, 2], inventory.Records.Select(r => r.Count));
        // The index counts the stacks within one item and starts again at 0 for the next.
        Assert.Equal([0, 1, 2, 0, 1], inventory.Records.Select(r => r.StackIndex));
        // The text counts the six cells wanted, not the five shown, and turns red above the
        // capacity.
        Assert.Equal(("6/5", PopupParts.Red), (inventory.expandSlotText.Text, inventory.expandSlotText.Color));
        Assert.Equal(("0/3", Color.White), (storage.expandSlotText.Text, storage.expandSlotText.Color));
        // The side has a record for each slot of its capacity even while nothing is stored; later
        // the unused one shows up as a count of 0.
        Assert.Equal(3, storage.Records.Length);
        Assert.Equal("100", window.rewardCountText.Text);

        // Taking 2 of 12 potions leaves a single stack of 10, which frees a cell, so the sword
        // comes into view as the last 1.
        Assert.Null(Storage.PutIn(_game.Items, HpPotion, 2)); // only counts change: the cells are cut again
        Assert.Equal(("5/5", "1/3"), (inventory.expandSlotText.Text, storage.expandSlotText.Text));
        Assert.Equal([10, 10, 5, 10, 1], inventory.Records.Select(r => r.Count));
        // Storage now holds 12 potions, cut into 10 and 2, and the inventory is down to three ore
        // cells and the sword.
        Assert.Null(Storage.PutIn(_game.Items, HpPotion, 10));
        Assert.Equal(("4/5", "2/3"), (inventory.expandSlotText.Text, storage.expandSlotText.Text));
        Assert.Equal([10, 2, 0], storage.Records.Select(r => r.Count));

        inventory.tab.SelectTab(ItemType.Potion); // one tab bar filters both sides
        Assert.Equal((ItemType.Potion, ItemType.Potion), (inventory.FilterType, storage.FilterType));
        // Both potion cells are on the storage side, since the inventory has given all its potions
        // away.
        Assert.Equal(2, storage.infiniteScroll.Shown.Count);
        Assert.Empty(inventory.infiniteScroll.Shown);
    }

    [Fact]
    public void The_storage_window_goes_when_both_sides_have_closed()
    {
        var window = Build<UIStorage>(UIStorage.Build);
        window.Initialize();
        window.uIStorageStorage.OnClose();
        // Twenty steps give the closing side time to finish; the window itself must still stand,
        // because the other side is open.
        _host.Step(20);
        Assert.False(window.IsClosing);

        window.uIStorageInventory.Close();
        _host.Step(20);
        Assert.False(window.IsAlive());
    }

    /// <summary>
    /// Putting in costs the fee of 100, so 1000 gold is enough and 50 is not; taking out succeeds
    /// in the third case with no gold at all. In the last case 50 ore fill five stacks of 10, all
    /// the inventory slots, and the 9 from storage find no room.
    /// </summary>
    [Theory]
    [InlineData(StorageCountType.StorageIn, 5, 0, 1000, null, 0, 5)]
    [InlineData(StorageCountType.StorageIn, 5, 0, 50, "Message/NotEnough_Item", 5, 0)]     // the fee is not there
    [InlineData(StorageCountType.StorageOut, 0, 9, 0, null, 9, 0)]
    [InlineData(StorageCountType.StorageOut, 50, 9, 0, "Message/Max_Inventory", 50, 9)]   // five full inventory slots
    public void The_count_window_closes_then_moves_the_chosen_count_or_refuses(
        StorageCountType type, int inInventory, int inStorage, int gold, string? refusal, int inventoryAfter, int storageAfter)
    {
        if (inInventory > 0) _game.Hold(Ore, inInventory);
        if (inStorage > 0) Storage.AddMisc(Ore, inStorage);
        if (gold > 0) _game.Hold(Gold, gold);
        // The window gets the record of the side the items leave. Each case stocks that side
        // first, so the lookup finds one.
        DBItem source = type == StorageCountType.StorageIn ? _game.Items.GetData(Ore)! : Storage.GetData(Ore)!;
        var window = Build<UIStorageCount>(UIStorageCount.Build);
        window.Initialize(type, _game.Catalogue.GetItem(Ore), source);
        // Held to what the source has: 5 on the way in, 9 and 9 on the way out.
        window.keypad.Plus100Btn.OnClick.Invoke(); // everything the source holds

        window.confirmBtn.OnClick.Invoke();

        Assert.True(window.IsClosing);
        Assert.Equal(refusal, Alert());
        // A side that ended up without ore may have no record, which counts as 0.
        Assert.Equal((inventoryAfter, storageAfter), (Held(Ore), (int)(Storage.GetData(Ore)?.Count ?? 0)));
    }

    [Fact]
    public void Buying_an_expansion_shows_its_price_and_pays_it_once_up_to_the_last_level()
    {
        var window = Build<UIStorageExpandSlot>(UIStorageExpandSlot.Build);
        window.Initialize();
        // Nothing is held yet, so the price shows in red and Buy refuses, leaving the three base
        // slots.
        Assert.Equal(("0/500", PopupParts.Red), (window.consumeItemQuantityText.Text, window.consumeItemQuantityText.Color));
        window.Buy();
        Assert.Equal("Message/NotEnough_Item", Alert());
        Assert.Equal(3, Storage.Capacity);

        _game.Hold(Gold, 1200);
        window = Build<UIStorageExpandSlot>(UIStorageExpandSlot.Build);
        window.Initialize();
        Assert.Equal(("1200/500", Color.White), (window.consumeItemQuantityText.Text, window.consumeItemQuantityText.Color));
        // The refusal from the first attempt would still be found by Alert, so it is destroyed and
        // a step lets it go before the purchase.
        _host.World.FindObjectOfType<UIAlertMessage>()!.GameObject.Destroy();
        _host.Step();
        window.Buy();
        // 1200 - 500 = 700 gold, and the three slots become four.
        Assert.Equal(("Message/Success_Expand", 4, 700), (Alert(), Storage.Capacity, Held(Gold)));
        // The bought level has reached the saved data and not just the running game.
        Assert.Contains("\"ExpandSlot\":1", _game.Store.Text("StorageSlotData"));

        // Raises the level directly, without paying, to get to the end of the expansions.
        _game.Db.DBStorageSlotManager.AddExpandSlot(1); // the last of the two levels
        var storage = Build<UIStorage>(UIStorage.Build);
        storage.Initialize();
        _host.World.FindObjectOfType<UIAlertMessage>()!.GameObject.Destroy();
        _host.Step();
        storage.uIStorageStorage.expandSlotBtn.OnClick.Invoke();
        Assert.Equal("Message/Max_Inventory", Alert());
    }
}
