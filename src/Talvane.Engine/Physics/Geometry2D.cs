using System.Numerics;

namespace Talvane.Engine.Physics;

/// <summary>
/// Overlap and push-out tests of circles and axis-aligned boxes in world space. Touching edges do not overlap.
/// Boxes are given by centre and half size.
/// </summary>
public static class Geometry2D
{
    /// <summary>Whether two circles overlap (touching edges do not count).</summary>
    public static bool CircleCircle(Vector2 a, float ra, Vector2 b, float rb)
    {
        float r = ra + rb;
        return Vector2.DistanceSquared(a, b) < r * r;
    }

    /// <summary>Whether a circle overlaps a box given by its centre and half size.</summary>
    public static bool CircleBox(Vector2 c, float r, Vector2 boxCenter, Vector2 half)
    {
        var d = Vector2.Clamp(c, boxCenter - half, boxCenter + half) - c;
        return d.LengthSquared() < r * r;
    }

    /// <summary>Whether two boxes overlap, each given by its centre and half size.</summary>
    public static bool BoxBox(Vector2 ca, Vector2 ha, Vector2 cb, Vector2 hb) =>
        MathF.Abs(ca.X - cb.X) < ha.X + hb.X && MathF.Abs(ca.Y - cb.Y) < ha.Y + hb.Y;

    /// <summary>Whether a point lies inside a box given by its centre and half size.</summary>
    public static bool PointInBox(Vector2 p, Vector2 boxCenter, Vector2 half) =>
        MathF.Abs(p.X - boxCenter.X) < half.X && MathF.Abs(p.Y - boxCenter.Y) < half.Y;

    /// <summary>
    /// The shortest move that takes a circle out of a box, or false when they do not overlap. A centre inside the box
    /// leaves through the nearest side.
    /// </summary>
    public static bool PushCircleOutOfBox(Vector2 c, float r, Vector2 boxCenter, Vector2 half, out Vector2 push)
    {
        push = default;
        var min = boxCenter - half;
        var max = boxCenter + half;
        var closest = Vector2.Clamp(c, min, max);
        var d = c - closest;
        float dist2 = d.LengthSquared();
        if (dist2 >= r * r) return false;
        if (dist2 > 1e-12f)
        {
            float dist = MathF.Sqrt(dist2);
            push = d / dist * (r - dist);
            return true;
        }
        // the centre is inside: leave through the nearest side
        float left = c.X - min.X, right = max.X - c.X, down = c.Y - min.Y, up = max.Y - c.Y;
        float best = MathF.Min(MathF.Min(left, right), MathF.Min(down, up));
        if (best == left) push = new Vector2(-(left + r), 0);
        else if (best == right) push = new Vector2(right + r, 0);
        else if (best == down) push = new Vector2(0, -(down + r));
        else push = new Vector2(0, up + r);
        return true;
    }

    /// <summary>The shortest axis-aligned move that takes box A out of box B, or false when they do not overlap.</summary>
    public static bool PushBoxOutOfBox(Vector2 ca, Vector2 ha, Vector2 cb, Vector2 hb, out Vector2 push)
    {
        push = default;
        float dx = ca.X - cb.X, dy = ca.Y - cb.Y;
        float ox = ha.X + hb.X - MathF.Abs(dx), oy = ha.Y + hb.Y - MathF.Abs(dy);
        if (ox <= 0 || oy <= 0) return false;
        if (ox < oy) push = new Vector2(dx < 0 ? -ox : ox, 0);
        else push = new Vector2(0, dy < 0 ? -oy : oy);
        return true;
    }
}
