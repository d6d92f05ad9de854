/*
 * Drives anchors, canvas scaling, pivots and layout groups through a UIScene, then reads the
 * resulting rectangles from the nodes. A test builds nodes under s.Root or s.Box, runs Host.Step
 * or UI.RebuildLayout so that pending sizes take effect, and then asserts. ScreenRect is in screen
 * pixels, while Rect is relative to the parent node. Expected numbers follow from the 1280x720
 * landscape or 720x1280 portrait design size.
 */
using System.Numerics;
using Talvane.Engine.UI;

namespace Talvane.Engine.Tests.UI;

public class LayoutTests
{
    [Theory]
    [InlineData(Orientation.Landscape, 1280, 720)]
    [InlineData(Orientation.Portrait, 720, 1280)]
    public void One_anchored_builder_fits_both_orientations(Orientation orientation, float w, float h)
    {
        using var s = new UIScene();
        // The orientation goes in before the step, because the canvas size asserted below is read
        // after that step. The builder code itself has no branch on orientation.
        s.Host.World.Screen.Orientation = orientation;
        var header = UINode.Create("Header", s.Root).StretchTop(80);
        // The padding reads left, top, right, bottom: the height loses 100+20, the width 20+20.
        var body = UINode.Create("Body", s.Root).Stretch(new Padding(20, 100, 20, 20));
        // The top-right corner of the button sits 16 left of the header's right edge, so its left
        // edge is w-16-64 = w-80.
        var close = UINode.Create("Close", header).Anchor(Alignment.TopRight, new Vector2(-16, 8), new Vector2(64, 64));
        s.Host.Step();
        Assert.Equal(new Vector2(w, h), s.Canvas.Size);
        Assert.Equal(new UIRect(0, 0, w, 80), header.ScreenRect);
        Assert.Equal(new UIRect(20, 100, w - 40, h - 120), body.ScreenRect);
        Assert.Equal(new UIRect(w - 80, 8, 64, 64), close.ScreenRect);
    }

    [Fact]
    public void A_canvas_keeps_its_reference_area_whole_and_grows_along_the_spare_axis()
    {
        using var s = new UIScene();
        s.UI.ScreenSize = new Vector2(1280, 1280);      // a square picture around a landscape design
        s.Host.Step();
        Assert.Equal(1, s.Canvas.ScaleFactor);
        Assert.Equal(new Vector2(1280, 1280), s.Canvas.Size);
        // The smaller ratio wins: 640/1280=0.5 against 720/720=1. Dividing the screen by 0.5 gives
        // a 1280x1440 canvas, so the height has the spare room.
        s.UI.ScreenSize = new Vector2(640, 720);
        s.Host.Step();
        Assert.Equal(0.5f, s.Canvas.ScaleFactor);
        Assert.Equal(new Vector2(1280, 1440), s.Canvas.Size);
        // a node at canvas (100, 100) sized 200 lands at half that on the screen, and the pointer maps back
        var n = s.Box("N", 100, 100, 200, 200);
        Assert.Equal(new UIRect(50, 50, 100, 100), n.ScreenRect);
        // Screen to local subtracts the node's corner and divides by the scale: (60-50)/0.5=20 and
        // (70-50)/0.5=40.
        Assert.True(n.ScreenToLocal(new Vector2(60, 70), out var local));
        Assert.Equal(new Vector2(20, 40), local);
    }

    [Fact]
    public void Scale_applies_about_the_pivot_to_the_node_and_its_children()
    {
        using var s = new UIScene();
        var panel = s.Box("Panel", 100, 100, 200, 100);
        panel.Pivot = new Vector2(0.5f);
        panel.AnchoredPosition = new Vector2(200, 150);  // pivot (centre) at (200,150): rect 100..300 x 100..200
        var child = s.Box("Child", 0, 0, 20, 20, panel);
        // Half of 200x100 around (200,150) leaves 100x50 with its corner at (150,125). The child
        // sits in the panel's corner, so it shares that corner and its 20x20 becomes 10x10.
        panel.LocalScale = new Vector3(0.5f, 0.5f, 1);
        Assert.Equal(new UIRect(150, 125, 100, 50), panel.ScreenRect);
        Assert.Equal(new UIRect(150, 125, 10, 10), child.ScreenRect);
        // The distance is given in the node's own unscaled units: 10 screen pixels at scale 0.5
        // are 20.
        Assert.True(panel.ScreenToPivot(new Vector2(210, 150), out var fromPivot));
        Assert.Equal(new Vector2(20, 0), fromPivot);
        panel.LocalScale = Vector3.Zero;                  // scaled to nothing: nothing is hit, nothing divides by zero
        Assert.Null(s.UI.Raycast(new Vector2(200, 150)));
    }

