namespace Talvane.Engine.UI;

/// <summary>
/// Keeps the data of a recycled list and the few views that show it: only cells that touch the view have a view, and
/// a view scrolled out is reused for the next cell scrolled in. The views themselves are made, shown, placed and
/// filled through the callbacks, so the same logic runs under the widget and in tests.
/// </summary>
public sealed class RecycledBinder<TView> where TView : class
{
    private readonly List<object> _all = new();
    private readonly List<object> _shown = new();
    private readonly Dictionary<int, TView> _bound = new();
    private readonly Stack<TView> _free = new();
    private readonly List<int> _scratch = new();
    private readonly Func<TView> _create;
    private readonly Action<TView, object, int> _bind;
    private readonly Action<TView, bool> _setActive;
    private Predicate<object>? _filter;
    private bool _rebindAll;

    /// <summary>Where the cells sit.</summary>
    public RecycledLayout Layout { get; } = new();

    /// <summary>Every view made so far (bound or waiting for reuse).</summary>
    public int ViewCount { get; private set; }
    /// <summary>How many views are bound to items now.</summary>
    public int BoundCount => _bound.Count;
    /// <summary>All items, filtered or not.</summary>
    public IReadOnlyList<object> Items => _all;
    /// <summary>The items that pass the filter, in order; these are the cells.</summary>
    public IReadOnlyList<object> Shown => _shown;

    /// <param name="create">makes a new view (starts hidden)</param>
    /// <param name="bind">fills a view with an item and places it at the cell index</param>
    /// <param name="setActive">shows or hides a view</param>
    public RecycledBinder(Func<TView> create, Action<TView, object, int> bind, Action<TView, bool> setActive)
    {
        _create = create;
        _bind = bind;
        _setActive = setActive;
    }

    /// <summary>Removes every item and hands every view back to the pool.</summary>
    public void Clear()
    {
        _all.Clear();
        Refilter();
    }

    /// <summary>Adds items at <paramref name="index"/> (at the end when it is -1 or past the end).</summary>
    public void Insert(IEnumerable<object> items, int index = -1)
    {
        if (index < 0 || index > _all.Count) _all.AddRange(items);
        else _all.InsertRange(index, items);
        Refilter();
    }

    /// <summary>Hides the items the predicate refuses; null shows everything.</summary>
    public void SetFilter(Predicate<object>? filter)
    {
        _filter = filter;
        Refilter();
    }

    /// <summary>Fills every bound view again from its item (the items changed in place).</summary>
    public void RefreshVisible() => _rebindAll = true;

    /// <summary>Re-reads the filter over all items, e.g. after items changed what the filter tests.</summary>
    public void Refilter()
    {
        _shown.Clear();
        foreach (var it in _all)
            if (_filter == null || _filter(it)) _shown.Add(it);
        _rebindAll = true;
    }

    /// <summary>Binds views to the cells visible at scroll <paramref name="offset"/> and releases the rest.</summary>
    public void Update(float offset, float viewLength)
    {
        var (first, count) = Layout.VisibleRange(offset, viewLength, _shown.Count);
        int end = first + count;
        _scratch.Clear();
        foreach (var k in _bound.Keys)
            if (k < first || k >= end || _rebindAll) _scratch.Add(k);
        bool rebind = _rebindAll;
        _rebindAll = false;
        foreach (var k in _scratch)
        {
            var v = _bound[k];
            _bound.Remove(k);
            if (rebind && k >= first && k < end)
            {
                // still on screen: fill it again in place rather than hide and show it
                _bind(v, _shown[k], k);
                _bound[k] = v;
                continue;
            }
            _setActive(v, false);
            _free.Push(v);
        }
        for (int i = first; i < end; i++)
        {
            if (_bound.ContainsKey(i)) continue;
            TView v;
            if (_free.Count > 0)
            {
                v = _free.Pop();
            }
            else { v = _create(); ViewCount++; }
            _setActive(v, true);
            _bind(v, _shown[i], i);
            _bound[i] = v;
        }
    }

    /// <summary>The view showing cell <paramref name="index"/>, or null when that cell is off screen.</summary>
    public TView? ViewAt(int index) => _bound.TryGetValue(index, out var v) ? v : null;
}
