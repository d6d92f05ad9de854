using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Com.Talvane.Core.Managers;
using Com.Talvane.Core.UI;
using Talvane.Bench.Store;
using Talvane.Bench.Whole;
using Talvane.Desktop.Host;
using Talvane.Engine.UI;

namespace Talvane.Bench.UI;

/// <summary>
/// Whole frames of the title and of the title's menus stacked over it (the slots and the job choice), with the real
/// game booted headless by the desktop host (an offscreen window, a fresh data folder, a loopback daytime server of
/// its own). One operation is one frame (update, drawing into the 1280x720 target, present). <see cref="Cached"/>
/// false draws as the game did before the cached scenery: every cached picture switched off, so its layers are drawn
/// each frame, and every stacked window's shade shown; true is the game as it is. The log's "Drawn" line gives the
/// pixels a frame covers (see <see cref="FillMeter"/>), in full screens.
/// Run: dotnet run -c Release --project bench/Talvane.Bench -- --filter *FillBenchmarks*
/// </summary>
[MemoryDiagnoser]
[Config(typeof(FramePercentiles))]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 100, iterationCount: 1000, invocationCount: 1)]
public class FillBenchmarks
{
    const string TitleScript = """
        expect scene Title
        wait 100000000
        """;

    const string MenusScript = """
        tap @StartButton
        expect window UICharacterSelect
        tap @selectBtn#0
        expect window UIJobSelect
        wait 100000000
        """;

    [Params("Title", "Menus")]
    public string Screen { get; set; } = "Title";

    [Params(false, true)]
    public bool Cached { get; set; }

    HeadlessGame _booted = null!;
    DesktopGame _game = null!;
    FillMeter _meter = null!;

    [GlobalSetup]
    public void Setup()
    {
        _booted = new HeadlessGame(Screen == "Title" ? TitleScript : MenusScript, "--lang", "en");
        _game = _booted.Game;
        _booted.RunUntil(Ready, $"the {Screen} screen");
        for (int i = 0; i < 60; i++) _game.RunOneFrame();
        var world = _game.World;
        if (!Cached)
        {
            foreach (var cache in world.FindObjectsOfType<RenderCache>()) cache.Enabled = false;
            foreach (var window in world.FindObjectsOfType<UIBase>()) window.ShowShade(true);
        }
        _meter = new FillMeter(world.DrawContext!);
        world.DrawContext = _meter;
        for (int i = 0; i < 10; i++) _game.RunOneFrame();
    }

    bool Ready()
    {
        var world = _game.World;
        if (world.Scenes.ActiveScene?.Name != "Title" || GameManager.Instance is not { IsStarted: true }) return false;
        return Screen == "Title" || world.FindObjectOfType<UIJobSelect>() is { IsOpening: false };
    }

    long _frames;
    double _pixels;

    [IterationSetup]
    public void BeforeFrame() => _meter.Reset();

    [IterationCleanup]
    public void AfterFrame()
    {
        _pixels += _meter.Pixels;
        _frames++;
    }

    [Benchmark]
    public void Frame() => _game.RunOneFrame();

    [GlobalCleanup]
    public void Cleanup()
    {
        var world = _game.World;
        int w = world.Screen.ReferenceWidth, h = world.Screen.ReferenceHeight;
        double perFrame = _pixels / Math.Max(1, _frames);
        Console.WriteLine($"// Drawn per frame ({Screen}, cached {Cached}): {perFrame:0} pixels, {perFrame / (w * h):0.00} screens of {w}x{h}");
        _booted.Dispose();
    }
}