    [Fact]
    public void Groups_place_children_and_a_fitting_content_grows_with_them()
    {
        using var s = new UIScene();
        // The height starts at zero, so whatever height the column ends up with has to come from
        // FitHeight.
        var column = UINode.Create("Column", s.Root).StretchTop(0);
        var v = column.Add<VerticalLayoutGroup>();
        v.Padding = new Padding(10);
        v.Spacing = 5;
        v.StretchChildren = true;
        v.FitHeight = true;
        for (int i = 0; i < 3; i++) UINode.Create("Row" + i, column).SetSize(new Vector2(50, 40));
        // a wrapping label sizes itself to its text at the width the column gives it
        var text = UINode.Create("Text", column);
        var label = text.Add<Label>();
        label.FontSize = 20;                            // 10 px per character, 25 px lines
        label.FitHeight = true;
        label.Text = new string('x', 200);              // 2000 px of text in a 1260 px column: two lines
        var rowsIn = UINode.Create("Strip", column);
        rowsIn.SetHeight(30);
        var h = rowsIn.Add<HorizontalLayoutGroup>();
        // Fitting would ask for 4*25+3*2=106, but the column stretches its children across, and
        // the stretched width of 1260 is what holds.
        h.FitWidth = true;
        h.Spacing = 2;
        for (int i = 0; i < 4; i++) UINode.Create("Cell" + i, rowsIn).SetSize(new Vector2(25, 30));
        var hidden = UINode.Create("Hidden", column);
        hidden.GameObject.SetActive(false);             // inactive children take no place
        s.UI.RebuildLayout();

        // Rows are 1280-2*10=1260 wide and start 40+5 apart, so Row2 is at 10+2*45=100. The text
        // follows at 145, and the strip at 145+50+5=200.
        Assert.Equal(new UIRect(10, 10, 1260, 40), s.Root.Find("Column/Row0") is RectTransform r0 ? r0.Rect : default);
        Assert.Equal(new UIRect(10, 100, 1260, 40), ((RectTransform)s.Root.Find("Column/Row2")!).Rect);
        Assert.Equal(new UIRect(10, 145, 1260, 50), text.Rect);
        Assert.Equal(new UIRect(10, 200, 1260, 30), rowsIn.Rect);          // stretched across by the column...
        s.UI.RebuildLayout();
        // Three cells and three gaps come first: 3*(25+2)=81. The strip's own offset of 10 is
        // absent because Rect is relative to the parent.
        Assert.Equal(new UIRect(81, 0, 25, 30), ((RectTransform)s.Root.Find("Column/Strip/Cell3")!).Rect);
        // Five active children make four gaps. The hidden node adds neither height nor a gap, and
        // the sum is 240.
        Assert.Equal(10 + 40 * 3 + 50 + 30 + 5 * 4 + 10, column.Height);    // padding, rows, spacing
    }

    [Fact]
    public void A_grid_fills_fixed_columns_and_its_content_grows_by_rows()
    {
        using var s = new UIScene();
        var content = UINode.Create("Content", s.Root).StretchTop(0);
        var grid = content.Add<GridLayoutGroup>();
        grid.Columns = 4;
        grid.CellSize = new Vector2(100, 80);
        grid.Spacing = new Vector2(10, 6);
        grid.FitHeight = true;
        for (int i = 0; i < 9; i++) UINode.Create("Cell" + i, content);
        s.UI.RebuildLayout();
        // Nine cells in four columns fill three rows, the last with a single cell: 240+12=252.
        Assert.Equal(3 * 80 + 2 * 6, content.Height);
        grid.MinHeight = 400;                               // a floor for a short grid
        s.UI.RebuildLayout();
        Assert.Equal(400, content.Height);
        // PreferredSize still reports the cells' own 252 even though MinHeight has raised the node
        // to 400.
        Assert.Equal(new Vector2(4 * 100 + 3 * 10, 3 * 80 + 2 * 6), grid.PreferredSize);
        var c5 = (RectTransform)content.Find("Cell5")!;
        // Index 5 is column 1 of row 1, so x is 100+10 and y is 80+6. The extra height from
        // MinHeight does not move the cells.
        Assert.Equal(new UIRect(110, 86, 100, 80), c5.Rect);
        // Zero columns is refused in the setter, before any layout pass could divide by it.
        Assert.Throws<ArgumentOutOfRangeException>(() => grid.Columns = 0);
    }
}
