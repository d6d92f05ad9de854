using System.Numerics;

namespace Talvane.Engine.Tiles;

/// <summary>The cell size shared by the tile layers on child objects (16x16 by default).</summary>
public sealed class Grid : Component
{
    /// <summary>The size of one cell in world units.</summary>
    public Vector2 CellSize { get; set; } = new(16, 16);
}
