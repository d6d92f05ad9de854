using System.Text.Json;

namespace Talvane.Engine.Content;

/// <summary>
/// A map layout from content/maps/Map_{Id}.json: a grid of cells whose bottom-left cell is
/// <see cref="OriginX"/>, <see cref="OriginY"/> (cell (0, 0) spans from the world origin), read as rows of
/// characters from the top: "ground" tiles, "obstacles" (space for none), and the "collider" layer ('#' blocks,
/// '.' is free); "legend" names the tile sprite of each character. Portals stand one cell outside the grid on
/// the map's central axis; "spawnArea" is where monsters may be placed, "npcs" where each NPC stands, "stamps" the buildings drawn over the
/// tiles, and
/// "view" the camera's size in cells for each screen layout. The game builds its maps from it and the content
/// validator checks it, both through this one reader.
/// </summary>
public sealed class MapLayout
{
    /// <summary>The folder of the layouts inside a content folder.</summary>
    public const string FolderName = "maps";

    /// <summary>The map's id (the number in its file name).</summary>
    public int Id { get; private init; }

    /// <summary>The tile family of the map ("Meadow", "Desert"...).</summary>
    public string Theme { get; private init; } = "";

    /// <summary>Art pixels per cell side.</summary>
    public int TileSize { get; private init; }

    /// <summary>Columns of the grid.</summary>
    public int Width { get; private init; }

    /// <summary>Rows of the grid.</summary>
    public int Height { get; private init; }

    /// <summary>The cell x of the grid's bottom-left cell.</summary>
    public int OriginX { get; private init; }

    /// <summary>The cell y of the grid's bottom-left cell.</summary>
    public int OriginY { get; private init; }

    /// <summary>The tile sprite each character of the ground and obstacle rows stands for.</summary>
    public IReadOnlyDictionary<string, string> Legend { get; private init; } = new Dictionary<string, string>();

    /// <summary>The ground rows, top first, one character a cell.</summary>
    public IReadOnlyList<string> Ground { get; private init; } = [];

    /// <summary>The obstacle rows, top first (a space for none).</summary>
    public IReadOnlyList<string> Obstacles { get; private init; } = [];

    /// <summary>The collider rows, top first ('#' blocks, '.' is free).</summary>
    public IReadOnlyList<string> Collider { get; private init; } = [];

    /// <summary>The sides that have a portal ("Up", "Down", "Right", "Left") and the map each leads to.</summary>
    public IReadOnlyDictionary<string, int> Portals { get; private init; } = new Dictionary<string, int>();

    /// <summary>The cells where monsters may be placed.</summary>
    public (int X, int Y, int Width, int Height) SpawnArea { get; private init; }

    /// <summary>Each NPC's type and the cell it stands on.</summary>
    public IReadOnlyList<(string Type, int X, int Y)> Npcs { get; private init; } = [];

    /// <summary>
    /// Pictures larger than a cell placed over the tiles (buildings): the sprite, the bottom-left cell of its
    /// footprint and the footprint's size in cells. The collider rows block the footprint; the stamp only draws.
    /// </summary>
    public IReadOnlyList<(string Sprite, int X, int Y, int Width, int Height)> Stamps { get; private init; } = [];

    /// <summary>Camera size in cells per screen layout ("Horizontal", "Vertical").</summary>
    public IReadOnlyDictionary<string, (int Width, int Height)> View { get; private init; } = new Dictionary<string, (int, int)>();

    /// <summary>The file name of a map's layout.</summary>
    public static string FileName(int mapId) => $"Map_{mapId}.json";

    /// <summary>Reads the layout of a map from a content folder; a missing or malformed file is a <see cref="ContentException"/> naming it.</summary>
    public static MapLayout Load(string contentFolder, int mapId)
    {
        string path = Path.Combine(contentFolder, FolderName, FileName(mapId));
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{FolderName}/{FileName(mapId)}: cannot be read: {e.Message}", e);
        }
        try
        {
            return Parse(bytes);
        }
        catch (ContentException e)
        {
            throw new ContentException($"{FolderName}/{FileName(mapId)}: {e.Message}", e);
        }
    }

    /// <summary>Reads a layout; anything that is not one is a <see cref="ContentException"/> saying what is wrong.</summary>
    public static MapLayout Parse(ReadOnlySpan<byte> utf8Json)
    {
        try
        {
            return Read(utf8Json);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or IndexOutOfRangeException or FormatException or ArgumentException)
        {
            throw new ContentException($"is not a map layout: {e.Message}", e);
        }
    }

    private static MapLayout Read(ReadOnlySpan<byte> utf8Json)
    {
        using var document = JsonDocument.Parse(utf8Json.ToArray());
        var root = document.RootElement;
        static IReadOnlyList<string> Lines(JsonElement root, string name) =>
            root.TryGetProperty(name, out var value) ? value.EnumerateArray().Select(e => e.GetString() ?? "").ToArray() : [];
        var origin = root.GetProperty("origin");
        var spawn = root.GetProperty("spawnArea");
        return new MapLayout
        {
            Id = root.GetProperty("id").GetInt32(),
            Theme = root.TryGetProperty("theme", out var theme) ? theme.GetString() ?? "" : "",
            TileSize = root.TryGetProperty("tileSize", out var tile) ? tile.GetInt32() : 16,
            Width = root.GetProperty("width").GetInt32(),
            Height = root.GetProperty("height").GetInt32(),
            OriginX = origin[0].GetInt32(),
            OriginY = origin[1].GetInt32(),
            Legend = root.GetProperty("legend").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString() ?? ""),
            Ground = Lines(root, "ground"),
            Obstacles = Lines(root, "obstacles"),
            Collider = Lines(root, "collider"),
            Portals = root.GetProperty("portals").EnumerateArray().ToDictionary(p => p.GetProperty("side").GetString() ?? "", p => p.GetProperty("target").GetInt32()),
            SpawnArea = (spawn.GetProperty("x").GetInt32(), spawn.GetProperty("y").GetInt32(), spawn.GetProperty("width").GetInt32(), spawn.GetProperty("height").GetInt32()),
            Npcs = root.TryGetProperty("npcs", out var npcs)
                ? npcs.EnumerateArray().Select(n => (n.GetProperty("type").GetString() ?? "", n.GetProperty("cell")[0].GetInt32(), n.GetProperty("cell")[1].GetInt32())).ToArray()
                : [],
            Stamps = root.TryGetProperty("stamps", out var stamps)
                ? stamps.EnumerateArray().Select(t => (t.GetProperty("sprite").GetString() ?? "", t.GetProperty("cell")[0].GetInt32(), t.GetProperty("cell")[1].GetInt32(), t.GetProperty("size")[0].GetInt32(), t.GetProperty("size")[1].GetInt32())).ToArray()
                : [],
            View = root.GetProperty("view").EnumerateObject().ToDictionary(p => p.Name, p => (p.Value[0].GetInt32(), p.Value[1].GetInt32())),
        };
    }

    /// <summary>The world cell of a character of the rows: column from the left, row from the top.</summary>
    public (int X, int Y) CellAt(int column, int row) => (OriginX + column, OriginY + Height - 1 - row);

    /// <summary>True when the cell (in world cells) lies on the grid and its collider is free.</summary>
    public bool IsFree(int x, int y)
    {
        var column = x - OriginX;
        var row = Height - 1 - (y - OriginY);
        return row >= 0 && row < Collider.Count && column >= 0 && column < Collider[row].Length && Collider[row][column] != '#';
    }
}
