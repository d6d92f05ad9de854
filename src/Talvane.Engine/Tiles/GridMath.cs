using System.Numerics;

namespace Talvane.Engine.Tiles;

/// <summary>
/// Cell arithmetic of a grid whose cell (0, 0) has its lower-left corner at the grid's origin. Positions are in the
/// grid's own space (the tile layer's object space).
/// </summary>
public static class GridMath
{
    /// <summary>The cell a point of the grid's local space falls in.</summary>
    public static Cell LocalToCell(Vector2 local, Vector2 cellSize) =>
        new((int)MathF.Floor(local.X / cellSize.X), (int)MathF.Floor(local.Y / cellSize.Y));

    /// <summary>The lower-left corner of a cell.</summary>
    public static Vector2 CellToLocal(Cell c, Vector2 cellSize) => new(c.X * cellSize.X, c.Y * cellSize.Y);

    /// <summary>The middle of a cell in the grid's local space.</summary>
    public static Vector2 CellCenterLocal(Cell c, Vector2 cellSize) =>
        new((c.X + 0.5f) * cellSize.X, (c.Y + 0.5f) * cellSize.Y);
}
