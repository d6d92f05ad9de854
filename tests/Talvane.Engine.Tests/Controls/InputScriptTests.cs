using System.Numerics;
using Talvane.Engine.Hosting;
using Talvane.Engine.Input;

namespace Talvane.Engine.Tests.Controls;

public class InputScriptTests
{
    /// <summary>What the game saw on each frame.</summary>
    sealed class Watcher : Component
    {
        public readonly List<string> Frames = new();

        protected override void Update()
        {
            var i = World.Input;
            var parts = new List<string>();
            if (i.PointerDown) parts.Add($"down {i.PointerPosition.X},{i.PointerPosition.Y}");
            else if (i.PointerHeld) parts.Add($"held {i.PointerPosition.X},{i.PointerPosition.Y}");
            if (i.PointerUp) parts.Add("up");
            if (i.BackDown) parts.Add("back");
            if (i.GetKey(Key.Escape) && !i.BackDown) parts.Add("escape still held");
            if (i.TypedText.Length > 0) parts.Add($"typed '{i.TypedText}'");
            Frames.Add(string.Join(" ", parts));
        }
    }

    [Fact]
    public void AScriptPlaysFrameByFrame()
    {
        using var host = new HeadlessHost();
        var w = new GameObject("W").AddComponent<Watcher>();
        host.Step(); // Start runs before the first Update; keep the first frame empty
        w.Frames.Clear();
        host.RunScript(InputScript.Parse(
        [
            "# a comment and a blank line are skipped", "",
            "wait 2",
            "tap 10 20",
            "drag 0 0 40 80 4",
            "KEY escape",
            "text  Hero 용사 ",
        ]));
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
    public void ABadLineNamesItsNumber(string line, string says)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(["wait 1", "", line]));
        Assert.Equal(3, e.Line);
        Assert.Contains("line 3", e.Message);
        Assert.Contains(says, e.Message);
    }

    [Fact]
    public void AScreenshotStepIsAskedForOnItsFrameOnly()
    {
        var player = new InputScriptPlayer(InputScript.Parse(["wait 1", "screenshot out dir/a b.png", "wait 1"]));
        var input = new GameInput();
        var asks = new List<string?>();
        while (!player.Finished)
        {
            player.Advance(input);
            asks.Add(player.ScreenshotRequest);
        }
        Assert.Equal([null, "out dir/a b.png", null], asks);
    }
}
