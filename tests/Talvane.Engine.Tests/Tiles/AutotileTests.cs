using Talvane.Engine.Tiles;

namespace Talvane.Engine.Tests.Tiles;

public class AutotileTests
{
    [Fact]
    public void The_blob_masks_are_the_47_pictures_of_a_blob_set()
    {
        Assert.Equal(47, Autotile.BlobMasks.Count);
        Assert.All(Enumerable.Range(0, 256), m => Assert.Contains(Autotile.Blob(m), Autotile.BlobMasks));
    }

    [Theory]
    [InlineData(Autotile.NE, 0)] // a corner alone does not join
    [InlineData(Autotile.N | Autotile.NE, Autotile.N)] // nor with one of its sides
    [InlineData(Autotile.N | Autotile.E | Autotile.NE, Autotile.N | Autotile.E | Autotile.NE)] // with both it does
    [InlineData(Autotile.N | Autotile.E, Autotile.N | Autotile.E)] // both sides, the corner not: an inner corner
    [InlineData(0xFF, 0xFF)]
    [InlineData(0xFF & ~Autotile.S, Autotile.N | Autotile.NE | Autotile.E | Autotile.W | Autotile.NW)]
    public void A_corner_counts_only_when_both_its_sides_join(int mask, int blob) => Assert.Equal(blob, Autotile.Blob(mask));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(Autotile.N | Autotile.NE, 1)]
    [InlineData(Autotile.E | Autotile.W, 2 | 8)]
    [InlineData(0xFF, 15)]
    public void The_edge_set_sees_only_the_four_sides(int mask, int edges) => Assert.Equal(edges, Autotile.Edges(mask));

    [Fact]
    public void A_mask_reads_the_neighbours_clockwise_from_north_with_y_up()
    {
        // joined: the cell above and the one to the lower right
        int mask = Autotile.Mask(5, 5, (x, y) => (x, y) is (5, 6) or (6, 4));
        Assert.Equal(Autotile.N | Autotile.SE, mask);
    }
}
