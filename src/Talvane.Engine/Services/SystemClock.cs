/*
 * Takes wall time from DateTime, but elapsed time from Stopwatch, which clock adjustments don't
 * shift.
 */
using System.Diagnostics;

namespace Talvane.Engine.Services;

/// <summary>The real clocks.</summary>
public sealed class SystemClock : IClock
{
    /// <summary>
    /// Set per instance, so Monotonic values from different instances aren't comparable.
    /// </summary>
    private readonly long _start = Stopwatch.GetTimestamp();

    /// <inheritdoc/>
    public DateTime Now => DateTime.Now;
    /// <inheritdoc/>
    public DateTime UtcNow => DateTime.UtcNow;
    /// <inheritdoc/>
    public TimeSpan Monotonic => Stopwatch.GetElapsedTime(_start);
}
