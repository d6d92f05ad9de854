/*
 * Validates how maps connect and whether each map's layout fits its Map row. CheckWorld works on
 * the tables: while it walks the maps it gathers those that can become the current map, and
 * afterwards compares them with the cells of the world-map grids; dungeons and boss raids follow.
 * CheckMapLayouts then takes the loaded layout of each map above 1 and reports against the
 * layout's file instead of a table row. The two meet in the Direction column, whose numeric sides
 * are translated by Sides into the portal names used in the layouts. Ids 0 and 1 are filler tiles,
 * so playable maps start at 2.
 */
using Talvane.Engine.Content;

namespace Talvane.Content.Validation;

/// <summary>The rules on the maps: the world map, the neighbours and portals between maps, and each map's layout.</summary>
public sealed partial class ContentValidator
{
    /// <summary>
    /// With PixelScale this makes a cell 16 * 3 = 48 world units wide, the size the screen check is
    /// based on.
    /// </summary>
    private const int TileSize = 16;

    /// <summary>World units per art pixel: the game draws every tile at three times its art size.</summary>
    private const int PixelScale = 3;

    /// <summary>
    /// The keys are the side numbers in a Map row's Direction column, and the names must match the
    /// portal keys of the layouts exactly.
    /// </summary>
    private static readonly Dictionary<int, string> Sides = new() { [1] = "Up", [2] = "Down", [3] = "Right", [4] = "Left" };

    /// <summary>
    /// Needs an entry for each key of Sides, and its values must be keys of Sides too: the
    /// return-portal check indexes both without testing.
    /// </summary>
    private static readonly Dictionary<int, int> Opposite = new() { [1] = 2, [2] = 1, [3] = 4, [4] = 3 };

