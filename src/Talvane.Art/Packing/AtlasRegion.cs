namespace Talvane.Art.Packing;

/// <summary>
/// One named picture on an atlas page: its rectangle in art pixels and its pivot, in art pixels from the
/// picture's top-left corner (the point that sits on the object's position).
/// </summary>
public sealed record AtlasRegion(string Name, int Page, int X, int Y, int Width, int Height, float PivotX, float PivotY)
{
    /// <summary>Nine-slice borders (left, top, right, bottom) in art pixels; all zero for a plain picture.</summary>
    public (int Left, int Top, int Right, int Bottom) Slice { get; init; }
}
