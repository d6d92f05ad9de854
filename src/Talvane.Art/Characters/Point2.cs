namespace Talvane.Art.Characters;

/// <summary>A point in frame pixels (y down).</summary>
public readonly record struct Point2(float X, float Y)
{
    public Point2 Add(float dx, float dy) => new(X + dx, Y + dy);
    public int Xi => (int)MathF.Round(X);
    public int Yi => (int)MathF.Round(Y);
}
