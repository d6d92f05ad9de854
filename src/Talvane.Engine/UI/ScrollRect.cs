using System.Numerics;

namespace Talvane.Engine.UI;

/// <summary>
/// A scroll view: <see cref="Content"/> (a child of <see cref="Viewport"/>) moves inside the viewport, which clips it
/// (give the viewport a <see cref="RectMask"/>). Drags move it with a rubber band at the ends; let go, it glides on
/// and slows down. The mouse wheel over it moves it by <see cref="WheelStep"/> a notch. It moves in unscaled time, so
/// it scrolls while the game is paused.
/// </summary>
/// <remarks>
/// A scroll view that moves along one axis only leaves a drag that runs mostly along the other axis to the drag
/// handler above it, so a sideways strip inside a vertical list (or a list inside a sideways page) both work.
/// Normalised positions follow the usual convention: horizontal 0 = left end, vertical 1 = top end.
/// </remarks>
public sealed class ScrollRect : Component, IDragHandler, IPointerDownHandler
{
    private readonly ScrollAxis _x = new(), _y = new();
    private RectTransform? _viewport;
    private Vector2 _lastReported;

    /// <summary>The node that scrolls; its size is the scrollable area.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The clipping area; the scroll view's own node when not set.</summary>
    public RectTransform Viewport
    {
        get => _viewport ?? (RectTransform)Transform;
        set => _viewport = value;
    }

    /// <summary>Whether the content scrolls sideways.</summary>
    public bool Horizontal { get; set; } = true;
    /// <summary>Whether the content scrolls up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Rubber-band ends (the default) or hard clamping.</summary>
    public bool Elastic
    {
        get => _y.Elastic;
        set => _x.Elastic = _y.Elastic = value;
    }

    /// <summary>Whether a released drag keeps gliding.</summary>
    public bool Inertia
    {
        get => _y.Inertia;
        set => _x.Inertia = _y.Inertia = value;
    }

    /// <summary>The share of the velocity left after one second of gliding.</summary>
    public float DecelerationRate
    {
        get => _y.DecelerationRate;
        set => _x.DecelerationRate = _y.DecelerationRate = value;
    }

    /// <summary>Units the content moves for one notch of the mouse wheel.</summary>
    public float WheelStep { get; set; } = 40;

    /// <summary>Raised with the normalised position whenever the content moved.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Units per second the content moves at, x right and y down (set it to fling the content).</summary>
    public Vector2 Velocity
    {
        get => new(-_x.Velocity, -_y.Velocity);
        set
        {
            _x.Velocity = Horizontal ? -value.X : 0;
            _y.Velocity = Vertical ? -value.Y : 0;
        }
    }

    /// <summary>Whether a drag is under way.</summary>
    public bool Dragging => _x.Dragging || _y.Dragging;

    /// <summary>0 at the left end, 1 at the right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            Measure();
            return _x.Normalized;
        }
        set
        {
            Measure();
            _x.Normalized = value;
            Apply();
        }
    }

    /// <summary>1 at the top end, 0 at the bottom end.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            Measure();
            return _y.MaxOffset <= 0 ? 1 : 1 - _y.Normalized;
        }
        set
        {
            Measure();
            _y.Normalized = 1 - value;
            Apply();
        }
    }

    /// <summary>The scroll position as a share of the range on each axis (0 left and top, 1 right and bottom).</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    /// <summary>How far the content has moved from its start (top-left), in units.</summary>
    public Vector2 ScrollOffset => new(_x.Offset, _y.Offset);

    /// <summary>Stops any glide and puts the content back inside its range.</summary>
    public void StopMovement()
    {
        _x.StopAndClamp();
        _y.StopAndClamp();
        Apply();
    }

    /// <inheritdoc/>
    protected override void OnEnable() => UISystem.Of(World).Register(this);

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        UISystem.Of(World).Unregister(this);
        _x.EndDrag();
        _y.EndDrag();
    }

    private void Measure()
    {
        var vp = Viewport;
        _x.ViewSize = vp.Width;
        _y.ViewSize = vp.Height;
        if (Content != null)
        {
            _x.ContentSize = Content.Width;
            _y.ContentSize = Content.Height;
        }
        else
        {
            _x.ContentSize = _y.ContentSize = 0;
        }

        if (!Horizontal) _x.Offset = 0;
        if (!Vertical) _y.Offset = 0;
    }

    /// <summary>One frame of motion (unscaled seconds); the UI calls it at the late-update step.</summary>
    internal void Tick(float dt)
    {
        Measure();
        if (Horizontal) _x.Update(dt);
        if (Vertical) _y.Update(dt);
        Apply();
    }

    private void Apply()
    {
        var c = Content;
        if (c == null) return;
        c.PlaceAt(new UIRect(-_x.Offset, -_y.Offset, c.Width, c.Height));
        var n = new Vector2(_x.Normalized, _y.MaxOffset <= 0 ? 1 : 1 - _y.Normalized);
        if (n != _lastReported)
        {
            _lastReported = n;
            OnValueChanged.Invoke(n);
        }
    }

    /// <summary>
    /// The wheel turned by <paramref name="notches"/> over this view (positive = down): the content moves along the
    /// vertical axis, or the horizontal one when that is the only one, and stays inside its range.
    /// </summary>
    internal void Wheel(float notches)
    {
        if (Dragging || Content == null) return;
        Measure();
        var axis = Vertical ? _y : _x;
        axis.Velocity = 0;
        axis.Offset = Math.Clamp(axis.Offset + notches * WheelStep, 0, axis.MaxOffset);
        Apply();
    }

    // a press stops a glide, as a finger on a moving list does
    /// <inheritdoc/>
    public void OnPointerDown(PointerEventData e)
    {
        _x.Velocity = 0;
        _y.Velocity = 0;
    }

    /// <inheritdoc/>
    public bool TakesDrag(PointerEventData e)
    {
        var d = e.Position - e.PressPosition;
        if (Horizontal && Vertical) return true;
        if (Vertical) return MathF.Abs(d.Y) >= MathF.Abs(d.X);
        if (Horizontal) return MathF.Abs(d.X) >= MathF.Abs(d.Y);
        return false;
    }

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEventData e)
    {
        Measure();
        if (Horizontal) _x.BeginDrag();
        if (Vertical) _y.BeginDrag();
        // the distance covered before the drag began counts too
        DragBy(e.Position - e.PressPosition - e.Delta);
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEventData e) => DragBy(e.Delta);

    private void DragBy(Vector2 screenDelta)
    {
        var scale = Viewport.ToScreen.Scale;
        if (scale.X == 0 || scale.Y == 0) return;
        var d = screenDelta / scale;
        Measure();
        if (Horizontal) _x.Drag(d.X);
        if (Vertical) _y.Drag(d.Y);
        Apply();
    }

    /// <inheritdoc/>
    public void OnEndDrag(PointerEventData e)
    {
        _x.EndDrag();
        _y.EndDrag();
    }
}
