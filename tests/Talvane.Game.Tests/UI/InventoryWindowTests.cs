/*
 * Drives the inventory interface in a headless engine world and checks what the player would see
 * and what the game data holds afterwards. xUnit builds a new instance for each test case, so the
 * constructor and Dispose frame every case; that matters because UIManager.Instance and
 * UISlot.ItemInfoOpener are static and outlive an instance. A window test stocks _game, opens a
 * window, clicks through OnClick.Invoke, steps frames with Wait and then reads texts, cells or
 * data. The stacking test needs no window and calls BuildRecords directly.
 */
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.System;
using Com.Talvane.Core.Type;
using Com.Talvane.Core.UI;
using Talvane.Art.Characters;
using Talvane.Engine;
using Talvane.Engine.Hosting;
using Talvane.Engine.Rendering;
using Talvane.Game.Tests.Database;
using Talvane.Game.Tests.Inventory;

namespace Talvane.Game.Tests.UI;

/// <summary>The inventory grid, its tabs and counter, the expansion window and the equipment panel over a small inventory (stack 10, 5 slots).</summary>
[Collection(ContentDatabaseCollection.Name)]
public sealed class InventoryWindowTests : IDisposable
{
    readonly HeadlessHost _host = new();
    /// <summary>
    /// Expected values below rest on these rows. Expansion level 1 leads through ConsumeId 91 to
    /// 500 gold, level 2 through 92 to 500 gold and 50 ore, and no row exists for level 3. Two
    /// Consume rows that share an Id form one cost with two parts.
    /// </summary>
    readonly InventoryGame _game = new(tables: t => t
        .Rows("Equipment", $$"""
            [{ "ItemId": {{InventoryGame.Sword}}, "EquipmentType": "Weapon", "ReqLv": 1, "ReqJob": "None", "StatId": 1, "SpriteName": "Sword_Iron" },
             { "ItemId": {{InventoryGame.Axe}}, "EquipmentType": "Weapon", "ReqLv": 1, "ReqJob": "Warrior", "StatId": 2 },
             { "ItemId": {{InventoryGame.Armour}}, "EquipmentType": "Armor", "ReqLv": 1, "ReqJob": "None", "StatId": 2, "SpriteName": "Iron_Plate" }]
            """)
        .Rows("CostumeDesign", """
            [{ "Id": 0, "Armor": "Cloth_Tunic", "Weapon": "Sword_Wood" },
             { "Id": 9, "Hair": "Short_Brown", "Armor": "Iron_Plate", "Cape": "Red_Cape" }]
            """)
        .Rows("ExpandSlot", """[{ "Level": 1, "ConsumeId": 91 }, { "Level": 2, "ConsumeId": 92 }]""")
        .Rows("Consume", $$"""
            [{ "Id": 90, "ItemId": {{InventoryGame.Gold}}, "ItemQuantity": 100 },
             { "Id": 91, "ItemId": {{InventoryGame.Gold}}, "ItemQuantity": 500 },
             { "Id": 92, "ItemId": {{InventoryGame.Gold}}, "ItemQuantity": 500 }, { "Id": 92, "ItemId": {{InventoryGame.Ore}}, "ItemQuantity": 50 }]
            """));

    World W => _host.World;
    static UIManager Ui => UIManager.Instance;

    public InventoryWindowTests()
    {
        // Field initialisers run before this body, so the host's world and the game data already
        // exist when the canvases are made and the manager starts.
        GameScenes.RegisterTemplates(W);
        GameScenes.CreateWindowCanvases(W);
        Ui.Initialize();
    }

    public void Dispose()
    {
        // The hook is static, so a handler set by one test would still receive clicks in the next.
        UISlot.ItemInfoOpener = null;
        // Teardown runs against the order of setup: the interface goes while the game data and the
        // world still exist.
        Ui.Dispose();
        _game.Dispose();
        _host.Dispose();
    }

    void Wait(int frames = 15) => _host.Step(frames);

