/*
 * Pins down how BGWorldMap.ParseMapArray turns brace text into a MapGrid, with no content loaded.
 * Each case is compared as text, with spaces between cells and bars between rows.
 */
using Com.Talvane.Core.BG;

namespace Talvane.Game.Tests.Catalogue;

public sealed class MapArrayParseTests
{
    [Theory]
    [InlineData("{1,2,3},{4,5}", "1 2 3|4 5 0")]
    [InlineData("{1, x ,3}", "1 0 3")]
    [InlineData("{101, 102},{ 103 ,104 }", "101 102|103 104")]
    [InlineData("{1,,3},{,}", "1 0 3|0 0 0")]
    [InlineData("{1},{2,3,4}", "1 0 0|2 3 4")]
    [InlineData("{-5,+7,1.5}", "-5 7 0")]
    [InlineData("{1,2}{3,4}", "1 2|3 4")]
    [InlineData("{1,2,3},{4,5}\n", "1 2 3|4 5 0|0 0 0")] // a trailing line break is one more row that does not parse
    [InlineData("{0,201},{202,0}", "0 201|202 0")]
    public void Brace_groups_become_rows_and_unreadable_cells_stay_zero(string text, string expected)
    {
        // The widest group sets the column count and shorter rows are filled with 0, so
        // {1},{2,3,4} becomes 1 0 0 and 2 3 4. Signs are accepted, but 1.5 is not a whole number
        // and reads as 0.
        var grid = BGWorldMap.ParseMapArray(text);

        Assert.Equal(expected, Show(grid));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void No_text_gives_an_empty_grid(string? text)
    {
        // Null and empty text both give a usable grid of size 0 by 0, never null.
        var grid = BGWorldMap.ParseMapArray(text);

        Assert.Equal((0, 0), (grid.RowCount, grid.ColumnCount));
    }

    private static string Show(MapGrid grid)
    {
        var rows = new List<string>();
        for (var r = 0; r < grid.RowCount; r++)
        {
            rows.Add(string.Join(' ', Enumerable.Range(0, grid.ColumnCount).Select(c => grid[r, c])));
        }

        return string.Join('|', rows);
    }
}
