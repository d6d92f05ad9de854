/*
 * Tests a list that shows many items through few reused views. Insert and SetFilter decide which
 * items are in Shown, and Update binds views to the cells near the visible window, so tests call
 * Update before looking at ViewAt. RecycledLayout supplies the cell positions and lengths, and
 * FakeView records what the binder did to it.
 */
using System.Numerics;
using Talvane.Engine.UI;

namespace Talvane.Engine.Tests.UI;

public class RecycledBinderTests
{
    sealed class FakeView
    {
        public bool Active;
        public object? Data;
        public int Index;
        /// <summary>
        /// Counts fills, so a test can tell a rebind from a view left alone.
        /// </summary>
        public int Binds;
    }

    static RecycledBinder<FakeView> Make(int columns = 1)
    {
        var b = new RecycledBinder<FakeView>(
            () => new FakeView(),
            (v, d, i) => { v.Data = d; v.Index = i; v.Binds++; },
            (v, on) => v.Active = on);
        // Cell plus gap gives rows 60 apart, the figure behind the offsets used in the tests.
        b.Layout.CellSize = new Vector2(100, 50);
        b.Layout.Spacing = new Vector2(10, 10);
        b.Layout.Columns = columns;
        return b;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Scrolling_through_a_thousand_items_keeps_a_bounded_number_of_views(int columns)
    {
        var b = Make(columns);
        // Items equal their own index, so a view's data can be checked against its position.
        b.Insert(Enumerable.Range(0, 1000).Cast<object>());
        float view = 300, end = b.Layout.ContentLength(1000) - view;
        var seen = new HashSet<int>();
        // The step is far below the row distance of 60, so no row can be jumped over.
        for (float off = 0; off <= end; off += 7.3f)
        {
            b.Update(off, view);
            for (int i = 0; i < b.Shown.Count; i++)
                if (b.ViewAt(i) is { } v)
                {
                    Assert.True(v.Active);
                    Assert.Equal(i, (int)v.Data!);
                    seen.Add(i);
                }
        }
        // 300/60+2 allows seven rows: five full steps, plus rows partly visible at the edges.
        int perScreen = (int)(view / 60 + 2) * columns;
        Assert.InRange(b.ViewCount, 1, perScreen);
        Assert.Equal(1000, seen.Count); // every item was shown at some point
        var (first, count) = b.Layout.VisibleRange(end, view, 1000);
        Assert.Equal(1000, first + count);
    }

    [Fact]
    public void A_filter_hides_items_and_the_cells_close_up()
    {
        var b = Make();
        b.Insert(Enumerable.Range(0, 1000).Cast<object>());
        b.Update(0, 300);
        // Shown changes at once, but the views follow at the next Update. Positions then count
        // filtered items, so index 1 holds 10.
        b.SetFilter(o => (int)o % 10 == 0);
        Assert.Equal(100, b.Shown.Count);
        b.Update(0, 300);
        Assert.Equal(0, (int)b.ViewAt(0)!.Data!);
        Assert.Equal(10, (int)b.ViewAt(1)!.Data!);
        Assert.Equal(100 * 60 - 10, b.Layout.ContentLength(b.Shown.Count));
        // The window runs from 5640 to 5940, exactly where cell 99 starts, so a row touching the
        // edge must already be bound.
        b.Update(99 * 60 - 300, 300);
        Assert.Equal(990, (int)b.ViewAt(99)!.Data!);
        Assert.Null(b.ViewAt(0));
        b.SetFilter(null);
        Assert.Equal(1000, b.Shown.Count);
    }

    [Fact]
    public void Insert_clear_and_refresh_rebind_what_is_on_screen()
    {
        var b = Make();
        b.Insert(new object[] { "b", "c" });
        // Index 0 puts the item in front; the call without an index appended.
        b.Insert(new object[] { "a" }, 0);
        b.Update(0, 300);
        Assert.Equal(new[] { "a", "b", "c" }, Enumerable.Range(0, 3).Select(i => (string)b.ViewAt(i)!.Data!));
        var first = b.ViewAt(0)!;
        int binds = first.Binds;
        b.Update(0, 300);
        Assert.Equal(binds, first.Binds);     // nothing changed: no work
        // The count is read after the next Update and must rise by exactly one on the same view
        // object.
        b.RefreshVisible();
        b.Update(0, 300);
        Assert.Equal(binds + 1, first.Binds); // filled again in place, still shown
        Assert.True(first.Active);
        b.Clear();
        b.Update(0, 300);
        Assert.Equal(0, b.BoundCount);
        Assert.False(first.Active);
        // An empty list has length 0, not minus one gap.
        Assert.Equal(0, b.Layout.ContentLength(0));
    }

    [Fact]
    public void Horizontal_lists_run_their_cells_across()
    {
        // For a horizontal list Columns counts the cells stacked down, so index 3 is second across
        // and second down: x is 80+5 and y is 40+5.
        var l = new RecycledLayout { Vertical = false, CellSize = new(80, 40), Spacing = new(5, 5), Columns = 2 };
        Assert.Equal(new UIRect(85, 45, 80, 40), l.CellRect(3));
        Assert.Equal(2 * 80 + 5, l.ContentLength(4));
        Assert.Equal(85, l.ContentBreadth());
    }
}
