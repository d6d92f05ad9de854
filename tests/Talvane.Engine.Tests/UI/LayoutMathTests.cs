/*
 * Checks the pure layout arithmetic of LayoutMath with plain rectangles, so no scene or host is
 * needed. Stack and Grid write child rectangles into an array the caller supplies and return the
 * preferred size, padding included. Expected values are exact, which works because the inputs are
 * small whole numbers.
 */
using System.Numerics;
using Talvane.Engine.UI;

namespace Talvane.Engine.Tests.UI;

public class LayoutMathTests
{
    [Fact]
    public void Vertical_stack_with_padding_spacing_and_cross_stretch()
    {
        var items = new[] { new LayoutItem(new(50, 30)), new LayoutItem(new(80, 40)), new LayoutItem(new(20, 10)) };
        var rects = new UIRect[3];
        // Width is 200 less 10 of padding on either side. Tops advance by height plus gap: 5, then
        // 5+30+4=39, then 39+40+4=83.
        var pref = LayoutMath.Stack(false, new UIRect(0, 0, 200, 500), new Padding(10, 5, 10, 5), 4, Alignment.TopLeft, true, items, rects);
        Assert.Equal(new UIRect(10, 5, 180, 30), rects[0]);
        Assert.Equal(new UIRect(10, 39, 180, 40), rects[1]);
        Assert.Equal(new UIRect(10, 83, 180, 10), rects[2]);
        Assert.Equal(new Vector2(20 + 80, 10 + 80 + 8), pref); // widest child; heights plus two gaps
    }

    [Fact]
    public void Horizontal_stack_aligns_centre_or_shares_spare_space_by_flexible_weight()
    {
        var fixedItems = new[] { new LayoutItem(new(40, 20)), new LayoutItem(new(60, 40)) };
        var r = new UIRect[2];
        // The items take 100 of 300, so the row starts at 200/2=100. Across, they centre
        // separately: (100-20)/2=40 and (100-40)/2=30.
        LayoutMath.Stack(true, new UIRect(0, 0, 300, 100), default, 0, Alignment.Center, false, fixedItems, r);
        Assert.Equal(new UIRect(100, 40, 40, 20), r[0]);
        Assert.Equal(new UIRect(140, 30, 60, 40), r[1]);

        var flex = new[] { new LayoutItem(new(40, 20), new(1, 0)), new LayoutItem(new(60, 20)), new LayoutItem(new(0, 20), new(3, 0)) };
        var f = new UIRect[3];
        LayoutMath.Stack(true, new UIRect(0, 0, 300, 20), default, 0, Alignment.Center, true, flex, f);
        Assert.Equal(new UIRect(0, 0, 90, 20), f[0]);    // 40 + 200/4
        Assert.Equal(new UIRect(90, 0, 60, 20), f[1]);
        Assert.Equal(new UIRect(150, 0, 150, 20), f[2]); // 0 + 200*3/4, ends at the right edge
    }

    [Fact]
    public void Grid_fills_rows_of_fixed_columns_and_grows_with_its_cells()
    {
        var r = new UIRect[7];
        // Seven cells in three columns need three rows, so cell 6 opens row 2 at 5+2*110=225.
        var size = LayoutMath.Grid(new UIRect(0, 0, 1000, 0), new Padding(5), new(100, 100), new(10, 10), 3, Alignment.TopLeft, 7, r);
        Assert.Equal(new UIRect(5, 5, 100, 100), r[0]);
        Assert.Equal(new UIRect(225, 5, 100, 100), r[2]);
        Assert.Equal(new UIRect(5, 115, 100, 100), r[3]);
        Assert.Equal(new UIRect(5, 225, 100, 100), r[6]);
        Assert.Equal(new Vector2(10 + 320, 10 + 320), size);
        // With no cells the width still covers three columns, while the height falls to the
        // padding alone.
        Assert.Equal(new Vector2(330, 10), LayoutMath.GridSize(new Padding(5), new(100, 100), new(10, 10), 3, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayoutMath.GridSize(default, new(1, 1), default, 0, 1));
    }
}
