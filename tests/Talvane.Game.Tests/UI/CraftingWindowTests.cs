/*
 * Tests the crafting list window, its rows and the equipment picking window over a small game
 * database in a headless world. xUnit builds a new instance of the class for each test, so worlds,
 * inventories and the six recipes in _game start fresh. OpenCrafting opens the list with a small
 * starting inventory, and OpenEquipment builds on it to open the picking window for one recipe.
 * The checks then read the windows, the alert shown in the world and the item list. Tests that go
 * through UIManager.Instance initialise that shared object first and dispose it at the end.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.System;
using Com.Talvane.Core.Type;
using Com.Talvane.Core.UI;
using Talvane.Engine.Hosting;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;
using Talvane.Game.Tests.Inventory;
using Talvane.Testing;
using static Talvane.Game.Tests.Inventory.InventoryGame;

namespace Talvane.Game.Tests.UI;

/// <summary>The crafting list's tabs, rows and crafting, and equipment crafting with its picked pieces.</summary>
public sealed class CraftingWindowTests : IDisposable
{
    // recipes by what they make (their reward ids)
    const int PotionRecipe = 700, SwordRecipe = 701, GoldRecipe = 702, ArmourRecipe = 703, AxeRecipe = 704, SharedRecipe = 705;

    readonly HeadlessHost _host = new();
    /// <summary>
    /// A Crafting row joins a reward id to a consume id, here the same number on both sides.
    /// Recipes 703 and 704 both take two swords, but 703 asks in one row of quantity 2 and 704 in
    /// two rows of 1, so the picking window meets both shapes. Changing a quantity here shifts the
    /// expected numbers in the tests below.
    /// </summary>
    readonly InventoryGame _game = new(
        rewards: $$"""
            { "Id": 700, "ItemId": {{HpPotion}}, "ItemQuantity": 5 },
            { "Id": 701, "ItemId": {{Sword}}, "ItemQuantity": 1 },
            { "Id": 702, "ItemId": {{Gold}}, "ItemQuantity": 10000 },
            { "Id": 703, "ItemId": {{Armour}}, "ItemQuantity": 1 },
            { "Id": 704, "ItemId": {{Axe}}, "ItemQuantity": 1 },
            { "Id": 705, "ItemId": {{Shared}}, "ItemQuantity": 60 }
            """,
        consumes: $$"""
            { "Id": 700, "ItemId": {{Ore}}, "ItemQuantity": 3 }, { "Id": 700, "ItemId": {{Gold}}, "ItemQuantity": 50 },
            { "Id": 701, "ItemId": {{Ore}}, "ItemQuantity": 10 },
            { "Id": 702, "ItemId": {{Ore}}, "ItemQuantity": 1 },
            { "Id": 703, "ItemId": {{Sword}}, "ItemQuantity": 2 }, { "Id": 703, "ItemId": {{Gold}}, "ItemQuantity": 100 },
            { "Id": 704, "ItemId": {{Sword}}, "ItemQuantity": 1 }, { "Id": 704, "ItemId": {{Sword}}, "ItemQuantity": 1 },
            { "Id": 705, "ItemId": {{HpPotion}}, "ItemQuantity": 1 }
            """,
        tables: c => c.Rows("Crafting", """
            [{ "RewardId": 700, "ConsumeId": 700 }, { "RewardId": 701, "ConsumeId": 701 },
             { "RewardId": 702, "ConsumeId": 702 }, { "RewardId": 703, "ConsumeId": 703 },
             { "RewardId": 704, "ConsumeId": 704 }, { "RewardId": 705, "ConsumeId": 705 }]
            """));

    public CraftingWindowTests() => GameScenes.Register(_host.World);

    public void Dispose()
    {
        _host.Dispose();
        _game.Dispose();
    }

    string? Alert() => GameWindows.Alert(_host.World);

    /// <summary>
    /// Sums the entries of one id, because a stack can be split over cells and each piece of
    /// equipment is an entry of its own: three swords count as 3. An id that is not held gives 0.
    /// </summary>
    int Held(int id) => (int)_game.Items.ItemList.Where(i => i.Id == id).Sum(i => (long)i.Count);

    /// <summary>
    /// Leaves one ore, one sword and one potion in the bag, which later counts include: a test that
    /// holds 9 more ore has 10. The items are added before the window is built, so it opens on this
    /// inventory.
    /// </summary>
    UICrafting OpenCrafting()
    {
        _game.Hold(Ore, 1);
        _game.Hold(Sword, 1);
        _game.Hold(HpPotion, 1);
        var window = UICrafting.Build(_host.World).GetComponent<UICrafting>()!;
        window.Initialize();
        return window;
    }

    /// <summary>
    /// Single makes the lookup throw if a recipe is missing from the list or appears twice, so a
    /// broken recipe table fails here and not in a later check.
    /// </summary>
    static UICraftingScrollData Row(UICrafting window, int recipe) => window.Data.Single(d => d.Crafting.RewardId == recipe);

    static BGCrafting Recipe(UICrafting window, int recipe) => Row(window, recipe).Crafting;

    [Fact]
    public void The_tabs_filter_the_recipes_by_result_type_and_the_equipment_tab_resets_its_sub_tab()
    {
        UICrafting window = OpenCrafting();
        // Runs the window's own filter over its rows and sorts the ids, so the checks do not
        // depend on the order of the list. It is evaluated anew at each call and so follows the
        // selected tabs.
        int[] Shown() => window.Data.Where(window.Shows).Select(d => d.Crafting.RewardId).Order().ToArray();

        Assert.Equal(6, window.Data.Count);
        Assert.Equal([700, 701, 702, 703, 704, 705], Shown());
        Assert.False(window.tabSub.GameObject.ActiveSelf);

        window.tab.SelectTab(ItemType.Equipment);
        Assert.True(window.tabSub.GameObject.ActiveSelf);
        Assert.Equal([SwordRecipe, ArmourRecipe, AxeRecipe], Shown());
        window.tabSub.SelectTab(EquipmentType.Weapon);
        Assert.Equal([SwordRecipe, AxeRecipe], Shown());
        // No recipe makes a ring, so this filter must leave an empty list.
        window.tabSub.SelectTab(EquipmentType.Ring);
        Assert.Empty(Shown());

        // Leaving equipment while Ring is selected sets up the reset check: had the sub-tab kept
        // Ring, the return to equipment would show no rows instead of three.
        window.tab.SelectTab(ItemType.Potion);
        Assert.False(window.tabSub.GameObject.ActiveSelf);
        Assert.Equal([PotionRecipe], Shown());
        window.tab.SelectTab(ItemType.Equipment); // back on equipment: the sub-tab starts at All again
        Assert.Equal((EquipmentType.None, 0), (window.EquipmentFilter, window.tabSub.content.Selected));
        Assert.Equal(3, Shown().Length);
        Assert.Equal(new Color(0.267f, 0.267f, 0.267f, 1), window.tab.content.Tabs[1].GameObject.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void A_row_strips_materials_plus_result_sign_and_result_and_its_count_multiplies_the_needs()
    {
        UICrafting window = OpenCrafting();
        _game.Hold(Ore, 5); // 6 ore, no gold
        var row = UICraftingList.Build(_host.World, window.infiniteScroll.Scroll.Content!, narrow: false);
        row.Initialize(Row(window, PotionRecipe));

        // Turns the strip into one line of text: a slot gives its count, with "!" when the label
        // is red, and a sign gives its object name without the clone suffix. Inactive children are
        // skipped, so slots left hidden do not count.
        string Strip() => string.Join(" ", row.content.Children.Where(c => c.GameObject.ActiveSelf)
            .Select(c => c.GameObject.GetComponent<UISlot>() is { } s ? s.CountText + (s.CountLabel.Color == PopupParts.Red ? "!" : "") : c.Name.Replace("(Clone)", "")));
        Assert.Equal("3 UI_CraftPlus 50! UI_CraftResult 5", Strip());
        Assert.True(row.counter.ActiveSelf);
        Assert.Equal(GradedName.Item(HpPotion, BGManager.Instance.GetItem(HpPotion).Grade), row.nameText.Text);

        // Two presses take the count from 1 to 3: 3 × 3 = 9 ore against 6 held turns the ore red
        // as well, 3 × 50 = 150 gold stays red, and the result becomes 3 × 5 = 15.
        row.More();
        row.More();
        Assert.Equal(("3", "9! UI_CraftPlus 150! UI_CraftResult 15"), (row.countText.Text, Strip()));
        row.Fewer();
        row.Fewer();
        row.Fewer(); // stays at 1
        Assert.Equal("1", row.countText.Text);
        // Starts at 1 and presses past the limit by several steps, so the text shows 9999 only if
        // the count stops at MaxCount.
        for (int i = 0; i < UICraftingList.MaxCount + 5; i++) row.More();
        Assert.Equal("9999", row.countText.Text);

        row.Initialize(Row(window, SwordRecipe)); // an equipment result has no count, and a rebind starts at 1
        // The expected text ends in a space because the sword's slot is still there but has an
        // empty count. The ore is red, with 6 held of 10.
        Assert.Equal(("1", false, "10! UI_CraftResult "), (row.countText.Text, row.counter.ActiveSelf, Strip()));
    }

    /// <summary>
    /// The ore and gold numbers are added to what OpenCrafting gives. In the first case 10 ore
    /// cover the 9 needed, so the 149 gold against 150 alone cause the refusal.
    /// </summary>
    [Theory]
    [InlineData(PotionRecipe, 3, 9, 149, "Message/NotEnough_Item")] // a gold short for the third
    [InlineData(SharedRecipe, 1, 0, 0, "Message/Max_Inventory")]   // 60 shared need six of five slots
    [InlineData(GoldRecipe, 1, 1, 0, "Message/Max_Item")]          // 10000 gold would reach the maximum
    public void A_refused_craft_shows_the_first_refusal_and_pays_nothing(int recipe, int count, int ore, int gold, string message)
    {
        UICrafting window = OpenCrafting();
        _game.Hold(Ore, ore);
        if (gold > 0) _game.Hold(Gold, gold);
        // Read after the extra items are granted, so any payment by the refused craft would show
        // as a difference. Gold needs no reading, as OpenCrafting gives none and the parameter is
        // the full amount.
        int ores = Held(Ore), potions = Held(HpPotion);

        UICraftingList.Craft(Recipe(window, recipe), count);

        Assert.Equal(message, Alert());
        Assert.Equal((ores, potions, gold, 0), (Held(Ore), Held(HpPotion), Held(Gold), Held(Shared)));
        Assert.False(window.IsClosing);
    }

    [Fact]
    public void Crafting_three_pays_every_material_three_times_and_grants_in_one_commit()
    {
        UICrafting window = OpenCrafting();
        _game.Hold(Ore, 9);
        _game.Hold(Gold, 200);
        // Taken after the items are granted, so the difference of one belongs to the craft alone.
        // A craft that saved payment and reward separately, or each of the three rounds, would
        // raise it further.
        int commits = _game.Store.CommitCount;

        UICraftingList.Craft(Recipe(window, PotionRecipe), 3);

        // Ore goes 10 − 9 = 1, gold 200 − 150 = 50, and potions 1 + 15 = 16.
        Assert.Equal((1, 50, 16), (Held(Ore), Held(Gold), Held(HpPotion)));
        Assert.Equal(commits + 1, _game.Store.CommitCount);
        UIAlertSlot rewards = _host.World.FindObjectOfType<UIAlertSlot>()!;
        Assert.Equal(("Message/Success_Reward", "15"), (rewards.TextKey, Assert.Single(rewards.Slots).CountText));
    }

    [Fact]
    public void An_equipment_result_from_plain_materials_crafts_one_here_and_an_equipment_material_opens_the_picking_window()
    {
        UICrafting window = OpenCrafting();
        _game.Hold(Ore, 9);
        var row = UICraftingList.Build(_host.World, window.infiniteScroll.Scroll.Content!, narrow: false);
        row.Initialize(Row(window, SwordRecipe));
        // With ore as the only material the craft happens at once: 10 ore are spent and the sword
        // joins the one already held.
        row.Craft();
        Assert.Equal((0, 2), (Held(Ore), Held(Sword)));

        // The manager must be initialised before the armour row is crafted, because that craft
        // opens the picking window through it. Both swords are still held afterwards, so opening
        // the window spends nothing.
        UIManager.Instance.Initialize();
        row.Initialize(Row(window, ArmourRecipe));
        row.Craft();
        Assert.NotNull(UIManager.Instance.CraftingEquipmentWindow);
        Assert.Equal(2, Held(Sword));
        UIManager.Instance.Dispose();
    }

    /// <summary>
    /// Ends with three swords and 100 gold, the armour's price. The list keeps the inventory's
    /// order and holds the same objects as the inventory, which lets tests compare pieces by
    /// reference and change one in place.
    /// </summary>
    UICraftingEquipment OpenEquipment(int recipe, out List<DBEquipment> swords)
    {
        UICrafting window = OpenCrafting();
        _game.Items.RemoveMisc(Ore, 1); // room for the result
        _game.Items.RemovePotion(HpPotion, 1);
        _game.Hold(Sword, 2);
        _game.Hold(Gold, 100);
        swords = _game.Items.ItemList.OfType<DBEquipment>().Where(e => e.Id == Sword).ToList();
        var crafting = UICraftingEquipment.Build(_host.World).GetComponent<UICraftingEquipment>()!;
        crafting.Initialize(Recipe(window, recipe));
        return crafting;
    }

    /// <summary>
    /// Finds the slot by the piece itself and not by its item id, since the three swords share one
    /// id. It throws if the piece has no slot or more than one.
    /// </summary>
    static bool Marked(UICraftingEquipment w, DBEquipment piece) =>
        w.uICraftingSelect.Slots.Single(s => s.GetDBItem() == piece).CraftSelectImage.Enabled;

    [Theory]
    [InlineData(ArmourRecipe)] // one row asking for two swords
    [InlineData(AxeRecipe)]    // two rows asking for one sword each
    public void Each_sword_asked_for_has_its_own_place_and_crafting_spends_exactly_the_picked_ones(int recipe)
    {
        UICraftingEquipment w = OpenEquipment(recipe, out var swords);
        // Enchanted before it is picked, so that the "+3" checked later can only come from this
        // sword.
        swords[1].Enchant = 3;
        Assert.Equal(3, w.uICraftingSelect.Slots.Count); // every sword once, however many rows name it
        Assert.Equal(2, w.MaterialSlots.Count);
        Assert.All(w.MaterialSlots, s => Assert.False(s.SlotButton.Interactable));

        w.SelectEquipment(swords[1]);
        w.SelectEquipment(swords[2]);
        // The picks went to places 0 and 1 in order, so swords[0] takes over place 0 from
        // swords[1] while swords[2] keeps place 1. Picked follows the places, hence [0, 2], not
        // the order of picking.
        w.SelectEquipment(swords[0]); // both places full: the earliest pick gives way
        Assert.Equal([swords[0], swords[2]], w.Picked);
        Assert.Equal((false, true, true), (Marked(w, swords[1]), Marked(w, swords[2]), Marked(w, swords[0])));

        w.UnselectEquipment(swords[2]);
        Assert.False(Marked(w, swords[2]));
        Assert.False(w.MaterialSlots[1].SlotButton.Interactable);
        w.Craft(); // a place is empty
        Assert.Equal("Message/NotEnough_Item", Alert());
        Assert.False(w.IsClosing);
        Assert.Equal(3, Held(Sword));

        // Place 1 was emptied above, so this pick fills it and leaves swords[0] in place 0.
        w.SelectEquipment(swords[1]);
        Assert.Equal("+3", w.MaterialSlots[1].EnchantText);
        w.Craft();

        // Comparing the remaining object, not only the number of swords, proves that the two
        // picked pieces were spent and not just any two of that id.
        Assert.Equal([swords[2]], _game.Items.ItemList.OfType<DBEquipment>().Where(e => e.Id == Sword));
        Assert.Equal(1, Held(recipe == ArmourRecipe ? Armour : Axe));
        Assert.True(w.IsClosing && w.uICraftingSelect.IsClosing);
    }

    [Fact]
    public void A_pick_that_left_the_inventory_no_longer_fills_its_place()
    {
        UICraftingEquipment w = OpenEquipment(ArmourRecipe, out var swords);
        w.SelectEquipment(swords[0]);
        w.SelectEquipment(swords[1]);
        _game.Items.RemoveEquipment(swords[1].Guid); // sold from its item window meanwhile

        // Both places were filled when picked, so the craft has to check the pieces against the
        // inventory again. It refuses, drops the missing one from Picked and spends neither the
        // other sword nor the gold.
        w.Craft();

        Assert.Equal("Message/NotEnough_Item", Alert());
        Assert.Equal([swords[0]], w.Picked);
        Assert.Equal(2, Held(Sword));
        Assert.Equal(0, Held(Armour));
    }

    [Fact]
    public void After_an_equipment_craft_the_list_behind_shows_the_materials_that_are_left()
    {
        _game.Hold(Sword, 3);
        _game.Hold(Gold, 100);
        UIManager.Instance.Initialize();
        UIManager.Instance.OpenCrafting();
        UICrafting list = UIManager.Instance.CraftingWindow!;
        // Frames must run before the scroll list's row views are looked up, and again after the
        // craft before its new numbers are read.
        _host.Step(2);
        UICraftingList ArmourRow()
        {
            // The loop ends only when a view bound to the armour recipe turns up, so call it while
            // that row is on view. The row is looked up again for each check instead of being
            // kept.
            for (int i = 0; ; i++)
            {
                if (list.infiniteScroll.ViewAt(i) is UICraftingList { Crafting.RewardId: ArmourRecipe } row) return row;
            }
        }
        // OfType drops the plus and result signs, which have no slot, and SkipLast drops the
        // result's own slot, leaving just the materials.
        static string Needs(UICraftingList row) => string.Join(" ", row.content.Children
            .Select(c => c.GameObject.GetComponent<UISlot>()).OfType<UISlot>().SkipLast(1)
            .Select(s => s.CountText + (s.CountLabel.Color == PopupParts.Red ? "!" : "")));
        Assert.Equal("2 100", Needs(ArmourRow()));

        ArmourRow().Craft();
        UICraftingEquipment w = UIManager.Instance.CraftingEquipmentWindow!;
        var swords = _game.Items.ItemList.OfType<DBEquipment>().Where(e => e.Id == Sword).ToList();
        w.SelectEquipment(swords[0]);
        w.SelectEquipment(swords[1]);
        w.Craft();
        _host.Step(2);

        Assert.Equal(1, Held(Armour));
        Assert.Equal("2! 100!", Needs(ArmourRow())); // one sword and no gold left
        UIManager.Instance.Dispose();
    }
}
