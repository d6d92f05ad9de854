namespace Talvane.Engine.Services;

/// <summary>The device's clocks, injectable for tests.</summary>
public interface IClock
{
    /// <summary>The device's local wall-clock time.</summary>
    DateTime Now { get; }

    /// <summary>The device's wall-clock time in UTC.</summary>
    DateTime UtcNow { get; }

    /// <summary>Time since an arbitrary start that never jumps back (for measuring intervals).</summary>
    TimeSpan Monotonic { get; }
}
