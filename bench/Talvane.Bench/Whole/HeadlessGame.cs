using System.Diagnostics;
using Talvane.Desktop.Host;
using Talvane.Engine.Input;

namespace Talvane.Bench.Whole;

/// <summary>
/// The real game booted headless by the desktop host for the whole-frame benchmarks: an offscreen window when there
/// is no display, a fresh data folder, a daytime server of its own on the loopback, seed 1, and a script of taps that
/// plays through to the screen measured (its last wait, far beyond the run, keeps the host from ending). Disposing it
/// closes the window, stops the server and removes the folder.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly Talvane.Daytime.DaytimeServer _time;
    private readonly string _data;

    public HeadlessGame(string script, params string[] options)
    {
        Environment.SetEnvironmentVariable("SDL_VIDEODRIVER", Environment.GetEnvironmentVariable("DISPLAY") == null ? "offscreen" : null);
        _data = Path.Combine(Path.GetTempPath(), "talvane-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_data);
        _time = new Talvane.Daytime.DaytimeServer();
        var cl = Talvane.Desktop.Host.CommandLine.Parse(["--data-dir", _data, "--time-server", $"127.0.0.1:{_time.Port}", "--seed", "1", .. options]);
        Game = new DesktopGame(cl, _data, InputScript.Parse(script.Split('\n')), Com.Talvane.Core.System.GameScenes.Start,
            w => new Com.Talvane.Core.System.GameScriptProbe(w));
    }

    /// <summary>The booted game's window.</summary>
    public DesktopGame Game { get; }

    /// <summary>Runs frames until <paramref name="reached"/> holds; three minutes without it is a failure naming <paramref name="what"/>.</summary>
    public void RunUntil(Func<bool> reached, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!reached())
        {
            Game.RunOneFrame();
            if (watch.Elapsed > TimeSpan.FromMinutes(3)) throw new InvalidOperationException($"the game did not reach {what}");
        }
    }

    public void Dispose()
    {
        Game.Dispose();
#pragma warning disable RS0030 // the benchmark cleanup is synchronous and runs off the game loop
        _time.DisposeAsync().AsTask().GetAwaiter().GetResult();
#pragma warning restore RS0030
        try
        {
            Directory.Delete(_data, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
