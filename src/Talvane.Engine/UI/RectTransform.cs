using System.Numerics;

namespace Talvane.Engine.UI;

/// <summary>
/// The transform of a UI node: a rect placed in its parent's rect by anchors, a pivot, an anchored position and a size
/// delta, all in canvas units with y downwards (anchor (0,0) is the parent's top-left corner, (1,1) its bottom-right).
/// <see cref="Transform.LocalScale"/> (x and y) scales the node and its children about the pivot.
/// </summary>
/// <remarks>
/// Lay windows out with anchors and layout groups rather than fixed positions, so one builder serves both the
/// landscape (1280x720) and the portrait (720x1280) canvas:
/// <code>
/// header.StretchTop(80);                           // a bar across the top, whatever the width
/// list.Stretch(new Padding(20, 100, 20, 20));      // fills the rest with a margin
/// close.Anchor(Alignment.TopRight, new(-16, 16), new(64, 64));
/// </code>
/// </remarks>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f), _anchorMax = new(0.5f), _pivot = new(0.5f), _anchoredPosition, _sizeDelta = new(100, 100);

    /// <summary>Where the node's top-left anchor sits in the parent's rect, as shares of its size ((0,0) is the parent's top-left corner).</summary>
    public Vector2 AnchorMin { get => _anchorMin; set => _anchorMin = value; }
    /// <summary>Where the node's bottom-right anchor sits in the parent's rect, as shares of its size ((1,1) is the parent's bottom-right corner).</summary>
    public Vector2 AnchorMax { get => _anchorMax; set => _anchorMax = value; }
    /// <summary>The point that the anchored position places and that scaling keeps still, as fractions of the size (0,0 = top-left).</summary>
    public Vector2 Pivot { get => _pivot; set => _pivot = value; }
    /// <summary>The pivot's offset from its reference point in the anchor area (y down).</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => _anchoredPosition = value; }
    /// <summary>The size minus the anchor area's size (with equal anchors: the size).</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => _sizeDelta = value; }

    /// <summary>The size a root node takes when no canvas sizes it (set by <see cref="Canvas"/> for its own node).</summary>
    internal Vector2? RootSize;

    /// <summary>The parent's rect transform, or null at a canvas or under a non-UI node.</summary>
    public RectTransform? ParentRect => Parent as RectTransform;

    private Vector2 ParentSize => ParentRect is { } p ? p.Size : Vector2.Zero;

    /// <summary>The rect in the parent's units, relative to the parent rect's top-left corner.</summary>
    public UIRect Rect => RectIn(ParentSize);

    internal UIRect RectIn(Vector2 parentSize)
    {
        if (RootSize is { } root && ParentRect == null) return new UIRect(0, 0, root.X, root.Y);
        return RectLayout.Resolve(new UIRect(0, 0, parentSize.X, parentSize.Y), _anchorMin, _anchorMax, _pivot, _anchoredPosition, _sizeDelta);
    }

    /// <summary>The node's size in UI units.</summary>
    public Vector2 Size => Rect.Size;
    /// <summary>The node's width in UI units.</summary>
    public float Width => Size.X;
    /// <summary>The node's height in UI units.</summary>
    public float Height => Size.Y;

    /// <summary>The pivot in this node's own units (origin at its top-left).</summary>
    public Vector2 LocalPivot => Size * _pivot;

    /// <summary>Own units (origin at the rect's top-left) to UI screen pixels.</summary>
    public ScaleOffset ToScreen => ParentRect is { } p ? Compose(p.ToScreen, p.Size) : RootToScreen();

    internal ScaleOffset RootToScreen()
    {
        var canvas = GameObject.GetComponent<Canvas>();
        var baseTransform = canvas != null ? new ScaleOffset(new Vector2(canvas.ScaleFactor), Vector2.Zero) : ScaleOffset.Identity;
        return Compose(baseTransform, Vector2.Zero);
    }

    internal ScaleOffset Compose(in ScaleOffset parent, Vector2 parentSize)
    {
        var r = RectIn(parentSize);
        var s = new Vector2(LocalScale.X, LocalScale.Y);
        var so = parent.ScaledAbout(RectLayout.PivotPoint(r, _pivot), s);
        return new ScaleOffset(so.Scale, so.Offset + r.Position * so.Scale);
    }

    /// <summary>The rect on the UI screen (pixels of the UI target, y down).</summary>
    public UIRect ScreenRect => ToScreen.Apply(new UIRect(0, 0, Width, Height));

    /// <summary>The point of this node's own space (origin top-left) under a screen point; false when scaled flat.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local) => ToScreen.TryInverse(screen, out local);

    /// <summary>The screen point relative to this node's pivot, in its own units (a joystick's offset from its centre).</summary>
    public bool ScreenToPivot(Vector2 screen, out Vector2 fromPivot)
    {
        bool ok = ScreenToLocal(screen, out var l);
        fromPivot = l - LocalPivot;
        return ok;
    }

    /// <summary>Whether a point in UI screen pixels lies inside the node's rect on screen.</summary>
    public bool ContainsScreenPoint(Vector2 screen) =>
        ScreenToLocal(screen, out var l) && l.X >= 0 && l.Y >= 0 && l.X < Width && l.Y < Height;

    // ---- edges, in the manner of layout tools: offsets of the rect's corners from the anchor corners ----

    /// <summary>The rect's top-left corner relative to the anchor area's top-left.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var d = value - OffsetMin;
            _sizeDelta -= d;
            _anchoredPosition += d * (Vector2.One - _pivot);
        }
    }

    /// <summary>The rect's bottom-right corner relative to the anchor area's bottom-right.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var d = value - OffsetMax;
            _sizeDelta += d;
            _anchoredPosition += d * _pivot;
        }
    }

    /// <summary>Sets the width, keeping the anchors (with stretched anchors the size delta absorbs it).</summary>
    public void SetWidth(float w) => _sizeDelta.X = w - (_anchorMax.X - _anchorMin.X) * ParentSize.X;

    /// <summary>Sets the height, keeping the anchors.</summary>
    public void SetHeight(float h) => _sizeDelta.Y = h - (_anchorMax.Y - _anchorMin.Y) * ParentSize.Y;

    /// <summary>Makes the node this size, keeping its anchors (the size delta is changed to match).</summary>
    public void SetSize(Vector2 size)
    {
        SetWidth(size.X);
        SetHeight(size.Y);
    }

    /// <summary>Puts the rect exactly at <paramref name="rectInParent"/> keeping anchors and pivot (used by layout groups).</summary>
    public void PlaceAt(UIRect rectInParent)
    {
        var ps = ParentSize;
        (_anchoredPosition, _sizeDelta) = RectLayout.Place(new UIRect(0, 0, ps.X, ps.Y), _anchorMin, _anchorMax, _pivot, rectInParent);
    }

    // ---- builders ----

    /// <summary>Adds a component to this node's object.</summary>
    public T Add<T>() where T : Component, new() => GameObject.AddComponent<T>();

    /// <summary>A new child node (centred, 100x100 until placed).</summary>
    public RectTransform Child(string name) => UINode.Create(World, name, this);

    /// <summary>Pins the node to a point of its parent (a corner, an edge centre or the centre) with a fixed size.</summary>
    public RectTransform Anchor(Alignment at, Vector2 position, Vector2 size)
    {
        var f = at.Fraction();
        _anchorMin = _anchorMax = _pivot = f;
        _anchoredPosition = position;
        _sizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent, keeping <paramref name="inset"/> free at each edge.</summary>
    public RectTransform Stretch(Padding inset = default)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f);
        _sizeDelta = new Vector2(-inset.Horizontal, -inset.Vertical);
        _anchoredPosition = new Vector2((inset.Left - inset.Right) / 2, (inset.Top - inset.Bottom) / 2);
        return this;
    }

    /// <summary>A band across the parent's width, <paramref name="top"/> units below its top edge.</summary>
    public RectTransform StretchTop(float height, float top = 0, float left = 0, float right = 0) =>
        Band(new(0, 0), new(1, 0), new(0.5f, 0), new(-(left + right), height), new((left - right) / 2, top));

    /// <summary>A band across the parent's width, <paramref name="bottom"/> units above its bottom edge.</summary>
    public RectTransform StretchBottom(float height, float bottom = 0, float left = 0, float right = 0) =>
        Band(new(0, 1), new(1, 1), new(0.5f, 1), new(-(left + right), height), new((left - right) / 2, -bottom));

    /// <summary>A band down the parent's height, <paramref name="left"/> units from its left edge.</summary>
    public RectTransform StretchLeft(float width, float left = 0, float top = 0, float bottom = 0) =>
        Band(new(0, 0), new(0, 1), new(0, 0.5f), new(width, -(top + bottom)), new(left, (top - bottom) / 2));

    /// <summary>A band down the parent's height, <paramref name="right"/> units from its right edge.</summary>
    public RectTransform StretchRight(float width, float right = 0, float top = 0, float bottom = 0) =>
        Band(new(1, 0), new(1, 1), new(1, 0.5f), new(width, -(top + bottom)), new(-right, (top - bottom) / 2));

    private RectTransform Band(Vector2 min, Vector2 max, Vector2 pivot, Vector2 sizeDelta, Vector2 position)
    {
        _anchorMin = min;
        _anchorMax = max;
        _pivot = pivot;
        _sizeDelta = sizeDelta;
        _anchoredPosition = position;
        return this;
    }

    /// <summary>Spans a fraction of the parent: <paramref name="min"/> and <paramref name="max"/> are anchor corners (0..1), with an inset.</summary>
    public RectTransform Span(Vector2 min, Vector2 max, Padding inset = default)
    {
        Stretch(inset);
        _anchorMin = min;
        _anchorMax = max;
        return this;
    }
}
