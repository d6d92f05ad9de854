using System.Text;
using System.Text.Json;
using Com.Talvane.Core.InGame.Simulation.Field;
using Talvane.Engine.Content;
using Talvane.Engine.Tiles;

namespace Talvane.Game.Tests.Simulation;

/// <summary>Each cell's picture is picked once from its neighbours when the map is built.</summary>
public class AutotilerTests
{
    // a path running east along the middle row, off the map at the right; a pond in the lower left, crossed by a
    // bridge; a fence of three posts at the top
    static readonly string[] Ground =
    [
        "......",
        ".:::::",
        "......",
        "..=...",
        "......",
    ];

    static readonly string[] Obstacles =
    [
        " fff  ",
        "      ",
        " ~~   ",
        " ~    ",
        " ~~   ",
    ];

    static MapLayout Layout()
    {
        var json = JsonSerializer.Serialize(new
        {
            id = 9, theme = "Meadow", tileSize = 16, origin = new[] { 0, 0 }, width = 6, height = 5,
            view = new { Horizontal = new[] { 6, 5 } },
            legend = new Dictionary<string, string>
            {
                ["."] = "Art/Tiles/Meadow/Grass", [":"] = "Art/Tiles/Meadow/DirtPath", ["="] = "Art/Tiles/Meadow/Bridge",
                ["~"] = "Art/Tiles/Meadow/Pond", ["f"] = "Art/Tiles/Meadow/Fence",
            },
            ground = Ground, obstacles = Obstacles, collider = Ground,
            portals = Array.Empty<object>(), spawnArea = new { x = 0, y = 0, width = 6, height = 5 },
        });
        return MapLayout.Parse(Encoding.UTF8.GetBytes(json));
    }

    const int N = Autotile.N, NE = Autotile.NE, E = Autotile.E, SE = Autotile.SE, S = Autotile.S, SW = Autotile.SW, W = Autotile.W;

    [Theory]
    [InlineData(0, 0, "Art/Tiles/Meadow/Grass")] // plain ground stays as named
    [InlineData(1, 1, "Art/Tiles/Meadow/DirtPath_b4")] // the path's west end: joined only east
    [InlineData(3, 1, "Art/Tiles/Meadow/DirtPath_b68")] // along the path: east and west
    [InlineData(5, 1, "Art/Tiles/Meadow/DirtPath_b68")] // at the map's edge it runs on: the cell beyond counts as path
    [InlineData(2, 3, "Art/Tiles/Meadow/Bridge_e0")] // a bridge alone: rails on both sides
    public void Ground_cells_take_the_picture_of_their_neighbours(int column, int row, string key)
    {
        var tiles = Autotiler.Choose(Layout());
        Assert.Equal(key, tiles.Ground[row * 6 + column]);
    }

    [Theory]
    [InlineData(1, 0, Autotile.N | Autotile.E)] // the west post: north off the map, a post east (edges 1 | 2)
    [InlineData(2, 0, Autotile.N | Autotile.E | Autotile.W)]
    public void Fence_posts_join_the_neighbouring_posts(int column, int row, int mask)
    {
        var tiles = Autotiler.Choose(Layout());
        Assert.Equal(Autotile.EdgeKey("Art/Tiles/Meadow/Fence", Autotile.Edges(mask)), tiles.Obstacles[row * 6 + column]);
    }

    [Theory]
    [InlineData(1, 2, E | SE | S)] // the pond's top-left: water east and south, the bridge in the corner between
    [InlineData(2, 2, S | SW | W)] // joins the bridge south of it and the water south-west and west
    [InlineData(1, 3, N | NE | E | SE | S)] // the bridge east of it counts as water
    [InlineData(1, 4, N | NE | E | SE | S | SW)] // the bottom edge: the cells beyond the map count as water
    public void Water_joins_water_and_the_bridges_over_it(int column, int row, int mask)
    {
        var tiles = Autotiler.Choose(Layout());
        Assert.Equal(Autotile.BlobKey("Art/Tiles/Meadow/Pond", Autotile.Blob(mask)), tiles.Obstacles[row * 6 + column]);
    }
}