    /// <summary>
    /// The pattern also rejects null. A window that is destroyed or waiting to be destroyed counts
    /// as gone, which lets Assert.Null prove that a window has closed.
    /// </summary>
    T? Find<T>() where T : Component => W.FindObjectOfType<T>() is { IsDestroyed: false, IsDestroyPending: false, } c ? c : null;

    UIInventory OpenInventory()
    {
        Ui.OpenInventory();
        Wait();
        return Find<UIInventory>()!;
    }

    // the message shown, closed again so that the next one can show
    string TakeMessage()
    {
        // Alerts on their way out are skipped, so a message already taken is not read twice. With
        // no alert the result is an empty string, and the caller's Assert.Equal then fails with a
        // readable difference.
        UIAlertBase? alert = W.FindObjectsOfType<UIAlertBase>().FirstOrDefault(a => !a.IsClosing && !a.IsDestroyPending);
        if (alert is null) return "";
        string key = alert.TextKey;
        alert.Close();
        Wait();
        return key;
    }

    /// <summary>
    /// Writes a grid as text, so 25 ore in five cells reads "1:10@0 1:10@1 1:5@2 - -". Ore, sword
    /// and potion ids all end in 01 here, so only count, stack index and position tell them apart.
    /// </summary>
    static string Cells(IEnumerable<UIInventoryScrollData> records) =>
        string.Join(" ", records.Select(r => r.Item is null ? "-" : $"{r.Item.Id % 100}:{r.Count}@{r.StackIndex}"));

    /// <summary>
    /// The words understood are sword, gold, hidden, oreN and potionN. Gold and the hidden item
    /// take no cell, each sword takes its own, and unused capacity shows as "-".
    /// </summary>
    public static TheoryData<string, int, string> CellCases => new()
    {
        // held (id suffix x count, "E" an equipment piece), capacity, cells shown (item id's last two digits : count @ stack index)
        { "ore25", 5, "1:10@0 1:10@1 1:5@2 - -" },
        { "sword sword ore3", 5, "1:1@0 1:1@0 1:3@0 - -" },
        { "gold hidden ore3", 3, "1:3@0 - -" },
        { "ore25 potion12", 4, "1:10@0 1:10@1 1:5@2 1:10@0" },   // the second item stops where the cells run out
        { "ore25 potion12", 2, "1:10@0 1:10@1" },
        { "", 3, "- - -" },
    };

    [Theory]
    [MemberData(nameof(CellCases))]
    public void The_grid_splits_items_into_stacks_in_list_order_and_stops_at_the_capacity(string held, int capacity, string cells)
    {
        var list = new List<DBItem>();
        foreach (string part in held.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The count is what follows the word: part[3..] turns "ore25" into 25 and part[6..]
            // turns "potion12" into 12. Whatever matches no earlier arm is read as a potion, so a
            // new word needs its arm above the last one.
            list.Add(part switch
            {
                "sword" => new DBEquipment(InventoryGame.Sword, 1, 0, null, null),
                "gold" => new DBCurrency(InventoryGame.Gold, 500),
                "hidden" => new DBMisc(InventoryGame.Hidden, 4),
                _ when part.StartsWith("ore") => new DBMisc(InventoryGame.Ore, int.Parse(part[3..])),
                _ => new DBPotion(InventoryGame.HpPotion, int.Parse(part[6..])),
            });
        }
        UIInventoryScrollData[] records = UIInventory.BuildRecords(list, capacity, SlotType.Have);
        Assert.Equal(cells, Cells(records));
        // Empty cells must carry the slot type too, not only the filled ones.
        Assert.All(records, r => Assert.Equal(SlotType.Have, r.SlotType));
    }

