namespace Talvane.Engine.Reactive;

/// <summary>
/// A <see cref="TimeProvider"/> whose time is the world's scaled or unscaled frame time. Its timers fire on the
/// main thread at the continuation step, in the order they came due; at time scale 0 the scaled one stands still.
/// Pass it to R3 (<c>Observable.Timer(due, world.Reactive.ScaledTime)</c>) or use it directly.
/// </summary>
public sealed class LoopTimeProvider : TimeProvider
{
    private readonly World _world;
    private readonly bool _scaled;
    private readonly List<LoopTimer> _timers = new();
    private readonly List<LoopTimer> _due = new();

    internal LoopTimeProvider(World world, bool scaled)
    {
        _world = world;
        _scaled = scaled;
    }

    private double Now => _scaled ? _world.Time.Time : _world.Time.UnscaledTime;

    /// <inheritdoc/>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <inheritdoc/>
    public override long GetTimestamp() => (long)(Now * TimeSpan.TicksPerSecond);

    /// <inheritdoc/>
    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var t = new LoopTimer(this, callback, state);
        t.Change(dueTime, period);
        return t;
    }

    /// <summary>How many timers are running.</summary>
    public int ActiveTimers
    {
        get { lock (_timers) return _timers.Count; }
    }

    internal void Run()
    {
        double now = Now;
        _due.Clear();
        lock (_timers)
        {
            foreach (var t in _timers)
                if (t.DueAt <= now + 1e-6) _due.Add(t);
        }
        if (_due.Count > 1) _due.Sort(static (a, b) => a.DueAt != b.DueAt ? a.DueAt.CompareTo(b.DueAt) : a.Seq.CompareTo(b.Seq));
        foreach (var t in _due) t.Fire(now);
        _due.Clear();
    }

    private sealed class LoopTimer(LoopTimeProvider owner, TimerCallback callback, object? state) : ITimer
    {
        private static long _seq;
        public double DueAt = double.PositiveInfinity;
        private double _period = -1;
        public long Seq;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (owner._timers)
            {
                owner._timers.Remove(this);
                _period = period == Timeout.InfiniteTimeSpan || period <= TimeSpan.Zero ? -1 : period.TotalSeconds;
                if (dueTime == Timeout.InfiniteTimeSpan) return true;
                DueAt = owner.Now + Math.Max(0, dueTime.TotalSeconds);
                Seq = Interlocked.Increment(ref _seq);
                owner._timers.Add(this);
            }
            return true;
        }

        public void Fire(double now)
        {
            lock (owner._timers)
            {
                if (!owner._timers.Contains(this)) return; // changed or disposed by an earlier callback
                if (_period > 0)
                {
                    DueAt += _period;
                    if (DueAt <= now) DueAt = now + _period; // never fire a backlog in one frame
                }
                else
                {
                    owner._timers.Remove(this);
                }
            }
            try
            {
                callback(state);
            }
            catch (Exception e)
            {
                owner._world.Log.Exception(e, "a timer");
            }
        }

        public void Dispose()
        {
            lock (owner._timers) owner._timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
