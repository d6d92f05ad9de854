using Com.Talvane.Core.Time;
using Talvane.Engine;
using Talvane.Engine.Services;

namespace Com.Talvane.Core.DB;

/// <summary>
/// The two clocks the save data follow: the device's local clock for cooldown ends, and the network time for
/// offers, advert views and day changes. Both can be replaced (tests, the boot), each for the running world alone.
/// </summary>
public static class DBTime
{
    private static readonly SystemClock System = new();
    private static readonly WorldLocal<IClock?> ClockOverride = new(static () => null);
    private static readonly WorldLocal<Func<DateTime>?> ServerTimeOverride = new(static () => null);

    /// <summary>The device clock; when unset, the running game's clock, else the system's.</summary>
    public static IClock? Clock
    {
        get => ClockOverride.Value;
        set => ClockOverride.Value = value;
    }

    /// <summary>Where the network time comes from; when unset, the game's time service.</summary>
    public static Func<DateTime>? ServerTimeSource
    {
        get => ServerTimeOverride.Value;
        set => ServerTimeOverride.Value = value;
    }

    /// <summary>The device's local time now.</summary>
    public static DateTime Now
    {
        get
        {
            var world = World.CurrentOrNull;
            return (ClockOverride.Of(world) ?? world?.Clock ?? System).Now;
        }
    }

    /// <summary>The last network time, or the minimum date-time while none has arrived.</summary>
    public static DateTime ServerTime => ServerTimeSource?.Invoke() ?? TimeServer.Instance.ServerTime;

    /// <summary>A time from the network; a year of 2000 or earlier means none has arrived yet.</summary>
    public static bool IsKnown(DateTime time) => time.Year > 2000;

    /// <summary>Seconds left until the end, truncated to tenths; 0 when the end has passed.</summary>
    public static float Remaining(DateTime end, DateTime now)
    {
        double s = (end - now).TotalSeconds;
        return s > 0 ? (float)(Math.Floor(s * 10) / 10) : 0f;
    }
}