    [Fact]
    public void The_window_shows_exactly_the_capacity_filters_by_tab_and_follows_counts_with_a_red_counter_when_full()
    {
        _game.Hold(InventoryGame.Ore, 25);
        _game.Hold(InventoryGame.Gold, 900);
        _game.Items.AddItem(ItemType.Equipment, InventoryGame.Sword, 1);
        UIInventory window = OpenInventory();
        // An open inventory stops game time; closing it at the end of the test must bring the
        // scale back to 1.
        Assert.Equal(0, W.Time.TimeScale);
        Assert.Equal(5, window.infiniteScroll.Items.Count);
        // Four cells are used: 25 ore fill three and the sword one, while the gold takes none.
        Assert.Equal(("4/5", Color.White), (window.expandSlotText.Text, window.expandSlotText.Color));

        // a count change splits the stack anew: 30 ore fill three cells and the inventory is full
        _game.Hold(InventoryGame.Ore, 5);
        // Hold adds to what is there, so 25 and 5 make 30. The window is not reopened: its records
        // must follow the change by themselves.
        Assert.Equal("1:10@0 1:10@1 1:10@2 1:1@0 -", Cells(window.Records));
        _game.Hold(InventoryGame.HpPotion, 3);
        Assert.Equal(("5/5", new Color(1, 0, 0, 1)), (window.expandSlotText.Text, window.expandSlotText.Color));

        // more than fits: the grid still has five cells, the counter counts what is held
        _game.Items.AddItem(ItemType.Equipment, InventoryGame.Axe, 2);
        Assert.Equal(5, window.infiniteScroll.Items.Count);
        // Ore 3, sword 1, potion 1 and two axes make 7, though only the first five have a cell.
        Assert.Equal("7/5", window.expandSlotText.Text);

        window.tab.SelectTab(ItemType.Equipment);
        Assert.Single(window.infiniteScroll.Shown); // the axes did not fit
        window.tab.content.Select(2); // potion tab
        Assert.Equal((ItemType.Potion, 1), (window.Filter, window.infiniteScroll.Shown.Count));
        // Position 0 on the tab strip lifts the filter, so all five cells are back.
        window.tab.content.Select(0);
        Assert.Equal(5, window.infiniteScroll.Shown.Count);

        window.closeBtn.OnClick.Invoke();
        Wait();
        Assert.Null(Find<UIInventory>());
        Assert.Equal(1, W.Time.TimeScale);
    }

    [Fact]
    public void An_expansion_pays_once_saves_and_grows_the_open_grid_and_the_last_row_says_Max_Inventory()
    {
        _game.Hold(InventoryGame.Gold, 1200);
        _game.Hold(InventoryGame.Ore, 20);
        UIInventory window = OpenInventory();
        window.expandSlotBtn.OnClick.Invoke();
        Wait();
        UIExpandSlot expand = Find<UIExpandSlot>()!;
        // The text is held/needed, and white means the cost can be met.
        Assert.Equal(("1200/500", Color.White), (expand.cost.Text, expand.cost.consumeItemQuantityText.Color));
        expand.buyBtn.OnClick.Invoke();
        Wait();
        Assert.Equal("Message/Success_Expand", TakeMessage());
        // Capacity rises from 5 to 6, and 20 ore fill two cells.
        Assert.Equal((6, "2/6"), (window.infiniteScroll.Items.Count, window.expandSlotText.Text));
        Assert.Equal(700, _game.Items.GetData(InventoryGame.Gold)!.Count);
        // Read from the rebooted game, so the purchase must have reached the save and not just the
        // running character.
        Assert.Equal(1, _game.Reboot().DBInventoryManager.ExpandSlot);
    }

    [Fact]
    public void The_second_level_needs_every_cost_row_and_past_the_table_the_button_refuses()
    {
        // Starting at level 1 makes the two-part level 2 cost the next one to pay.
        _game.Character.DBInventoryManager.AddExpandSlot(1);
        _game.Hold(InventoryGame.Gold, 600);
        UIInventory window = OpenInventory();
        window.expandSlotBtn.OnClick.Invoke();
        Wait();
        Find<UIExpandSlot>()!.buyBtn.OnClick.Invoke(); // the ore of the second row is missing
        Wait();
        Assert.Equal("Message/NotEnough_Item", TakeMessage());
        // A refusal is all or nothing: the gold would have covered its own row, yet none of it is
        // taken.
        Assert.Equal((600, 1), (_game.Items.GetData(InventoryGame.Gold)!.Count, _game.Character.DBInventoryManager.ExpandSlot));

        // Now at level 2, beyond which the table has no row, so the button answers with a message
        // and opens no window.
        _game.Character.DBInventoryManager.AddExpandSlot(1);
        window.expandSlotBtn.OnClick.Invoke();
        Wait();
        Assert.Null(Find<UIExpandSlot>());
        Assert.Equal("Message/Max_Inventory", TakeMessage());
    }

