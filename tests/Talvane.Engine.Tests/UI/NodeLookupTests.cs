/*
 * Covers finding nodes by name and the input scripts built on that lookup. VisibleNodes lists what
 * shows, with windows top first, and FindVisible picks the n-th match from zero. Scripts are
 * parsed from text lines and played by the host: RunScript returns a player whose outcome can be
 * read at once, while PlayScript leaves the stepping to the test. A script reports trouble through
 * the player's Failure text, which is null on success, and questions about game state go to a
 * Probe.
 */
using System.Numerics;
using Talvane.Engine.Input;
using Talvane.Engine.UI;

namespace Talvane.Engine.Tests.UI;

public class NodeLookupTests
{
    /// <summary>
    /// Keeps the order VisibleNodes produced, so a comparison with an expected array checks order
    /// as well as membership.
    /// </summary>
    static string[] Names(UIScene s)
    {
        var nodes = new List<VisibleNode>();
        s.UI.VisibleNodes(nodes);
        return nodes.Select(n => n.GameObject.Name).ToArray();
    }

    [Fact]
    public void The_top_window_comes_first_then_tree_order_and_hidden_or_inactive_nodes_are_left_out()
    {
        using var s = new UIScene();
        var list = s.Box("List", 0, 0, 400, 400);
        s.Box("selectBtn", 0, 0, 100, 40, s.Box("Row", 0, 0, 400, 50, list));
        s.Box("selectBtn", 0, 0, 100, 40, s.Box("Row", 0, 60, 400, 50, list));
        var popup = s.Box("Popup", 100, 100, 200, 200);   // a later sibling: the window on top
        s.Box("selectBtn(Clone)", 10, 10, 50, 50, popup);   // a copy of a template answers to the template's name
        s.Box("Off", 0, 0, 10, 10, popup).GameObject.SetActive(false);
        // Parent is OffParent, so the switch is thrown one level above Inside. Neither may be
        // listed, although Inside itself was never deactivated.
        s.Box("Inside", 0, 0, 10, 10, s.Box("OffParent", 0, 0, 10, 10, popup)).Parent!.GameObject.SetActive(false);
        var faded = s.Box("Faded", 0, 0, 50, 50, popup);
        // Zero alpha on a group hides the node and what lies under it, so UnderFaded must be
        // missing too.
        faded.Add<CanvasGroup>().Alpha = 0;
        s.Box("UnderFaded", 0, 0, 10, 10, faded);
        // Zero width leaves nothing to see, whatever the height.
        s.Box("Flat", 0, 0, 0, 30, popup);
        // Starts at x 2000, beyond the 1280-wide canvas, so no part of it is on screen.
        s.Box("OffScreen", 2000, 0, 30, 30);
        s.Box("Going", 0, 0, 30, 30, popup).GameObject.Destroy();   // gone at the end of the frame, already not shown
        var clip = s.Box("Clip", 0, 300, 100, 50, list);
        clip.Add<RectMask>();
        // The mask is 50 high and this node begins 60 below its top, so it lies wholly outside.
        s.Box("Clipped", 0, 60, 100, 40, clip);       // scrolled out of the mask
        s.Box("Shown", 0, 0, 100, 40, clip);

        // Popup precedes List because windows come top first, yet inside List the rows stay in
        // tree order. Reversing whole subtrees would break the second half of this list.
        Assert.Equal(["Canvas", "Popup", "selectBtn(Clone)", "List", "Row", "selectBtn", "Row", "selectBtn", "Clip", "Shown"], Names(s));
        // @selectBtn#0 is the popup's own button, at its centre on the screen
        Assert.Equal(new Vector2(135, 135), s.UI.FindVisible("selectBtn")!.Value.Center);
        // Index 0 is the popup's copy and index 1 the first row's button, so index 2 is in the
        // second row: y is 60+40/2=80.
        Assert.Equal(new Vector2(50, 80), s.UI.FindVisible("selectBtn", 2)!.Value.Center);
        Assert.Null(s.UI.FindVisible("selectBtn", 3));

        // a canvas sorted above comes before the first canvas, however late its windows are
        var top = UINode.CreateCanvas("Top", sortingOrder: 5);
        // Belongs to another canvas than s.Root, yet the same lookup finds it; its centre is
        // 600+20/2=610.
        s.Box("selectBtn", 600, 600, 20, 20, top.RectTransform);
        Assert.Equal(new Vector2(610, 610), s.UI.FindVisible("selectBtn")!.Value.Center);
    }

