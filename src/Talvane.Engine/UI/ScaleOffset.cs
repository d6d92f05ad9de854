using System.Numerics;

namespace Talvane.Engine.UI;

/// <summary>
/// The mapping from a UI node's local units to screen pixels: screen = local * Scale + Offset. UI nodes scale about
/// their pivots and never rotate, so this is all the transform they need.
/// </summary>
public readonly record struct ScaleOffset(Vector2 Scale, Vector2 Offset)
{
    /// <summary>No scale and no offset.</summary>
    public static readonly ScaleOffset Identity = new(Vector2.One, Vector2.Zero);

    /// <summary>A point of local space in screen space.</summary>
    public Vector2 Apply(Vector2 local) => local * Scale + Offset;

    /// <summary>A rect of local space in screen space.</summary>
    public UIRect Apply(UIRect r)
    {
        var a = Apply(r.Position);
        var b = Apply(new Vector2(r.Right, r.Bottom));
        return UIRect.FromEdges(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>The local point under a screen point; false when a scale of 0 makes the node flat.</summary>
    public bool TryInverse(Vector2 screen, out Vector2 local)
    {
        if (Scale.X == 0 || Scale.Y == 0) { local = default; return false; }
        local = (screen - Offset) / Scale;
        return true;
    }

    /// <summary>This mapping applied after a child's own scaling about <paramref name="pivot"/> (in the same local units).</summary>
    public ScaleOffset ScaledAbout(Vector2 pivot, Vector2 scale) =>
        scale == Vector2.One ? this : new ScaleOffset(Scale * scale, Offset + Scale * (pivot - pivot * scale));
}
