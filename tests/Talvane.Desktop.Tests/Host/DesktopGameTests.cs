/*
 * Plays whole DesktopGame runs in screenshot mode and checks what the host gives a game: the order
 * of preparation, start, updates, drawing and sound opening, and the size of the saved picture.
 * Each test goes through RunHost, which runs the game on the graphics thread, blocks until it ends
 * and returns a Seen record. Tests add probes through the start and prepare callbacks and carry
 * the results out in captured locals, so they assert only once the run is over.
 */
using StbImageSharp;
using Talvane.Desktop.Host;
using Talvane.Desktop.Tests.Rendering;
using Talvane.Engine;
using Talvane.Engine.Audio;
using Talvane.Engine.Logging;
using Talvane.Engine.Rendering;
using Talvane.Engine.Services;
using Talvane.Engine.UI;

namespace Talvane.Desktop.Tests.Host;

public class DesktopGameTests
{
    /// <summary>
    /// Fails in every update, to show that one broken component neither stops the frame loop nor
    /// goes unlogged.
    /// </summary>
    sealed class Thrower : Component
    {
        public int Updates;

        protected override void Update()
        {
            // Counted before the throw, so the number of attempts is known although none of them
            // completes.
            Updates++;
            throw new InvalidOperationException("boom in update");
        }
    }

    /// <summary>
    /// What one run left behind, copied into plain values on the graphics thread so the test thread
    /// can assert on it after the game is disposed.
    /// </summary>
    sealed record Seen(int Starts, bool HadDrawContext, long FrameAtStart, int FirstRandom, int Updates,
        List<LogEntry> Log, List<(long Frame, int Width, int Height)> Draws, int Width, int Height);

    static Seen RunHost(params string[] args) => RunHost(null, args);

    static Seen RunHost(Action<World>? alsoAtStart, params string[] args) => RunHost(alsoAtStart, null, args);

    /// <summary>
    /// Plays one game to its end and reports on it. Callers pass --frames to bound the run;
    /// --screenshot is added here, into a fresh temporary folder that also serves as the game's
    /// data folder. alsoAtStart runs at the end of Start, after the Thrower is added and before the
    /// Render step is registered; prepare is handed to the game untouched.
    /// </summary>
    static Seen RunHost(Action<World>? alsoAtStart, Action<World>? prepare, params string[] args)
    {
        string dir = Directory.CreateTempSubdirectory("talvane-host").FullName;
        string shot = Path.Combine(dir, "s.png");
        var cl = CommandLine.Parse(["--screenshot", shot, .. args]);
        return GfxThread.Run(() =>
        {
            RenderHarness.ReleaseWindow();
            int starts = 0;
            bool hadCtx = false;
            long frameAtStart = -1;
            int firstRandom = 0;
            var log = new List<LogEntry>();
            Thrower? thrower = null;
            var draws = new List<(long, int, int)>();
            void Start(World w)
            {
                starts++;
                hadCtx = w.DrawContext != null;
                frameAtStart = w.Time.FrameCount;
                // Taken before alsoAtStart can draw a number, so with --seed it can be compared
                // with the first value of a fresh SeededRandom.
                firstRandom = w.Random.Range(0, int.MaxValue);
                // Listening begins here, so anything logged before the start is not in the list.
                w.Log.MessageLogged += log.Add;
                thrower = new GameObject("Thrower").AddComponent<Thrower>();
                alsoAtStart?.Invoke(w);
                // the game's drawing at the Render step, into the picture the window shows
                w.AddSystem(FramePhase.Render, () =>
                {
                    var ctx = w.DrawContext!;
                    // The size is noted each frame, not once, so a target of the wrong size in a
                    // single frame shows up.
                    draws.Add((w.Time.FrameCount, ctx.TargetWidth, ctx.TargetHeight));
                    ctx.DrawRect(new RectF(0, 0, 16, 16), System.Numerics.Matrix3x2.Identity, Color.Red);
                });
            }
            using var game = new DesktopGame(cl, dir, null, Start, prepare: prepare);
            game.Run();
            // the pixels themselves are checked by the runs of the real executable: several windows made one after
            // another in one process do not always get their GL context back, so only the saved size is read here
            var info = File.Exists(shot) ? ImageInfo.FromStream(File.OpenRead(shot)) : null;
            // A missing screenshot gives 0 by 0, which fails the size checks. If Start never ran,
            // thrower is still null and this line throws, failing the test.
            return new Seen(starts, hadCtx, frameAtStart, firstRandom, thrower!.Updates, log, draws,
                info?.Width ?? 0, info?.Height ?? 0);
        });
    }

