/*
 * Checks the life of a drop from the monster's roll to the pick-up or the return to the pool. The
 * first theories test the threshold and experience arithmetic alone; the facts then build a
 * DropGame, throw or spill drops, step time and look at positions, sounds, toasts, sparkles and
 * the saved inventory. Much of the timing rests on three figures from the game's tables: the
 * flight ends at 0.5 s, so 0.6 s is enough for a contact, and an uncollected drop lasts 10 s.
 */
using System.Numerics;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.InGame.Simulation.Drop;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Type;
using Talvane.Game.Tests.Database;
using static Talvane.Game.Tests.Drop.DropGame;

namespace Talvane.Game.Tests.Drop;

/// <summary>
/// The catalogue and the server time are static, and xUnit does not run tests of one collection in
/// parallel, so the shared collection keeps games from overwriting each other's tables.
/// </summary>
[Collection(ContentDatabaseCollection.Name)]
public sealed class DropTests
{
    /// <summary>
    /// Goes through the item list, so it works the same for the live inventory and for one read
    /// back from the store, and gives 0 when the id is absent.
    /// </summary>
    static long Held(DBItemManager inventory, int id) => ItemListRules.HeldCount(inventory.ItemList, id);

    /// <summary>
    /// The threshold is rate times row rate over a million, cut to a whole number: 150 * 10000 /
    /// 1000000 = 1.5 gives 1, and 250 * 400000 / 1000000 gives 100.
    /// </summary>
    [Theory]
    [InlineData(100, 5000, 0)] // half a percent truncates to never
    [InlineData(150, 10000, 1)] // 1.5 truncates to one chance in a hundred
    [InlineData(100, 10000, 1)]
    [InlineData(100, 1000000, 100)]
    [InlineData(250, 400000, 100)]
    public void A_row_drops_with_the_whole_percent_of_the_player_rate_share(int rate, int rowRate, int threshold) =>
        Assert.Equal(threshold, MonsterDrops.Threshold(rate, rowRate));

    /// <summary>
    /// The gap is the player's level minus the monster's, so negative gaps raise the share. A rate
    /// above 100 adds its excess as percentage points and does not multiply: with no penalty, a
    /// rate of 120 gives 100 + 20 = 120 % of 50 = 60.
    /// </summary>
    [Theory]
    [InlineData(true, -6, 100, 50, 80)] // 160 %
    [InlineData(true, -5, 100, 50, 70)] // 140 %
    [InlineData(true, -2, 100, 50, 60)] // level 10 against 12: 120 %
    [InlineData(true, 0, 100, 50, 50)]
    [InlineData(true, 2, 110, 50, 25)] // (40 + 10) % of 50
    [InlineData(true, 4, 100, 100, 3)]
    [InlineData(true, 5, 100, 50, 0)]
    [InlineData(false, 5, 100, 50, 50)] // without the penalty the gap does not count
    [InlineData(false, -9, 120, 50, 60)]
    public void Experience_is_the_level_gap_share_plus_the_rate_above_a_hundred(
        bool penalty, int gap, int expRate, int monsterExp, int expected)
    {
        // ExpAmount takes no penalty argument and reads the setting from the loaded tables, so a
        // game has to exist although the test calls nothing on it.
        using var game = new DropGame(penalty);
        Assert.Equal(expected, MonsterDrops.ExpAmount(gap, expRate, monsterExp));
    }

