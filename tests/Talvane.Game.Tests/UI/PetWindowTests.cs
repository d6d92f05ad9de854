/*
 * Checks the pet list, its rows, the pet info and the equip window against game data built from
 * small tables. Tests change ownership through Pets and placement through Slots, mostly while a
 * window is already open, and then read the window's records, rows or slots to see that it
 * followed. InventoryGame holds the data and HeadlessHost the world the windows live in.
 * Localizer.Current is static, so it is saved on construction and restored in Dispose.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Pet;
using Com.Talvane.Core.System;
using Com.Talvane.Core.UI;
using Talvane.Engine;
using Talvane.Engine.Hosting;
using Talvane.Engine.Localisation;
using Talvane.Game.Tests.Inventory;

namespace Talvane.Game.Tests.UI;

/// <summary>The pet window's order and rows, the pet info window and the pet slots of the equip window.</summary>
public sealed class PetWindowTests : IDisposable
{
    /// <summary>
    /// Chick and Fox have grade 1, Bunny and Dragon grade 5, so sorting by grade gives another
    /// order than sorting by id.
    /// </summary>
    const int Chick = 1, Bunny = 2, Fox = 3, Dragon = 4;

    readonly HeadlessHost _host = new();
    readonly Localizer _language = Localizer.Current;
    /// <summary>
    /// Bunny's row stands twice on purpose, to show that the list drops the repeat. Slot 0 has no
    /// cost, while slots 1 and 2 each name consume 96, which is 200 gold. Two PetStat rows share id
    /// 1 and together form Chick's stats.
    /// </summary>
    readonly InventoryGame _game = new(
        consumes: $$"""{ "Id": 96, "ItemId": {{InventoryGame.Gold}}, "ItemQuantity": 200 }""",
        tables: c => c
            .Rows("Pet", $$"""
                [{ "Id": {{Chick}}, "Grade": 1, "StatId": 1 }, { "Id": {{Bunny}}, "Grade": 5, "StatId": 2 },
                 { "Id": {{Bunny}}, "Grade": 5, "StatId": 2 },
                 { "Id": {{Fox}}, "Grade": 1, "StatId": 3 }, { "Id": {{Dragon}}, "Grade": 5, "StatId": 3 }]
                """)
            .Rows("PetDesign", $$"""
                [{ "Id": {{Chick}}, "Body": "Pet_Chick" }, { "Id": {{Bunny}}, "Body": "Pet_Bunny" },
                 { "Id": {{Fox}}, "Body": "Pet_Chick" }, { "Id": {{Dragon}}, "Body": "Pet_Bunny" }]
                """)
            .Rows("PetStat", """
                [{ "Id": 1, "StatType": "ExpRate", "Value": 3 }, { "Id": 1, "StatType": "Atk", "Value": 5 },
                 { "Id": 2, "StatType": "HPMax", "Value": 30 }]
                """)
            .Rows("PetHud", """[{ "Id": 0, "ConsumeId": 0 }, { "Id": 1, "ConsumeId": 96 }, { "Id": 2, "ConsumeId": 96 }]"""));

    public PetWindowTests()
    {
        GameScenes.Register(_host.World);
        Localizer.Current = Localizer.Parse("en", """{ "Pet/PetName_1": "Chick" }""");
    }

    public void Dispose()
    {
        Localizer.Current = _language;
        _game.Dispose();
        _host.Dispose();
    }

    DBPetManager Pets => _game.Db.DBPetManager;
    DBPetHudManager Slots => _game.Character.DBPetHudManager;

    /// <summary>
    /// Returns the component on the root object the builder made; a builder without it yields null
    /// and fails at the first use.
    /// </summary>
    T Window<T>(Func<World, GameObject> build) where T : Component => build(_host.World).GetComponent<T>()!;

    static int[] Order(UIPet window) => window.Records.Select(r => r.Pet.Id).ToArray();

    [Fact]
    public void The_list_puts_placed_pets_first_then_owned_ones_by_grade_and_id_and_sorts_again_on_each_change()
    {
        Pets.AddPet(Chick);
        Pets.AddPet(Fox);
        Slots.Place(Pets, 0, Fox);
        var window = Window<UIPet>(UIPet.Build);
        window.Initialize();

        // Fox is placed and Chick owned; the two unowned pets follow, both of grade 5, so the
        // higher id decides: Dragon (4) before Bunny (2).
        Assert.Equal([Fox, Chick, Dragon, Bunny], Order(window)); // a table id twice is listed once

        Pets.AddPet(Dragon);
        Pets.Refresh();
        // Dragon is owned now and its grade 5 puts it before Chick's grade 1. The window was not
        // initialised again, so it sorted itself.
        Assert.Equal([Fox, Dragon, Chick, Bunny], Order(window));
        Slots.Place(Pets, 0, Chick);
        // Chick takes slot 0 from Fox, which falls back among the owned pets behind Dragon.
        Assert.Equal([Chick, Dragon, Fox, Bunny], Order(window));
        Assert.Equal(Order(window), window.Rows.Select(r => r.Pet!.Id));
    }

    [Fact]
    public void A_rows_picture_is_built_a_frame_later_and_a_row_bound_again_first_never_shows_the_old_pet()
    {
        var row = Window<UIPetList>(UIPetList.Build);
        // bound on the main thread, as the game binds rows inside a frame, so the build resumes in the frame loop
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_host.World.Context);
        Task first;
        try
        {
            row.Initialize(BGManager.Instance.GetPet(Chick));
            // Kept because the second Initialize starts another build, and this first one has to
            // end cancelled.
            first = row.PreviewTask!;
            // Still null straight after binding: the build has not finished inside the Initialize
            // call.
            Assert.Null(row.PreviewDesign);
            row.Initialize(BGManager.Instance.GetPet(Bunny));
        }
        finally
        {
            // Restored even when an assertion throws, so later code on this thread does not post
            // to this host's world.
            SynchronizationContext.SetSynchronizationContext(previous);
        }
        _host.Step(2);

        Assert.True(first.IsCanceled);
        Assert.Equal(Bunny, row.PreviewDesign!.Id);
        Assert.Equal("Pet_Bunny", row.characterBuilder.Builder.Body);
    }

    [Fact]
    public void A_rows_cover_and_badge_follow_ownership_and_the_slots()
    {
        var row = Window<UIPetList>(UIPetList.Build);
        row.Initialize(BGManager.Instance.GetPet(Chick));
        // The pair is (cover, equipped badge): an unowned pet is covered and has no badge.
        Assert.Equal((true, false), (row.unlockPanel.ActiveSelf, row.equipped.ActiveSelf));

        Pets.AddPet(Chick);
        row.Initialize(BGManager.Instance.GetPet(Chick));
        Slots.Place(Pets, 0, Chick);
        Assert.Equal((false, true), (row.unlockPanel.ActiveSelf, row.equipped.ActiveSelf));
        // Placing a pet in the slot it already holds takes it out again, so the same call acts as
        // a toggle.
        Slots.Place(Pets, 0, Chick);
        Assert.False(row.equipped.ActiveSelf);
    }

    [Fact]
    public void The_info_shows_name_and_stats_and_opens_the_slots_only_for_an_owned_pet()
    {
        var info = Window<UIPetInfo>(UIPetInfo.Build);
        info.Initialize(BGManager.Instance.GetPet(Chick));

        Assert.Equal("Chick", info.nameText.Text);
        // Follows the table order of Chick's stat rows: ExpRate 3 reads as a percentage, Atk 5 as
        // a plain number.
        Assert.Equal(["+3%", "+5"], info.Rows.Select(r => r.statValueText.Text));
        // Chick is not owned in this test, so the click ends in the alert instead of the slot
        // window.
        info.OnEquipClicked();
        Assert.Equal("Message/NotEnough_Item", _host.World.FindObjectOfType<UIAlertMessage>()?.TextKey);
    }

    [Fact]
    public void The_equip_windows_slots_place_the_pet_show_the_next_price_and_buy_a_locked_slot()
    {
        Pets.AddPet(Chick);
        _game.Hold(InventoryGame.Gold, 150);
        var window = Window<UIPetEquipped>(UIPetEquipped.Build);
        window.Initialize(Chick);
        var slots = window.content.GameObject.GetComponentsInChildren<UIPetSlot>().ToList();

        Assert.Equal([0, 1, 2], slots.Select(s => s.Index));
        // The free slot 0 is open from the start. The mode Unlock marks a slot still to be bought,
        // which is why it goes with a visible lock and the price of 200.
        Assert.Equal([PetSlotType.Equipped, PetSlotType.Unlock, PetSlotType.Unlock], slots.Select(s => s.Mode));
        Assert.Equal(("200", true), (slots[2].consumeItemQuantityText.Text, slots[2].lockImg.ActiveSelf));

        slots[2].clickBtn.OnClick.Invoke(); // 150 gold cannot pay 200
        Assert.Equal(PetSlotType.Unlock, slots[2].Mode);
        // Hold adds to the 150 already there, and exactly 200 is enough to pay.
        _game.Hold(InventoryGame.Gold, 50);
        slots[2].clickBtn.OnClick.Invoke();
        Assert.Equal((PetSlotType.Equipped, false), (slots[2].Mode, slots[2].lockImg.ActiveSelf));
        Assert.True(Slots.GetSlot(2)!.Unlock);

        // An open slot places the pet the window was initialised with.
        slots[0].clickBtn.OnClick.Invoke();
        Assert.Equal(Chick, Slots.GetSlot(0)!.PetId);
        Assert.True(slots[0].characterBuilder.GameObject.ActiveSelf);
        slots[2].Place();
        // A pet stands in one slot at a time: placing it in slot 2 empties slot 0, whose pet id
        // returns to 0 and whose preview hides.
        Assert.Equal((0, Chick), (Slots.GetSlot(0)!.PetId, Slots.GetSlot(2)!.PetId));
        Assert.False(slots[0].characterBuilder.GameObject.ActiveSelf);
    }
}
