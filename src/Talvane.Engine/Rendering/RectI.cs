namespace Talvane.Engine.Rendering;

/// <summary>A whole-number rectangle: texels of a texture (rows counted from the top) or pixels of a render target.</summary>
public readonly struct RectI : IEquatable<RectI>
{
    public readonly int X, Y, Width, Height;

    public RectI(int x, int y, int width, int height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public int Right => X + Width;
    public int Bottom => Y + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public bool Equals(RectI o) => X == o.X && Y == o.Y && Width == o.Width && Height == o.Height;
    public override bool Equals(object? obj) => obj is RectI r && Equals(r);
    public override int GetHashCode() => HashCode.Combine(X, Y, Width, Height);
    public static bool operator ==(RectI a, RectI b) => a.Equals(b);
    public static bool operator !=(RectI a, RectI b) => !a.Equals(b);
    public override string ToString() => FormattableString.Invariant($"({X}, {Y}, {Width}x{Height})");
}