    [Fact]
    public void A_dying_monster_spills_one_hopping_drop_per_row_that_rolls_under_its_threshold()
    {
        using var game = new DropGame();
        var monster = game.Monster(100, 50);
        // experience 99.9 < 100 drops; gold 100 is not under 100; the count-0 row rolls but spills nothing; the
        // half-percent row never drops; the last herb row drops
        game.Random.Real(99.9f, 130, 20).Real(100f).Real(0f).Real(0f).Real(0f, 60, 90);

        MonsterDrops.Spill(monster, game.Status);

        Assert.Equal(
            // a scatter range of 50 design units is 150 world units around (100, 50)
            [(0f, 100f), (-50f, 250f), (-100f, 200f), (0f, 100f), (0f, 100f), (0f, 100f), (0f, 100f), (-50f, 250f), (-100f, 200f)],
            game.Random.RealRanges);
        var drops = game.Pool.GetInstances(DropItemToLogicModule.PoolKey).Select(o => o.GetComponent<DropItem>()!).ToList();
        Assert.Equal(2, drops.Count);
        // The 60 comes from the monster's 50 experience at 120 %, for level 10 against 12; the
        // row's own Count of 1 is not used for experience.
        Assert.Equal((DropItemType.Exp, ExpItem, 60), (drops[0].DropType, drops[0].ItemId, drops[0].Count));
        Assert.Equal((DropItemType.Item, Herb, 3), (drops[1].DropType, drops[1].ItemId, drops[1].Count));
        // Before any step has run, the drops still lie at the monster's position and cannot be
        // collected; they reach the scripted points only when the flight ends.
        Assert.All(drops, d => Assert.Equal(new Vector3(100, 50, 0), d.Transform.Position));
        Assert.All(drops, d => Assert.False(d.IsCollectable));

        game.Seconds(0.5);
        Assert.Equal(new Vector3(130, 20, 0), drops[0].Transform.Position);
        Assert.Equal(new Vector3(60, 90, 0), drops[1].Transform.Position);
        Assert.All(drops, d => Assert.True(d.IsCollectable));
    }

    [Fact]
    public void A_monster_whose_experience_share_is_nothing_drops_no_experience()
    {
        using var game = new DropGame();
        // Level 17 against 12 is a gap of 5, where the share is zero. The gold row still drops, so
        // the missing experience is not just an empty spill.
        game.Character.DBStatusManager.Level = 17; // five above the monster
        game.Random.Real(0f, 0, 0);

        MonsterDrops.Spill(game.Monster(0, 0), game.Status);

        var drops = game.Pool.GetInstances(DropItemToLogicModule.PoolKey).Select(o => o.GetComponent<DropItem>()!).ToList();
        Assert.DoesNotContain(drops, d => d.DropType == DropItemType.Exp);
        Assert.Contains(drops, d => d.ItemId == Gold && d.Count == 7);
    }

    [Fact]
    public void A_drop_hops_up_and_down_while_it_flies_lands_inside_the_map_one_cell_from_the_edge_and_sorts_by_height()
    {
        using var game = new DropGame();
        // The target lies far outside the map on both axes, so the landing point must be limited
        // to 432 and -192.
        var drop = game.Throw(DropItemType.Item, Gold, 7, new Vector2(420, 180), new Vector2(900, -900));
        var picture = drop.spriteRenderer!;

        game.Seconds(0.25);
        // Half way through the flight the hop is at its top: 20 design units times 3 are 60 world
        // units. It moves only the picture inside the drop, while the drop's own position travels
        // to the landing point.
        Assert.Equal(60f, picture.Transform.LocalPosition.Y, 1); // a hop of 20 design units
        Assert.False(drop.IsCollectable);
        game.Seconds(0.25);
        Assert.Equal(new Vector3(432, -192, 0), drop.Transform.Position);
        Assert.Equal(0f, picture.Transform.LocalPosition.Y, 3);
        Assert.True(drop.IsCollectable);
        // One more step runs after landing before the sorting is read. The order is the negated
        // height, so -192 gives 192 and a lower drop is drawn in front; the highlight sits one
        // below its picture.
        game.Host.Step();
        Assert.Equal(192, picture.SortingOrder);
        Assert.Equal(191, drop.dropEffect!.SortingOrder);
        Assert.False(drop.dropEffect.Enabled);
        Assert.Empty(game.Feedback.Sounds);
    }

    [Fact]
    public void A_drop_that_has_not_landed_becomes_collectable_a_second_after_it_appeared()
    {
        using var game = new DropGame();
        // Initialize is called without MoveToPosition, so this drop never lands and only the
        // one-second limit can release it: 57 steps are too few, 63 are enough.
        var drop = game.Pool.GetObject(DropItemToLogicModule.PoolKey)!.GetComponent<DropItem>()!;
        drop.Initialize(DropItemType.Exp, ExpItem, 5);

        game.Seconds(0.95);
        Assert.False(drop.IsCollectable);
        game.Seconds(0.1);
        Assert.True(drop.IsCollectable);
    }

    [Fact]
    public void An_equipment_drop_plays_its_sound_and_shows_its_highlight()
    {
        using var game = new DropGame();
        game.Player(new Vector2(300, 0));
        var drop = game.Throw(DropItemType.Item, Sword, 1, Vector2.Zero, Vector2.Zero);

        // No step runs after the throw, so the sound and the highlight must come from the throw
        // itself and not from a later update.
        Assert.Equal([SFXType.DropEquipment], game.Feedback.Sounds);
        Assert.True(drop.dropEffect!.Enabled);
    }

