namespace Talvane.Engine.Tiles;

/// <summary>
/// Neighbour masks for tiles that join their own kind: a cell looks at its eight neighbours (bit set where the
/// neighbour is of the same kind) and picks one picture of a set drawn for those neighbours.
/// <para>
/// The blob set has 47 pictures: a corner neighbour only matters when both of its sides are the same kind, so
/// <see cref="Blob"/> clears the other corner bits and the 256 masks fall into 47. The edge set has 16 pictures,
/// one for each combination of the four sides (<see cref="Edges"/>), for things like fences that only join
/// straight on.
/// </para>
/// Bits: north 1, north-east 2, east 4, south-east 8, south 16, south-west 32, west 64, north-west 128 (north is
/// the row above, y up).
/// </summary>
public static class Autotile
{
    /// <summary>The bit of the north (the row above) neighbour.</summary>
    public const int N = 1;

    /// <summary>The bit of the north-east neighbour.</summary>
    public const int NE = 2;

    /// <summary>The bit of the east neighbour.</summary>
    public const int E = 4;

    /// <summary>The bit of the south-east neighbour.</summary>
    public const int SE = 8;

    /// <summary>The bit of the south (the row below) neighbour.</summary>
    public const int S = 16;

    /// <summary>The bit of the south-west neighbour.</summary>
    public const int SW = 32;

    /// <summary>The bit of the west neighbour.</summary>
    public const int W = 64;

    /// <summary>The bit of the north-west neighbour.</summary>
    public const int NW = 128;


    /// <summary>The eight neighbour offsets in bit order (north first, clockwise), y up.</summary>
    public static ReadOnlySpan<(int X, int Y)> Offsets => new[] { (0, 1), (1, 1), (1, 0), (1, -1), (0, -1), (-1, -1), (-1, 0), (-1, 1) };

    /// <summary>The neighbour mask of a cell: bit i set when <paramref name="same"/> holds for the i-th neighbour.</summary>
    public static int Mask(int x, int y, Func<int, int, bool> same)
    {
        int mask = 0;
        var offsets = Offsets;
        for (int i = 0; i < 8; i++)
            if (same(x + offsets[i].X, y + offsets[i].Y)) mask |= 1 << i;
        return mask;
    }

    /// <summary>The mask with every corner bit cleared whose two sides are not both set: one of the 47 blob masks.</summary>
    public static int Blob(int mask)
    {
        mask &= 0xFF;
        if ((mask & (N | E)) != (N | E)) mask &= ~NE;
        if ((mask & (S | E)) != (S | E)) mask &= ~SE;
        if ((mask & (S | W)) != (S | W)) mask &= ~SW;
        if ((mask & (N | W)) != (N | W)) mask &= ~NW;
        return mask;
    }

    /// <summary>The four sides of a mask as 0-15: north 1, east 2, south 4, west 8.</summary>
    public static int Edges(int mask) =>
        ((mask & N) != 0 ? 1 : 0) | ((mask & E) != 0 ? 2 : 0) | ((mask & S) != 0 ? 4 : 0) | ((mask & W) != 0 ? 8 : 0);

    /// <summary>The 47 blob masks, ascending.</summary>
    public static IReadOnlyList<int> BlobMasks { get; } = Enumerable.Range(0, 256).Select(Blob).Distinct().Order().ToArray();

    /// <summary>The key of a blob picture of a tile: "{key}_b{mask}".</summary>
    public static string BlobKey(string key, int blobMask) => $"{key}_b{blobMask}";

    /// <summary>The key of an edge picture of a tile: "{key}_e{edges}".</summary>
    public static string EdgeKey(string key, int edges) => $"{key}_e{edges}";
}
