/*
 * Builds a synthetic screen in a headless host and times single frames of it while a long list
 * scrolls. Setup creates the column, the grid and the recycled list under one canvas, with
 * NullDraw as the draw context. RecycledListView makes its rows through CreateView and fills them
 * through Row.UpdateData. FlingFrame keeps the scroll moving from one call to the next, so its
 * frames depend on the ones before.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Talvane.Engine;
using Talvane.Engine.Hosting;
using Talvane.Engine.UI;

namespace Talvane.Bench.UI;

/// <summary>
/// One frame of a busy screen: a HUD-like column of labelled rows in layout groups, a grid, and a recycled list of
/// 1,000 items being flung. Allocated bytes per frame should be 0.
/// </summary>
[MemoryDiagnoser]
public class UIFrameBenchmarks
{
    sealed class Row : Component, IRecycledItemView
    {
        public Label Label = null!;
        /// <summary>
        /// The texts are made once per row view, so binding an item during a frame builds no
        /// string. The data must be a boxed int from 0 to 999.
        /// </summary>
        readonly string[] _texts = Enumerable.Range(0, 1000).Select(i => "Item " + i).ToArray();
        public void UpdateData(object data) => Label.Text = _texts[(int)data];
    }

    HeadlessHost _host = null!;
    ScrollRect _list = null!;
    readonly NullDraw _draw = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var ui = UISystem.Of(_host.World);
        ui.Context = _draw;
        var root = UINode.CreateCanvas("Canvas").RectTransform;
        var column = UINode.Create("Column", root).StretchLeft(400);
        var v = column.Add<VerticalLayoutGroup>();
        v.StretchChildren = true;
        v.Spacing = 4;
        // Thirty rows of 30 with 29 gaps of 4 come to 1,016 units, more than the 720 of the
        // target's height.
        for (int i = 0; i < 30; i++)
        {
            var row = UINode.Create("Row", column);
            row.SetHeight(30);
            row.Add<Image>();
            var text = row.Child("Text").Stretch();
            text.Add<Label>().Text = "<color=#FFD070>Lv.</color> " + i;
        }
        var grid = UINode.Create("Grid", root).Anchor(Alignment.Center, Vector2.Zero, new Vector2(400, 0));
        var g = grid.Add<GridLayoutGroup>();
        g.Columns = 5;
        g.CellSize = new Vector2(72, 72);
        g.FitHeight = true;
        // Forty cells in 5 columns make 8 rows, 576 units high before any spacing.
        for (int i = 0; i < 40; i++) UINode.Create("Cell", grid).Add<Image>();

        var vp = UINode.Create("List", root).StretchRight(400);
        vp.Add<Image>();
        vp.Add<RectMask>();
        _list = vp.Add<ScrollRect>();
        _list.Horizontal = false;
        // Without elastic movement the list does not spring back past its ends.
        _list.Elastic = false;
        _list.Content = UINode.Create("Content", vp).StretchTop(0);
        var list = vp.Add<RecycledListView>();
        list.CellSize = new Vector2(0, 60);
        // Sets Label before returning the view, because UpdateData writes to it without a null
        // check.
        list.CreateView = parent =>
        {
            var r = UINode.Create("Row", parent);
            r.Add<Image>();
            var view = r.Add<Row>();
            view.Label = r.Child("Text").Stretch().Add<Label>();
            return view;
        };
        // Cast boxes the numbers as UpdateData expects, and 0 to 999 matches the length of _texts.
        list.Insert(Enumerable.Range(0, 1000).Cast<object>());
        // Runs five frames before measuring, so that the first layout and row creation stay out of
        // the results.
        _host.Step(5);
    }

    [Benchmark]
    public int FlingFrame()
    {
        // keep the list moving: back to the top whenever it has run out
        if (_list.Velocity.Y == 0) _list.VerticalNormalizedPosition = 1;
        // Reads the velocity again after the jump to the top, and starts a new fling only if the
        // list is still at rest.
        if (_list.Velocity.Y == 0) _list.Velocity = new Vector2(0, -3000);
        _host.Step();
        // The total since setup, not the count of this frame; returning it keeps the result in
        // use.
        return _draw.Calls;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
