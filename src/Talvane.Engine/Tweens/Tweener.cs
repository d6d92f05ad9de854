namespace Talvane.Engine.Tweens;

/// <summary>
/// A tween of one value from where it is when the tween starts (after its delay) to <see cref="EndValue"/>, read and
/// written through the getter and setter it was made with.
/// </summary>
public sealed class Tweener<T> : Tween
{
    readonly Func<T> _getter;
    readonly Action<T> _setter;
    readonly Func<T, T, float, T> _lerp;
    readonly Func<T, T, float>? _distance;
    bool _hasFrom;

    /// <param name="world">The world whose frames drive the tween.</param>
    /// <param name="target">The object driven; destroying it stops the tween. May be null.</param>
    /// <param name="lerp">The value between start and end at an eased progress (which may overshoot 0..1).</param>
    /// <param name="distance">How far start and end are apart, for speed-based tweens; null means 0.</param>
    public Tweener(World world, EngineObject? target, Func<T> getter, Action<T> setter, T endValue, float duration,
        Func<T, T, float, T> lerp, Func<T, T, float>? distance = null) : base(world, target)
    {
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        _distance = distance;
        EndValue = endValue;
        Duration = duration;
    }

    public T? StartValue { get; private set; }
    public T EndValue { get; }

    /// <summary>Starts from this value instead of the current one.</summary>
    public Tweener<T> From(T start)
    {
        StartValue = start;
        _hasFrom = true;
        return this;
    }

    protected override void OnStart()
    {
        if (!_hasFrom) StartValue = _getter();
    }

    protected override void Apply(float progress, float localTime) =>
        _setter(_lerp(StartValue!, EndValue, Easing.Evaluate(Ease, progress)));

    protected override float Distance() => _distance?.Invoke(StartValue!, EndValue) ?? 0;
}
