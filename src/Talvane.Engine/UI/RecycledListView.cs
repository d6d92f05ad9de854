using System.Numerics;

namespace Talvane.Engine.UI;

/// <summary>
/// A long list (or grid) shown through a few reused views: only the cells that touch the viewport have a view, and a
/// view scrolled out is refilled with <see cref="IRecycledItemView.UpdateData"/> for the cell scrolled in. Put it on
/// the node of a <see cref="ScrollRect"/>; it scrolls along the scroll view's axis (vertical unless the scroll view
/// is horizontal only) and sizes the content to the cells.
/// </summary>
/// <remarks>
/// Views come from <see cref="CreateView"/> or, when that is not set, from the template at <see cref="ItemPath"/>.
/// Rows may hold scroll views of their own (a sideways strip in each row): drags along the strip go to the strip,
/// drags along the list go to the list.
/// </remarks>
public sealed class RecycledListView : Component
{
    private RecycledBinder<IRecycledItemView>? _binder;
    private ScrollRect? _scroll;
    private bool _rebound;

    /// <summary>Makes a new view under the given content node.</summary>
    public Func<RectTransform, IRecycledItemView>? CreateView { get; set; }

    /// <summary>A template whose root (or a node below it) has an <see cref="IRecycledItemView"/>.</summary>
    public string? ItemPath { get; set; }

    /// <summary>The size of one cell; a width (or, for a sideways list, a height) of 0 or less spans the content.</summary>
    public Vector2 CellSize { get => Cells.CellSize; set => Cells.CellSize = value; }
    /// <summary>Space between two cells, across and along.</summary>
    public Vector2 Spacing { get => Cells.Spacing; set => Cells.Spacing = value; }
    /// <summary>Space kept free inside the content's edges.</summary>
    public Padding Padding { get => Cells.Padding; set => Cells.Padding = value; }

    /// <summary>Cells per line: columns of a vertical grid, rows of a sideways one (1 for a plain list).</summary>
    public int Columns { get => Cells.Columns; set => Cells.Columns = Math.Max(1, value); }

    private RecycledBinder<IRecycledItemView> Binder => _binder ??= new RecycledBinder<IRecycledItemView>(MakeView, Bind, Show);

    private RecycledLayout Cells => Binder.Layout;

    /// <summary>The scroll area the list sits in (on the same node).</summary>
    public ScrollRect Scroll => _scroll ??= GameObject.GetComponent<ScrollRect>()
        ?? throw new InvalidOperationException($"'{Name}' needs a ScrollRect on the same node");

    /// <summary>All items, filtered or not.</summary>
    public IReadOnlyList<object> Items => Binder.Items;

    /// <summary>The items that pass the filter, in order.</summary>
    public IReadOnlyList<object> Shown => Binder.Shown;

    /// <summary>Views made so far (shown or waiting for reuse).</summary>
    public int ViewCount => Binder.ViewCount;

    /// <summary>Removes every item.</summary>
    public void Clear() => Binder.Clear();

    /// <summary>Adds items at <paramref name="index"/> (at the end when -1 or past the end).</summary>
    public void Insert(IEnumerable<object> items, int index = -1) => Binder.Insert(items, index);

    /// <summary>Adds items at the end of the list.</summary>
    public void Insert(params object[] items) => Binder.Insert(items);

    /// <summary>Shows only the items the predicate accepts; null shows them all.</summary>
    public void SetFilter(Predicate<object>? filter) => Binder.SetFilter(filter);

    /// <summary>Runs the filter again (the items changed what it tests).</summary>
    public void Refilter() => Binder.Refilter();

    /// <summary>Fills every visible view again from its item (the items changed in place).</summary>
    public void RefreshVisible() => Binder.RefreshVisible();

    /// <summary>The view showing the shown item at <paramref name="index"/>, or null when it is off screen.</summary>
    public IRecycledItemView? ViewAt(int index) => Binder.ViewAt(index);

