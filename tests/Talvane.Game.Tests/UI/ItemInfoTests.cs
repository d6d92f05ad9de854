/*
 * Exercises the item window and the windows reached from it, checking button visibility, messages,
 * payments, sounds and saved data. Each test calls Start first, which builds the game tables,
 * attaches the recording feedback, starts the interface and places the character in town. From
 * there Info opens the window for an item and slot type, Press clicks a button and lets frames
 * pass, and TakeMessage reads and closes the resulting alert. Chance is steered by queuing draws
 * on _game.Random before the click that uses them.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.System;
using Com.Talvane.Core.Type;
using Com.Talvane.Core.UI;
using Talvane.Engine;
using Talvane.Engine.Hosting;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;
using Talvane.Game.Tests.Inventory;
using Talvane.Game.Tests.Logic;

namespace Talvane.Game.Tests.UI;

/// <summary>
/// The item window's actions by slot type, equipping, the return scroll, storage moves, and the enchant and option
/// windows it opens, over a small inventory with a town (101) and a field (102) that recalls to it.
/// </summary>
public sealed class ItemInfoTests : IDisposable
{
    const int Town = 101, Field = 102, Ring = 20800001;

    readonly HeadlessHost _host = new();
    readonly RecordingFeedback _feedback = new();
    /// <summary>
    /// Stays null until Start runs, because a test may choose its own enchant table first.
    /// </summary>
    InventoryGame _game = null!;

    World W => _host.World;
    static UIManager Ui => UIManager.Instance;

    /// <summary>
    /// Rows for levels 0 and 1 let a piece climb to +2, where no further row exists and enchanting
    /// ends. Both steps cost 10 gold through ConsumeId 93.
    /// </summary>
    const string TwoLevels = """
        [{ "Level": 0, "SuccessRate": 50, "FailureRate": 30, "DestroyedRate": 20, "ConsumeId": 93 },
         { "Level": 1, "SuccessRate": 50, "FailureRate": 30, "DestroyedRate": 20, "ConsumeId": 93 }]
        """;

    /// <summary>
    /// ConsumeId links the prices: 93 is 10 gold, 94 is 20 gold and one ore, 95 is 70 gold.
    /// OptionChange is looked up by the number of extra lines a piece already has, so rows 0 to 2
    /// share one price and row 3 has its own. The doubled braces in the raw strings insert values,
    /// while single braces stay plain JSON.
    /// </summary>
    void Start(string enchant = TwoLevels)
    {
        _game = new InventoryGame(
            consumes: $$"""
                { "Id": 93, "ItemId": {{InventoryGame.Gold}}, "ItemQuantity": 10 },
                { "Id": 94, "ItemId": {{InventoryGame.Gold}}, "ItemQuantity": 20 }, { "Id": 94, "ItemId": {{InventoryGame.Ore}}, "ItemQuantity": 1 },
                { "Id": 95, "ItemId": {{InventoryGame.Gold}}, "ItemQuantity": 70 }
                """,
            tables: t => t
                .Rows("GameConstFeature", """
                    [{ "name": "Default", "OptionMinValue": 1, "OptionMaxValue": 10, "CraftingItemUnlock": true,
                       "EquipmentReqLv": true, "Discard": true, "OptionChange": true, "ItemOption": true }]
                    """)
                .Rows("Item", $$"""
                    [{ "Id": {{InventoryGame.Gold}}, "ItemType": "Currency" }, { "Id": {{InventoryGame.Exp}}, "ItemType": "Currency", "Invisible": true },
                     { "Id": {{InventoryGame.HpPotion}}, "ItemType": "Potion" }, { "Id": {{InventoryGame.MpPotion}}, "ItemType": "Potion" },
                     { "Id": {{InventoryGame.StartPotion}}, "ItemType": "Potion" }, { "Id": {{InventoryGame.Ore}}, "ItemType": "Misc" },
                     { "Id": {{InventoryGame.Bound}}, "ItemType": "Misc", "Bind": true },
                     { "Id": {{InventoryGame.Sword}}, "ItemType": "Equipment" }, { "Id": {{InventoryGame.Axe}}, "ItemType": "Equipment" },
                     { "Id": {{InventoryGame.Armour}}, "ItemType": "Equipment" }, { "Id": {{Ring}}, "ItemType": "Equipment" }]
                    """)
                .Rows("Equipment", $$"""
                    [{ "ItemId": {{InventoryGame.Sword}}, "EquipmentType": "Weapon", "ReqLv": 1, "ReqJob": "None", "StatId": 1 },
                     { "ItemId": {{InventoryGame.Axe}}, "EquipmentType": "Weapon", "ReqLv": 10, "ReqJob": "Warrior", "StatId": 2 },
                     { "ItemId": {{InventoryGame.Armour}}, "EquipmentType": "Armor", "ReqLv": 1, "ReqJob": "Ranger", "StatId": 2 },
                     { "ItemId": {{Ring}}, "EquipmentType": "Ring", "ReqLv": 1, "ReqJob": "None", "StatId": 2 }]
                    """)
                .Rows("Map", $$"""
                    [{ "Id": {{Town}}, "Village": true, "Recall": {{Town}} }, { "Id": {{Field}}, "Village": false, "Recall": {{Town}} }]
                    """)
                .Rows("Enchant", enchant)
                .Rows("OptionChange", """
                    [{ "Row": 0, "ItemOptionRowRate": 100, "ConsumeId": 94 }, { "Row": 1, "ItemOptionRowRate": 0, "ConsumeId": 94 },
                     { "Row": 2, "ItemOptionRowRate": 0, "ConsumeId": 94 }, { "Row": 3, "ItemOptionRowRate": 0, "ConsumeId": 95 }]
                    """));
        // Attached before anything is played, so that Sounds counts from zero.
        _game.Db.Feedback = _feedback;
        GameScenes.RegisterTemplates(W);
        GameScenes.CreateWindowCanvases(W);
        Ui.Initialize();
        // Enchanting is refused outside a village, so tests begin where it is allowed.
        MoveTo(Town);
    }

    public void Dispose()
    {
        Ui.Dispose();
        // Null if a test fails before Start has assigned it; the host still has to be disposed
        // then.
        _game?.Dispose();
        _host.Dispose();
    }

    void Wait(int frames = 15) => _host.Step(frames);

    void MoveTo(int map) => _game.Character.DBWorldMapManager.SetMap(map, MapDirectionType.Center);

    /// <summary>
    /// Looks through all matches rather than the first, since an old window may still be closing
    /// while its successor is open. Closing windows are passed over through the UIBase pattern.
    /// </summary>
    T? Find<T>() where T : Component =>
        W.FindObjectsOfType<T>().FirstOrDefault(c => !c.IsDestroyed && !c.IsDestroyPending && c is not UIBase { IsClosing: true });

    // the message shown, closed again so that the next one can show
    string TakeMessage()
    {
        // Only a live alert counts, and none gives an empty string, which no expected message
        // equals.
        UIAlertBase? alert = W.FindObjectsOfType<UIAlertBase>().FirstOrDefault(a => !a.IsClosing && !a.IsDestroyPending);
        if (alert is null) return "";
        alert.Close();
        Wait();
        // The local reference still gives the key after the alert has closed. The shared prefix is
        // cut off, so "Message/Bind" comes back as "Bind"; a key shorter than the prefix would
        // throw.
        return alert.TextKey["Message/".Length..];
    }

    /// <summary>
    /// Counts since Start, not since the last call, so a later assertion must include the earlier
    /// sounds.
    /// </summary>
    int Sounds => _feedback.Events.Count(e => e == "sound Reward");

    /// <summary>
    /// Passes both the table entry, looked up by id, and the held record, because requirements and
    /// flags sit in the tables while count, enchant and options belong to the record.
    /// </summary>
    UIItemInfo Info(SlotType type, DBItem item)
    {
        Ui.OpenItemInfo(type, BGManager.Instance.GetItem(item.Id), item);
        Wait();
        return Find<UIItemInfo>()!;
    }

    /// <summary>
    /// Every call makes a separate piece, and the capacity does not stop it, which lets a test
    /// overfill the bag on purpose.
    /// </summary>
    DBEquipment Piece(int id) => _game.Items.AddEquipment(id, 1)[0];

    /// <summary>
    /// Returns the live record: its Count drops when some are used, so a test can keep it and read
    /// it again later.
    /// </summary>
    DBItem Stack(int id, int count)
    {
        _game.Hold(id, count);
        return _game.Items.GetData(id)!;
    }

    /// <summary>
    /// Frames must pass after the click, because windows and alerts open and close over several of
    /// them.
    /// </summary>
    void Press(Button button)
    {
        button.OnClick.Invoke();
        Wait();
    }

    /// <summary>
    /// The names are compared as one string, so their order counts as well as their presence. The
    /// ring differs from the sword only in lacking enchantBtn, and the scroll has useBtn where the
    /// potion has potionEquippedBtn.
    /// </summary>
    public static TheoryData<SlotType, string, string> ButtonCases => new()
    {
        { SlotType.Have, "sword", "equipmentBtn enchantBtn optionChangeBtn sellBtn discardBtn" },
        { SlotType.Have, "ring", "equipmentBtn optionChangeBtn sellBtn discardBtn" },
        { SlotType.Have, "potion", "potionEquippedBtn sellBtn discardBtn" },
        { SlotType.Have, "scroll", "useBtn sellBtn discardBtn" },
        { SlotType.Have, "ore", "sellBtn discardBtn" },
        { SlotType.Equipment, "sword", "unequipmentBtn" },
        { SlotType.CraftSelect, "sword", "craftSelectBtn" },
        { SlotType.CraftUnselect, "sword", "craftUnselectBtn" },
        { SlotType.StorageIn, "ore", "storeBtn" },
        { SlotType.StorageOut, "sword", "withDrawBtn" },
        { SlotType.Viewer, "sword", "" },
        { SlotType.None, "ore", "" },
    };

    [Theory]
    [MemberData(nameof(ButtonCases))]
    public void Each_slot_type_offers_its_own_actions(SlotType type, string what, string buttons)
    {
        Start();
        DBItem item = what switch
        {
            "sword" => Piece(InventoryGame.Sword),
            "ring" => Piece(Ring),
            "potion" => Stack(InventoryGame.HpPotion, 3),
            "scroll" => Stack(InventoryGame.StartPotion, 2),
            _ => Stack(InventoryGame.Ore, 4),
        };
        UIItemInfo info = Info(type, item);
        // Reads the buttons' own active flags; hidden ones stay in ActionButtons and are filtered
        // out here.
        Assert.Equal(buttons, string.Join(" ", info.ActionButtons.Where(b => b.GameObject.ActiveSelf).Select(b => b.GameObject.Name)));
    }

    [Fact]
    public void Equipping_checks_job_and_level_shows_unmet_needs_in_red_and_swaps_the_worn_piece()
    {
        Start();
        DBEquipment armour = Piece(InventoryGame.Armour), axe = Piece(InventoryGame.Axe);
        DBEquipment first = Piece(InventoryGame.Sword), second = Piece(InventoryGame.Sword);

        UIItemInfo info = Info(SlotType.Have, armour); // a ranger's armour on a warrior
        Assert.Equal((new Color(1, 0, 0, 1), Color.White), (info.jobReqText.Color, info.levelReqText.Color));
        Press(info.equipmentBtn);
        Assert.Equal("NotEnough_Job", TakeMessage());

        info = Info(SlotType.Have, axe); // level 10 needed
        Assert.Equal((Color.White, new Color(1, 0, 0, 1)), (info.jobReqText.Color, info.levelReqText.Color));
        Press(info.equipmentBtn);
        Assert.Equal("NotEnough_Level", TakeMessage());
        Assert.Empty(_game.Character.DBEquipmentSlotManager.EquipmentList);

        // The second sword takes the weapon slot from the first, which must return to the bag
        // rather than vanish.
        Press(Info(SlotType.Have, first).equipmentBtn);
        Press(Info(SlotType.Have, second).equipmentBtn);
        Assert.Equal([second], _game.Character.DBEquipmentSlotManager.EquipmentList);
        Assert.Contains(first, _game.Items.ItemList);

        // taking it off needs a free slot
        for (int i = 0; i < 5; i++) Piece(InventoryGame.Sword);
        // The bag holds armour, axe, the first sword and five more, eight pieces for five slots,
        // so the worn sword has nowhere to go and stays on.
        Press(Info(SlotType.Equipment, second).unequipmentBtn);
        Assert.Equal("Max_Inventory", TakeMessage());
        Assert.Equal([second], _game.Character.DBEquipmentSlotManager.EquipmentList);
        // Compared by Guid, since the two swords share an item id and only the Guid shows which
        // one was saved as worn.
        Assert.Equal([second.Guid], _game.Reboot().DBEquipmentSlotManager.EquipmentList.Select(p => p.Guid));
    }

    [Fact]
    public void Option_lines_show_signed_values_and_a_reroll_redraws_the_open_window()
    {
        Start();
        // Built by hand to fix its options: one normal line of Atk 5 and no extra lines.
        var piece = new DBEquipment(InventoryGame.Sword, 1, 0, [new DBItemOption(StatType.Atk, 5)], []);
        _game.Items.AttachEquipment(piece);
        _game.Hold(InventoryGame.Gold, 100);
        _game.Hold(InventoryGame.Ore, 1);
        UIItemInfo info = Info(SlotType.Have, piece);
        Assert.Equal(["+5"], info.NormalRows.Select(r => r.statValueText.Text));
        // The divider is shown only when there are extra lines beneath it.
        Assert.False(info.line.ActiveSelf);

        // no extra line yet: the row-0 price, and with a chance of 100 at least one line comes
        Press(info.optionChangeBtn);
        UIOptionChange change = Find<UIOptionChange>()!;
        Assert.Equal(["100/20", "1/1"], change.Costs.Select(c => c.Text));
        // Queued draws are handed out in order, and the 7 comes back as the value of the new line.
        // They must be queued before the press, which uses them.
        _game.Random.Real(0, 50).Int(1, 7);
        Press(change.optionChangeBtn);
        Assert.Equal("Success_OptionChange", TakeMessage());
        Assert.Equal(1, Sounds);
        Assert.Equal([(StatType.Str, 7)], piece.AdditianalItemOption!.Select(o => (o.StatType, o.Value)));
        // The item window was never reopened, so it has to redraw itself when the piece changes.
        // Inactive rows are left out of the comparison.
        Assert.Equal(["+7"], info.ExtraRows.Where(r => r.GameObject.ActiveSelf).Select(r => r.statValueText.Text));
        Assert.True(info.line.ActiveSelf);
        // Paid once: 100 less 20 gold, and the single ore. HasItemCount is used for the ore
        // because GetData gives null once a stack is spent.
        Assert.Equal((80, 0), (_game.Items.GetData(InventoryGame.Gold)!.Count, _game.Items.HasItemCount(InventoryGame.Ore, 1) ? 1 : 0));

        // short of the ore now: nothing paid, nothing rolled
        Press(info.optionChangeBtn);
        // Gold would still suffice at 80 against 20, but every part of the price must be there.
        Press(Find<UIOptionChange>()!.optionChangeBtn);
        Assert.Equal("NotEnough_Item", TakeMessage());
        Assert.Single(piece.AdditianalItemOption!);
    }

    [Fact]
    public void Three_extra_lines_stay_three_for_the_row_3_price()
    {
        Start();
        List<DBItemOption> three = [new(StatType.Atk, 1), new(StatType.Def, 1), new(StatType.Luk, 1)];
        var piece = new DBEquipment(InventoryGame.Sword, 1, 0, [], three);
        _game.Items.AttachEquipment(piece);
        _game.Hold(InventoryGame.Gold, 70);
        // Calls the manager without a window. No draws are queued because neither the count of
        // lines nor the price depends on them; null means the change went through.
        Assert.Null(_game.Items.ChangeOption(piece));
        Assert.Equal(3, piece.AdditianalItemOption!.Count);
        // The whole 70 gold is gone, and an emptied stack leaves no record behind.
        Assert.Null(_game.Items.GetData(InventoryGame.Gold));
    }

    /// <summary>
    /// Each outcome gets its own draw, compared with its own rate and not with a running total.
    /// With 50/30/20 and draws 60, 40, 10, the first misses success (60 over 50), the second misses
    /// failure (40 over 30) and the third hits destruction (10 within 20). A draw equal to the rate
    /// still hits, as the cases with 100 show.
    /// </summary>
    public static TheoryData<string, float[], string, int, bool> EnchantCases => new()
    {
        // rates (success/failure/destroyed), draws, message, level after, still held
        { "50/30/20", [40], "Enchant_Success", 1, true },
        { "50/30/20", [60, 20], "Enchant_Failure", 0, true },
        { "50/30/20", [60, 40, 10], "Enchant_Destroy", 0, false },
        { "100/0/0", [100], "Enchant_Success", 1, true },
        { "0/100/0", [90, 100], "Enchant_Failure", 0, true },
        { "0/0/100", [90, 90, 100], "Enchant_Destroy", 0, false },
        // rates that leave a remainder (refused by the validator): the paid miss is told as a failure
        { "50/30/10", [60, 40, 15], "Enchant_Failure", 0, true },
    };

    [Theory]
    [MemberData(nameof(EnchantCases))]
    public void An_enchant_pays_rolls_and_tells_its_outcome(string rates, float[] draws, string message, int level, bool held)
    {
        int[] r = rates.Split('/').Select(int.Parse).ToArray();
        // The level 1 row has to exist although its rates are never rolled: without it a success
        // would reach the last level, and the window would close before its next price could be
        // checked.
        Start($$"""
            [{ "Level": 0, "SuccessRate": {{r[0]}}, "FailureRate": {{r[1]}}, "DestroyedRate": {{r[2]}}, "ConsumeId": 93 },
             { "Level": 1, "SuccessRate": 0, "FailureRate": 100, "DestroyedRate": 0, "ConsumeId": 93 }]
            """);
        DBEquipment piece = Piece(InventoryGame.Sword);
        // Enough for one attempt at 10 and not for a second.
        _game.Hold(InventoryGame.Gold, 15);
        Press(Info(SlotType.Have, piece).enchantBtn);
        UIEnchant enchant = Find<UIEnchant>()!;
        Assert.Equal(["15/10"], enchant.Costs.Select(c => c.Text));
        _game.Random.Real(draws);
        Press(enchant.enchantBtn);
        Assert.Equal(message, TakeMessage());
        // The reward sound plays once whatever the outcome, even when the piece is destroyed.
        Assert.Equal((level, held, 1), (piece.Enchant, _game.Items.ItemList.Contains(piece), Sounds));
        // a destroyed piece closes the window; otherwise the next price shows, and the last 5 gold are short
        Assert.Equal(held, Find<UIEnchant>() is not null);
        if (held)
        {
            Assert.Equal(["5/10"], enchant.Costs.Select(c => c.Text));
            // No draw is queued for this press, as the refusal comes before any roll.
            Press(enchant.enchantBtn);
            Assert.Equal("NotEnough_Item", TakeMessage());
        }
        DBItemManager saved = _game.Reboot().DBItemManager;
        // Five gold in every case: the first attempt is paid for even if it fails or destroys the
        // piece, and the refused second one takes nothing. A destroyed piece must be missing from
        // the save as well.
        Assert.Equal((5, held), (saved.GetData(InventoryGame.Gold)!.Count, saved.FindEquipment(piece.Guid) is not null));
    }

    [Fact]
    public void Enchanting_is_for_towns_stops_at_the_last_level_and_closes_on_reaching_it()
    {
        Start();
        DBEquipment piece = Piece(InventoryGame.Sword);
        _game.Hold(InventoryGame.Gold, 100);
        MoveTo(Field);
        UIItemInfo info = Info(SlotType.Have, piece);
        // The button is tinted but still answers a click, so the player is told why it is refused.
        Assert.Equal(UIItemInfo.Unavailable, info.enchantBtn.GameObject.GetComponent<Image>()!.Color);
        Press(info.enchantBtn);
        Assert.Equal("EnchantVillage", TakeMessage());
        MoveTo(Town);
        // There is no Wait after the move, so the open window must recolour the button as soon as
        // the map changes.
        Assert.Equal(Color.White, info.enchantBtn.GameObject.GetComponent<Image>()!.Color);

        // Takes the piece from 0 to 1, leaving just the last row of TwoLevels to climb.
        piece.UpdateEnchant(1);
        Press(info.enchantBtn);
        UIEnchant enchant = Find<UIEnchant>()!;
        // A draw of 10 lies within the success rate of 50.
        _game.Random.Real(10);
        Press(enchant.enchantBtn);
        Assert.Equal("Enchant_Success", TakeMessage());
        Assert.Null(Find<UIEnchant>()); // +2 is the last level
        Press(Info(SlotType.Have, piece).enchantBtn);
        Assert.Equal("Max_Enchant", TakeMessage());
    }

    [Fact]
    public void A_return_scroll_takes_the_player_to_the_recall_map_except_during_a_run()
    {
        Start();
        DBItem scroll = Stack(InventoryGame.StartPotion, 2);
        MoveTo(Field);
        // Opened so that the end of the test can show the journey closing it along with the item
        // window.
        Ui.OpenInventory();
        Wait();
        _game.Character.DBDungeonManager.InProgress = true;
        Press(Info(SlotType.Have, scroll).useBtn);
        Assert.Equal("DungeonProgress", TakeMessage());
        // A refused use costs no scroll and moves nobody, and the item window stays open, which is
        // why it is closed by hand next.
        Assert.Equal((2, Field), (scroll.Count, _game.Character.DBWorldMapManager.Here));
        Find<UIItemInfo>()!.Close();
        Wait();

        _game.Character.DBDungeonManager.InProgress = false;
        Press(Info(SlotType.Have, scroll).useBtn);
        // The destination comes from the field's Recall value, 101, and one scroll of the two is
        // spent.
        Assert.Equal((1, Town), (scroll.Count, _game.Character.DBWorldMapManager.Here));
        Assert.Null(Find<UIItemInfo>());
        Assert.Null(Find<UIInventory>());
        // Tuple elements are evaluated from left to right, so the reboot happens before the
        // character is fetched again and both values come from the save.
        Assert.Equal((Town, 1), (_game.Reboot().DBWorldMapManager.Here, _game.Db.GetCharacter(0)!.DBItemManager.GetData(InventoryGame.StartPotion)!.Count));
    }

    [Fact]
    public void Storing_refuses_bound_items_moves_pieces_with_the_sound_and_a_stack_withdrawal_opens_its_count_silently()
    {
        Start();
        DBItem bound = Stack(InventoryGame.Bound, 2);
        UIItemInfo info = Info(SlotType.StorageIn, bound);
        Assert.Equal(UIItemInfo.Unavailable, info.storeBtn.GameObject.GetComponent<Image>()!.Color);
        Press(info.storeBtn);
        Assert.Equal("Bind", TakeMessage());
        // Closed before the next item, because Find would otherwise return this window first.
        info.Close();
        Wait();

        DBEquipment piece = Piece(InventoryGame.Sword);
        _game.Hold(InventoryGame.Gold, 100);
        Press(Info(SlotType.StorageIn, piece).storeBtn);
        // The same piece moves across rather than a copy, and the storage hangs on the database,
        // not on the character.
        Assert.Contains(piece, _game.Db.DBStorageManager.ItemList);
        Assert.Equal(1, Sounds);
        Press(Info(SlotType.StorageOut, piece).withDrawBtn);
        Assert.Contains(piece, _game.Items.ItemList);
        Assert.Equal(2, Sounds);

        // Put straight into storage, so this step adds no sound of its own.
        _game.Db.DBStorageManager.AddItem(ItemType.Misc, InventoryGame.Ore, 5);
        Press(Info(SlotType.StorageOut, _game.Db.DBStorageManager.GetData(InventoryGame.Ore)!).withDrawBtn);
        Assert.NotNull(Find<UIStorageCount>());
        // The count is still to be chosen and nothing has moved yet, so the total stays at the two
        // sounds from the sword's trip in and out.
        Assert.Equal(2, Sounds);
    }
}
