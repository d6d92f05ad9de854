/*
 * Drives the cheat panel, whose fields and buttons change a character's level, experience, map and
 * items. The constructor builds a game with small map and experience tables, saves a character in
 * a known state and opens the panel on it. Tests then type into the fields and apply them, through
 * the buttons or by direct calls, and compare the live values with the save. The save is checked
 * either as raw stored text or by rebooting the game from it.
 */
using System.Numerics;
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.System;
using Com.Talvane.Core.UI;
using Talvane.Engine.Hosting;
using Talvane.Game.Tests.Inventory;
using static Talvane.Game.Tests.Inventory.InventoryGame;

namespace Talvane.Game.Tests.UI;

public sealed class CheatPanelTests : IDisposable
{
    /// <summary>
    /// The ids of the two rows in the map table below; the character starts in the first.
    /// </summary>
    const int Town = 101, Field = 102;

    readonly HeadlessHost _host = new();
    readonly InventoryGame _game;
    readonly UICheat _cheat;

    public CheatPanelTests()
    {
        GameScenes.Register(_host.World);
        // experience rows for levels 1 to 3: the cap is 4
        _game = new InventoryGame(tables: c => c
            .Rows("Map", $$"""[{ "Id": {{Town}}, "name": "Town" }, { "Id": {{Field}}, "name": "Old  Field" }]""")
            .Rows("Exp", """[{ "Level": 1, "Exp": 10 }, { "Level": 2, "Exp": 20 }, { "Level": 3, "Exp": 30 }]"""));
        Status.SetLevel(2);
        Status.SetExp(5);
        _game.Character.DBWorldMapManager.SetMap(Town, Com.Talvane.Core.Type.MapDirectionType.Center);
        // Three pieces matter to the overflow case among the refusals and to the sum checked after
        // a reboot.
        _game.Hold(Ore, 3);
        // Writes the starting state to the store, so the tests have a save to compare with before
        // the panel touches anything.
        _game.Character.Save();
        UIManager.Instance.OpenCheat();
        _cheat = UIManager.Instance.Cheat!;
    }

    public void Dispose()
    {
        _game.Dispose();
        _host.Dispose();
    }

    DBCharacterManager Character => _game.Character;
    Com.Talvane.Core.DB.WorldMap.DBStatusManager Status => _game.Character.DBStatusManager;

    [Fact]
    public void Opening_twice_builds_one_panel_whose_choosers_only_fill_the_id_fields()
    {
        UIManager.Instance.OpenCheat();
        Assert.Single(_host.World.FindObjectsOfType<UICheat>());
        Assert.Contains(_cheat, UIManager.Instance.Windows);
        // A label is the name, two spaces and the id. The second name itself holds two spaces, so
        // the id cannot be taken from whatever follows the first pair.
        Assert.Equal(["Town  101", "Old  Field  102"], _cheat.dropdownMap.Options);
        // An item whose name is empty leaves a label that begins with the two separating spaces.
        Assert.Contains("  30100001", _cheat.dropdownItem.Options);

        _cheat.dropdownMap.Value = 1;
        _cheat.PickItem(_cheat.dropdownItem.Options.ToList().IndexOf("  30100001"));

        Assert.Equal("102", _cheat.inputFieldMap.Text);
        Assert.Equal("30100001", _cheat.inputFieldItem.Text);
        // Choosing fills the id fields and goes no further: the character has not moved and no
        // item was added.
        Assert.Equal(Town, Character.DBWorldMapManager.Here);
        Assert.Null(_game.Items.GetData(StartPotion));

        // closed and destroyed, the next open builds a new panel
        _cheat.Close();
        // At 60 steps to the second the animation needs 6, so 8 leave a small margin.
        _host.Step(8); // the close animation takes 0.1 s
        UIManager.Instance.OpenCheat();
        Assert.NotSame(_cheat, UIManager.Instance.Cheat);
    }

