/*
 * Drives a BuildConsole on a headless host. Messages go in through the world's Log or CaptureLog
 * and reach Entries only when a step drains them, so the tests step the host before they read
 * Entries. Keys, taps and acceleration go in through the host and take effect in a step as well.
 * Two separate states are followed: ConsoleShown, switched by the key or a shake, and
 * WindowFolded, switched by the button or an error.
 */
using System.Numerics;
using Com.Talvane.Core.Debug;
using Talvane.Engine;
using Talvane.Engine.Hosting;
using Talvane.Engine.Input;
using Talvane.Engine.Logging;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Talvane.Game.Tests.Debug;

public sealed class BuildConsoleTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new test object for each case, so host, world and console start fresh every
    /// time.
    /// </summary>
    readonly HeadlessHost _host = new();
    readonly BuildConsole _console;
    World W => _host.World;

    public BuildConsoleTests()
    {
        _console = new GameObject("Console").AddComponent<BuildConsole>();
    }

    [Fact]
    public void Capture_from_several_threads_keeps_each_threads_order()
    {
        const int threads = 4, each = 300;
        using var go = new Barrier(threads);
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            go.SignalAndWait();
            for (int i = 0; i < each; i++) W.Log.Info($"{t}:{i}");
        })).ToArray();
        foreach (var w in workers) w.Start();
        foreach (var w in workers) w.Join();
        // The messages all differ, so none merge, and one step has to drain all 4 * 300 = 1200 of
        // them.
        _host.Step();
        Assert.Equal(threads * each, _console.Entries.Count);
        for (int t = 0; t < threads; t++)
        {
            // Threads may interleave freely; picking one thread's lines by its prefix checks the
            // order within that thread only.
            var mine = _console.Entries.Select(e => e.message).Where(m => m.StartsWith($"{t}:", StringComparison.Ordinal)).ToArray();
            Assert.Equal(Enumerable.Range(0, each).Select(i => $"{t}:{i}"), mine);
        }
    }

    /// <summary>
    /// Entries merge only when message, stack and type all equal those of the entry just before. So
    /// a, b, a gives 1, 1, 1, and a change of stack or type alone starts a new entry.
    /// </summary>
    public static TheoryData<(string Message, string Stack, LogType Type)[], int[]> Runs => new()
    {
        { [("a", "s", LogType.Log), ("a", "s", LogType.Log), ("a", "s", LogType.Log)], [3] },
        { [("a", "s", LogType.Log), ("b", "s", LogType.Log), ("a", "s", LogType.Log)], [1, 1, 1] },
        { [("a", "s", LogType.Log), ("a", "t", LogType.Log), ("a", "t", LogType.Warning)], [1, 1, 1] },
        { [("a", "", LogType.Log), ("a", "", LogType.Log), ("b", "", LogType.Log), ("b", "", LogType.Log)], [2, 2] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Only_consecutive_repeats_merge((string Message, string Stack, LogType Type)[] logged, int[] counts)
    {
        foreach (var (m, s, t) in logged) _console.CaptureLog(m, s, t);
        _host.Step();
        Assert.Equal(counts, _console.Entries.Select(e => e.count));
    }

    [Fact]
    public void A_restricted_console_drops_the_oldest_distinct_entries()
    {
        _console.restrictLogCount = true;
        // m0 to m1000 are 1001 distinct entries, one more than is kept, so m0 goes and m1 becomes
        // the first. The five repeats of m1000 below merge into the last entry, 1 + 5 = 6, and
        // push nothing out.
        for (int i = 0; i < 1001; i++) _console.CaptureLog($"m{i}", "", LogType.Log);
        for (int i = 0; i < 5; i++) _console.CaptureLog("m1000", "", LogType.Log);
        _host.Step();
        Assert.Equal(1000, _console.Entries.Count);
        Assert.Equal("m1", _console.Entries[0].message);
        Assert.Equal(6, _console.Entries[^1].count);
    }

    [Fact]
    public void Errors_unfold_the_window_but_do_not_show_a_console_hidden_by_the_key()
    {
        _host.Step();
        Assert.True(_console.ConsoleShown);
        W.Log.Warning("careful");
        Assert.True(_console.WindowFolded);
        _host.PressKey(Key.BackQuote);
        Assert.False(_console.ConsoleShown);
        // The window unfolds at once, without a step, but the console stays hidden until the key
        // is pressed again.
        W.Log.Error("boom");
        Assert.False(_console.WindowFolded);
        _host.Step();
        Assert.False(_console.ConsoleShown);
        _host.PressKey(Key.BackQuote);
        Assert.True(_console.ConsoleShown);
    }

    [Fact]
    public void Releasing_on_the_button_folds_and_unfolds_and_a_press_alone_does_nothing()
    {
        var b = BuildConsole.ButtonRect(96);
        var inside = new Vector2(b.X + 5, b.Y + 5);
        _host.Step();
        // Tap both presses and releases, so it unfolds the window. The press held for three steps
        // below changes nothing, and its release folds the window again.
        _host.Tap(inside.X, inside.Y);
        Assert.False(_console.WindowFolded);
        _host.Input.SetPointer(true, inside);
        _host.Step(3);
        Assert.False(_console.WindowFolded);
        _host.Input.SetPointer(false, inside);
        _host.Step();
        Assert.True(_console.WindowFolded);
    }

    [Fact]
    public void With_no_screen_density_the_button_cannot_be_hit_but_the_key_still_works()
    {
        W.Screen.Dpi = 0;
        _host.Step();
        _host.Tap(10, 10);
        // The window starts folded, so a tap that had hit the button would have unfolded it.
        Assert.True(_console.WindowFolded);
        _host.PressKey(Key.BackQuote);
        Assert.False(_console.ConsoleShown);
    }

    [Fact]
    public void Shaking_only_shows()
    {
        _console.shakeToOpen = true;
        // The console starts shown, so the key hides it first; otherwise a shake would have
        // nothing to change.
        _host.PressKey(Key.BackQuote);
        Assert.False(_console.ConsoleShown);
        _host.Input.Acceleration = new Vector3(1, 1, 1); // 3: not more than the threshold
        _host.Step();
        Assert.False(_console.ConsoleShown);
        _host.Input.Acceleration = new Vector3(1, 1, 1.1f);
        _host.Step();
        Assert.True(_console.ConsoleShown);
        // The acceleration is still over the threshold here, and a further step must not switch
        // the console back to hidden.
        _host.Step();
        Assert.True(_console.ConsoleShown);
    }

    [Fact]
    public void A_long_message_is_shown_cut_and_kept_whole()
    {
        var log = new Log(1, new string('x', 20000), "", LogType.Log);
        Assert.Equal(Log.MaxShownMessageLength, log.ShownMessage.Length);
        Assert.Equal(20000, log.message.Length);
        // An empty message is shorter than the limit and must come through the cutting unchanged.
        Assert.Equal("", new Log(1, "", "", LogType.Log).ShownMessage);
    }

    [Fact]
    public void A_console_enabled_again_captures_and_drains_again()
    {
        _host.Step();
        _console.Enabled = false;
        Assert.False(_console.IsPumping);
        // Nothing captures this line while the component is disabled, so it must not turn up once
        // the console is enabled again.
        W.Log.Info("while off");
        _console.Enabled = true;
        W.Log.Info("back on");
        _host.Step(2);
        Assert.Equal(["back on"], _console.Entries.Select(e => e.message));
        // The queue is empty after the steps, so draining takes messages out and does not just
        // copy them.
        Assert.Equal(0, _console.IncomingCount);
    }

    [Theory]
    [InlineData(719, 0, 0)] // 0: no fixed size, the default font size
    [InlineData(720, 30, 20)]
    [InlineData(1440, 60, 40)]
    public void Sizes_follow_the_screen_height_in_whole_steps_of_720(int height, int fixedSize, int fontSize)
    {
        // Only full multiples of 720 count: 719 holds none and gives 0, 720 holds one and gives 30
        // and 20, 1440 holds two and gives 60 and 40.
        UISystem.Of(W).ScreenSize = new Vector2(1280, height);
        _host.Step(2);
        var s = _console.Skin;
        Assert.Equal([fixedSize, fixedSize, fixedSize, fixedSize],
            new[] { s.VerticalScrollbar.FixedWidth, s.VerticalScrollbarThumb.FixedWidth, s.Button.FixedHeight, s.Toggle.FixedHeight });
        Assert.Equal([fontSize, fontSize, fontSize], new[] { s.Label.FontSize, s.Button.FontSize, s.Toggle.FontSize });
    }

    [Fact]
    public void The_labels_use_the_Korean_font_when_one_is_set_and_the_default_text_font_otherwise()
    {
        _host.Step(2);
        Assert.Equal(FontHandle.Default, _console.Skin.Button.Font);
        // a handle the back end never loaded draws in the default font: it must not break the pass
        _console.koreanFont = new FontHandle(7);
        // The error also unfolds the window, so the steps that follow draw its text with the
        // unknown font.
        W.Log.Error("boom");
        _host.Step(2);
        Assert.Equal(new FontHandle(7), _console.Skin.Label.Font);
        Assert.Equal(new FontHandle(7), _console.Skin.Button.Font);
        Assert.Equal(new FontHandle(7), _console.Skin.Toggle.Font);
        // Still just "boom": had drawing with that font logged an error, there would be a second
        // entry.
        Assert.Single(_console.Entries);
    }

    public void Dispose() => _host.Dispose();
}
