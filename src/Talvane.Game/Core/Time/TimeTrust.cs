namespace Com.Talvane.Core.Time;

/// <summary>
/// Which daytime answers the game believes. Within a session real time only moves forward at the pace of the
/// monotonic clock, so an answer more than <see cref="Tolerance"/> away from the last trusted time plus the real time
/// since is suspect: it counts as a failed answer and is kept as a candidate. A later answer that agrees with the
/// candidate (from another server, or from the only server there is) confirms it, so one lying server can neither
/// step the day forward nor, having been believed first, lock out the right time.
/// </summary>
public sealed class TimeTrust
{
    /// <summary>How far an answer may stray from what the monotonic clock expects.</summary>
    public static readonly TimeSpan Tolerance = TimeSpan.FromMinutes(5);

    readonly TimeProvider _monotonic;
    (DateTime Time, long At)? _trusted;
    (DateTime Time, long At, int Server)? _candidate;

    public TimeTrust(TimeProvider? monotonic = null) => _monotonic = monotonic ?? TimeProvider.System;

    /// <summary>The last trusted time moved on by the real time since, or null before any answer was trusted.</summary>
    public DateTime? Expected => _trusted is { } t ? t.Time + _monotonic.GetElapsedTime(t.At) : null;

    /// <summary>
    /// Whether <paramref name="answer"/> from server number <paramref name="server"/> (of
    /// <paramref name="serverCount"/>) is trusted; a trusted answer becomes the reference for the next ones.
    /// </summary>
    public bool Accept(DateTime answer, int server, int serverCount)
    {
        long now = _monotonic.GetTimestamp();
        if (_trusted is not { } trusted || Agrees(answer, trusted.Time, trusted.At, now))
            return Trust(answer, now);
        if (_candidate is { } c && (serverCount <= 1 || c.Server != server) && Agrees(answer, c.Time, c.At, now))
            return Trust(answer, now);
        _candidate = (answer, now, server);
        return false;
    }

    bool Agrees(DateTime answer, DateTime then, long at, long now)
    {
        var expected = then + _monotonic.GetElapsedTime(at, now);
        return (answer - expected).Duration() <= Tolerance;
    }

    bool Trust(DateTime answer, long now)
    {
        _trusted = (answer, now);
        _candidate = null;
        return true;
    }
}
