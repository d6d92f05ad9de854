using R3;

namespace Talvane.Engine.Reactive;

/// <summary>
/// The R3 providers a world drives: <see cref="Frames"/> ticks every frame, <see cref="ScaledFrames"/> only while
/// scaled time runs; <see cref="ScaledTime"/> and <see cref="UnscaledTime"/> are time providers for timers and
/// intervals. All of them call back on the main thread at the continuation step.
/// </summary>
public sealed class ReactiveClocks
{
    internal ReactiveClocks(World world)
    {
        Frames = new LoopFrameProvider(world, pausable: false);
        ScaledFrames = new LoopFrameProvider(world, pausable: true);
        ScaledTime = new LoopTimeProvider(world, scaled: true);
        UnscaledTime = new LoopTimeProvider(world, scaled: false);
    }

    /// <summary>Ticks every frame.</summary>
    public LoopFrameProvider Frames { get; }
    /// <summary>Ticks every frame in which scaled time runs (not while paused).</summary>
    public LoopFrameProvider ScaledFrames { get; }
    /// <summary>The world's scaled frame time, standing still at time scale 0.</summary>
    public LoopTimeProvider ScaledTime { get; }
    /// <summary>The world's real frame time.</summary>
    public LoopTimeProvider UnscaledTime { get; }

    /// <summary>
    /// Makes these R3's process-wide defaults (so <c>Observable.EveryUpdate()</c> and <c>Observable.Timer(due)</c>
    /// use the loop with scaled time). Only for a process with one world, such as the desktop game.
    /// </summary>
    public void InstallAsDefaults()
    {
        ObservableSystem.DefaultFrameProvider = Frames;
        ObservableSystem.DefaultTimeProvider = ScaledTime;
    }

    internal void Run()
    {
        Frames.Run();
        ScaledFrames.Run();
        ScaledTime.Run();
        UnscaledTime.Run();
    }
}
