/*
 * Covers input scripts from text to effect. Parse and Load turn lines into steps that remember
 * their line number, or throw an InputScriptException naming the bad line. A headless host or an
 * InputScriptPlayer then plays the steps frame by frame into the game input. The tests check the
 * played frames through a recording component, and check parsing through the step fields and the
 * error texts.
 */
using Talvane.Engine.Hosting;
using Talvane.Engine.Input;

namespace Talvane.Engine.Tests.Controls;

public class InputScriptTests
{
    /// <summary>What the game saw on each frame.</summary>
    sealed class Watcher : Component
    {
        public readonly List<string> Frames = new();

        /// <summary>
        /// Adds one string per frame, empty when nothing happened, so the list's length and
        /// positions show the timing as well as the events.
        /// </summary>
        protected override void Update()
        {
            var i = World.Input;
            var parts = new List<string>();
            // On the frame of a press the pointer may also count as held, so down is tested first
            // and held is noted just for later frames.
            if (i.PointerDown) parts.Add($"down {i.PointerPosition.X},{i.PointerPosition.Y}");
            else if (i.PointerHeld) parts.Add($"held {i.PointerPosition.X},{i.PointerPosition.Y}");
            if (i.PointerUp) parts.Add("up");
            if (i.BackDown) parts.Add("back");
            // Shows up if a key step keeps Escape pressed beyond its first frame; the expected
            // list has no such entry.
            if (i.GetKey(Key.Escape) && !i.BackDown) parts.Add("escape still held");
            if (i.TypedText.Length > 0) parts.Add($"typed '{i.TypedText}'");
            Frames.Add(string.Join(" ", parts));
        }
    }

    [Fact]
    public void A_script_plays_frame_by_frame()
    {
        using var host = new HeadlessHost();
        var w = new GameObject("W").AddComponent<Watcher>();
        host.Step(); // Start runs before the first Update; keep the first frame empty
        w.Frames.Clear();
        // Upper-case KEY and lower-case escape show that letter case doesn't matter. The spaces
        // around the text are there to be trimmed.
        host.RunScript(InputScript.Parse(
        [
            "# a comment and a blank line are skipped", "",
            "wait 2",
            "tap 10 20",
            "drag 0 0 40 80 4",
            "KEY escape",
            "text  Hero 용사 ",
        ]));
        // The drag goes down at its start and then moves a quarter of the way on each of 4 frames,
        // from 0,0 through 10,20 to 40,80, before it lets go. With down and up it fills 6 of the
        // 13 frames.
        Assert.Equal(
        [
            "", "",                                // wait 2
            "down 10,20", "up",                    // tap: held one frame, then up
            "down 0,0", "held 10,20", "held 20,40", "held 30,60", "held 40,80", "up", // drag over 4 frames
            "back", "",                            // key: down one frame, then up
            "typed 'Hero 용사'",                   // text: every character in one frame, inner spaces kept
        ], w.Frames);
    }

