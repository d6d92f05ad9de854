namespace Talvane.Engine.Tweens;

/// <summary>
/// A tween of one value from where it is when the tween starts (after its delay) to <see cref="EndValue"/>, read and
/// written through the getter and setter it was made with.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly Func<T, T, float>? _distance;
    private bool _hasFrom;

    /// <param name="world">The world whose frames drive the tween.</param>
    /// <param name="target">The object driven; destroying it stops the tween. May be null.</param>
    /// <param name="getter">Reads the value; read once when the tween starts, for its start value.</param>
    /// <param name="setter">Writes the value at every step.</param>
    /// <param name="endValue">The value the tween ends on.</param>
    /// <param name="duration">Seconds for one round (units per second once the tween is speed-based).</param>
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

    /// <summary>The value when the tween started (after its delay); default before.</summary>
    public T? StartValue { get; private set; }
    /// <summary>The value the tween ends on.</summary>
    public T EndValue { get; }

    /// <summary>Starts from this value instead of the current one.</summary>
    public Tweener<T> From(T start)
    {
        StartValue = start;
        _hasFrom = true;
        return this;
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (!_hasFrom) StartValue = _getter();
    }

    /// <inheritdoc/>
    protected override void Apply(float progress, float localTime) =>
        _setter(_lerp(StartValue!, EndValue, Easing.Evaluate(Ease, progress)));

    /// <inheritdoc/>
    protected override float Distance() => _distance?.Invoke(StartValue!, EndValue) ?? 0;
}
