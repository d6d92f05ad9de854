using System.Globalization;

namespace Talvane.Content.Validation;

/// <summary>
/// Reads a world-map grid text such as "{101,102,0},{0,103}" the way the game does: rows are cut at "}," and
/// "}", braces are dropped, cells are cut at ","; a cell that is not a whole number, or past a short row's
/// end, holds 0.
/// </summary>
public static class WorldMapGrid
{
    public static int[][] Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return [];
        }

        var pieces = new List<string>();
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != '}')
            {
                continue;
            }

            pieces.Add(text[start..i]);
            start = i + 1 < text.Length && text[i + 1] == ',' ? i + 2 : i + 1;
            if (start > i + 1)
            {
                i++;
            }
        }

        pieces.Add(text[start..]);
        var rows = pieces.Where(p => p.Length > 0)
            .Select(p => p.Replace("{", "", StringComparison.Ordinal).Trim().Split(',').Select(Cell).ToArray())
            .ToArray();
        var width = rows.Length == 0 ? 0 : rows.Max(r => r.Length);
        return rows.Select(r => r.Concat(Enumerable.Repeat(0, width - r.Length)).ToArray()).ToArray();
    }

    private static int Cell(string cell) =>
        int.TryParse(cell.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
