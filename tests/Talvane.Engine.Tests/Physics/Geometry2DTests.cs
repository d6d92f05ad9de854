using System.Numerics;
using Talvane.Engine.Physics;

namespace Talvane.Engine.Tests.Physics;

public class Geometry2DTests
{
    [Theory]
    [InlineData(0, 0, 1, 3, 0, 2, false)] // exactly touching is not an overlap
    [InlineData(0, 0, 1, 3, 0, 2.01f, true)]
    [InlineData(0, 0, 1, 3, 0, 1.99f, false)]
    public void Circles_overlap_only_when_they_cross(float ax, float ay, float ra, float bx, float by, float rb, bool hit) =>
        Assert.Equal(hit, Geometry2D.CircleCircle(new(ax, ay), ra, new(bx, by), rb));

    [Theory]
    [InlineData(12, 0, 3, 1, 0)]      // from the right side: out to the right
    [InlineData(0, 11, 2, 0, 1)]      // from the top
    [InlineData(11, 11, 2, 0.4142f, 0.4142f)] // at a corner: along the diagonal
    [InlineData(9, 0, 2, 3, 0)]       // centre inside near the right edge: out through it
    public void Circles_are_pushed_out_of_boxes_the_shortest_way(float cx, float cy, float r, float px, float py)
    {
        var box = Vector2.Zero;
        var half = new Vector2(10, 10);
        Assert.True(Geometry2D.PushCircleOutOfBox(new(cx, cy), r, box, half, out var push));
        Assert.Equal(px, push.X, 3);
        Assert.Equal(py, push.Y, 3);
        Assert.False(Geometry2D.CircleBox(new Vector2(cx, cy) + push * 1.001f, r, box, half));
    }

    [Fact]
    public void Boxes_are_pushed_along_the_smaller_overlap()
    {
        Assert.True(Geometry2D.PushBoxOutOfBox(new(9, 2), new(2, 2), Vector2.Zero, new(10, 10), out var push));
        Assert.Equal(new Vector2(3, 0), push);
        Assert.False(Geometry2D.PushBoxOutOfBox(new(12, 0), new(2, 2), Vector2.Zero, new(10, 10), out _));
    }
}
