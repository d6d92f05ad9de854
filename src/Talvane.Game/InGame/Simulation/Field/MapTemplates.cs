using System.Numerics;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Physics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Sprites;
using Talvane.Engine.Text;
using Talvane.Engine.Tiles;

namespace Com.Talvane.Core.InGame.Simulation.Field;

/// <summary>
/// The map and portal templates: "InGame/Map/Map_{id}" is built from the map's layout file (ground and obstacle
/// tiles, the collider layer on "MapPhy", four edge walls), "InGame/Map/Portal {Side}" is a portal facing that side.
/// A cell is one tile of the art at the game's one pixel scale.
/// </summary>
public static class MapTemplates
{
    public const string MapPathPrefix = "InGame/Map/Map_";

    /// <summary>Art pixels per tile side when a layout does not say.</summary>
    public const int DefaultTileSize = 16;

    /// <summary>World units per cell side of a layout with the default tile size.</summary>
    public const float DefaultCellSize = DefaultTileSize * ArtSprites.PixelScale;

    /// <summary>Registers every map whose layout the content folder holds, and the four portals.</summary>
    public static void Register(World world, string contentFolder)
    {
        var r = world.Resources;
        foreach (var side in new[] { MapDirectionType.Up, MapDirectionType.Down, MapDirectionType.Right, MapDirectionType.Left })
            r.RegisterTemplate(Map.PortalPathPrefix + side, w => BuildPortal(w, side));
        string folder = Path.Combine(contentFolder, MapLayout.FolderName);
        if (!Directory.Exists(folder)) return;
        foreach (var path in Directory.EnumerateFiles(folder, "Map_*.json"))
        {
            string name = Path.GetFileNameWithoutExtension(path);
            if (!int.TryParse(name.AsSpan(4), out int id)) continue;
            // read when first instantiated, then kept: a map is rebuilt from memory on every visit
            MapLayout? layout = null;
            r.RegisterTemplate(MapPathPrefix + id, w => BuildMap(w, layout ??= MapLayout.Load(contentFolder, id)));
        }
    }

    /// <summary>Builds a map from a layout.</summary>
    public static GameObject BuildMap(World world, MapLayout layout)
    {
        float cell = layout.TileSize * ArtSprites.PixelScale;
        var root = new GameObject(world, "Map_" + layout.Id);
        var map = root.AddComponent<Map>();
        var grid = root.CreateChild("Grid");
        grid.AddComponent<Grid>().CellSize = new Vector2(cell, cell);

        var ground = grid.CreateChild("Ground").AddComponent<TileLayer>();
        ground.SortingLayerName = GameLayers.GroundSorting;
        var obstacles = grid.CreateChild("Obstacles").AddComponent<TileLayer>();
        obstacles.SortingLayerName = GameLayers.GroundSorting;
        obstacles.SortingOrder = 1;
        var phyObject = grid.CreateChild("MapPhy");
        phyObject.Layer = GameLayers.MapPhyIndex;
        var phy = phyObject.AddComponent<TileLayer>();
        phy.Enabled = false; // marks cells, draws nothing
        phyObject.AddComponent<TileLayerCollider2D>();

        var tiles = Autotiler.Choose(layout);
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        Sprite? Tile(string? key)
        {
            if (key == null) return null;
            if (sprites.TryGetValue(key, out var s)) return s;
            s = ArtSprites.Centred(ArtSprites.GetOrBlank(key, layout.TileSize));
            sprites[key] = s;
            return s;
        }
        for (int row = 0; row < layout.Height; row++)
            for (int column = 0; column < layout.Width; column++)
            {
                var (x, y) = layout.CellAt(column, row);
                int i = row * layout.Width + column;
                if (Tile(tiles.Ground[i]) is { } g) ground.SetTile(new Cell(x, y), g);
                if (Tile(tiles.Obstacles[i]) is { } o) obstacles.SetTile(new Cell(x, y), o);
            }
        PlaceStamps(world, grid, layout, cell);
        var blocked = ArtSprites.GetOrBlank("", layout.TileSize);
        Fill(layout, layout.Collider, phy, c => c == '#' ? blocked : null);

        map.tilemapBounds = root.AddComponent<TilemapBounds>();
        map.tilemapBounds.tilemap = ground;
        var (sx, sy, sw, sh) = layout.SpawnArea;
        if (sw > 0 && sh > 0) map.spawnArea = new RectF(sx * cell, sy * cell, sw * cell, sh * cell);

        // walls one cell thick just outside the tiles, reaching past the corners
        float x0 = layout.OriginX * cell, x1 = (layout.OriginX + layout.Width) * cell;
        float y0 = layout.OriginY * cell, y1 = (layout.OriginY + layout.Height) * cell;
        float w = x1 - x0 + 2 * cell, h = y1 - y0 + 2 * cell;
        map.wallUp = Wall(world, root, "WallUp", new Vector2((x0 + x1) / 2, y1 + cell / 2), new Vector2(w, cell));
        map.wallDown = Wall(world, root, "WallDown", new Vector2((x0 + x1) / 2, y0 - cell / 2), new Vector2(w, cell));
        map.wallLeft = Wall(world, root, "WallLeft", new Vector2(x0 - cell / 2, (y0 + y1) / 2), new Vector2(cell, h));
        map.wallRight = Wall(world, root, "WallRight", new Vector2(x1 + cell / 2, (y0 + y1) / 2), new Vector2(cell, h));
        NPCTemplate.Place(world, root, layout, cell);
        return root;
    }

