using Talvane.Engine.Content;

namespace Talvane.Content.Validation;

/// <summary>The edge rules of the map layouts: the player leaves a map through its portals and nowhere else.</summary>
public sealed partial class ContentValidator
{
    /// <summary>
    /// The cells of a portal's edge that its trigger and its locked wall cover whole: the two on either side of the
    /// map's central axis (the portal is three cells across, centred on the axis, so the cells beyond are only half
    /// covered and a body could slip past a closed gate there).
    /// </summary>
    private static readonly int[] PortalCells = [-1, 0];

    /// <summary>
    /// Where a portal stands the map's edge wall opens whole, so on that edge the collider alone keeps the player in:
    /// every free cell of the edge line must lie in the portal's span. An edge without a portal keeps its wall.
    /// </summary>
    private static void CheckMapEdges(MapLayout layout, Action<string, string> bad)
    {
        int x0 = layout.OriginX, x1 = layout.OriginX + layout.Width - 1;
        int y0 = layout.OriginY, y1 = layout.OriginY + layout.Height - 1;
        foreach (var side in layout.Portals.Keys)
        {
            bool across = side is "Up" or "Down";
            int line = side switch { "Up" => y1, "Down" => y0, "Right" => x1, _ => x0 };
            var leaks = new List<int>();
            for (int a = across ? x0 : y0; a <= (across ? x1 : y1); a++)
            {
                bool free = across ? layout.IsFree(a, line) : layout.IsFree(line, a);
                if (free && Array.IndexOf(PortalCells, a) < 0) leaks.Add(a);
            }
            if (leaks.Count > 0)
            {
                string cells = string.Join(", ", leaks.Select(a => across ? $"({a}, {line})" : $"({line}, {a})"));
                bad("collider", $"the {side} edge has walkable cells beside its portal, through which the player walks off the map or past a locked gate: {cells}");
            }
        }
    }

    /// <summary>
    /// A stamp (a building drawn over the tiles) names a catalogued sprite, lies inside the grid, and stands on
    /// collider cells only, so nobody walks through its walls.
    /// </summary>
    private static void CheckMapStamps(MapLayout layout, AssetCatalogue assets, Action<string, string> bad)
    {
        foreach (var (sprite, x, y, w, h) in layout.Stamps)
        {
            string where = $"the stamp \"{sprite}\" at ({x}, {y})";
            if (!assets.Has("sprites", sprite)) bad("stamps", $"{where} is not in the sprites of {AssetCatalogue.FileName}");
            if (w <= 0 || h <= 0 || x < layout.OriginX || y < layout.OriginY || x + w > layout.OriginX + layout.Width || y + h > layout.OriginY + layout.Height)
            {
                bad("stamps", $"{where} of {w}x{h} cells reaches outside the grid");
                continue;
            }
            var open = new List<string>();
            for (int cx = x; cx < x + w; cx++)
                for (int cy = y; cy < y + h; cy++)
                    if (layout.IsFree(cx, cy)) open.Add($"({cx}, {cy})");
            if (open.Count > 0) bad("stamps", $"{where} stands on walkable cells, through which the player walks into it: {string.Join(", ", open)}");
        }
    }
}