    [Theory]
    [InlineData("jump 3", "unknown step 'jump'")]
    [InlineData("wait", "expected: wait N")]
    [InlineData("wait 0", "at least 1")]
    [InlineData("wait -2", "at least 1")]
    [InlineData("tap 1", "expected: tap X Y")]
    [InlineData("tap 1 NaN", "not a number")]
    [InlineData("drag 1 2 3 4", "expected: drag")]
    [InlineData("key Fly", "unknown key 'Fly'")]
    [InlineData("key 5", "unknown key '5'")]
    [InlineData("screenshot", "expected: screenshot FILE")]
    [InlineData("text", "expected: text WORDS")]
    [InlineData("tap @", "names no node")]
    [InlineData("tap @okBtn#", "not a whole number")]
    [InlineData("tap @okBtn#-1", "not a whole number")]
    [InlineData("tap @okBtn 3", "expected: tap @NAME")]
    [InlineData("drag @stick 10 20", "expected: drag @NAME X2 Y2 FRAMES")]
    [InlineData("drag @stick 10 up 5", "not a number")]
    [InlineData("drag @stick +10 0 0", "at least 1")]
    [InlineData("expect", "expected one of: expect window NAME")]
    [InlineData("expect weather sunny", "expected one of")]
    [InlineData("expect window", "expected: expect window NAME")]
    [InlineData("expect window UIA UIB", "expected: expect window NAME")]
    [InlineData("expect no UIShop", "expected: expect no window NAME or expect no node NAME")]
    [InlineData("expect no door UIShop", "expected: expect no window NAME or expect no node NAME")]
    [InlineData("expect message", "expected: expect message KEY")]
    [InlineData("expect text", "expected: expect text WORDS")]
    [InlineData("expect scene", "expected: expect scene NAME")]
    [InlineData("expect map first", "not a whole number of at least 0")]
    [InlineData("expect level 0", "at least 1")]
    [InlineData("expect level 2 3", "expected: expect level N")]
    [InlineData("expect item 40000301", "expected: expect item ID N")]
    [InlineData("expect node UISlot#one", "'one' is not a whole number")]
    [InlineData("expect item 0 3", "at least 1")]
    [InlineData("expect item 40000301 -1", "not a whole number of at least 0")]
    [InlineData("restart now", "expected: restart")]
    [InlineData("grant", "expected: grant WORDS")]
    [InlineData("key F\u001B[2J", "unknown key 'F\\u001B[2J'")]
    [InlineData("wa\u0000it 1", "unknown step 'wa\\u0000it'")]
    public void A_bad_line_names_its_number(string line, string says)
    {
        // The bad line comes third, after a blank one, so blank lines must count towards the line
        // number.
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(["wait 1", "", line]));
        Assert.Equal(3, e.Line);
        Assert.Contains("line 3", e.Message);
        Assert.Contains(says, e.Message);
    }

    /// <summary>
    /// A byte that doesn't decode is shown as \x and its hex value, as in \xFF. The quoted text in
    /// the second case begins at "key", so the byte order mark ahead of it is left out of the
    /// message.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x77, 0x61, 0x69, 0x74, 0x20, 0x31, 0x0A, 0x74, 0x61, 0xFF, 0x70, 0x0D, 0x0A }, 2, "not UTF-8 text: 'ta\\xFFp'")]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, 0x6B, 0x65, 0x79, 0x20, 0xC3, 0x28 }, 1, "'key \\xC3('")]
    public void A_script_files_bad_bytes_are_shown_escaped_on_one_line(byte[] bytes, int line, string says)
    {
        string path = Path.Combine(Path.GetTempPath(), "talvane-script-" + Guid.NewGuid().ToString("N") + ".txt");
        // Raw bytes are written because encoding a string could not produce invalid UTF-8.
        File.WriteAllBytes(path, bytes);
        try
        {
            var e = Assert.Throws<InputScriptException>(() => InputScript.Load(path));
            Assert.Equal(line, e.Line);
            Assert.Contains(says, e.Message);
            // The message must not carry the script's own line break along.
            Assert.DoesNotContain('\n', e.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_script_file_with_a_byte_order_mark_and_windows_line_ends_loads()
    {
        string path = Path.Combine(Path.GetTempPath(), "talvane-script-" + Guid.NewGuid().ToString("N") + ".txt");
        // If the mark were kept, "wait" would be an unknown step; if the carriage return were
        // kept, "Escape" would be an unknown key.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "wait 2\r\n# ok\r\nkey Escape\r\n"u8]);
        try
        {
            Assert.Equal([InputScriptStepKind.Wait, InputScriptStepKind.Key], InputScript.Load(path).Steps.Select(s => s.Kind));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// The index follows the last #, so a#b#1 is node a#b with index 1, and it is 0 when left out.
    /// In a node drag a sign makes a coordinate an offset: "+0 -120" is an offset on both axes,
    /// while "640 +5" is one on Y alone. Inner spaces of free text are kept.
    /// </summary>
    [Theory]
    [InlineData("tap @okBtn", "TapNode okBtn #0")]
    [InlineData("TAP @UICharacterSelectList#2", "TapNode UICharacterSelectList #2")]
    [InlineData("tap @a#b#1", "TapNode a#b #1")]
    [InlineData("drag @UIJoyStick +0 -120 30", "DragNode UIJoyStick #0 to <0, -120> offset X Y over 30")]
    [InlineData("drag @stick#1 640 100 5", "DragNode stick #1 to <640, 100> over 5")]
    [InlineData("drag @stick 640 +5 5", "DragNode stick #0 to <640, 5> offset Y over 5")]
    [InlineData("expect window UIJobSelect", "ExpectWindow UIJobSelect")]
    [InlineData("expect No Window UIExit", "ExpectNoWindow UIExit")]
    [InlineData("expect node UIGauge", "ExpectNode UIGauge")]
    [InlineData("expect no NODE closeBtn", "ExpectNoNode closeBtn")]
    [InlineData("expect node UICraftingList#1", "ExpectNode UICraftingList #1")]
    [InlineData("expect no node UISlot#12", "ExpectNoNode UISlot #12")]
    [InlineData("expect message Message/LevelUp", "ExpectMessage Message/LevelUp")]
    [InlineData("expect text   Level  up! ", "ExpectText Level  up!")]
    [InlineData("expect text 용사", "ExpectText 용사")]
    [InlineData("expect scene Title", "ExpectScene Title")]
    [InlineData("expect map 0", "ExpectMap =0")]
    [InlineData("expect level 12", "ExpectLevel =12")]
    [InlineData("expect item 20801003 0", "ExpectItem 20801003 =0")]
    [InlineData("restart", "Restart")]
    [InlineData("grant  pet 6001 ", "Grant pet 6001")]
    public void The_steps_that_name_nodes_and_expect_things_parse(string line, string step)
    {
        var s = Assert.Single(InputScript.Parse(["# header", line]).Steps);
        Assert.Equal(2, s.Line);
        Assert.Equal(line.Trim(), s.Source);
        // Each kind prints the fields it fills, so one expected string can check them all. Tap and
        // drag print the index even when it is 0, while the node expectations print it just when
        // it is above 0. Kinds without a case of their own print their name field.
        string shown = s.Kind switch
        {
            InputScriptStepKind.TapNode => $"{s.Kind} {s.Name} #{s.Index}",
            InputScriptStepKind.DragNode => $"{s.Kind} {s.Name} #{s.Index} to {s.To}" +
                                            (s.OffsetX || s.OffsetY ? " offset" + (s.OffsetX ? " X" : "") + (s.OffsetY ? " Y" : "") : "") +
                                            $" over {s.Frames}",
            InputScriptStepKind.ExpectMap or InputScriptStepKind.ExpectLevel => $"{s.Kind} ={s.Number}",
            InputScriptStepKind.ExpectItem => $"{s.Kind} {s.Number} ={s.Amount}",
            InputScriptStepKind.ExpectNode or InputScriptStepKind.ExpectNoNode => $"{s.Kind} {s.Name}" + (s.Index > 0 ? $" #{s.Index}" : ""),
            InputScriptStepKind.Restart => "Restart",
            _ => $"{s.Kind} {s.Name}",
        };
        Assert.Equal(step, shown);
    }

    [Fact]
    public void A_screenshot_step_is_asked_for_on_its_frame_only()
    {
        // The file name has spaces in its folder and file parts, so the rest of the line must be
        // taken as one path.
        var player = new InputScriptPlayer(InputScript.Parse(["wait 1", "screenshot out dir/a b.png", "wait 1"]));
        var input = new GameInput();
        var asks = new List<string?>();
        // Each pass is one frame, and the request is read right after Advance because the next
        // Advance clears it. The three entries also show that the screenshot step takes a frame of
        // its own.
        while (!player.Finished)
        {
            player.Advance(input);
            asks.Add(player.ScreenshotRequest);
        }
        Assert.Equal([null, "out dir/a b.png", null], asks);
    }
}
