namespace Talvane.Engine.Tweens;

/// <summary>
/// Tweens and callbacks on one timeline: <see cref="Append"/> puts a tween after everything so far,
/// <see cref="Join"/> runs one alongside the last appended, <see cref="AppendInterval"/> waits,
/// <see cref="AppendCallback"/> calls at that point. A tween put into a sequence is driven by it alone (its own delay
/// counts from its place in the sequence, an endless loop counts as one round). Sequences are linear unless eased.
/// </summary>
public sealed class Sequence : Tween
{
    private struct Entry
    {
        public Tween? Tween;
        public Action? Callback;
        public float Start;
        public bool Done;
    }

    private readonly List<Entry> _entries = new();
    private float _end;
    private float _lastStart;
    private float _lastTime;

    /// <summary>An empty sequence driven by <paramref name="world"/>'s frames.</summary>
    public Sequence(World world) : base(world, null)
    {
        Ease = Ease.Linear;
    }

    /// <summary>A sequence in the current world.</summary>
    public Sequence() : this(World.Current) { }

    /// <summary>Puts a tween after everything so far.</summary>
    public Sequence Append(Tween tween)
    {
        Adopt(tween);
        _lastStart = _end;
        Put(tween, _end);
        _end = MathF.Max(_end, _lastStart + Length(tween));
        return this;
    }

    /// <summary>Runs a tween alongside the one appended last (from the same time).</summary>
    public Sequence Join(Tween tween)
    {
        Adopt(tween);
        Put(tween, _lastStart);
        return this;
    }

    /// <summary>Puts a tween at a time of its own on the timeline.</summary>
    public Sequence Insert(float atSeconds, Tween tween)
    {
        Adopt(tween);
        Put(tween, MathF.Max(0, atSeconds));
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> after everything so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        _lastStart = _end;
        _end += MathF.Max(0, seconds);
        Duration = MathF.Max(Duration, _end);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> once the timeline reaches this point.</summary>
    public Sequence AppendCallback(Action callback)
    {
        CheckOpen();
        _entries.Add(new Entry { Callback = callback, Start = _end });
        return this;
    }

    private void Adopt(Tween t)
    {
        CheckOpen();
        ArgumentNullException.ThrowIfNull(t);
        if (t == this || t.Parent != null || t.Started || !t.IsActive)
            throw new InvalidOperationException("only a fresh tween that belongs to no sequence can be added");
        t.Detach();
        t.Parent = this;
        if (t.SpeedBased)
        {
            // a speed needs a distance: measured from the values as they are now
            t.EnsureStarted();
            t.ResetStart();
        }
    }

    private void CheckOpen()
    {
        if (Started) throw new InvalidOperationException("a sequence cannot change once it has started");
    }

    private static float Length(Tween t) => t.Delay + (t.Loops < 0 ? t.Duration : t.TotalDuration);

    private void Put(Tween t, float start)
    {
        _entries.Add(new Entry { Tween = t, Start = start });
        Duration = MathF.Max(Duration, start + Length(t));
    }

    /// <inheritdoc/>
    protected override void Apply(float progress, float localTime)
    {
        float t = Easing.Evaluate(Ease, progress) * Duration;
        if (t < _lastTime)
        {
            // a new round (or the way back of a yoyo): callbacks may fire again
            for (int i = 0; i < _entries.Count; i++)
            {
                var e = _entries[i];
                e.Done = false;
                _entries[i] = e;
            }
        }
        _lastTime = t;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Callback != null)
            {
                if (!e.Done && t >= e.Start)
                {
                    e.Done = true;
                    _entries[i] = e;
                    System.Invoke(e.Callback, "a sequence callback");
                    if (!IsActive) return; // the callback killed the sequence
                }
                continue;
            }
            var tw = e.Tween!;
            if (tw.Target is { IsDestroyed: true }) tw.EndInSequence(false);
            if (!tw.IsActive && !tw.IsComplete) continue;
            float local = t - e.Start - tw.Delay;
            float total = tw.Loops < 0 ? tw.Duration : tw.TotalDuration;
            if (local < 0)
            {
                if (tw.Started) tw.Render(0);
                continue;
            }
            if (local >= total && tw.IsComplete) continue;
            tw.EnsureStarted();
            tw.Render(MathF.Min(local, total));
            if (local >= total) tw.EndInSequence(true);
        }
    }

    /// <inheritdoc/>
    protected override void OnKill()
    {
        for (int i = 0; i < _entries.Count; i++) _entries[i].Tween?.EndInSequence(false);
    }

    /// <summary>Stops the tweens of the sequence that drive <paramref name="target"/>.</summary>
    internal int KillChildrenOf(EngineObject target)
    {
        int n = 0;
        for (int i = 0; i < _entries.Count; i++)
        {
            var tw = _entries[i].Tween;
            if (tw == null || !tw.IsActive) continue;
            if (TweenSystem.Drives(tw, target))
            {
                tw.EndInSequence(false);
                n++;
            }
            else if (tw is Sequence s)
            {
                n += s.KillChildrenOf(target);
            }
        }
        return n;
    }
}
