/*
 * Checks how one character's inventory adds and removes items, counts slots, applies the per-item
 * maximum, rolls equipment options and reloads after a save. The tests seed holdings on an
 * InventoryGame, act through DBItemManager and read the result from the item list, the notifiers
 * or the store's commit count. Rolls come from the game's scripted random, so draws must be queued
 * before the call that uses them; an empty queue gives the low end of the range. Ore and potions
 * stack by ten, an equipment piece takes a slot of its own, and five slots are open before
 * expansions.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Type;
using R3;
using static Talvane.Game.Tests.Inventory.InventoryGame;

namespace Talvane.Game.Tests.Inventory;

public sealed class InventoryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no holdings, queued draws or
    /// commits carry over from one case to the next.
    /// </summary>
    private readonly InventoryGame game = new();

    public void Dispose() => game.Dispose();

    private DBItemManager Items => game.Items;

    [Fact]
    public void Adding_stacks_onto_the_held_entry_and_publishes_the_list_only_for_a_new_entry()
    {
        game.Hold(HpPotion, 20);
        var lists = new List<int>();
        using IDisposable a = Items.ItemListNotifier.Subscribe(l => lists.Add(l.Count));
        // Subscribing delivers the current count at once, so 20 is recorded before anything is
        // added, and 5 more gives 25.
        var counts = new List<int>();
        using IDisposable b = Items.GetData(HpPotion)!.CountNotifier.Subscribe(counts.Add);

        Items.AddItem(ItemType.Potion, HpPotion, 5);
        Items.AddItem(ItemType.Misc, Ore, 2);

        Assert.Equal([20, 25], counts);
        Assert.Equal([1, 2], lists); // the seeded value, then the new ore entry
        Assert.IsType<DBPotion>(Items.ItemList[0]);
        Assert.IsType<DBMisc>(Items.ItemList[1]);
        Assert.Equal(Guid.Empty, Items.AddItem(ItemType.None, Ore, 1));
        Assert.Equal(2, Items.ItemList.Count);
    }

    [Fact]
    public void Removing_all_takes_the_entry_out_and_a_part_only_changes_the_count()
    {
        game.Hold(Ore, 10);
        var lists = 0;
        using IDisposable a = Items.ItemListNotifier.Skip(1).Subscribe(_ => lists++);

        Items.RemoveItem(ItemType.Misc, Ore, 4, Guid.Empty);
        Assert.Equal((6, 0), (Items.GetData(Ore)!.Count, lists));
        // Asking for 9 of the 6 left takes the whole entry out instead of throwing or leaving a
        // negative count, and the list is published once.
        Items.RemoveItem(ItemType.Misc, Ore, 9, Guid.Empty); // more than held
        Assert.Null(Items.GetData(Ore));
        Assert.Equal(1, lists);
        Items.RemoveItem(ItemType.Misc, Ore, 1, Guid.Empty); // not held: nothing
        Items.RemoveItem(ItemType.Equipment, Sword, 1, Guid.NewGuid());
        Assert.Equal(1, lists);
    }

    [Theory]
    [InlineData(HpPotion, 25, 3)]
    [InlineData(HpPotion, 20, 2)]
    [InlineData(HpPotion, 1, 1)]
    [InlineData(Gold, 123456, 0)]
    [InlineData(Hidden, 99, 0)]
    [InlineData(Sword, 1, 1)]
    [InlineData(Sword, 3, 3)] // three pieces
    public void Slots_filled_by_one_holding(int id, int count, int slots)
    {
        game.Hold(id, count);
        Assert.Equal(slots, Items.UsedSlotCount());
    }

    // Held: 40 ore (4 slots) and 5 HP potions (1 slot) in 5 slots; expansions open more.
    [Theory]
    [InlineData(0, new[] { Gold, 1000 }, true)]
    [InlineData(0, new[] { Hidden, 500 }, true)]
    [InlineData(0, new[] { HpPotion, 5 }, true)] // 10 still fill one slot
    [InlineData(0, new[] { HpPotion, 6 }, false)]
    [InlineData(0, new[] { HpPotion, 5, HpPotion, 5 }, false)] // together 15 need a second slot
    [InlineData(0, new[] { Sword, 1 }, false)]
    [InlineData(1, new[] { Sword, 1 }, true)]
    [InlineData(1, new[] { Sword, 2 }, false)] // two pieces, two slots
    [InlineData(1, new[] { HpPotion, 5, HpPotion, 5 }, true)]
    [InlineData(1, new[] { Ore, 1, HpPotion, 6 }, false)]
    [InlineData(2, new[] { Ore, 1, HpPotion, 6, Gold, 5 }, true)]
    public void Room_for_a_list_of_items(int expansions, int[] pairs, bool fits)
    {
        game.Hold(Ore, 40);
        game.Hold(HpPotion, 5);
        game.Character.DBInventoryManager.AddExpandSlot(expansions);
        var list = new List<(BGItem, DBItem)>();
        // Attribute arguments cannot hold tuples, so the pairs arrive as a flat array of id,
        // count, id, count.
        for (int i = 0; i < pairs.Length; i += 2) list.Add(Pair(pairs[i], pairs[i + 1]));

        Assert.Equal(fits, Items.HasRoomFor(list));
        // With null the answer is only whether a slot is free: 5 of 5 used gives false, 5 of 6
        // gives true.
        Assert.Equal(expansions > 0, Items.HasRoomFor(null));
    }

    [Theory]
    [InlineData(0, 9999, false)]
    [InlineData(0, 10000, true)] // a first grant is held to the maximum too
    [InlineData(9990, 9, false)]
    [InlineData(9990, 10, true)] // reaching the maximum counts
    public void The_per_item_maximum(int held, int n, bool exceeds)
    {
        if (held > 0) game.Hold(Ore, held);
        Assert.Equal(exceeds, Items.WouldExceedMax(Ore, n));
    }

    [Fact]
    public void Rows_of_one_item_are_added_together_against_the_maximum()
    {
        game.Hold(Ore, 5000);
        BGReward row = new(1, Ore, 2500);
        // 5000 held + 2500 stays below 10000; two such rows, or one row times two, reach it
        // exactly and count as exceeding.
        Assert.False(Items.AnyWouldExceedMax([row], 1));
        Assert.True(Items.AnyWouldExceedMax([row, row], 1));
        Assert.True(Items.AnyWouldExceedMax([row], 2));
        Assert.True(Items.AnyWouldExceedMax([(Ore, 2500), (Ore, 2500)], 1));
        Assert.False(Items.AnyWouldExceedMax([(Ore, 2500), (Gold, 2500)], 1));
        // experience goes to the player, not into the inventory: no amount of it meets the item maximum
        Assert.False(Items.AnyWouldExceedMax([new BGReward(2, Exp, 50000)], 1));
        Assert.False(Items.AnyWouldExceedMax([(Exp, 6000), (Exp, 6000)], 1));
    }

    [Fact]
    public void Base_options_are_one_roll_per_stat_row_in_its_inclusive_range()
    {
        game.Random.Int(6, 1);

        List<DBItemOption> options = Items.RollBaseOptions(Sword);

        Assert.Equal([(StatType.Atk, 6), (StatType.Def, 1)], options.Select(o => (o.StatType, o.Value)));
        // The int ranges exclude their upper end, so the Atk row of 4 to 6 is asked for as (4, 7)
        // and the Def row of 1 to 3 as (1, 4).
        Assert.Equal([(4, 7), (1, 4)], game.Random.IntRanges); // upper ends included
    }

    [Fact]
    public void A_re_roll_keeps_at_least_as_many_options_as_were_kept()
    {
        // A draw of 100 fails the slot rates, so the two options come only from the number kept.
        // The result is a new list, and the kept one is left as it was.
        game.Random.Real(100f, 100f, 50f);
        var kept = new List<DBItemOption> { new(StatType.Atk, 1), new(StatType.Def, 2) };

        List<DBItemOption> options = Items.RollExtraOptions(kept);

        Assert.Equal(2, options.Count);
        Assert.NotSame(kept, options);
        Assert.Equal(2, kept.Count);
    }

    [Fact]
    public void New_equipment_makes_one_piece_per_count_with_rolled_options_and_opens_crafting_once()
    {
        // Only the first piece uses these draws; the other two find empty queues, so their options
        // are not checked below.
        game.Random.Int(5, 2).Real(99f); // base Atk 5, Def 2, then no extra option
        int commits = game.Store.CommitCount;

        Guid first = Items.AddItem(ItemType.Equipment, Sword, 3);

        DBEquipment[] pieces = Items.ItemList.OfType<DBEquipment>().ToArray();
        Assert.Equal(3, pieces.Length);
        Assert.Equal(first, pieces[0].Guid);
        Assert.Equal(3, pieces.Select(p => p.Guid).Distinct().Count());
        Assert.All(pieces, p => Assert.Equal((1, 0), (p.Count, p.Enchant)));
        Assert.Equal([(StatType.Atk, 5), (StatType.Def, 2)], pieces[0].NormalItemOption!.Select(o => (o.StatType, o.Value)));
        Assert.Empty(pieces[0].AdditianalItemOption!);
        Assert.Equal(commits + 1, game.Store.CommitCount); // the first-time unlock saves, once
        Assert.NotNull(game.Character.DBCraftingManager.FindCrafting(Sword));
        Assert.Empty(Items.AddEquipment(Sword, 0));
    }

    [Fact]
    public void Loaded_items_come_back_as_their_kinds_with_fresh_notifiers()
    {
        // Ints and reals are separate queues. The base stats take 5 and 2; real 1 passes the first
        // extra slot and 99 ends the rolls; then 1 picks Str and 8 is its value.
        game.Random.Int(5, 2).Real(1f, 99f).Int(1, 8);
        game.Hold(Gold, 300);
        game.Hold(Ore, 4);
        Guid guid = Items.AddEquipment(Sword);
        Items.FindEquipment(guid)!.UpdateEnchant(2);
        Items.Save();

        // Reboot reads the stored data back into new managers, so the Save above has to follow the
        // last change.
        DBItemManager loaded = game.Reboot().DBItemManager;

        Assert.IsType<DBCurrency>(loaded.GetData(Gold));
        Assert.IsType<DBMisc>(loaded.GetData(Ore));
        DBEquipment piece = loaded.FindEquipment(guid)!;
        Assert.Equal(2, piece.Enchant);
        Assert.Equal([(StatType.Str, 8)], piece.AdditianalItemOption!.Select(o => (o.StatType, o.Value)));
        Assert.Equal(2, piece.EnchantNotifier.Value);
        Assert.Equal(4, loaded.GetData(Ore)!.CountNotifier.Value);
    }
}
