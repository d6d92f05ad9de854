using System.Numerics;

namespace Talvane.Engine.Rendering;

/// <summary>An axis-aligned rectangle from its minimum corner and its size (no y direction is implied).</summary>
public readonly struct RectF : IEquatable<RectF>
{
    /// <summary>The minimum corner (x, y) and the size.</summary>
    public readonly float X, Y, Width, Height;

    /// <summary>A rect from its corner and size.</summary>
    public RectF(float x, float y, float width, float height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    /// <summary>The rect between two corners.</summary>
    public static RectF FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>The maximum x.</summary>
    public float XMax => X + Width;
    /// <summary>The maximum y.</summary>
    public float YMax => Y + Height;
    /// <summary>The corner at the smallest x and y.</summary>
    public Vector2 Min => new(X, Y);
    /// <summary>The corner at the largest x and y.</summary>
    public Vector2 Max => new(X + Width, Y + Height);
    /// <summary>The middle point.</summary>
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    /// <summary>The width and height.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>Whether a point lies inside (the far edges excluded).</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;

    /// <summary>Whether the rects share any area.</summary>
    public bool Overlaps(RectF o) => X < o.XMax && o.X < XMax && Y < o.YMax && o.Y < YMax;

    /// <summary>The common part of two rectangles; empty (zero size) when they do not meet.</summary>
    public RectF Intersect(RectF o)
    {
        float x0 = MathF.Max(X, o.X), y0 = MathF.Max(Y, o.Y);
        float x1 = MathF.Min(XMax, o.XMax), y1 = MathF.Min(YMax, o.YMax);
        return x1 <= x0 || y1 <= y0 ? new RectF(x0, y0, 0, 0) : new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <inheritdoc/>
    public bool Equals(RectF o) => X == o.X && Y == o.Y && Width == o.Width && Height == o.Height;
    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is RectF r && Equals(r);
    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(X, Y, Width, Height);
    /// <summary>Whether both rects have the same corner and size.</summary>
    public static bool operator ==(RectF a, RectF b) => a.Equals(b);
    /// <summary>Whether the rects differ in corner or size.</summary>
    public static bool operator !=(RectF a, RectF b) => !a.Equals(b);
    /// <inheritdoc/>
    public override string ToString() => FormattableString.Invariant($"({X}, {Y}, {Width}x{Height})");
}