    /// <summary>
    /// Each row fills just the fields of one change and leaves the others empty, so exactly one
    /// button has something to refuse. A number too large for an int is reported as not whole. In
    /// the last row 3 + 2147483645 = 2147483648, one past the largest count.
    /// </summary>
    public static TheoryData<string, string, string, string, string, string> Refusals => new()
    {
        // level, experience, map, item, quantity, message
        { "0", "", "", "", "", "Level 0 is outside the experience table (1 to 4)" },
        { "5", "", "", "", "", "Level 5 is outside the experience table (1 to 4)" },
        { "99999999999", "", "", "", "", "Not a whole number: \"99999999999\"" },
        { "", "-", "", "", "", "Not a whole number: \"-\"" },
        { "", "", "999", "", "", "No map has the id 999" },
        { "", "", "", "123", "1", "No item has the id 123" },
        { "", "", "", $"{Ore}", "0", "The quantity must be 1 or more, not 0" },
        { "", "", "", $"{Ore}", "-3", "The quantity must be 1 or more, not -3" },
        { "", "", "", $"{Sword}", "0", "The quantity must be 1 or more, not 0" },
        // 3 are held
        { "", "", "", $"{Ore}", "2147483645", "Holding 2147483645 more of item 30300001 would pass the largest count, 2147483647" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_change_keeps_the_save_and_the_typed_text_and_says_why(
        string level, string exp, string map, string item, string quantity, string message)
    {
        // Taken before any button is pressed, to be compared with the stored text afterwards.
        string saved = SavedCharacter();
        var warnings = new List<string>();
        _host.World.Log.MessageLogged += e => warnings.Add(e.Message);
        _cheat.inputFieldLevel.Text = level;
        _cheat.inputFieldExp.Text = exp;
        _cheat.inputFieldMap.Text = map;
        _cheat.inputFieldItem.Text = item;
        _cheat.inputFieldQuantity.Text = quantity;

        // Presses the four buttons whichever field is filled; those with empty fields must stay
        // silent, or the message and the list of warnings below would differ.
        _cheat.changeLevelBtn.OnClick.Invoke();
        _cheat.changeExpBtn.OnClick.Invoke();
        _cheat.changeMapBtn.OnClick.Invoke();
        _cheat.changeItemBtn.OnClick.Invoke();

        Assert.Equal(message, _cheat.Message);
        // Comparing the whole list proves that one warning was logged, not merely that the right
        // one is among several.
        Assert.Equal(["cheat panel: " + message], warnings);
        // An item list of one entry means that nothing joined the ore.
        Assert.Equal((2, 5, Town, 1), (Status.Level, Status.Exp, Character.DBWorldMapManager.Here, _game.Items.ItemList.Count));
        Assert.Equal(saved, SavedCharacter());
        // The typed text must survive a refusal so that it can be corrected and applied again.
        Assert.Equal((level, exp, map, item, quantity),
            (_cheat.inputFieldLevel.Text, _cheat.inputFieldExp.Text, _cheat.inputFieldMap.Text, _cheat.inputFieldItem.Text,
                _cheat.inputFieldQuantity.Text));
    }

    [Fact]
    public void Each_apply_changes_only_its_own_value_saves_at_once_and_empties_its_fields()
    {
        _cheat.inputFieldLevel.Text = "4"; // the cap, one above the highest row
        _cheat.inputFieldExp.Text = "77";
        _cheat.ApplyLevel();
        // Applying the level leaves the experience at 5 and its waiting "77" untouched; that text
        // is taken up only by the next call.
        Assert.Equal((4, 5, "", "77"), (Status.Level, Status.Exp, _cheat.inputFieldLevel.Text, _cheat.inputFieldExp.Text));
        _cheat.ApplyExp();

        _cheat.inputFieldMap.Text = $"{Field}";
        _cheat.ApplyMap();

        _cheat.inputFieldItem.Text = $"{Ore}";
        _cheat.inputFieldQuantity.Text = "5";
        _cheat.ApplyItem();
        _cheat.inputFieldItem.Text = $"{HpPotion}";
        _cheat.inputFieldQuantity.Text = "5";
        _cheat.ApplyItem();
        _cheat.inputFieldItem.Text = $"{Sword}";
        _cheat.inputFieldQuantity.Text = "5";
        _cheat.ApplyItem();
        // The last apply emptied both item fields and left no message, so the three item changes
        // were accepted.
        Assert.Equal(("", "", ""), (_cheat.inputFieldItem.Text, _cheat.inputFieldQuantity.Text, _cheat.Message));

        // Loads the character again from the store. The test never saves by itself, so whatever is
        // found here was saved by the apply calls.
        var again = _game.Reboot();
        Assert.Equal((4, 77), (again.DBStatusManager.Level, again.DBStatusManager.Exp));
        Assert.Equal(Field, again.DBWorldMapManager.Here);
        // Moving to a map also puts it on the list of open maps.
        Assert.Contains(Field, again.DBWorldMapManager.OpenMapList);
        // The 5 added pieces join the 3 held at the start.
        Assert.Equal(8, again.DBItemManager.GetData(Ore)!.Count);
        Assert.Equal(5, again.DBItemManager.GetData(HpPotion)!.Count);
        // equipment is one piece, whatever the quantity
        Assert.Single(again.DBItemManager.ItemList.OfType<DBEquipment>(), e => e.Id == Sword);
    }

    [Fact]
    public void An_empty_field_does_nothing()
    {
        string saved = SavedCharacter();
        // An item id without a quantity counts as incomplete: nothing is added, no message appears
        // and the id stays in its field.
        _cheat.inputFieldItem.Text = $"{Ore}";
        _cheat.ApplyLevel();
        _cheat.ApplyExp();
        _cheat.ApplyMap();
        _cheat.ApplyItem();
        Assert.Equal(("", $"{Ore}"), (_cheat.Message, _cheat.inputFieldItem.Text));
        Assert.Equal(saved, SavedCharacter());
    }

    [Fact]
    public void The_window_pops_open_and_settles()
    {
        // The constructor opened the panel and no step has run since, so it is still at its
        // starting scale.
        Assert.True(_cheat.IsOpening);
        Assert.Equal(new Vector3(UIBase.OpenStartScale, UIBase.OpenStartScale, 0), _cheat.Transform.LocalScale);
        // Steps until the opening ends and fails if 60 steps are not enough.
        Assert.True(_host.StepUntil(() => !_cheat.IsOpening, 60));
        Assert.Equal(Vector3.One, _cheat.Transform.LocalScale);
    }

    /// <summary>
    /// Returns the stored text as it is, so an equality check catches any change in the save; a
    /// character without a save gives empty text.
    /// </summary>
    string SavedCharacter() => _game.Store.Text(Character.Key) ?? "";
}