    [Fact]
    public void The_windows_of_a_layer_inside_a_canvas_come_top_first_too()
    {
        using var s = new UIScene();
        var area = s.Root.Child("Group").Stretch();
        // Marks the children of this node as windows. Without it they would be ordinary nodes
        // inside one window and come in tree order, with Inventory first.
        area.Add<WindowLayer>();
        s.Box("closeBtn", 0, 0, 40, 40, s.Box("Inventory", 0, 0, 400, 400, area));
        s.Box("closeBtn", 0, 0, 40, 40, s.Box("ItemInfo", 200, 200, 300, 300, area));
        // ItemInfo is the later sibling, so its button is match 0, centred at 200+40/2=220.
        Assert.Equal(new Vector2(220, 220), s.UI.FindVisible("closeBtn")!.Value.Center);
        Assert.Equal(new Vector2(20, 20), s.UI.FindVisible("closeBtn", 1)!.Value.Center);
    }

    [Fact]
    public void A_tap_by_name_presses_whatever_lies_on_top_at_the_nodes_centre()
    {
        using var s = new UIScene();
        int under = 0, over = 0;
        s.Box("okBtn", 0, 0, 200, 100).Add<Button>().OnClick.AddListener(() => under++);
        // The centre of okBtn is (100,50), and Cover spans 50 to 150 across and 0 to 100 down. The
        // name only chooses the point, and the press then goes to the topmost node there.
        s.Box("Cover", 50, 0, 100, 100).Add<Button>().OnClick.AddListener(() => over++);   // overlaps its centre
        // As a later sibling this one would be the first match if inactive nodes counted, and the
        // tap would land at (350,50), where neither counter can move.
        s.Box("okBtn", 300, 0, 100, 100).GameObject.SetActive(false);
        var player = s.Host.RunScript(InputScript.Parse(["tap @okBtn", "wait 2"]));
        Assert.Null(player.Failure);
        Assert.Equal((0, 1), (under, over));
    }

    [Fact]
    public void A_node_that_never_shows_fails_with_the_line_and_the_nearest_names_and_a_node_that_comes_late_is_waited_for()
    {
        using var s = new UIScene();
        int clicks = 0;
        s.Box("createBtn", 0, 0, 100, 100);
        s.Box("deleteBtn", 0, 200, 100, 100);
        var late = s.Box("selectBtn", 200, 0, 100, 100);
        late.Add<Button>().OnClick.AddListener(() => clicks++);
        late.GameObject.SetActive(false);
        // The script starts while selectBtn is inactive, so its first tap has to wait. The last
        // line is misspelt on purpose and can never match.
        var player = s.Host.PlayScript(InputScript.Parse(["wait 1", "tap @selectBtn", "tap @selectBtm"]));
        // Thirty frames without the node must not use up the player's patience, or the first tap
        // would fail before the node is activated.
        s.Host.Step(30);
        late.GameObject.SetActive(true);
        // The misspelt name is retried for its full patience before it fails, so the limit has to
        // exceed PatienceFrames. The 10 extra frames leave room for the tap that succeeds.
        Assert.True(s.Host.StepUntil(() => player.Finished, InputScriptPlayer.PatienceFrames + 10));
        Assert.Equal(1, clicks);
        Assert.Equal("script line 3: tap @selectBtm: no 'selectBtm' shown; nearest: selectBtn, deleteBtn, createBtn, Canvas",
            player.Failure);
    }

    /// <summary>
    /// Stands in for the game's answers to expect lines. Tests fill the public fields directly, and
    /// the list methods append to the caller's list without clearing it.
    /// </summary>
    sealed class Probe : IScriptProbe
    {
        public readonly List<string> Windows = new();
        public readonly List<(string, string)> Shown = new();
        public void OpenWindows(List<string> into) => into.AddRange(Windows);

        /// <summary>
        /// Hands over the pending messages and empties the store, so a message reaches one call
        /// only.
        /// </summary>
        public void TakeMessages(List<(string Key, string Text)> into)
        {
            into.AddRange(Shown);
            Shown.Clear();
        }

        public int? CurrentMap { get; set; }
        public int? Level { get; set; }
        public readonly Dictionary<int, long> Items = new();
        /// <summary>
        /// Null means no character is playing, which differs from zero: with a Level set, an id
        /// missing from Items counts as 0.
        /// </summary>
        public long? ItemCount(int id) => Level is null ? null : Items.GetValueOrDefault(id);
    }

