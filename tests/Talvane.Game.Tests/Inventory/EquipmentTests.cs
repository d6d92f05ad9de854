/*
 * Checks what a character wears and uses: equipment slots, the costume, crafting unlocks and the
 * potion slots with their cool-downs. The tests reach the managers through one InventoryGame and
 * often read the result twice, in memory and again after a Reboot or from the store's text. Equip
 * and Unequip return null on success and a message key on refusal, and the notifiers send their
 * current value on subscription, so counts of changes skip the first one.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Equipment;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine.Services;
using static Talvane.Game.Tests.Inventory.InventoryGame;

namespace Talvane.Game.Tests.Inventory;

// The character is a level-1 warrior; the sword fits anyone, the axe asks for level 10, the armour for a ranger.
public sealed class EquipmentTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test starts with its own
    /// character and an inventory without the start items.
    /// </summary>
    private readonly InventoryGame game = new();

    public void Dispose() => game.Dispose();

    private DBItemManager Items => game.Items;

    private DBEquipmentSlotManager Slots => game.Character.DBEquipmentSlotManager;

    private DBPotionHudManager Potions => game.Character.DBPotionHudManager;

    /// <summary>
    /// Looks the new piece up by the value AddEquipment returned, so tests hold the very object in
    /// the inventory and can compare by identity, which tells two swords of the same id apart.
    /// </summary>
    private DBEquipment New(int id) => Items.FindEquipment(Items.AddEquipment(id))!;

    [Fact]
    public void Equipping_a_weapon_over_another_swaps_them_and_saves()
    {
        DBEquipment old = New(Sword);
        DBEquipment next = New(Sword);
        // The ore comes after both swords, so finding the old sword last shows that it was
        // appended and not put back in its former place.
        game.Hold(Ore, 1);
        Assert.Null(Slots.Equip(old));
        Assert.Same(old, Slots.GetData(EquipmentType.Weapon));
        Assert.Null(Slots.GetData(EquipmentType.Armor));

        Assert.Null(Slots.Equip(next));

        Assert.Same(next, Slots.EquipmentList.Single());
        Assert.Same(old, Items.ItemList[^1]); // back at the end of the inventory
        Assert.DoesNotContain(next, Items.ItemList);
        Assert.Contains(next.Guid.ToString(), game.Store.Text("CharacterData_0"));
    }

    [Fact]
    public void Equipping_checks_the_job_and_the_level()
    {
        DBEquipment armour = New(Armour);
        DBEquipment axe = New(Axe);

        // The armour asks for level 1 and the axe for a warrior, so each refusal can have only one
        // cause.
        Assert.Equal("NotEnough_Job", Slots.Equip(armour));
        Assert.Equal("NotEnough_Level", Slots.Equip(axe));
        game.Character.DBStatusManager.Level = 10;
        Assert.Null(Slots.Equip(axe));
        // One piece is worn and one is left in the inventory; a total of 2 shows that equipping
        // moved the axe and did not copy it.
        Assert.Equal(2, Items.ItemList.Count + Slots.EquipmentList.Count);
    }

    [Fact]
    public void Unequipping_needs_a_free_inventory_slot_and_a_worn_piece_is_no_cost()
    {
        DBEquipment worn = New(Sword);
        Slots.Equip(worn);
        game.Hold(Ore, 50); // all five slots

        Assert.Equal("Max_Inventory", Slots.Unequip(worn));
        Assert.False(Items.HasItemCount(Sword, 1)); // the worn piece is not held for a cost
        // Stacks hold 10, so 50 ore fill the five slots and taking 10 away frees exactly one.
        Items.RemoveItem(ItemType.Misc, Ore, 10, Guid.Empty);
        Assert.Null(Slots.Unequip(worn));
        Assert.Same(worn, Items.ItemList[^1]);
        Assert.Empty(Slots.EquipmentList);
    }

    [Fact]
    public void A_worn_piece_loads_with_every_notifier()
    {
        DBEquipment piece = New(Sword);
        Slots.Equip(piece);

        // The character is loaded again from the store, so the piece and its notifiers are rebuilt
        // from saved data and not carried over from memory.
        DBEquipment loaded = game.Reboot().DBEquipmentSlotManager.EquipmentList.Single();

        Assert.Equal(piece.Guid, loaded.Guid);
        Assert.Equal(1, loaded.CountNotifier.Value);
        Assert.Equal(0, loaded.EnchantNotifier.Value);
    }

    [Fact]
    public void The_costume_and_the_crafting_unlocks()
    {
        DBCostumeManager costume = game.Character.DBCostumeManager;
        // The list starts with the 0 delivered on subscription, then gets 7 and the 0 of the
        // clearing; an id of 0 means that no costume is worn.
        var ids = new List<int>();
        using IDisposable a = costume.EquippedIdNotifier.Subscribe(ids.Add);
        costume.SetEquipped(7);
        Assert.True(costume.HasCostume());
        costume.ClearEquipped();
        Assert.False(costume.HasCostume());
        Assert.Equal([0, 7, 0], ids);

        DBCraftingManager crafting = game.Character.DBCraftingManager;
        int published = 0;
        using IDisposable b = crafting.CraftingListNotifier.Skip(1).Subscribe(_ => published++);
        // The first ore unlocks its recipe and publishes once. Holding it again and unlocking it
        // by hand change nothing, so the count stays at 1.
        game.Hold(Ore, 1);
        game.Hold(Ore, 1);
        crafting.UnlockCrafting(Ore);
        Assert.Equal(1, published);
        Assert.Equal(Ore, crafting.CraftingIds()[^1]);
    }

    [Fact]
    public void A_potion_slot_holds_one_entry_and_choosing_the_same_potion_empties_it()
    {
        Potions.SetPotionSlot(1, HpPotion);
        Potions.SetPotionSlot(1, MpPotion);
        DBPotionHud last = Potions.PotionHudList[^1];
        Assert.Equal((1, MpPotion), (last.Index, last.ItemId));
        Assert.Single(Potions.PotionHudList, p => p.Index == 1);

        int published = 0;
        using IDisposable a = Potions.PotionHudListNotifier.Skip(1).Subscribe(_ => published++);
        // Slot 5 has no entry, yet clearing it still publishes once.
        Potions.ClearPotionSlot(5);
        Assert.Equal(1, published);
        Potions.ChoosePotion(1, MpPotion);
        Assert.DoesNotContain(Potions.PotionHudList, p => p.Index == 1);
        // The slot is empty again at this point, so the same call that emptied it for a matching
        // potion now fills it.
        Potions.ChoosePotion(1, HpPotion);
        Assert.Equal(HpPotion, Potions.PotionHudList.Single(p => p.Index == 1).ItemId);
    }

    /// <summary>
    /// The rest is cut, not rounded: 2.37 s shows as 2.3 and 0.04 s as 0. An end that has already
    /// passed gives 0 and never a negative number.
    /// </summary>
    [Theory]
    [InlineData(2370, 2.3f)]
    [InlineData(40, 0f)]
    [InlineData(-500, 0f)]
    public void The_remaining_cool_down_is_cut_to_one_decimal(int millisecondsAhead, float remaining)
    {
        var clock = new ManualClock();
        Potions.Clock = clock;
        Potions.SetCoolTimeEnd(PotionBuffType.HP, clock.UtcNow.AddMilliseconds(millisecondsAhead));

        Assert.Equal(remaining, Potions.RemainingCooldown(PotionBuffType.HP));
        Assert.Equal(0f, Potions.RemainingCooldown(PotionBuffType.MP));
    }

    [Fact]
    public void Using_a_potion_takes_one_starts_the_cool_down_and_survives_a_time_zone_change_and_a_restart()
    {
        var clock = new ManualClock(new DateTime(2026, 3, 29, 0, 59, 58, DateTimeKind.Utc));
        Potions.Clock = clock;
        Potions.SetPotionSlot(0, HpPotion);
        Assert.Null(Potions.UsePotion(0)); // none held
        game.Hold(HpPotion, 2);
        // Counted after the refused use and the added potions, so the check below covers the
        // successful use alone: taking the potion and starting the cool-down share one commit.
        int commits = game.Store.CommitCount;

        BGPotion? used = Potions.UsePotion(0);

        Assert.Equal(60, used!.Value);
        Assert.Equal(1, Items.GetData(HpPotion)!.Count);
        Assert.Equal(commits + 1, game.Store.CommitCount);
        // One potion is left, so this null comes from the 3 s cool-down and not from an empty
        // stock.
        Assert.Null(Potions.UsePotion(0)); // cooling down
        Assert.Null(Potions.UsePotion(1)); // an empty slot

        clock.LocalOffset = TimeSpan.FromHours(2); // the device moves to summer time
        // The end is kept in UTC, so moving the local offset by two hours leaves the full 3 s.
        Assert.Equal(3f, Potions.RemainingCooldown(PotionBuffType.HP));
        DBPotionHudManager loaded = game.Reboot().DBPotionHudManager;
        // Reboot creates new managers, so the manual clock must be set again; one second later the
        // loaded end leaves 3 - 1 = 2 s.
        loaded.Clock = clock;
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(2f, loaded.RemainingCooldown(PotionBuffType.HP));
        Assert.Equal(DateTimeKind.Utc, loaded.PotionCoolTime[PotionBuffType.HP].Kind);
    }

    [Fact]
    public void A_cool_down_given_in_local_time_is_kept_as_the_same_moment()
    {
        // DateTime.Now is of the local kind, so the stored value must be converted to UTC and not
        // merely relabelled, or the moment would shift by the machine's offset.
        DateTime local = DateTime.Now.AddSeconds(30);
        Potions.SetCoolTimeEnd(PotionBuffType.MP, local);

        Assert.Equal(DateTimeKind.Utc, Potions.PotionCoolTime[PotionBuffType.MP].Kind);
        Assert.Equal(local.ToUniversalTime(), Potions.PotionCoolTime[PotionBuffType.MP]);
    }
}