    [Fact]
    public void The_player_collects_experience_on_contact_and_the_drop_goes_back_to_the_pool()
    {
        using var game = new DropGame();
        game.Player(new Vector2(30, 0));
        var drop = game.Throw(DropItemType.Exp, ExpItem, 60, Vector2.Zero, new Vector2(30, 0));

        // At 0.4 s the drop is still in the air and grants nothing, even this close to the player;
        // the next 0.2 s carry it past the landing at 0.5 s.
        game.Seconds(0.4);
        Assert.Equal(0, game.Status.GetExp());
        game.Seconds(0.2);

        Assert.Equal(60, game.Status.GetExp());
        Assert.False(drop.GameObject.ActiveSelf);
        Assert.Equal([SFXType.GetExp], game.Feedback.Sounds);
        Assert.Equal(60, game.Saved().DBStatusManager.Exp);
        game.Seconds(1);
        Assert.Equal(60, game.Status.GetExp()); // granted once
    }

    /// <summary>
    /// The full-inventory rows differ only in the item: gold is still taken, while the herb would
    /// need a new slot.
    /// </summary>
    [Theory]
    [InlineData(DropItemType.Exp, ExpItem, false, true)]
    [InlineData(DropItemType.Item, Herb, false, true)]
    [InlineData(DropItemType.Item, Gold, true, true)] // a currency needs no room
    [InlineData(DropItemType.Item, Herb, true, false)] // refused: it stays, and nothing sparkles
    public void A_pick_up_sparkles_where_the_drop_lay(DropItemType type, int id, bool inventoryFull, bool taken)
    {
        using var game = new DropGame();
        if (inventoryFull) game.FillInventory();
        var spot = new Vector2(30, 12);
        game.Player(spot);
        var drop = game.Throw(type, id, 3, spot, spot);

        game.Seconds(0.6);

        Assert.Equal(!taken, drop.GameObject.ActiveSelf);
        // Pooled effects stay in the instance list when inactive, so only active ones count as a
        // sparkle.
        var sparkles = game.Pool.GetInstances(EffectTemplates.Pickup).Where(o => o.ActiveSelf).ToList();
        if (!taken)
        {
            Assert.Empty(sparkles);
            return;
        }
        var sparkle = Assert.Single(sparkles);
        Assert.Equal(spot.X, sparkle.Transform.Position.X, 3);
        Assert.Equal(spot.Y, sparkle.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_picked_up_item_is_in_the_saved_inventory()
    {
        using var game = new DropGame();
        game.Player(Vector2.Zero);
        var drop = game.Throw(DropItemType.Item, Herb, 3, Vector2.Zero, Vector2.Zero);

        game.Seconds(0.6);

        Assert.False(drop.GameObject.ActiveSelf);
        Assert.Equal(3, Held(game.Character.DBItemManager, Herb));
        // The test never saves, so finding the herbs in a freshly loaded character shows that the
        // pick-up itself wrote them.
        Assert.Equal(3, Held(game.Saved().DBItemManager, Herb));
        Assert.Equal([SFXType.GetItem], game.Feedback.Sounds);
        Assert.Empty(game.Feedback.Shown);
    }

    [Fact]
    public void A_full_inventory_refuses_an_item_on_every_contact_but_takes_a_currency()
    {
        using var game = new DropGame();
        game.FillInventory();
        game.Player(Vector2.Zero);
        var herb = game.Throw(DropItemType.Item, Herb, 3, Vector2.Zero, Vector2.Zero);
        var gold = game.Throw(DropItemType.Item, Gold, 7, Vector2.Zero, Vector2.Zero);

        game.Seconds(0.6);

        Assert.True(herb.GameObject.ActiveSelf);
        Assert.Equal(0, Held(game.Character.DBItemManager, Herb));
        Assert.False(gold.GameObject.ActiveSelf);
        Assert.Equal(7, Held(game.Saved().DBItemManager, Gold));
        Assert.Equal([SFXType.GetCoin], game.Feedback.Sounds);
        // The number of refusals in 0.6 s depends on how many steps had contact, so the test asks
        // for at least one and then checks that a further step adds more.
        int refusals = game.Feedback.Shown.Count;
        Assert.True(refusals >= 1);
        Assert.All(game.Feedback.Shown, s => Assert.Equal("toast Max_Inventory", s));
        game.Host.Step();
        Assert.True(game.Feedback.Shown.Count > refusals); // it tries again while it is touched

        // room again: the next contact takes it
        game.Character.DBItemManager.RemovePotion(31000001, 1);
        // That filler potion was the only one of its id, so removing it empties a slot, and the
        // herb still lying under the player is taken without being thrown again.
        game.Host.Step(2);
        Assert.False(herb.GameObject.ActiveSelf);
        Assert.Equal(3, Held(game.Saved().DBItemManager, Herb));
    }

    /// <summary>
    /// The limit is MaxQuantity 100 and the comparison is strict: 96 + 3 = 99 is taken, 97 + 3 =
    /// 100 is refused. Slots are still free here, so a refusal shows the Max_Item toast and not
    /// Max_Inventory.
    /// </summary>
    [Theory]
    [InlineData(96, 3, false)] // 99 held after it: under the maximum of 100
    [InlineData(97, 3, true)] // would reach the maximum
    public void A_drop_whose_stack_would_reach_the_maximum_is_refused(int held, int count, bool refused)
    {
        using var game = new DropGame();
        game.Character.DBItemManager.AddItem(ItemType.Potion, Herb, held);
        game.Player(Vector2.Zero);
        var drop = game.Throw(DropItemType.Item, Herb, count, Vector2.Zero, Vector2.Zero);

        game.Seconds(0.6);

        Assert.Equal(refused, drop.GameObject.ActiveSelf);
        Assert.Equal(refused ? held : held + count, Held(game.Character.DBItemManager, Herb));
        if (refused) Assert.All(game.Feedback.Shown, s => Assert.Equal("toast Max_Item", s));
    }

    [Fact]
    public void An_uncollected_drop_goes_back_to_the_pool_after_its_lifetime_refused_or_not_and_stands_still_while_paused()
    {
        using var game = new DropGame();
        game.FillInventory();
        game.Player(new Vector2(200, 0));
        // One drop lands on a player with no room and the other 400 units away from it, so refused
        // contacts can be compared with no contact at all.
        var refused = game.Throw(DropItemType.Item, Herb, 1, Vector2.Zero, new Vector2(200, 0));
        var alone = game.Throw(DropItemType.Exp, ExpItem, 5, Vector2.Zero, new Vector2(-200, 0));

        game.Seconds(5);
        // Steps at time scale 0 add nothing to the lifetime: 5 + 4.9 = 9.9 s keeps both drops
        // although 20 more seconds were stepped, and the last 0.2 s passes the limit of 10.
        game.World.Time.TimeScale = 0;
        game.Seconds(20);
        Assert.True(alone.GameObject.ActiveSelf);
        game.World.Time.TimeScale = 1;
        game.Seconds(4.9);
        Assert.True(alone.GameObject.ActiveSelf);
        Assert.True(refused.GameObject.ActiveSelf);
        game.Seconds(0.2);

        Assert.False(alone.GameObject.ActiveSelf);
        Assert.False(refused.GameObject.ActiveSelf);
        Assert.Equal(0, game.Status.GetExp());

        // the copy is reused for the next drop, with a fresh lifetime
        var next = game.Throw(DropItemType.Exp, ExpItem, 5, Vector2.Zero, new Vector2(-200, 0));
        // Either returned copy may come out first, so the test accepts both. Had the old age been
        // kept, the drop would be gone well before the 9.5 s below.
        Assert.Contains(next.GameObject, new[] { alone.GameObject, refused.GameObject });
        game.Seconds(9.5);
        Assert.True(next.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_pets_find_the_drops_on_the_field_and_not_those_back_in_the_pool()
    {
        using var game = new DropGame();
        var lying = game.Throw(DropItemType.Exp, ExpItem, 5, Vector2.Zero, new Vector2(40, 0));
        var gone = game.Throw(DropItemType.Exp, ExpItem, 5, Vector2.Zero, new Vector2(-40, 0));
        // Returning the drop by hand deactivates it at once, so the search must skip it although
        // the pool still owns the object.
        game.Pool.ReturnObject(gone.GameObject);
        var found = new List<Talvane.Engine.Transform>();

        DropItemToLogicModule.FindLying(game.World, found);

        Assert.Equal([lying.Transform], found);
    }
}
