namespace Talvane.Engine.Tiles;

/// <summary>
/// A block of cells: x from <see cref="XMin"/> (inclusive) to <see cref="XMax"/> (exclusive), the same for y.
/// An empty tile layer has empty bounds (zero size at the origin).
/// </summary>
public readonly record struct CellBounds(int XMin, int YMin, int XMax, int YMax)
{
    /// <summary>How many columns the bounds span.</summary>
    public int Width => XMax - XMin;
    /// <summary>How many rows the bounds span.</summary>
    public int Height => YMax - YMin;
    /// <summary>Whether the bounds hold no cell.</summary>
    public bool IsEmpty => Width <= 0 || Height <= 0;
    /// <summary>Whether a cell lies inside (the upper bounds excluded).</summary>
    public bool Contains(Cell c) => c.X >= XMin && c.X < XMax && c.Y >= YMin && c.Y < YMax;
}
