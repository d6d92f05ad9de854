/*
 * Checks that a recycling list shows many items through few views, keeps those views in cell order
 * and follows its filter. Make builds a scrolling viewport whose views are Row components, and a
 * Row keeps the object it was last filled with, so a test can tell which item a view shows. The
 * tests change the list, step the host so that the change is laid out, then read the views.
 */
using System.Numerics;
using Talvane.Engine.UI;

namespace Talvane.Engine.Tests.UI;

public class RecycledListViewTests
{
    sealed class Row : Component, IRecycledItemView
    {
        public object? Data;
        public void UpdateData(object data) => Data = data;
    }

    /// <summary>
    /// The viewport is 300 high and a cell 100, so three lines fit. One column passes a cell width
    /// of 0, which the list widens to the whole 300; more columns are 100 wide each. The content
    /// starts with height 0 and gets its real height from the list.
    /// </summary>
    static RecycledListView Make(UIScene s, int columns = 1)
    {
        var vp = s.Box("List", 0, 0, 300, 300);
        vp.Add<RectMask>();
        var sr = vp.Add<ScrollRect>();
        sr.Horizontal = false;
        sr.Content = UINode.Create("Content", vp).StretchTop(0);
        var list = vp.Add<RecycledListView>();
        list.CellSize = new Vector2(columns == 1 ? 0 : 100, 100);
        list.Columns = columns;
        list.CreateView = content => UINode.Create("Row", content).Add<Row>();
        return list;
    }

    static IEnumerable<object> Numbers(int n) => Enumerable.Range(0, n).Cast<object>();

    [Fact]
    public void Reused_views_stand_in_the_content_in_cell_order()
    {
        using var s = new UIScene();
        var list = Make(s, 3);
        list.Insert(Numbers(9));
        s.Host.Step();
        // hiding every cell and showing them again hands the views back in the reverse order of reuse
        list.SetFilter(_ => false);
        s.Host.Step();
        list.SetFilter(null);
        s.Host.Step();
        // Views out of use may stay among the children while inactive, so they are left out before
        // the order is compared.
        var shown = list.Scroll.Content!.Children.Where(c => c.GameObject.ActiveSelf)
            .Select(c => (int)c.GameObject.GetComponent<Row>()!.Data!).ToArray();
        Assert.Equal(Enumerable.Range(0, 9), shown);
    }

    [Theory]
    [InlineData(1, 4)]    // 3 rows fit; a fourth shows in part while between rows
    [InlineData(3, 12)]
    public void Scrolling_through_a_thousand_items_keeps_a_bounded_number_of_views(int columns, int maxViews)
    {
        using var s = new UIScene();
        var list = Make(s, columns);
        list.Insert(Numbers(1000));
        s.Host.Step();
        // Rounds up so that a part-filled last line counts: 1000 items in 3 columns give (1000 +
        // 2) / 3 = 334 lines, 33400 high.
        int lines = (1000 + columns - 1) / columns;
        Assert.Equal(lines * 100, list.Scroll.Content!.Height);
        for (int step = 0; step <= 40; step++)
        {
            // With one column the range is 100000 - 300 = 99700, so the first stop is at 2492.5,
            // between two rows, where a fourth view is needed.
            list.Scroll.VerticalNormalizedPosition = 1 - step / 40f;
            s.Host.Step();
            Assert.InRange(list.ViewCount, 1, maxViews);
        }
        // at the bottom the last item has a view placed in its cell, filled with its own data
        var last = (Row?)list.ViewAt(999);
        Assert.True(last != null, $"offset {list.Scroll.ScrollOffset.Y}, views {list.ViewCount}");
        Assert.Equal(999, last.Data);
        Assert.Equal((lines - 1) * 100, ((RectTransform)last.Transform).Rect.Y);
        if (columns == 1) Assert.Equal(300, ((RectTransform)last.Transform).Width);  // a plain list's rows span it
        Assert.Null(list.ViewAt(0));
    }

    [Fact]
    public void A_filter_hides_items_and_refresh_refills_the_visible_views()
    {
        using var s = new UIScene();
        var list = Make(s);
        var items = Enumerable.Range(0, 1000).Select(i => new int[] { i }).ToArray();
        list.Insert(items);
        list.SetFilter(o => ((int[])o)[0] % 2 == 0);
        s.Host.Step();
        Assert.Equal(500, list.Shown.Count);
        Assert.Equal(500 * 100, list.Scroll.Content!.Height);
        // ViewAt counts the shown items, not the inserted ones: with odd numbers hidden, position
        // 1 holds item 2.
        Assert.Same(items[2], ((Row)list.ViewAt(1)!).Data);
        list.ScrollTo(250);
        s.Host.Step();
        Assert.Same(items[500], ((Row)list.ViewAt(250)!).Data);

        items[500][0] = 7;                               // changed in place: still shown until refiltered
        list.RefreshVisible();
        s.Host.Step();
        Assert.Same(items[500], ((Row)list.ViewAt(250)!).Data);
        list.Refilter();
        s.Host.Step();
        Assert.Equal(499, list.Shown.Count);

        list.Clear();
        s.Host.Step();
        Assert.Empty(list.Shown);
        Assert.Null(list.ViewAt(0));
        // The filter has to go before the strings come in, since it casts each item to int[] and
        // would throw on them.
        list.SetFilter(null);
        list.Insert("a", "b");
        s.Host.Step();
        Assert.Equal("b", ((Row)list.ViewAt(1)!).Data);
        Assert.True(list.ViewCount <= 4);
    }
}
