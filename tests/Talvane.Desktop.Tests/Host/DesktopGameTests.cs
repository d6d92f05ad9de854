using Talvane.Desktop.Host;
using Talvane.Desktop.Tests.Rendering;
using Talvane.Engine;
using Talvane.Engine.Logging;
using Talvane.Engine.Rendering;
using Talvane.Engine.Services;
using XColor = Microsoft.Xna.Framework.Color;

namespace Talvane.Desktop.Tests.Host;

public class DesktopGameTests
{
    sealed class Thrower : Component
    {
        public int Updates;

        protected override void Update()
        {
            Updates++;
            throw new InvalidOperationException("boom in update");
        }
    }

    sealed record Seen(int Starts, bool HadDrawContext, long FrameAtStart, int FirstRandom, int Updates,
        List<LogEntry> Log, XColor[] Pixels, int Width, int Height);

    static Seen RunHost(params string[] args) => RunHost(null, args);

    static Seen RunHost(Action<World>? alsoAtStart, params string[] args)
    {
        string dir = Directory.CreateTempSubdirectory("talvane-host").FullName;
        var cl = CommandLine.Parse(["--screenshot", Path.Combine(dir, "s.png"), .. args]);
        return GfxThread.Run(() =>
        {
            RenderHarness.ReleaseWindow();
            int starts = 0;
            bool hadCtx = false;
            long frameAtStart = -1;
            int firstRandom = 0;
            var log = new List<LogEntry>();
            Thrower? thrower = null;
            void Start(World w)
            {
                starts++;
                hadCtx = w.DrawContext != null;
                frameAtStart = w.Time.FrameCount;
                firstRandom = w.Random.Range(0, int.MaxValue);
                w.Log.MessageLogged += log.Add;
                thrower = new GameObject("Thrower").AddComponent<Thrower>();
                alsoAtStart?.Invoke(w);
                // a red square at the top-left of the picture, drawn at the Render step
                w.AddSystem(FramePhase.Render, () =>
                    w.DrawContext!.DrawRect(new RectF(0, 0, 16, 16), System.Numerics.Matrix3x2.Identity, Color.Red));
            }
            using var game = new DesktopGame(cl, dir, null, Start);
            game.Run();
            var rt = game.ReferenceTarget;
            var px = new XColor[rt.Width * rt.Height];
            rt.GetData(px);
            return new Seen(starts, hadCtx, frameAtStart, firstRandom, thrower!.Updates, log, px, rt.Width, rt.Height);
        });
    }

    [Fact]
    public void TheGameStartsOnceBeforeTheFirstFrameAndItsRenderStepReachesThePicture()
    {
        var s = RunHost("--frames", "5", "--seed", "42");
        Assert.Equal((1, true, 0L), (s.Starts, s.HadDrawContext, s.FrameAtStart));
        Assert.Equal(new SeededRandom(42).Range(0, int.MaxValue), s.FirstRandom);
        Assert.Equal((1280, 720), (s.Width, s.Height));
        Assert.Equal(XColor.Red, s.Pixels[5 * s.Width + 5]);
        // the placeholder title lies under the game's drawing
        Assert.Equal(new XColor(24, 20, 37), s.Pixels[100 * s.Width + 100]);
        // a hook that throws every frame is logged every frame and the loop runs on
        Assert.Equal(5, s.Updates);
        var thrown = s.Log.Where(e => e.Type == LogType.Exception && e.Message.Contains("boom in update")).ToList();
        Assert.Equal(5, thrown.Count);
        Assert.Contains(nameof(Thrower), thrown[0].StackTrace);
    }

    [Fact]
    public void APortraitGameGetsAPortraitPicture()
    {
        var s = RunHost(w => w.Screen.Orientation = Orientation.Portrait, "--frames", "2");
        Assert.Equal((720, 1280), (s.Width, s.Height));
        Assert.Equal(XColor.Red, s.Pixels[5 * s.Width + 5]);
    }

    [Fact]
    public void QuitClosesTheWindowAfterThatFrame()
    {
        var s = RunHost(w => w.AddSystem(FramePhase.Update, () =>
        {
            if (w.Time.FrameCount == 3) w.Quit();
        }), "--frames", "100");
        Assert.Equal(3, s.Updates);
    }
}
