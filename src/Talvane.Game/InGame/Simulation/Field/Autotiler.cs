using Talvane.Art.Sprites;
using Talvane.Engine.Content;
using Talvane.Engine.Tiles;

namespace Com.Talvane.Core.InGame.Simulation.Field;

/// <summary>
/// Picks the picture of every cell of a layout once, when the map is built: paths and water take the blob picture
/// for which of their eight neighbours join them (<see cref="TerrainTiles.Joins"/>, a bridge joins the water under
/// it and the path over it), fences and bridges the edge picture for their four sides; every other tile stays as the legend
/// names it. A neighbour beyond the grid's edge counts as joined, so a path or a pond runs on off the map.
/// </summary>
public static class Autotiler
{
    /// <summary>The tile keys of both layers, row by row from the top (index row * width + column); null for none.</summary>
    public readonly record struct Tiles(string?[] Ground, string?[] Obstacles);

    public static Tiles Choose(MapLayout layout)
    {
        int w = layout.Width, h = layout.Height;
        var ground = Keys(layout, layout.Ground);
        var obstacles = Keys(layout, layout.Obstacles);
        var outGround = (string?[])ground.Clone();
        var outObstacles = (string?[])obstacles.Clone();
        var modes = new Dictionary<string, Mode>(StringComparer.Ordinal);
        for (int row = 0; row < h; row++)
            for (int column = 0; column < w; column++)
            {
                int i = row * w + column;
                if (ground[i] is { } g) outGround[i] = Pick(g, column, row);
                if (obstacles[i] is { } o) outObstacles[i] = Pick(o, column, row);
            }
        return new Tiles(outGround, outObstacles);

        string Pick(string key, int column, int row)
        {
            if (!modes.TryGetValue(key, out var mode))
            {
                var (region, kind) = Split(key);
                mode = TerrainTiles.Blended(region).Contains(kind) ? Mode.Blob
                    : (kind == "Fence" || TerrainTiles.IsBridge(kind)) && TerrainTiles.Outdoor.Contains(region) ? Mode.Edges : Mode.Plain;
                modes[key] = mode;
            }
            if (mode == Mode.Plain) return key;
            // rows run down, masks look up: north is the row above
            int mask = Autotile.Mask(column, -row, (cx, cy) => Joined(key, cx, -cy));
            return mode == Mode.Blob ? Autotile.BlobKey(key, Autotile.Blob(mask)) : Autotile.EdgeKey(key, Autotile.Edges(mask));
        }

        bool Joined(string key, int column, int row)
        {
            if (column < 0 || column >= w || row < 0 || row >= h) return true;
            int i = row * w + column;
            return (ground[i] is { } g && TerrainTiles.Joins(key, g)) || (obstacles[i] is { } o && TerrainTiles.Joins(key, o));
        }
    }

    enum Mode { Plain, Blob, Edges }

    static (string Region, string Kind) Split(string key)
    {
        // "Art/Tiles/{Region}/{Kind}"
        int last = key.LastIndexOf('/');
        int before = last > 0 ? key.LastIndexOf('/', last - 1) : -1;
        return before < 0 ? ("", key) : (key[(before + 1)..last], key[(last + 1)..]);
    }

    static string?[] Keys(MapLayout layout, IReadOnlyList<string> rows)
    {
        var keys = new string?[layout.Width * layout.Height];
        var legend = new Dictionary<char, string>();
        foreach (var (c, key) in layout.Legend)
            if (c.Length == 1) legend[c[0]] = key;
        for (int row = 0; row < rows.Count && row < layout.Height; row++)
            for (int column = 0; column < rows[row].Length && column < layout.Width; column++)
                keys[row * layout.Width + column] = legend.TryGetValue(rows[row][column], out var key) ? key : null;
        return keys;
    }
}
