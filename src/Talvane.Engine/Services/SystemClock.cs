using System.Diagnostics;

namespace Talvane.Engine.Services;

/// <summary>The real clocks.</summary>
public sealed class SystemClock : IClock
{
    readonly long _start = Stopwatch.GetTimestamp();

    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
    public TimeSpan Monotonic => Stopwatch.GetElapsedTime(_start);
}
