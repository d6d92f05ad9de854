using System.Numerics;
using Talvane.Engine.Audio;
using Talvane.Engine.Input;
using Talvane.Engine.Services;

namespace Talvane.Engine.Hosting;

/// <summary>
/// Runs a world with no window: fixed steps (1/60 s by default), a <see cref="ManualClock"/> that moves with the
/// frames, a seeded random source, silent audio and injected input. For tests:
/// <code>
/// using var host = new HeadlessHost();
/// var go = new GameObject("Player");   // goes into host.World, which is current
/// host.Step(10);
/// </code>
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private InputScriptPlayer? _script;

    /// <summary>A host with its own world (made current), random seed, step length and start time (1 January 2026 UTC unless given).</summary>
    public HeadlessHost(int seed = 1, double stepSeconds = 1 / 60.0, DateTime? startUtc = null)
    {
        StepSeconds = stepSeconds;
        World = new World();
        Clock = new ManualClock(startUtc);
        World.Clock = Clock;
        World.Random = new SeededRandom(seed);
        World.Audio = Audio;
        World.Launch = new LaunchOptions { Seed = seed };
    }

    /// <summary>The world the host runs.</summary>
    public World World { get; }
    /// <summary>The clock, moved forward by each step.</summary>
    public ManualClock Clock { get; }
    /// <summary>The silent audio back end; it remembers the last one-shot.</summary>
    public NullAudioBackend Audio { get; } = new();
    /// <summary>The world's input, to feed presses and keys.</summary>
    public GameInput Input => World.Input;
    /// <summary>Seconds of game time in one step.</summary>
    public double StepSeconds { get; set; }

    /// <summary>Runs frames: each advances the clock by one step, plays the script if any, updates and renders.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(StepSeconds));
            _script?.Advance(World.Input);
            World.Update(StepSeconds);
            World.Render();
        }
    }

    /// <summary>Runs frames until the condition holds (checked after each frame); false if it never did.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            Step();
            if (condition()) return true;
        }
        return false;
    }

    /// <summary>Plays a script from the next frame on; <see cref="RunScript"/> steps until it is done.</summary>
    public InputScriptPlayer PlayScript(InputScript script, IScriptProbe? probe = null) =>
        _script = new InputScriptPlayer(script, World, probe);

    /// <summary>Plays a script to its end (or its failure, in <see cref="InputScriptPlayer.Failure"/>).</summary>
    public InputScriptPlayer RunScript(InputScript script, int maxFrames = 100_000, IScriptProbe? probe = null)
    {
        var player = PlayScript(script, probe);
        StepUntil(() => player.Finished, maxFrames);
        return player;
    }

    /// <summary>Pointer down at a point for one frame, then up (two frames).</summary>
    public void Tap(float x, float y)
    {
        Input.SetPointer(true, new Vector2(x, y));
        Step();
        Input.SetPointer(false, new Vector2(x, y));
        Step();
    }

    /// <summary>A key down for one frame, then up (two frames).</summary>
    public void PressKey(Key key)
    {
        Input.SetKey(key, true);
        Step();
        Input.SetKey(key, false);
        Step();
    }

    /// <summary>Destroys the world and everything in it.</summary>
    public void Dispose() => World.Dispose();
}