    [Theory]
    [InlineData("expect window UIShop", "script line 2: expect window UIShop: open windows: UIHud")]
    [InlineData("expect no window UIHud", "script line 2: expect no window UIHud: UIHud is open")]
    [InlineData("expect message Die", "script line 2: expect message Die: messages shown: Message/LevelUp")]
    [InlineData("expect text Start", "script line 2: expect text Start: texts nearest: \"Star\", \"Quit\"")]
    [InlineData("expect scene Scene", "script line 2: expect scene Scene: the scene is Untitled")]
    [InlineData("expect map 2", "script line 2: expect map 2: the map is 1")]
    [InlineData("expect level 3", "script line 2: expect level 3: no character plays")]
    [InlineData("expect item 7 1", "script line 2: expect item 7 1: no character plays")]
    [InlineData("grant pet 1", "script line 2: grant pet 1: the game grants nothing")]
    [InlineData("expect node Stat", "script line 2: expect node Stat: no 'Stat' shown; nearest: Quit, Title, Canvas")]
    [InlineData("expect no node Quit", "script line 2: expect no node Quit: 'Quit' is shown")]
    [InlineData("expect node Quit#1", "script line 2: expect node Quit#1: only 1 'Quit' shown (#1 asked)")]
    [InlineData("expect no node Quit#0", "script line 2: expect no node Quit#0: 'Quit' is shown")]
    public void An_expectation_that_does_not_hold_fails_with_what_was_seen(string line, string failure)
    {
        using var s = new UIScene();
        // The spaces around the text are deliberate: the failure message quotes it as "Star",
        // trimmed.
        s.Box("Title", 0, 0, 300, 50).Add<Label>().Text = " Star ";
        s.Box("Quit", 0, 100, 300, 50).Add<Label>().Text = "Quit";
        // Level stays null here, which is why both the level and the item expectation answer that
        // no character plays.
        var probe = new Probe { CurrentMap = 1 };
        probe.Windows.Add("UIHud");
        probe.Shown.Add(("Message/LevelUp", "Level up!"));
        var player = s.Host.RunScript(InputScript.Parse(["wait 1", line]), probe: probe);
        Assert.Equal(failure, player.Failure);
    }

    [Fact]
    public void Expectations_that_hold_take_no_frame_and_a_message_counts_once_by_key_or_text()
    {
        using var s = new UIScene();
        s.Box("Title", 0, 0, 300, 50).Add<Label>().Text = "용사";
        // Map 0 is a real map number here, unlike null, so "expect map 0" has to hold.
        var probe = new Probe { CurrentMap = 0, Level = 1 };
        probe.Items[7] = 3;
        probe.Windows.Add("UIHud");
        probe.Shown.Add(("Message/LevelUp", "Level up!"));
        probe.Shown.Add(("Message/Die", "You have fallen."));
        // Covers the edges of a match: LevelUp is found by the last part of its key, item 8 was
        // never stored and counts as 0, and Title#1 is absent because numbering starts at #0.
        var player = s.Host.RunScript(InputScript.Parse(
        [
            "expect window UIHud", "expect no window UIShop", "expect message LevelUp", "expect text 용사",
            "expect scene Untitled", "expect map 0", "expect level 1", "expect node Title", "expect no node Shop",
            "expect item 7 3", "expect item 8 0", "expect node Title#0", "expect no node Title#1",
        ]), probe: probe);
        Assert.Null(player.Failure);
        // Item counts must be equal: holding 3 does not satisfy an expectation of 2.
        Assert.Equal("script line 1: expect item 7 2: the character holds 3 of item 7",
            s.Host.RunScript(InputScript.Parse(["expect item 7 2"]), probe: probe).Failure);
        // Shown afresh, because the first script emptied the probe. It is then matched by its
        // whole text, and that match uses it up, so asking for its key afterwards fails.
        probe.Shown.Add(("Message/Die", "You have fallen."));
        Assert.Null(s.Host.RunScript(InputScript.Parse(["expect message You have fallen."]), probe: probe).Failure);
        // the Die shown before the first expect message was used up by it
        Assert.NotNull(s.Host.RunScript(InputScript.Parse(["expect message Die"]), probe: probe).Failure);
    }

    [Fact]
    public void A_game_that_ends_before_the_script_fails_at_the_next_step_but_not_after_the_last()
    {
        using var s = new UIScene();
        var player = s.Host.PlayScript(InputScript.Parse(["wait 2", "", "tap 10 10", "expect scene Title"]));
        // Two frames of waiting and one for the tap bring the player to the expectation, which is
        // then the step left undone.
        s.Host.Step(3);
        player.GameEnded();
        Assert.Equal("script line 4: expect scene Title: the game quit before this step", player.Failure);

        var done = s.Host.PlayScript(InputScript.Parse(["tap 10 10"]));
        s.Host.Step();                      // the tap is down; only its release is left
        done.GameEnded();
        Assert.Null(done.Failure);
    }
}
