/*
 * Checks how a map layout file becomes grid cells, and that a missing or broken file gives a
 * ContentException naming it. Each test instance has its own temp folder, made in the constructor
 * and deleted in Dispose.
 */
using Talvane.Engine.Content;

namespace Talvane.Engine.Tests.Content;

public sealed class MapLayoutTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "talvane-maps-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The tests write to "maps" by name, so FolderName must have that value for their files to be
    /// found.
    /// </summary>
    public MapLayoutTests() => Directory.CreateDirectory(Path.Combine(folder, MapLayout.FolderName));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_layout_reads_its_cells_from_the_top_row_down()
    {
        // With origin (-2, -1), width 4 and height 2, x runs from -2 to 1 and y from -1 to 0. The
        // first text row is the top one, y = 0.
        File.WriteAllText(Path.Combine(folder, "maps", "Map_7.json"), """
            { "id": 7, "theme": "Snow", "tileSize": 16, "origin": [-2, -1], "width": 4, "height": 2,
              "view": {"Horizontal": [4, 2]}, "legend": {".": "Art/Tiles/Snow/Snow"},
              "ground": ["....", "...."], "collider": ["#...", "...#"],
              "portals": [{"side": "Right", "target": 8, "cell": [2, 0]}],
              "spawnArea": {"x": -2, "y": -1, "width": 4, "height": 2} }
            """);
        var layout = MapLayout.Load(folder, 7);
        Assert.Equal(("Snow", 16, 8), (layout.Theme, layout.TileSize, layout.Portals["Right"]));
        Assert.Equal((-2, 0), layout.CellAt(0, 0));
        Assert.Equal((1, -1), layout.CellAt(3, 1));
        // The two # marks: top row, first column, and bottom row, last column.
        Assert.False(layout.IsFree(-2, 0));
        Assert.False(layout.IsFree(1, -1));
        Assert.True(layout.IsFree(1, 0));
        Assert.False(layout.IsFree(2, 0)); // off the grid
    }

    [Theory]
    [InlineData(null, "cannot be read")]
    [InlineData("{ \"id\": 7 ", "is not a map layout")]
    [InlineData("{ \"id\": 7 }", "is not a map layout")]
    [InlineData("{ \"id\": \"seven\", \"width\": 1 }", "is not a map layout")]
    public void A_missing_or_broken_layout_is_a_content_error_naming_its_file(string? text, string says)
    {
        // Null leaves the file unwritten, which is the "cannot be read" case.
        if (text != null) File.WriteAllText(Path.Combine(folder, "maps", "Map_7.json"), text);
        var e = Assert.Throws<ContentException>(() => MapLayout.Load(folder, 7));
        Assert.StartsWith("maps/Map_7.json: " + says, e.Message);
    }
}
