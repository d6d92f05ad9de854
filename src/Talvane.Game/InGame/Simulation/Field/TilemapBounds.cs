using Talvane.Engine;
using Talvane.Engine.Tiles;

namespace Com.Talvane.Core.InGame.Simulation.Field;

/// <summary>
/// The walkable extent of a map, measured from its tile layer: from the lowest occupied cell to the far edge of the
/// highest, in world units, with the grid's own position left out (cell (0, 0) starts at the world origin).
/// </summary>
public sealed class TilemapBounds : Component
{
    /// <summary>Returned by the getters when the layer is on no grid: nothing limits the map.</summary>
    public const float Unbounded = 2147483648f;

    public TileLayer? tilemap;

    float xmin, xmax, ymin, ymax;

    /// <summary>Measures the layer; without one the bounds stay 0.</summary>
    public void Initialize()
    {
        if (!tilemap.IsAlive()) return;
        var cell = tilemap.CellSize;
        var box = tilemap.CellBounds;
        var tiles = tilemap.GetTilesBlock(box);
        int leastX = int.MaxValue, leastY = int.MaxValue, greatestX = int.MinValue, greatestY = int.MinValue;
        int width = Math.Max(0, box.Width);
        for (int i = 0; i < tiles.Length; i++)
        {
            if (tiles[i] == null) continue;
            int x = box.XMin + i % width, y = box.YMin + i / width;
            leastX = Math.Min(leastX, x);
            leastY = Math.Min(leastY, y);
            greatestX = Math.Max(greatestX, x);
            greatestY = Math.Max(greatestY, y);
        }
        // a layer with no tile keeps the start values and is measured from them all the same
        xmin = cell.X * leastX;
        xmax = cell.X * ((long)greatestX + 1);
        ymin = cell.Y * leastY;
        ymax = cell.Y * ((long)greatestY + 1);
    }

    bool OnGrid => tilemap.IsAlive() && tilemap.GetComponentInParent<Grid>(includeInactive: true) != null;

    /// <summary>The measured bounds widened outward by <paramref name="cells"/> cells (inward when negative).</summary>
    public float GetXmin(int cells) => OnGrid ? xmin - cells * tilemap!.CellSize.X : -Unbounded;

    public float GetXmax(int cells) => OnGrid ? xmax + cells * tilemap!.CellSize.X : Unbounded;

    public float GetYmin(int cells) => OnGrid ? ymin - cells * tilemap!.CellSize.Y : -Unbounded;

    public float GetYmax(int cells) => OnGrid ? ymax + cells * tilemap!.CellSize.Y : Unbounded;
}
