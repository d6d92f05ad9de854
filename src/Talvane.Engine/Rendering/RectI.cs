namespace Talvane.Engine.Rendering;

/// <summary>A whole-number rectangle: texels of a texture (rows counted from the top) or pixels of a render target.</summary>
public readonly struct RectI : IEquatable<RectI>
{
    /// <summary>The corner and the size, in whole pixels.</summary>
    public readonly int X, Y, Width, Height;

    /// <summary>A rect from its corner and size.</summary>
    public RectI(int x, int y, int width, int height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    /// <summary>The right edge (exclusive).</summary>
    public int Right => X + Width;
    /// <summary>The bottom edge (exclusive).</summary>
    public int Bottom => Y + Height;
    /// <summary>Whether the rect covers no pixel.</summary>
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <inheritdoc/>
    public bool Equals(RectI o) => X == o.X && Y == o.Y && Width == o.Width && Height == o.Height;
    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is RectI r && Equals(r);
    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(X, Y, Width, Height);
    /// <summary>Whether both rects have the same corner and size.</summary>
    public static bool operator ==(RectI a, RectI b) => a.Equals(b);
    /// <summary>Whether the rects differ in corner or size.</summary>
    public static bool operator !=(RectI a, RectI b) => !a.Equals(b);
    /// <inheritdoc/>
    public override string ToString() => FormattableString.Invariant($"({X}, {Y}, {Width}x{Height})");
}
