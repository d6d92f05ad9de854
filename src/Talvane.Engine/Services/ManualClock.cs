namespace Talvane.Engine.Services;

/// <summary>A clock that moves only when told to; the headless host advances it by each frame's step.</summary>
public sealed class ManualClock : IClock
{
    private DateTime _utc;

    /// <summary>A clock at <paramref name="utcNow"/> (1 January 2026 UTC unless given).</summary>
    public ManualClock(DateTime? utcNow = null) =>
        _utc = DateTime.SpecifyKind(utcNow ?? new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc), DateTimeKind.Utc);

    /// <summary>Local time; this clock's local zone is UTC unless <see cref="LocalOffset"/> says otherwise.</summary>
    public DateTime Now => DateTime.SpecifyKind(_utc + LocalOffset, DateTimeKind.Local);

    /// <inheritdoc/>
    public DateTime UtcNow
    {
        get => _utc;
        set => _utc = DateTime.SpecifyKind(value, DateTimeKind.Utc);
    }

    /// <summary>How far local time lies ahead of UTC.</summary>
    public TimeSpan LocalOffset { get; set; }
    /// <inheritdoc/>
    public TimeSpan Monotonic { get; private set; }

    /// <summary>Moves wall-clock and monotonic time forward together.</summary>
    public void Advance(TimeSpan by)
    {
        if (by < TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(by), "a clock advances forwards");
        _utc += by;
        Monotonic += by;
    }
}
