/*
 * Checks how a TileLayer tracks its occupied cells and converts between world positions and cells.
 * MakeLayer hangs the layer under a separate Grid object, so the conversions depend on the
 * parent's position and cell size, not on the layer alone.
 */
using System.Numerics;
using Talvane.Engine.Hosting;
using Talvane.Engine.Tests.Rendering;
using Talvane.Engine.Tiles;

namespace Talvane.Engine.Tests.Tiles;

public class TileLayerTests
{
    readonly HeadlessHost _host = new();

    TileLayer MakeLayer(Vector3 gridAt)
    {
        var grid = new GameObject("Grid");
        grid.AddComponent<Grid>();
        grid.Transform.LocalPosition = gridAt;
        var layer = new GameObject("Ground");
        layer.Transform.SetParent(grid.Transform, false);
        return layer.AddComponent<TileLayer>();
    }

    [Fact]
    public void Bounds_are_the_tight_block_around_present_tiles()
    {
        var layer = MakeLayer(Vector3.Zero);
        var t = RecordingDrawContext.MakeSprite("t");
        Assert.True(layer.CellBounds.IsEmpty);
        layer.SetTile(new Cell(-3, 2), t);
        layer.SetTile(new Cell(4, -1), t);
        // The upper bounds are exclusive: tiles span x -3 to 4 and y -1 to 2, so the maximum is
        // (5, 3).
        Assert.Equal(new CellBounds(-3, -1, 5, 3), layer.CellBounds);
        Assert.True(layer.HasTile(new Cell(4, -1)));
        Assert.False(layer.HasTile(new Cell(0, 0)));
        Assert.False(layer.HasTile(new Cell(100, 100)));
        // Setting null removes the tile, and the bounds must shrink back to the one left at (-3,
        // 2).
        layer.SetTile(new Cell(4, -1), null);
        Assert.Equal(new CellBounds(-3, 2, -2, 3), layer.CellBounds);
        Assert.Equal(1, layer.TileCount);
        // The block may reach past the bounds; the empty cell at x -2 comes back as null.
        var block = layer.GetTilesBlock(new CellBounds(-3, 2, -1, 3));
        Assert.Equal([t, null], block);
    }

    [Theory]
    // grid at (8, -8); cells are 16 wide; the lower-left corner of a cell belongs to it, negatives floor
    [InlineData(8, -8, 0, 0)]
    [InlineData(23.9f, 7.9f, 0, 0)]
    [InlineData(24, 8, 1, 1)]
    [InlineData(7.9f, -8, -1, 0)]
    [InlineData(-40, -40.5f, -3, -3)]
    public void World_to_cell_floors_from_the_grid_origin(float x, float y, int cx, int cy)
    {
        var layer = MakeLayer(new Vector3(8, -8, 0));
        // For example, x -40 is 48 left of the origin, giving cell -3 exactly, while y -40.5 is
        // 32.5 below it, and -2.03 floors to -3.
        Assert.Equal(new Cell(cx, cy), layer.WorldToCell(new Vector3(x, y, 0)));
    }

    [Fact]
    public void Cell_centres_follow_the_grid_cell_size()
    {
        var layer = MakeLayer(new Vector3(100, 0, 0));
        layer.GetComponentInParent<Grid>()!.CellSize = new Vector2(32, 32);
        // Cell 1 starts at 100 + 32, and half a cell more gives 148.
        Assert.Equal(new Vector3(100 + 48, 16, 0), layer.GetCellCenterWorld(new Cell(1, 0)));
    }
}
