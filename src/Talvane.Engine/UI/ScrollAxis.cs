namespace Talvane.Engine.UI;

/// <summary>
/// The motion of a scroll area along one axis. <see cref="Offset"/> is how far the content has moved back from its
/// start (0 shows the top or left end; <see cref="MaxOffset"/> the other end). A drag follows the pointer, past the
/// ends with a rubber band when elastic; let go, the content keeps its velocity and slows down (inertia), and an
/// overshoot springs back. Code may set <see cref="Velocity"/> at any time to fling it.
/// </summary>
public sealed class ScrollAxis
{
    private float _dragStartOffset, _dragDelta, _prevOffset;

    /// <summary>The content's length along the axis.</summary>
    public float ContentSize { get; set; }
    /// <summary>The visible length along the axis.</summary>
    public float ViewSize { get; set; }
    /// <summary>How far the content has moved back from its start (see the class remarks).</summary>
    public float Offset { get; set; }
    /// <summary>Units per second, positive towards the far end.</summary>
    public float Velocity { get; set; }
    /// <summary>Elastic ends (the default) or hard clamping at the ends.</summary>
    public bool Elastic { get; set; } = true;
    /// <summary>Seconds an overshoot takes to spring back (about).</summary>
    public float Elasticity { get; set; } = 0.1f;
    /// <summary>Whether a released drag keeps gliding.</summary>
    public bool Inertia { get; set; } = true;
    /// <summary>The share of velocity left after one second of free motion.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Whether a drag is under way.</summary>
    public bool Dragging { get; private set; }

    /// <summary>The offset that shows the far end (0 when the content fits).</summary>
    public float MaxOffset => MathF.Max(0, ContentSize - ViewSize);

    /// <summary>0 at the start end, 1 at the far end; 0 when the content fits in the view.</summary>
    public float Normalized
    {
        get => MaxOffset <= 0 ? 0 : Offset / MaxOffset;
        set
        {
            Offset = Math.Clamp(value, 0, 1) * MaxOffset;
            Velocity = 0;
        }
    }

    /// <summary>How far the offset lies beyond the nearest end (negative before the start).</summary>
    public float Overshoot => Offset < 0 ? Offset : Offset > MaxOffset ? Offset - MaxOffset : 0;

    /// <summary>A drag begins: the glide stops and the content follows the pointer from here.</summary>
    public void BeginDrag()
    {
        Dragging = true;
        Velocity = 0;
        _dragStartOffset = Offset;
        _prevOffset = Offset;
        _dragDelta = 0;
    }

    /// <summary>The pointer moved by <paramref name="pointerDelta"/> units along this axis; the content moves with it.</summary>
    public void Drag(float pointerDelta)
    {
        if (!Dragging) return;
        _dragDelta += pointerDelta;
        float raw = _dragStartOffset - _dragDelta;
        float max = MaxOffset;
        if (!Elastic) Offset = Math.Clamp(raw, 0, max);
        else if (raw < 0) Offset = -RubberBand(-raw, ViewSize);
        else if (raw > max) Offset = max + RubberBand(raw - max, ViewSize);
        else Offset = raw;
    }

    /// <summary>The drag ended; a glide or a spring back follows at the next steps.</summary>
    public void EndDrag() => Dragging = false;

    /// <summary>Moves on by one frame of <paramref name="dt"/> seconds (unscaled time: scrolling works while the game is paused).</summary>
    public void Update(float dt)
    {
        if (dt <= 0) return;
        float max = MaxOffset;
        if (Dragging)
        {
            // the release speed is a smoothed measure of the last frames of the drag
            float v = (Offset - _prevOffset) / dt;
            Velocity += (v - Velocity) * MathF.Min(1, dt * 10);
            _prevOffset = Offset;
            return;
        }
        float over = Overshoot;
        if (Elastic && over != 0)
        {
            float target = over < 0 ? 0 : max;
            float vel = Velocity;
            Offset = SmoothDamp(Offset, target, ref vel, Elasticity, dt);
            Velocity = Math.Abs(Offset - target) < 0.01f ? 0 : vel;
            if (Velocity == 0) Offset = target;
            return;
        }
        if (!Inertia) { Velocity = 0; Offset = Math.Clamp(Offset, 0, max); return; }
        if (Velocity != 0)
        {
            Velocity *= MathF.Pow(DecelerationRate, dt);
            if (MathF.Abs(Velocity) < 1) Velocity = 0;
            Offset += Velocity * dt;
            if (!Elastic && (Offset < 0 || Offset > max))
            {
                Offset = Math.Clamp(Offset, 0, max);
                Velocity = 0;
            }
        }
    }

    /// <summary>Stops all motion and puts the content back inside its range.</summary>
    public void StopAndClamp()
    {
        Dragging = false;
        Velocity = 0;
        Offset = Math.Clamp(Offset, 0, MaxOffset);
    }

    private static float RubberBand(float overStretch, float viewSize)
    {
        if (viewSize <= 0) return 0;
        return (1 - 1 / (overStretch * 0.55f / viewSize + 1)) * viewSize;
    }

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2 / smoothTime;
        float x = omega * dt;
        float e = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * e;
        float result = target + (change + temp) * e;
        if ((target - current > 0) == (result > target))
        {
            result = target;
            velocity = 0;
        }
        return result;
    }
}