    [Fact]
    public void The_equipment_panel_and_its_character_follow_equip_unequip_and_the_costume()
    {
        _game.Items.AddItem(ItemType.Equipment, InventoryGame.Sword, 1);
        _game.Items.AddItem(ItemType.Equipment, InventoryGame.Armour, 1);
        UIInventory window = OpenInventory();
        UIEquipment panel = window.uIEquipment;
        Assert.Equal(10, panel.Slots.Count);
        Assert.All(panel.Slots.Values, s => Assert.False(s.IconShown));
        // With nothing worn, the look comes from design 0.
        Look base0 = Look.Of(panel);
        Assert.Equal(("Cloth_Tunic", "Sword_Wood"), (base0.Armor, base0.Weapon));

        var sword = (DBEquipment)_game.Items.ItemList.First(i => i.Id == InventoryGame.Sword);
        // Null means the piece was put on; a refusal would return something else.
        Assert.Null(_game.Character.DBEquipmentSlotManager.Equip(sword));
        UISlot weapon = panel.Slots[EquipmentType.Weapon];
        Assert.Equal((true, SlotType.Equipment, (DBItem?)sword), (weapon.IconShown, weapon.SlotType, weapon.Record));
        Assert.Equal(("Cloth_Tunic", "Sword_Iron"), (Look.Of(panel).Armor, Look.Of(panel).Weapon));
        // The sword has left the grid for the panel, so just the armour is still in a cell.
        Assert.Equal(1, window.infiniteScroll.Items.Count(r => ((UIInventoryScrollData)r).Item is not null));

        // a costume dresses the character in its design and keeps the worn weapon
        _game.Character.DBCostumeManager.SetEquipped(9);
        // Iron_Plate can only come from design 9, because the armour with the same sprite is still
        // in the bag. That design names no weapon, so the worn sword shows through.
        Assert.Equal(("Iron_Plate", "Sword_Iron"), (Look.Of(panel).Armor, Look.Of(panel).Weapon));
        _game.Character.DBCostumeManager.ClearEquipped();

        // a click on the worn piece offers it with the equipment slot type
        var opened = new List<SlotType>();
        // This handler records the slot type in place of opening a window.
        UISlot.ItemInfoOpener = (type, _, _) => opened.Add(type);
        weapon.SlotButton.OnClick.Invoke();
        Assert.Equal([SlotType.Equipment], opened);

        Assert.Null(_game.Character.DBEquipmentSlotManager.Unequip(sword));
        Assert.False(weapon.IconShown);
        // Without a worn weapon or costume, design 0 supplies the weapon again.
        Assert.Equal("Sword_Wood", Look.Of(panel).Weapon);
    }

    [Fact]
    public void A_cell_click_opens_the_item_window_through_the_window_manager()
    {
        _game.Hold(InventoryGame.Ore, 3);
        UIInventory window = OpenInventory();
        Wait(2);
        // The ore is the only item held, so it sits in the first cell.
        var cell = (UISlot)window.infiniteScroll.ViewAt(0)!;
        cell.SlotButton.OnClick.Invoke();
        Wait();
        UIItemInfo info = Find<UIItemInfo>()!;
        Assert.Equal((SlotType.Have, InventoryGame.Ore), (info.SlotType, info.Item!.Id));
    }

    sealed record Look(string Armor, string Weapon)
    {
        /// <summary>
        /// Copies the two layers out as strings, so a Look taken earlier keeps its values when the
        /// panel's character changes.
        /// </summary>
        public static Look Of(UIEquipment panel)
        {
            CharacterLook look = panel.characterBuilder.Look;
            return new Look(look[CharacterLayer.Armor], look[CharacterLayer.Weapon]);
        }
    }
}
