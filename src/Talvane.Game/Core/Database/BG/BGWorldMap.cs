using System.Globalization;

namespace Com.Talvane.Core.BG;

// The part of the world-map record the generator does not write: how the content writes a grid as text.
public sealed partial class BGWorldMap
{
    private static readonly string[] RowEnds = ["},", "}"];

    /// <summary>
    /// Reads a grid written as brace groups, one per row, such as "{101,102,0},{103,104,105}". The column count is
    /// the longest row's; short rows and cells that are not whole numbers stay 0. No text gives an empty grid.
    /// </summary>
    public static MapGrid ParseMapArray(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return new MapGrid(new int[0, 0]);
        }

        // "}," is tried before "}" at each place, so a row's closing brace and the comma after it go together.
        var rows = text.Split(RowEnds, StringSplitOptions.RemoveEmptyEntries);
        var columns = 0;
        foreach (var row in rows)
        {
            columns = Math.Max(columns, row.Replace("{", "").Split(',').Length);
        }

        var cells = new int[rows.Length, columns];
        for (var i = 0; i < rows.Length; i++)
        {
            var parts = rows[i].Replace("{", "").Trim().Split(',');
            for (var j = 0; j < parts.Length; j++)
            {
                if (int.TryParse(parts[j].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var mapId))
                {
                    cells[i, j] = mapId;
                }
            }
        }

        return new MapGrid(cells);
    }
}