    private void CheckWorld()
    {
        // The first row wins on a repeated Id, which would otherwise make ToDictionary throw.
        var maps = Rows("Map").GroupBy(r => r.Int("Id")).ToDictionary(g => g.Key, g => g.First());
        foreach (var filler in new[] { 0, 1 })
        {
            if (!maps.ContainsKey(filler))
            {
                Fail("Map", "Id", $"map {filler} is a world-map filler tile and must exist");
            }
        }

        var monsters = Ids("Monster");
        var bgm = Rows("Bgm").Select(r => r.Enum("BgmType")).ToHashSet();
        var costs = Groups("Consume");
        // Maps each id the player can arrive at to the row and field that named it. TryAdd keeps
        // the first one, so a map reached from several places is reported once.
        var canBeCurrent = new Dictionary<int, (TableRow Row, string Field)>();
        if (Settings("GameConst") is { } constants)
        {
            canBeCurrent.TryAdd(constants.Int("BaseMap"), (constants, "BaseMap"));
        }

        foreach (var map in maps.Values)
        {
            var id = map.Int("Id");
            var list = map.List("Monster") ?? [];
            foreach (var monster in list)
            {
                if (!monsters.Contains(monster))
                {
                    Fail(map, "Monster", $"monster {monster} does not exist");
                }
            }

            // Compares counts: [5, 5, 7] has three entries but two distinct ones, so it fails.
            if (list.Distinct().Count() != list.Count)
            {
                Fail(map, "Monster", "names a monster twice; the spawner keeps one count per monster");
            }

            // Filler tiles are exempt from the travel cost, though the other rules of this loop do
            // apply to them.
            if (id > 1 && !costs[map.Int("ConsumeId")].Any())
            {
                Fail(map, "ConsumeId", $"the travel cost {map.Int("ConsumeId")} has no Consume rows");
            }

            RequireMap(map, "Recall", map.Int("Recall"));
            if (map.Enum("BgmType") != "None" && !bgm.Contains(map.Enum("BgmType")))
            {
                Fail(map, "BgmType", $"no Bgm row plays {map.Enum("BgmType")}");
            }

            if (string.IsNullOrEmpty(map.Asset("BackgroundImg")))
            {
                Fail(map, "BackgroundImg", "every world-map tile shows a picture");
            }

            // Added even if that map does not exist; the grid check further down skips ids without
            // a Map row.
            canBeCurrent.TryAdd(map.Int("Recall"), (map, "Recall"));
            foreach (var (side, target) in map.Pairs("Direction") ?? [])
            {
                if (!Sides.TryGetValue(side, out var sideName))
                {
                    Fail(map, "Direction", $"key {side} is no side (1 Up, 2 Down, 3 Right, 4 Left) and builds no portal");
                    continue;
                }

                // The lookup comes first because it also fetches the neighbour, whose own portals
                // are read below. Fillers exist as rows but are refused as targets.
                if (!maps.TryGetValue(target, out var other) || target <= 1)
                {
                    Fail(map, "Direction", $"the {sideName} portal leads to map {target}, which is no playable map");
                    continue;
                }

                // Reached only for a playable target, so a broken link adds nothing to the grid
                // check.
                canBeCurrent.TryAdd(target, (map, "Direction"));
                var back = other.Pairs("Direction");
                // Portals must come in pairs. If map 5 has 3 (Right) leading to 6, Opposite gives
                // 4, so map 6 needs 4 (Left) leading to 5. A neighbour without directions, without
                // that side or with another target there fails.
                if (back is null || !back.TryGetValue(Opposite[side], out var returning) || returning != id)
                {
                    Fail(map, "Direction", $"the {sideName} portal leads to map {target}, whose {Sides[Opposite[side]]} portal must lead back to {id}");
                }
            }
        }

        var inGrid = new HashSet<int>();
        foreach (var row in Rows("WorldMap"))
        {
            foreach (var cell in WorldMapGrid.Parse(row.Text("MapArray")).SelectMany(r => r))
            {
                if (!maps.ContainsKey(cell))
                {
                    Fail(row, "MapArray", $"cell {cell} is no Map row");
                }

                // Fillers are left out of the set, so a BaseMap or Recall that names an existing
                // filler is reported by the next loop even when that tile stands in a grid.
                if (cell > 1)
                {
                    inGrid.Add(cell);
                }
            }
        }

        // Runs after the grids have been read, because a map may stand in any of the WorldMap
        // rows.
        foreach (var (map, (row, field)) in canBeCurrent)
        {
            if (maps.ContainsKey(map) && !inGrid.Contains(map))
            {
                Fail(row, field, $"map {map} can become the current map, so it must stand in a WorldMap grid");
            }
        }

        foreach (var row in Rows("Dungeon"))
        {
            RequireMap(row, "MapId", row.Int("MapId"));
            RequireAd(row, "AdId", row.Int("AdId"));
            var list = row.List("MonsterList") ?? [];
            if (list.Count == 0)
            {
                Fail(row, "MonsterList", "a dungeon needs monsters to spawn");
            }

            foreach (var monster in list.Where(m => !monsters.Contains(m)))
            {
                Fail(row, "MonsterList", $"monster {monster} does not exist");
            }

            if (row.Enum("DungeonType") is not ("Kill" or "Speed" or "Survival"))
            {
                Fail(row, "DungeonType", "must be Kill, Speed or Survival; None plays like a field map and never clears");
            }

            // The pattern covers both types before the count is tested. An empty list was reported
            // above, so together the two checks demand exactly one entry, while Survival may list
            // several.
            if (row.Enum("DungeonType") is "Kill" or "Speed" && list.Count > 1)
            {
                Fail(row, "MonsterList", "the kill counter counts one monster id; a Kill or Speed dungeon spawns exactly one");
            }

            if (row.Int("SpawnCount") <= 0)
            {
                Fail(row, "SpawnCount", "must be above 0");
            }

            // Both ends are allowed: with a DungeonTime of 180, times 1 to 180 pass while 0 and
            // 181 fail. Without a GameConst row the time is not checked at all.
            if (row.Enum("DungeonType") == "Survival" && Settings("GameConst") is { } c
                && (row.Int("Time") <= 0 || row.Int("Time") > c.Int("DungeonTime")))
            {
                Fail(row, "Time", $"a survival dungeon lasts from 1 second up to DungeonTime ({c.Int("DungeonTime")}), the length of its bar");
            }
        }

        foreach (var row in Rows("BossRaid"))
        {
            RequireMap(row, "MapId", row.Int("MapId"));
            RequireAd(row, "AdId", row.Int("AdId"));
            if (!monsters.Contains(row.Int("MonsterId")))
            {
                Fail(row, "MonsterId", $"monster {row.Int("MonsterId")} does not exist");
            }

            if (row.Enum("BossRaidType") is not ("Boss_0" or "Boss_1"))
            {
                Fail(row, "BossRaidType", "must be Boss_0 or Boss_1; None never clears");
            }
        }
    }

