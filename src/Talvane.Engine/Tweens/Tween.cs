namespace Talvane.Engine.Tweens;

/// <summary>
/// Something that changes over time and then ends: a value tween (<see cref="Tweener{T}"/>) or a
/// <see cref="Sequence"/> of them. A tween advances at every Animation step from the next one on, on scaled time (or unscaled time with <see cref="IgnoreTimeScale"/>), waits its <see cref="Delay"/>, takes its
/// start values when the delay is over, and ends with its <see cref="TweenSettings.OnComplete{T}(T, Action)"/> callback unless it is killed.
/// A tween whose <see cref="Target"/> is destroyed stops by itself, without completing.
/// </summary>
/// <remarks>Settings are chained with the extension methods of <see cref="TweenSettings"/>.</remarks>
public abstract class Tween
{
    private readonly TweenSystem _system;
    private float _time;          // time into the tween after the delay
    private float _delayLeft;
    private bool _started;
    private bool _setupDone;

    /// <summary>A tween driven by <paramref name="world"/>'s frames; it stops when <paramref name="target"/> (if any) is destroyed.</summary>
    protected Tween(World world, EngineObject? target)
    {
        _system = TweenSystem.Of(world);
        Target = target;
        _system.Add(this);
    }

    /// <summary>The object the tween drives; when it is destroyed the tween stops.</summary>
    public EngineObject? Target { get; }

    /// <summary>Seconds for one round (units per second when <see cref="SpeedBased"/>, until the tween starts).</summary>
    public float Duration { get; internal set; }

    /// <summary>Seconds the tween waits before it starts.</summary>
    public float Delay { get; internal set; }
    /// <summary>The shape of the tween over its duration.</summary>
    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>Rounds to play; -1 loops until killed.</summary>
    public int Loops { get; internal set; } = 1;

    /// <summary>How each round after the first plays: from the start again, or back and forth.</summary>
    public LoopType LoopType { get; internal set; }

    /// <summary>Runs on real time, also while the game is paused.</summary>
    public bool IgnoreTimeScale { get; internal set; }

    /// <summary><see cref="Duration"/> is a speed: the tween's length is its distance divided by it.</summary>
    public bool SpeedBased { get; internal set; }

    internal Action? UpdateCallback;
    internal Action? CompleteCallback;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once it completed (by itself or by <c>Kill(complete: true)</c>).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Set when the tween belongs to a sequence, which drives it.</summary>
    internal Sequence? Parent { get; set; }

    /// <summary>Length of all rounds after the delay; infinity when looping forever.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Duration * Math.Max(1, Loops);

    /// <summary>Time passed since the delay ended.</summary>
    public float Elapsed => _time;

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end values (the end of the current
    /// round when it loops forever) and calls its completion callback. A tween inside a sequence is stopped by the
    /// sequence only.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive || Parent != null) return;
        if (complete)
        {
            EnsureStarted();
            Render(Loops < 0 ? Duration : TotalDuration);
            Finish();
        }
        else
        {
            IsActive = false;
            OnKill();
        }
    }

    /// <summary>Jumps to the end and completes (the same as <c>Kill(complete: true)</c>).</summary>
    public void Complete() => Kill(true);

    /// <summary>Called by the system each frame with that frame's scaled or unscaled seconds.</summary>
    internal void Advance(float dt)
    {
        if (!IsActive) return;
        if (Target is { IsDestroyed: true })
        {
            IsActive = false;
            OnKill();
            return;
        }
        if (!_setupDone)
        {
            _setupDone = true;
            _delayLeft = Delay;
        }
        if (_delayLeft > 0)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0) return;
            dt = -_delayLeft;
            _delayLeft = 0;
        }
        bool first = !_started;
        EnsureStarted();
        if (dt <= 0 && !first) return;
        _time += dt;
        float total = TotalDuration;
        if (_time >= total)
        {
            Render(total);
            if (IsActive) Finish();
            return;
        }
        if (Loops < 0 && Duration > 0)
        {
            // keep the clock small on endless loops; two rounds keep the yoyo direction
            float period = 2 * Duration;
            if (_time >= period) _time %= period;
        }
        Render(_time);
    }

    private void Finish()
    {
        IsActive = false;
        IsComplete = true;
        var cb = CompleteCallback;
        if (cb != null) _system.Invoke(cb, "a tween's completion callback");
    }

    internal void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        OnStart();
        if (SpeedBased)
        {
            SpeedBased = false;
            ResolveSpeed();
        }
    }

    internal bool Started => _started;

    /// <summary>Forgets the start values, so they are taken again when the tween really starts.</summary>
    internal void ResetStart() => _started = false;

    internal TweenSystem System => _system;

    /// <summary>Turns a speed into a duration from the distance to travel (the start value must be known).</summary>
    internal void ResolveSpeed()
    {
        float speed = Duration;
        float distance = Distance();
        Duration = speed > 0 ? distance / speed : 0;
    }

    /// <summary>
    /// Shows the tween at <paramref name="time"/> seconds after its delay (0..<see cref="TotalDuration"/>), rounds
    /// and yoyo included, then calls the update callback.
    /// </summary>
    internal void Render(float time)
    {
        float local = time, d = Duration;
        bool backwards = false;
        if (d > 0)
        {
            int round = (int)MathF.Floor(time / d);
            bool atEnd = Loops >= 0 && time >= TotalDuration;
            if (atEnd) round = Math.Max(1, Loops) - 1;
            local = time - round * d;
            if (local > d) local = d;
            backwards = LoopType == LoopType.Yoyo && (round & 1) == 1;
        }
        float p = d > 0 ? local / d : 1f;
        if (backwards) p = 1 - p;
        Apply(p, local);
        var cb = UpdateCallback;
        if (cb != null) _system.Invoke(cb, "a tween's update callback");
    }

    /// <summary>Takes the start values.</summary>
    protected virtual void OnStart() { }

    /// <summary>Sets the values for progress <paramref name="progress"/> (0..1 of a round, before easing).</summary>
    protected abstract void Apply(float progress, float localTime);

    /// <summary>How far the tween moves, for speed-based timing.</summary>
    protected virtual float Distance() => 0;

    /// <summary>Called when the tween is stopped without completing (killed, or its target destroyed).</summary>
    protected virtual void OnKill() { }

    /// <summary>Marks a tween that its sequence has finished.</summary>
    internal void EndInSequence(bool complete)
    {
        if (!IsActive) return;
        if (complete)
        {
            Finish();
        }
        else
        {
            IsActive = false;
            OnKill();
        }
    }

    internal void Detach()
    {
        // a tween moved into a sequence is driven by it, not by the system
        _system.Remove(this);
    }
}
