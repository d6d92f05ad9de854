/*
 * Checks the catalogue that grants rewards, previews them, takes payment and shows reward slots.
 * The two JSON tables below feed the games: rows with the same Id form one reward or cost, and
 * their quantities are multiplied by the count passed in. Grants and payments change the game's
 * DBItemManager, so the tests read the inventory, the experience value and the store's commit
 * count afterwards. A payment must be covered in full, with rows of one item added up, before
 * anything is removed, and it is saved in a single commit.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.UI;
using Talvane.Engine;
using Talvane.Engine.Hosting;
using static Talvane.Game.Tests.Inventory.InventoryGame;

namespace Talvane.Game.Tests.Inventory;

public sealed class RewardTests
{
    /// <summary>
    /// Reward 1 mixes experience with currency, 4 mixes equipment with a stackable item, and 5
    /// repeats one item in two rows. No row has Id 99, so asking for it gives an empty reward.
    /// </summary>
    private static readonly string Rewards = $$"""
        { "Id": 1, "ItemId": {{Exp}}, "ItemQuantity": 50 }, { "Id": 1, "ItemId": {{Gold}}, "ItemQuantity": 1000 },
        { "Id": 2, "ItemId": {{Exp}}, "ItemQuantity": 7 },
        { "Id": 3, "ItemId": {{Sword}}, "ItemQuantity": 1 },
        { "Id": 4, "ItemId": {{Sword}}, "ItemQuantity": 2 }, { "Id": 4, "ItemId": {{HpPotion}}, "ItemQuantity": 4 },
        { "Id": 5, "ItemId": {{HpPotion}}, "ItemQuantity": 8 }, { "Id": 5, "ItemId": {{HpPotion}}, "ItemQuantity": 8 }
        """;

    /// <summary>
    /// Cost 12 names ore twice, so paying it once needs 6 ore. An Id without rows, such as 77,
    /// costs nothing.
    /// </summary>
    private static readonly string Consumes = $$"""
        { "Id": 10, "ItemId": {{Ore}}, "ItemQuantity": 5 }, { "Id": 10, "ItemId": {{HpPotion}}, "ItemQuantity": 1 },
        { "Id": 11, "ItemId": {{Sword}}, "ItemQuantity": 2 },
        { "Id": 12, "ItemId": {{Ore}}, "ItemQuantity": 3 }, { "Id": 12, "ItemId": {{Ore}}, "ItemQuantity": 3 }
        """;

    private static InventoryGame Game() => new(Rewards, Consumes);

    [Fact]
    public void A_reward_without_rows_grants_and_saves_nothing()
    {
        using InventoryGame game = Game();
        int commits = game.Store.CommitCount;

        Assert.Empty(game.Catalogue.GiveReward(99, 3));
        Assert.Equal(commits, game.Store.CommitCount);
    }

    [Fact]
    public void Experience_and_currency_are_multiplied_by_the_count_and_saved_in_one_commit()
    {
        using InventoryGame game = Game();
        game.Experience.Exp = 10;
        int commits = game.Store.CommitCount;

        List<(BGItem Item, DBItem Record)> result = game.Catalogue.GiveReward(1, 3);

        // 10 from before + 50 * 3 = 160, and the gold row gives 1000 * 3 = 3000.
        Assert.Equal(160, game.Experience.Exp);
        Assert.Equal(3000, game.Items.GetData(Gold)!.Count);
        Assert.Equal([(Exp, 150), (Gold, 3000)], result.Select(p => (p.Item.Id, p.Record.Count)));
        Assert.NotSame(game.Items.GetData(Gold), result[1].Record); // a record of the result, not the inventory's
        Assert.Equal(commits + 1, game.Store.CommitCount);
        Assert.Contains("3000", game.Store.Text("CharacterData_0"));
    }

    [Fact]
    public void A_reward_of_experience_only_does_not_save_the_inventory()
    {
        using InventoryGame game = Game();
        int commits = game.Store.CommitCount;

        game.Catalogue.GiveReward(2, 2);

        // Experience is kept outside the inventory, so 7 * 2 is added without a commit.
        Assert.Equal(14, game.Experience.Exp);
        Assert.Equal(commits, game.Store.CommitCount);
    }

    [Fact]
    public void Experience_without_a_player_status_is_an_error()
    {
        using InventoryGame game = Game();
        game.Catalogue.Experience = null;
        int commits = game.Store.CommitCount;
        // Reward 1 needs somewhere to put its experience row; when that is missing the whole grant
        // fails instead of skipping the row.
        Assert.Throws<InvalidOperationException>(() => game.Catalogue.GiveReward(1, 1));
        Assert.Empty(game.Items.ItemList); // the currency row was not granted either
        Assert.Equal(commits, game.Store.CommitCount);
    }

    [Fact]
    public void An_equipment_reward_hands_back_the_inventory_pieces_one_per_piece()
    {
        using InventoryGame game = Game();

        (BGItem _, DBItem one) = Assert.Single(game.Catalogue.GiveReward(3, 1));
        DBEquipment piece = Assert.IsType<DBEquipment>(one);
        // The record handed back is the live inventory object, so changing it changes the
        // inventory, unlike the separate record returned for currency.
        Assert.Same(game.Items.FindEquipment(piece.Guid), piece);
        Assert.Equal((1, 0), (piece.Count, piece.Enchant));
        Assert.Equal(2, piece.NormalItemOption!.Count);

        // quantity 2 times count 2 is four pieces, not one
        List<(BGItem Item, DBItem Record)> result = game.Catalogue.GiveReward(4, 2);
        Assert.Equal(5, result.Count);
        Assert.Equal(4, result.Take(4).Select(p => ((DBEquipment)p.Record).Guid).Distinct().Count());
        Assert.All(result.Take(4), p => Assert.Contains(p.Record, game.Items.ItemList));
        Assert.Equal((HpPotion, 8), (result[4].Item.Id, result[4].Record.Count));
        // The piece from reward 3 and these four, together with a potion stack, need six slots
        // where five are open, so GiveReward does not check for room itself.
        Assert.Equal(5, game.Items.ItemList.OfType<DBEquipment>().Count());
    }

    [Fact]
    public void The_preview_grants_nothing_and_gives_plain_records_of_the_multiplied_amount()
    {
        using InventoryGame game = Game();

        List<(BGItem Item, DBItem Record)> preview = game.Catalogue.GetRewardPreview(4, 3);

        // A preview keeps one record per row: 2 * 3 = 6 swords are a single record with count 6,
        // where a grant would make six pieces.
        Assert.Equal([(Sword, 6), (HpPotion, 12)], preview.Select(p => (p.Item.Id, p.Record.Count)));
        Assert.IsNotType<DBEquipment>(preview[0].Record);
        Assert.Empty(game.Items.ItemList);
        Assert.Equal([(Ore, 10)], game.Catalogue.GetRewardPreview([(Ore, 5)], 2).Select(p => (p.Item.Id, p.Record.Count)));
        // six sword pieces need six slots: the room check of the preview refuses them in five
        Assert.False(game.Items.HasRoomFor(preview));
        // Four swords and one stack of 8 potions take exactly the five slots.
        Assert.True(game.Items.HasRoomFor(game.Catalogue.GetRewardPreview(4, 2)));
    }

    [Fact]
    public void Paying_removes_every_row_times_the_count_and_saves_once()
    {
        using InventoryGame game = Game();
        game.Hold(Ore, 12);
        game.Hold(HpPotion, 3);
        int commits = game.Store.CommitCount;

        Assert.True(game.Catalogue.PayConsume(10, null, 2));

        // 12 - 5 * 2 = 2 ore and 3 - 1 * 2 = 1 potion are left.
        Assert.Equal(2, game.Items.GetData(Ore)!.Count);
        Assert.Equal(1, game.Items.GetData(HpPotion)!.Count);
        Assert.Equal(commits + 1, game.Store.CommitCount);

        // a cost without rows is paid (and saved) as well
        Assert.True(game.Catalogue.PayConsume(77, null, 1));
        Assert.Equal(commits + 2, game.Store.CommitCount);
    }

    [Theory]
    [InlineData(4, 1, false)] // 5 ore per time: 4 is short
    [InlineData(10, 2, true)] // exactly enough
    [InlineData(9, 2, false)] // short by one at count 2
    public void A_cost_that_cannot_be_paid_in_full_removes_nothing(int ore, int count, bool paid)
    {
        using InventoryGame game = Game();
        game.Hold(Ore, ore);
        game.Hold(HpPotion, 5);
        int commits = game.Store.CommitCount;

        Assert.Equal(paid, game.Catalogue.PayConsume(10, null, count));

        // Paying 10 of 10 takes the ore entry out, so GetData gives null, which is read as 0 here.
        Assert.Equal(paid ? ore - 5 * count : ore, game.Items.GetData(Ore)?.Count ?? 0);
        // The potions alone would cover their row in each case, so an unchanged 5 shows that no
        // row is taken when another is short.
        Assert.Equal(paid ? 5 - count : 5, game.Items.GetData(HpPotion)!.Count);
        Assert.Equal(paid ? commits + 1 : commits, game.Store.CommitCount);
    }

    [Fact]
    public void A_negative_count_is_refused_before_anything_changes()
    {
        using InventoryGame game = Game();
        game.Hold(Ore, 5);
        game.Hold(HpPotion, 1);

        // A cost of 5 * -1 is below the 5 held, so a comparison with the held count alone would
        // let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => game.Catalogue.PayConsume(10, null, -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => game.Catalogue.GiveReward(5, -1));
        Assert.Equal((5, 1), (game.Items.GetData(Ore)!.Count, game.Items.GetData(HpPotion)!.Count));
    }

    [Fact]
    public void Two_rows_of_one_item_must_be_held_together()
    {
        using InventoryGame game = Game();
        game.Hold(Ore, 5);

        Assert.False(game.Items.HasConsume(12, 1)); // 3 + 3 of 5 held
        Assert.False(game.Catalogue.PayConsume(12, null, 1));
        Assert.Equal(5, game.Items.GetData(Ore)!.Count);
        // Hold adds to what is there: 5 + 1 = 6 covers 3 + 3, and paying uses up the entry.
        game.Hold(Ore, 1);
        Assert.True(game.Catalogue.PayConsume(12, null, 1));
        Assert.Null(game.Items.GetData(Ore));
    }

    [Fact]
    public void An_equipment_cost_removes_that_many_unworn_pieces_the_least_valuable_first()
    {
        using InventoryGame game = Game();
        Guid best = game.Items.AddItem(Com.Talvane.Core.Type.ItemType.Equipment, Sword, 1);
        game.Items.FindEquipment(best)!.UpdateEnchant(3);
        Assert.False(game.Items.HasConsume(11, 1)); // two pieces needed, one held
        Assert.False(game.Catalogue.PayConsume(11, null, 1));
        // No draws are queued, so the three pieces roll the same low-end options and only the
        // enchant level sets the best one apart.
        Guid plain = game.Items.AddEquipment(Sword);
        Guid third = game.Items.AddEquipment(Sword);

        Assert.True(game.Items.HasConsume(11, 1));
        Assert.False(game.Items.HasConsume(11, 2));
        Assert.True(game.Catalogue.PayConsume(11, null, 1));

        Assert.Equal([best], game.Items.ItemList.OfType<DBEquipment>().Select(e => e.Guid));
        Assert.Null(game.Items.FindEquipment(plain));
        Assert.Null(game.Items.FindEquipment(third));
    }

    [Fact]
    public void Given_pieces_are_paid_first_the_last_given_first()
    {
        using InventoryGame game = new(Rewards, Consumes + $$""", { "Id": 13, "ItemId": {{Sword}}, "ItemQuantity": 1 }""");
        Guid e1 = game.Items.AddEquipment(Sword);
        Guid e2 = game.Items.AddEquipment(Sword);
        Guid e3 = game.Items.AddEquipment(Sword);

        // The cost is one piece but two are offered: e2, the last in the list, is taken and e1
        // stays. e3 was not offered and is left alone.
        Assert.True(game.Catalogue.PayConsume(13, [e1, e2], 1));

        Assert.Equal([e1, e3], game.Items.ItemList.OfType<DBEquipment>().Select(e => e.Guid));
        // A Guid that is not in the inventory throws, and no other piece is taken in its place.
        Assert.Throws<ArgumentException>(() => game.Catalogue.PayConsume(13, [Guid.NewGuid()], 1));
        Assert.Equal(2, game.Items.ItemList.Count);
    }

    [Fact]
    public void A_picked_up_item_is_saved_at_once()
    {
        using InventoryGame game = Game();
        int commits = game.Store.CommitCount;

        game.Catalogue.GiveItem((Ore, 3), 2);

        Assert.Equal(6, game.Items.GetData(Ore)!.Count);
        Assert.Contains($"\"Id\":{Ore},\"Count\":6", game.Store.Text("CharacterData_0"));
        // a first-time item also opens its recipes: one commit, so a kill cannot keep the recipe and lose the item
        Assert.Equal(commits + 1, game.Store.CommitCount);
    }

    [Fact]
    public void Max_enchant_is_reached_with_one_level_per_enchant_row()
    {
        using InventoryGame game = Game();
        var piece = new DBEquipment(Sword, 1, 2, null, null);

        Assert.False(game.Catalogue.IsMaxEnchant(piece));
        piece.UpdateEnchant(1);
        Assert.True(game.Catalogue.IsMaxEnchant(piece));
        // A record that is not equipment has no enchant level to compare, so it throws instead of
        // returning false.
        Assert.Throws<ArgumentException>(() => game.Catalogue.IsMaxEnchant(new DBItem(Ore, 1)));
    }

    [Fact]
    public void Reward_slots_show_each_row_as_a_viewer_and_equipment_as_a_display_piece()
    {
        using var host = new HeadlessHost();
        // The slot template has to be registered before ShowRewardSlots builds slots from it.
        host.World.Resources.RegisterTemplate(UISlot.Path, UISlot.Build);
        using InventoryGame game = Game();
        var parent = new GameObject(host.World, "Rewards");

        game.Catalogue.ShowRewardSlots(4, parent.Transform, 2);

        UISlot[] slots = parent.GetComponentsInChildren<UISlot>();
        Assert.Equal(2, slots.Length);
        Assert.All(slots, s => Assert.Equal(SlotType.Viewer, s.SlotType));
        // One display piece carries the whole amount, 2 * 2 = 4, and has no rolled options; it
        // stands for the row and is not one of the inventory's pieces.
        DBEquipment shown = Assert.IsType<DBEquipment>(slots[0].Record);
        // an unenchanted piece shows no level
        Assert.Equal((4, 0, ""), (shown.Count, shown.Enchant, slots[0].EnchantText));
        Assert.Null(shown.NormalItemOption);
        Assert.Null(shown.AdditianalItemOption);
        Assert.Equal(("8", ""), (slots[1].CountText, slots[1].EnchantText));
        Assert.Empty(game.Items.ItemList);
    }
}