    private void CheckMapLayouts()
    {
        foreach (var row in Rows("Map").Where(r => r.Int("Id") > 1))
        {
            var id = row.Int("Id");
            var file = $"{ContentBundle.MapsFolder}/{ContentBundle.MapFileName(id)}";
            // The remaining checks all read the layout, so a map without one is reported once and
            // left.
            if (!_bundle.Maps.TryGetValue(id, out var layout))
            {
                Fail(row, "Id", $"the map has no layout {file}");
                continue;
            }

            // Captures the current file name, so an issue points to the layout with no table row.
            // It is also handed to the edge and stamp checks below, which are static and cannot
            // reach the issue list themselves.
            void Bad(string field, string message) => _issues.Add(new ContentIssue(file, null, null, field, message));
            foreach (var orientation in new[] { "Horizontal", "Vertical" })
            {
                if (!layout.View.TryGetValue(orientation, out var view))
                {
                    Bad("view", $"gives no {orientation} view size");
                }
                else if (layout.Width < view.Width || layout.Height < view.Height)
                {
                    Bad("width", $"{layout.Width}x{layout.Height} cells is smaller than the {orientation} view of {view.Width}x{view.Height}");
                }
            }

            // the camera shows 1280x720 world units (720x1280 upright); a cell is TileSize art pixels at the pixel scale
            const int cellUnits = TileSize * PixelScale;
            // Rounds up to whole cells: 1280 / 48 is about 26.7, and (1280 + 47) / 48 gives 27 in
            // integer division. Width and height must both reach it, because either can be the
            // long side once the screen turns.
            int longSide = (1280 + cellUnits - 1) / cellUnits;
            if (layout.Width < longSide || layout.Height < longSide)
            {
                Bad("width", $"{layout.Width}x{layout.Height} cells does not fill a 1280x720 or 720x1280 screen of {cellUnits}-unit cells");
            }

            foreach (var (name, grid) in new[] { ("ground", layout.Ground), ("obstacles", layout.Obstacles), ("collider", layout.Collider) })
            {
                // Both the number of rows and the length of each row must match, since one short
                // row leaves cells undefined.
                if (grid.Count != layout.Height || grid.Any(line => line.Length != layout.Width))
                {
                    Bad(name, $"must be {layout.Height} rows of {layout.Width} cells");
                }
            }

            // Distinct reports a character once per map, however many cells use it. The collider
            // is left out because its characters are not drawn through the legend.
            foreach (var c in layout.Ground.Concat(layout.Obstacles).SelectMany(l => l).Distinct().Where(c => c != ' '))
            {
                if (!layout.Legend.TryGetValue(c.ToString(), out var tile))
                {
                    Bad("legend", $"names no tile for '{c}'");
                }
                else if (!_bundle.Assets.Has("sprites", tile))
                {
                    Bad("legend", $"tile \"{tile}\" is not in the sprites of {AssetCatalogue.FileName}");
                }
            }

            // The legend check skips spaces, so empty ground has to be caught here. Obstacles may
            // have blanks.
            if (layout.Ground.Any(l => l.Contains(' ', StringComparison.Ordinal)))
            {
                Bad("ground", "every cell needs ground: an empty cell would cut the walkable extent");
            }

            // Unknown side numbers are dropped because Sides would throw on them; CheckWorld
            // reports them on the Map row.
            var expected = (row.Pairs("Direction") ?? []).Where(p => Sides.ContainsKey(p.Key)).ToDictionary(p => Sides[p.Key], p => p.Value);
            foreach (var (side, target) in expected)
            {
                // The collider is looked at only when the portal exists and leads to the right
                // map, so one mistake does not give two messages.
                if (!layout.Portals.TryGetValue(side, out var placed) || placed != target)
                {
                    Bad("portals", $"needs the {side} portal to map {target} that the Map row names");
                }
                else if (!PortalOpen(layout, side))
                {
                    Bad("portals", $"the {side} edge is closed by the collider where the portal stands");
                }
            }

            // The opposite direction: a portal drawn in the layout needs a Direction entry behind
            // it.
            foreach (var side in layout.Portals.Keys.Where(s => !expected.ContainsKey(s)))
            {
                Bad("portals", $"has a {side} portal that the Map row does not name");
            }

            var (sx, sy, sw, sh) = layout.SpawnArea;
            // The far edges are exclusive: with OriginX -15 and Width 30 the cells run from -15 to
            // 14, so an area at 10 may be 5 wide but not 6.
            if (sw <= 0 || sh <= 0 || sx < layout.OriginX || sy < layout.OriginY || sx + sw > layout.OriginX + layout.Width || sy + sh > layout.OriginY + layout.Height)
            {
                Bad("spawnArea", "must lie inside the grid");
            }

            foreach (var (type, x, y) in layout.Npcs)
            {
                if (!layout.IsFree(x, y))
                {
                    Bad("npcs", $"the {type} NPC at ({x}, {y}) stands outside the grid or on a collider cell");
                }
            }

            // Cell (0, 0) must fall within the grid: OriginX -15 with Width 30 holds it, but -30
            // with Width 30 ends at -1 and fails. Testing this first separates a misplaced origin
            // from a blocked centre.
            if (layout.OriginX > 0 || layout.OriginY > 0 || layout.OriginX + layout.Width <= 0 || layout.OriginY + layout.Height <= 0)
            {
                Bad("origin", "the centre cell, where the player arrives, lies outside the map");
            }
            else if (!layout.IsFree(0, 0))
            {
                Bad("collider", "the centre cell, where the player arrives, is blocked");
            }

            CheckMapEdges(layout, Bad);
            CheckMapStamps(layout, _bundle.Assets, Bad);
        }
    }

    /// <summary>The cells just inside the edge at the map's central axis are free, so the player can walk through.</summary>
    private static bool PortalOpen(MapLayout layout, string side) => side switch
    {
        "Up" => layout.IsFree(0, layout.OriginY + layout.Height - 1),
        "Down" => layout.IsFree(0, layout.OriginY),
        "Right" => layout.IsFree(layout.OriginX + layout.Width - 1, 0),
        _ => layout.IsFree(layout.OriginX, 0),
    };
}