    /// <summary>Each stamp of the layout as a picture over the tiles, its footprint's bottom-left corner on its cell.</summary>
    static void PlaceStamps(World world, GameObject grid, MapLayout layout, float cell)
    {
        for (int i = 0; i < layout.Stamps.Count; i++)
        {
            var (key, x, y, _, _) = layout.Stamps[i];
            var r = grid.CreateChild("Stamp" + i).AddComponent<SpriteRenderer>();
            r.Sprite = ArtSprites.GetOrBlank(key, layout.TileSize);
            r.SortingLayerName = GameLayers.GroundSorting;
            r.SortingOrder = 2;
            r.Transform.LocalPosition = new Vector3(x * cell, y * cell, 0);
        }
    }

    static void Fill(MapLayout layout, IReadOnlyList<string> rows, TileLayer into, Func<char, Sprite?> tile)
    {
        for (int row = 0; row < rows.Count; row++)
        {
            string line = rows[row];
            for (int column = 0; column < line.Length; column++)
            {
                char c = line[column];
                if (c == ' ') continue;
                var sprite = tile(c);
                if (sprite == null) continue;
                var (x, y) = layout.CellAt(column, row);
                into.SetTile(new Cell(x, y), sprite);
            }
        }
    }

    static GameObject Wall(World world, GameObject parent, string name, Vector2 center, Vector2 size)
    {
        var go = parent.CreateChild(name);
        go.Layer = GameLayers.MapPhyIndex;
        go.Transform.LocalPosition = new Vector3(center, 0);
        go.AddComponent<BoxCollider2D>().Size = size;
        return go;
    }

    /// <summary>
    /// A portal: its trigger (two cells deep, three across, reaching from the map's edge outward) on the portal's own
    /// body; inside the edge, where the camera shows them, the sign, the lock mark with the level label above it, and
    /// a blocking wall one cell deep in front of the trigger, with a body of its own so switching the trigger off
    /// leaves the wall standing.
    /// </summary>
    public static GameObject BuildPortal(World world, MapDirectionType side)
    {
        float cell = DefaultCellSize;
        bool across = side is MapDirectionType.Up or MapDirectionType.Down;
        var size = across ? new Vector2(3 * cell, 2 * cell) : new Vector2(2 * cell, 3 * cell);
        var inward = side switch
        {
            MapDirectionType.Up => new Vector2(0, -1),
            MapDirectionType.Down => new Vector2(0, 1),
            MapDirectionType.Right => new Vector2(-1, 0),
            _ => new Vector2(1, 0),
        };
        // the portal stands one cell outside the tiles: one and a half cells in is the middle of the edge cell
        var inside = new Vector3(inward * 1.5f * cell, 0);
        var root = new GameObject(world, "Portal " + side) { Layer = GameLayers.PortalIndex };
        var portal = root.AddComponent<Portal>();
        portal.targetLayer = 1 << GameLayers.PlayerPhyIndex;
        portal.portalRigidbody2D = root.AddComponent<Rigidbody2D>();
        portal.portalRigidbody2D.BodyType = BodyType.Static;
        var trigger = root.AddComponent<BoxCollider2D>();
        trigger.Size = size;
        trigger.IsTrigger = true;

        portal.next = Sprite(world, root, "Next", "Art/Portal/Sign_" + side, 16, 2);
        portal.next.Transform.LocalPosition = inside;
        portal.locked = Sprite(world, root, "Locked", "Art/Portal/Lock", 16, 3).GameObject;
        portal.locked.Transform.LocalPosition = inside;

        var wall = Sprite(world, root, "LockedWall", across ? "Art/Portal/Barrier_Horizontal" : "Art/Portal/Barrier_Vertical", 16, 1).GameObject;
        wall.Transform.LocalPosition = inside;
        wall.Layer = GameLayers.MapPhyIndex;
        wall.AddComponent<Rigidbody2D>().BodyType = BodyType.Static;
        wall.AddComponent<BoxCollider2D>().Size = across ? new Vector2(3 * cell, cell) : new Vector2(cell, 3 * cell);
        portal.lockedWall = wall;

        var label = root.CreateChild("Level");
        label.Transform.LocalPosition = inside + new Vector3(0, cell, 0);
        var text = label.AddComponent<WorldText>();
        text.SortingLayerName = GameLayers.EffectSorting;
        text.FontSize = 24;
        text.OutlineWidth = 2;
        text.OutlineColor = Color.Black;
        portal.levelObj = label;
        portal.levelText = text;
        return root;
    }

    static SpriteRenderer Sprite(World world, GameObject parent, string name, string key, int artPixels, int order)
    {
        var r = parent.CreateChild(name).AddComponent<SpriteRenderer>();
        r.Sprite = ArtSprites.GetOrBlank(key, artPixels);
        r.SortingLayerName = GameLayers.GroundSorting;
        r.SortingOrder = order;
        return r;
    }

}
