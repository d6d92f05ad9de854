/*
 * Drives UISlot over a small in-memory inventory and checks what it shows and what a click does.
 * NewSlot builds a slot in the headless world, an Initialize overload or UpdateData binds it, and
 * later changes to the held items must reach it without a second binding. Clicks land in _opened
 * through the static UISlot.ItemInfoOpener, which the constructor sets and Dispose clears. xUnit
 * makes a new instance per test, so the inventory and the recorded clicks start afresh.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.System;
using Com.Talvane.Core.Type;
using Com.Talvane.Core.UI;
using Talvane.Engine.Hosting;
using Talvane.Engine.Rendering;
using Talvane.Game.Tests.Inventory;

namespace Talvane.Game.Tests.UI;

/// <summary>The slot's six modes over a small inventory (stack 10).</summary>
public sealed class SlotWidgetTests : IDisposable
{
    const int Pet = 6001;

    readonly HeadlessHost _host = new();
    /// <summary>
    /// With $$ the doubled braces insert Pet and the single ones stay JSON. Both tables use the
    /// same id, so a draw of that pet finds its grade and its looks.
    /// </summary>
    readonly InventoryGame _game = new(tables: c => c
        .Rows("Pet", $$"""[{ "Id": {{Pet}}, "Grade": 2 }]""")
        .Rows("PetDesign", $$"""[{ "Id": {{Pet}}, "Head": "Cat", "Body": "Cat" }]"""));
    readonly List<(SlotType Type, BGItem Row, DBItem? Item)> _opened = [];

    public SlotWidgetTests()
    {
        GameScenes.Register(_host.World);
        UISlot.ItemInfoOpener = (t, row, item) => _opened.Add((t, row, item));
    }

    UISlot NewSlot() => UISlot.Build(_host.World).GetComponent<UISlot>()!;

    /// <summary>
    /// World.Run takes a task-returning delegate. The task returned is already complete, so async
    /// work the action starts is not awaited here and needs later frames to go on.
    /// </summary>
    void OnMainThread(Action action) => _host.World.Run(() =>
    {
        action();
        return Task.CompletedTask;
    });

    static BGItem Row(int id) => BGManager.Instance.GetItem(id);

    [Fact]
    public void A_row_with_the_players_item_shows_its_count_from_two_and_an_equipment_piece_its_enchant_live()
    {
        _game.Hold(InventoryGame.Ore, 1);
        DBItem ore = _game.Items.GetData(InventoryGame.Ore)!;
        UISlot slot = NewSlot();
        slot.Initialize(Row(InventoryGame.Ore), ore);
        Assert.Equal("", slot.CountText);
        // Hold adds to what is held, 1 + 1 = 2, and the bound slot follows without another
        // Initialize.
        _game.Hold(InventoryGame.Ore, 1);
        Assert.Equal("2", slot.CountText);

        Guid guid = _game.Items.AddItem(ItemType.Equipment, InventoryGame.Sword, 1);
        var sword = (DBEquipment)_game.Items.ItemList.Single(i => i is DBEquipment e && e.Guid == guid);
        slot.Initialize(Row(InventoryGame.Sword), sword);
        Assert.Equal(("", ""), (slot.CountText, slot.EnchantText));
        // The level is stored before it is announced, so a listener sees 3 whether it reads
        // Enchant or takes the pushed value.
        sword.Enchant = 3;
        sword.EnchantNotifier.OnNext(3);
        Assert.Equal("+3", slot.EnchantText);

        // a piece enchanted already shows its level from the start
        UISlot other = NewSlot();
        other.Initialize(Row(InventoryGame.Sword), sword);
        Assert.Equal("+3", other.EnchantText);

        // the ore's count no longer reaches a slot that shows something else
        _game.Hold(InventoryGame.Ore, 5);
        Assert.Equal("", slot.CountText);
    }

    [Fact]
    public void List_cells_of_one_item_split_its_total_into_stacks_and_follow_it()
    {
        _game.Hold(InventoryGame.Ore, 25);
        DBItem ore = _game.Items.GetData(InventoryGame.Ore)!;
        UISlot[] cells = Enumerable.Range(0, 4).Select(_ => NewSlot()).ToArray();
        // k picks the stack a cell stands for: of 25, cell k shows what remains after 10 * k,
        // capped at 10, so 10, 10, 5 and nothing.
        for (int k = 0; k < cells.Length; k++)
            cells[k].UpdateData(new UIInventoryScrollData(SlotType.Have, ore, 0, k));

        Assert.Equal(["10", "10", "5", ""], cells.Select(c => c.CountText));
        // 25 - 13 = 12 splits into 10 and 2; the third cell falls empty without being bound again.
        _game.Items.RemoveItem(ItemType.Misc, InventoryGame.Ore, 13, Guid.Empty);
        Assert.Equal(["10", "2", "", ""], cells.Select(c => c.CountText));

        // a recycled view bound to an empty cell shows nothing, does nothing and hears the old item no more
        cells[0].UpdateData(new UIInventoryScrollData(SlotType.Have, null, 0, 0));
        // 12 + 3 = 15, so the second stack grows from 2 to 5.
        _game.Hold(InventoryGame.Ore, 3);
        Assert.Equal(("", false, false), (cells[0].CountText, cells[0].IconShown, cells[0].HasClick));
        Assert.Equal("5", cells[1].CountText);
    }

    [Fact]
    public void A_click_opens_the_item_window_with_the_slot_type_read_at_click_time_and_empty_slots_do_nothing()
    {
        _game.Hold(InventoryGame.Ore, 3);
        DBItem ore = _game.Items.GetData(InventoryGame.Ore)!;
        UISlot slot = NewSlot();
        slot.Initialize(new UIInventoryScrollData(SlotType.StorageIn, ore, 3, 0));
        // Changing the type after binding shows that the click handler did not capture StorageIn.
        slot.ChangeType(SlotType.Have);
        slot.SlotButton.OnClick.Invoke();
        Assert.Equal((SlotType.Have, InventoryGame.Ore, ore), (_opened[0].Type, _opened[0].Row.Id, _opened[0].Item));

        // a template row opens with the player item stored on the slot
        UISlot template = NewSlot();
        // The item goes in first: the row overload is given none and must leave the stored one in
        // place.
        template.SetDBItem(ore);
        template.Initialize(Row(InventoryGame.Ore));
        template.SlotButton.OnClick.Invoke();
        Assert.Same(ore, _opened[1].Item);
        Assert.Equal(0.3f, template.IconImage.Color.A, 3);

        // Without arguments Initialize clears the slot; _opened still counts 2 after the click, so
        // the old handler is gone.
        slot.Initialize();
        slot.SlotButton.OnClick.Invoke();
        Assert.Equal((SlotType.None, null, false, 2), (slot.SlotType, slot.Item, slot.HasClick, _opened.Count));
    }

    [Fact]
    public void A_crafting_material_shows_the_count_held_red_until_it_is_enough()
    {
        UISlot slot = NewSlot();
        slot.Initialize(Row(InventoryGame.Ore), false, new DBItem(InventoryGame.Ore, 1));
        Assert.Equal(("1", new Color(1, 0, 0, 1)), (slot.CountText, slot.CountLabel.Color));
        slot.Initialize(Row(InventoryGame.Ore), true, new DBItem(InventoryGame.Ore, 6));
        Assert.Equal(("6", Color.White), (slot.CountText, slot.CountLabel.Color));

        slot.UnselectedCraftItem();
        Assert.False(slot.SlotButton.Interactable);
        slot.SelectedCraftItem();
        Assert.Equal((true, 1f), (slot.SlotButton.Interactable, slot.IconImage.Color.A));
    }

    [Fact]
    public void A_draw_result_shows_its_count_from_two_and_a_new_pets_preview_is_built_a_frame_later_unless_disabled()
    {
        UISlot slot = NewSlot();
        // Set beforehand because the draw overload takes no slot type and must keep this one.
        slot.SlotType = SlotType.Viewer;
        slot.Initialize(GachaType.Pet, InventoryGame.Ore, 5, true);
        Assert.Equal(("x5", SlotType.Viewer, false), (slot.CountText, slot.SlotType, slot.HasClick));
        slot.Initialize(GachaType.Pet, InventoryGame.Ore, 1, true);
        Assert.False(slot.CountLabel.GameObject.ActiveSelf);

        // started from the main thread, as the game does, so the preview resumes there
        OnMainThread(() => slot.Initialize(GachaType.Pet, Pet, 1, false));
        // Read before the test steps a frame: the grade 2 from the Pet table is there and the
        // preview object is on, but its design is still to come.
        Assert.Equal((2, false, true, null), (slot.Grade, slot.IconShown, slot.Preview.ActiveSelf, slot.PreviewDesign));
        _host.Step();
        _host.Step();
        Assert.Equal("Cat", slot.PreviewDesign?.Head);

        UISlot stopped = NewSlot();
        OnMainThread(() => stopped.Initialize(GachaType.Pet, Pet, 1, false));
        // Switched off before the first step; three steps outlast the two that sufficed above, so
        // a null design is not a matter of waiting too little.
        stopped.GameObject.SetActive(false);
        _host.Step();
        _host.Step();
        _host.Step();
        Assert.Null(stopped.PreviewDesign);
    }

    /// <summary>
    /// The flags stand for Gold, HpPotion and Ore in the order of ids; None lets all three through,
    /// and Currency hides the Gold slot too.
    /// </summary>
    [Theory]
    [InlineData(ItemType.None, new[] { true, true, true })]
    [InlineData(ItemType.Currency, new[] { false, false, false })]
    [InlineData(ItemType.Potion, new[] { false, true, false })]
    public void The_item_type_filter_shows_the_matching_slots(ItemType filter, bool[] shown)
    {
        int[] ids = [InventoryGame.Gold, InventoryGame.HpPotion, InventoryGame.Ore];
        UISlot[] slots = ids.Select(id =>
        {
            UISlot s = NewSlot();
            s.Initialize(Row(id), null);
            return s;
        }).ToArray();
        foreach (UISlot s in slots) s.UITypeChange(filter);
        Assert.Equal(shown, slots.Select(s => s.GameObject.ActiveSelf));
    }

    public void Dispose()
    {
        // The hook is static and would go on filling this test's list if left set.
        UISlot.ItemInfoOpener = null;
        _game.Dispose();
        _host.Dispose();
    }
}