    /// <summary>Scrolls so that the shown item at <paramref name="index"/> is at the start of the viewport (as far as the content allows).</summary>
    public void ScrollTo(int index)
    {
        var s = Scroll;
        Sync();
        var cell = Cells.CellRect(Math.Clamp(index, 0, Math.Max(0, Shown.Count - 1)));
        var vp = s.Viewport;
        if (Cells.Vertical)
        {
            float max = MathF.Max(0, ContentLength() - vp.Height);
            s.VerticalNormalizedPosition = max <= 0 ? 1 : 1 - Math.Clamp(cell.Y, 0, max) / max;
        }
        else
        {
            float max = MathF.Max(0, ContentLength() - vp.Width);
            s.HorizontalNormalizedPosition = max <= 0 ? 0 : Math.Clamp(cell.X, 0, max) / max;
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable() => UISystem.Of(World).Register(this);
    /// <inheritdoc/>
    protected override void OnDisable() => UISystem.Of(World).Unregister(this);

    private float ContentLength() => Cells.ContentLength(Binder.Shown.Count);

    /// <summary>Sizes the content to the cells (before the scroll view moves).</summary>
    internal void Sync()
    {
        var s = Scroll;
        Cells.Vertical = s.Vertical || !s.Horizontal;
        var content = s.Content;
        if (content == null) return;
        float length = ContentLength();
        if (Cells.Vertical) content.SetHeight(length);
        else content.SetWidth(length);
    }

    /// <summary>Binds views to the visible cells (after the scroll view moved).</summary>
    internal void BindVisible()
    {
        var s = Scroll;
        if (s.Content == null) return;
        var vp = s.Viewport;
        var offset = s.ScrollOffset;
        float at = Cells.Vertical ? offset.Y : offset.X, length = Cells.Vertical ? vp.Height : vp.Width;
        Binder.Update(at, length);
        if (_rebound) OrderViews(at, length);
    }

    // Views come back from reuse in any order; once bindings changed, the shown views stand in the content in cell
    // order, so that the k-th view found under the list is the k-th cell on screen.
    private void OrderViews(float offset, float length)
    {
        _rebound = false;
        var (first, count) = Cells.VisibleRange(offset, length, Binder.Shown.Count);
        int sibling = 0;
        for (int i = first; i < first + count; i++)
            if (Binder.ViewAt(i) is Component c) c.Transform.SetSiblingIndex(sibling++);
    }

    private IRecycledItemView MakeView()
    {
        var content = Scroll.Content ?? throw new InvalidOperationException($"the scroll view of '{Name}' has no content");
        IRecycledItemView? view = null;
        if (CreateView != null) view = CreateView(content);
        else if (ItemPath != null) view = World.Resources.Instantiate<IRecycledItemView>(ItemPath, content);
        if (view is not Component c)
            throw new InvalidOperationException($"'{Name}' cannot make an item view: set CreateView or an ItemPath whose template has an IRecycledItemView component");
        if (c.Transform.Parent != content) c.Transform.SetParent(content, worldPositionStays: false);
        return view;
    }

    private void Bind(IRecycledItemView view, object item, int index)
    {
        _rebound = true;
        var rt = (RectTransform)((Component)view).Transform;
        var cell = Cells.CellRect(index);
        var content = Scroll.Content!;
        if (Cells.Vertical && Cells.CellSize.X <= 0)
            cell = cell with { Width = MathF.Max(0, content.Width - Cells.Padding.Horizontal) };
        else if (!Cells.Vertical && Cells.CellSize.Y <= 0)
            cell = cell with { Height = MathF.Max(0, content.Height - Cells.Padding.Vertical) };
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = cell.Position;
        rt.SizeDelta = cell.Size;
        try
        {
            view.UpdateData(item);
        }
        catch (Exception e)
        {
            World.Log.Exception(e, $"filling a view of '{Name}'");
        }
    }

    private static void Show(IRecycledItemView view, bool on) => ((Component)view).GameObject.SetActive(on);
}