    [Fact]
    public void The_game_starts_once_before_the_first_frame_and_its_render_step_reaches_the_picture()
    {
        var s = RunHost("--frames", "5", "--seed", "42");
        Assert.Equal((1, true, 0L), (s.Starts, s.HadDrawContext, s.FrameAtStart));
        // Equal only if the world's generator was seeded with 42 and nothing drew from it before
        // the start.
        Assert.Equal(new SeededRandom(42).Range(0, int.MaxValue), s.FirstRandom);
        Assert.Equal((1280, 720), (s.Width, s.Height));
        // every frame is drawn into the reference picture, the fifth one saved
        Assert.Equal([(1, 1280, 720), (2, 1280, 720), (3, 1280, 720), (4, 1280, 720), (5, 1280, 720)], s.Draws);
        // a hook that throws every frame is logged every frame and the loop runs on
        Assert.Equal(5, s.Updates);
        // Filtered by type and message, so other entries the host logs do not upset the count of
        // five.
        var thrown = s.Log.Where(e => e.Type == LogType.Exception && e.Message.Contains("boom in update")).ToList();
        Assert.Equal(5, thrown.Count);
        Assert.Contains(nameof(Thrower), thrown[0].StackTrace);
    }

    [Fact]
    public void The_preparation_runs_once_on_a_worker_before_the_start_without_a_graphics_device()
    {
        var order = new List<string>();
        int prepareThread = 0, startThread = 0;
        // Both flags begin at the opposite of what is asserted, so a preparation that never ran
        // cannot pass.
        bool preparedWithDevice = true, preparedInItsWorld = false;
        var s = RunHost(w =>
        {
            order.Add("start");
            startThread = Environment.CurrentManagedThreadId;
        }, w =>
        {
            order.Add("prepare");
            prepareThread = Environment.CurrentManagedThreadId;
            preparedWithDevice = w.DrawContext != null;
            preparedInItsWorld = World.CurrentOrNull == w;
        }, "--frames", "1");
        Assert.Equal(["prepare", "start"], order);
        Assert.NotEqual(startThread, prepareThread);
        Assert.False(preparedWithDevice);
        Assert.True(preparedInItsWorld);
        Assert.True(s.HadDrawContext); // the start still comes with the draw context
    }

    [Fact]
    public void A_portrait_game_gets_a_portrait_picture()
    {
        // The orientation is set during the start, so even the first frame must already be drawn
        // at 720 by 1280.
        var s = RunHost(w => w.Screen.Orientation = Orientation.Portrait, "--frames", "2");
        Assert.Equal((720, 1280), (s.Width, s.Height));
        Assert.All(s.Draws, d => Assert.Equal((720, 1280), (d.Width, d.Height)));
    }

    [Fact]
    public void The_UI_asks_the_loaded_fonts_which_characters_they_can_draw()
    {
        // Nullable, so a missing glyph source or an update that never ran leaves null, which
        // differs from a plain "no".
        bool? latin = null, privateUse = null;
        RunHost(w => w.AddSystem(FramePhase.Update, () =>
        {
            var glyphs = UISystem.Of(w).Glyphs;
            latin = glyphs?.HasGlyph(FontHandle.Default, 'A');
            privateUse = glyphs?.HasGlyph(FontHandle.Default, 0xE000);
        }), "--frames", "1");
        Assert.Equal((true, false), (latin, privateUse));
    }

    [Fact]
    public void The_sound_device_opens_once_the_first_frame_is_on_screen_and_before_the_second_update()
    {
        IAudioBackend? atStart = null, inFirstUpdate = null, inSecondUpdate = null;
        RunHost(w =>
        {
            atStart = w.Audio;
            w.AddSystem(FramePhase.Update, () =>
            {
                // Frames count from 1 in updates. The device must still be unopened in update 1
                // and replaced by update 2, which is why the run needs two frames.
                if (w.Time.FrameCount == 1) inFirstUpdate = w.Audio;
                if (w.Time.FrameCount == 2) inSecondUpdate = w.Audio;
            });
        }, "--frames", "2");
        // before: the silent stand-in the world starts with; after: the window's own (itself silent without a device)
        Assert.IsType<NullAudioBackend>(atStart);
        Assert.Same(atStart, inFirstUpdate);
        Assert.NotNull(inSecondUpdate);
        Assert.NotSame(atStart, inSecondUpdate);
    }

    [Fact]
    public void Quit_closes_the_window_after_that_frame()
    {
        // Frame 3 still gets its update, so the count is 3; if Quit were ignored it would reach
        // 100.
        var s = RunHost(w => w.AddSystem(FramePhase.Update, () =>
        {
            if (w.Time.FrameCount == 3) w.Quit();
        }), "--frames", "100");
        Assert.Equal(3, s.Updates);
    }
}
