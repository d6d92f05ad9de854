namespace Talvane.Engine;

/// <summary>
/// The steps of one frame, in the order they run. <see cref="World.Update"/> runs Input to EndOfFrame;
/// <see cref="World.Render"/> runs Render. Each step first runs the callbacks added with a negative order, then the
/// engine's own work for the step, then the callbacks with order 0 or more (by order, then by when they were added).
/// </summary>
public enum FramePhase
{
    /// <summary>The host's input is latched into <see cref="Input.GameInput"/>; UI event dispatch belongs here.</summary>
    Input,
    /// <summary>Physics step and trigger dispatch (added by the 2D layer; it skips the step when scaled time stands still).</summary>
    Physics,
    /// <summary>Start for newly enabled components, then every Update hook.</summary>
    Update,
    /// <summary>
    /// Scene loads and unloads asked for earlier, continuations posted to the main thread, then next-frame waits,
    /// frame-count waits and scaled-time delays (in the order they were registered), then the reactive frame
    /// providers and timers.
    /// </summary>
    Continuations,
    /// <summary>Tweens, animators and particles advance (added by the 2D layer).</summary>
    Animation,
    /// <summary>Every LateUpdate hook (cameras follow here).</summary>
    LateUpdate,
    /// <summary>Objects and components destroyed during the frame are destroyed (OnDisable, then OnDestroy); unloads finish.</summary>
    Destroy,
    /// <summary>Real-time delays are measured and resumed.</summary>
    EndOfFrame,
    /// <summary>Drawing, including the immediate-mode GUI pass; run by <see cref="World.Render"/>.</summary>
    Render,
}
