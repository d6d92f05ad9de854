namespace Talvane.Engine;

/// <summary>
/// Frame time of a world. Scaled time is unscaled time times <see cref="TimeScale"/>; at time scale 0 scaled time
/// stands still (<see cref="DeltaTime"/> is 0) while unscaled time and the frame count go on.
/// </summary>
public sealed class FrameTime
{
    private float _timeScale = 1f;

    /// <summary>Frames begun so far; 1 during the first frame.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Scaled seconds since the last frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds since the last frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world began (the game clock).</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the world began, advanced once per frame.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Global multiplier of scaled time; 0 pauses. Negative values count as 0. A change applies from the next frame.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value > 0 && float.IsFinite(value) ? value : 0f;
    }

    /// <summary>The frame rate the host aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal void BeginFrame(double unscaledSeconds)
    {
        if (!(unscaledSeconds >= 0) || double.IsInfinity(unscaledSeconds)) unscaledSeconds = 0;
        FrameCount++;
        UnscaledDeltaTime = (float)unscaledSeconds;
        double scaled = unscaledSeconds * _timeScale;
        DeltaTime = (float)scaled;
        UnscaledTime += unscaledSeconds;
        Time += scaled;
    }
}
