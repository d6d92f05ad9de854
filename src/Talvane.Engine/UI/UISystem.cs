using System.Numerics;
using Talvane.Engine.Input;
using Talvane.Engine.Rendering;

namespace Talvane.Engine.UI;

/// <summary>
/// The UI of a world: its canvases, layout, drawing, hit-testing and pointer routing.
/// </summary>
/// <remarks>
/// <para>Each frame: at the Input step (after the input is latched) layout runs and the pointer is routed to the
/// widgets; at the late-update step scroll views move, recycled lists bind their views and layout runs again; at the
/// Render step (after the world) every canvas draws into <see cref="Context"/>.</para>
/// <para>Pointer routing: a press goes to the topmost raycast-target graphic under the pointer (canvases and
/// children top-down, masks and canvas groups respected) and from there up the tree to the first object with an
/// <see cref="IPointerDownHandler"/>. That object keeps the press (its <see cref="IPointerUpHandler.OnPointerUp"/>
/// comes wherever the pointer is released). Once the pointer moves past <see cref="DragThreshold"/> the first object
/// up the tree with an <see cref="IDragHandler"/> that takes the drag gets it, and the press no longer clicks. A
/// release over the same click-handling object that was under the press clicks it. Every handler of the kind on the
/// chosen object hears the event, in component order. The mouse wheel goes to the scroll view under the pointer: the
/// nearest one up the tree that scrolls vertically, else the nearest that scrolls sideways.</para>
/// <para>While <see cref="InputEnabled"/> is off no pointer event reaches any widget and a press in progress is
/// cancelled; keys (the back key) still reach the game.</para>
/// </remarks>
public sealed partial class UISystem
{
    private sealed class CanvasOrder(SortingLayers layers) : IComparer<Canvas>
    {
        public int Compare(Canvas? a, Canvas? b)
        {
            int la = layers.ValueOf(a!.SortingLayerName), lb = layers.ValueOf(b!.SortingLayerName);
            if (la != lb) return la.CompareTo(lb);
            if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
            return a.Sequence.CompareTo(b.Sequence);
        }
    }

    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _sorted = new();
    // the comparison made once: sorting with a comparer object would wrap its Compare in a new delegate each time
    private readonly Comparison<Canvas> _order;
    private readonly List<ScrollRect> _scrolls = new();
    private readonly List<RecycledListView> _lists = new();
    private readonly List<LayoutGroup> _groupScratch = new();
    private readonly PointerEventData _pointer = new();
    private long _sequence;
    private bool _inputEnabled = true;
    private Vector2? _screenSize;
    private IFontMeasure? _fonts;
    private IDrawContext? _context;

    private bool _pressed;
    private GameObject? _pressHit;
    private GameObject? _downTarget, _clickTarget, _dragTarget;
    private bool _dragging;
    private Vector2 _lastPosition;

    private UISystem(World world)
    {
        _world = world;
        _order = new CanvasOrder(RenderSystem.Of(world).SortingLayers).Compare;
        world.AddSystem(FramePhase.Input, InputStep, order: 100);
        world.AddSystem(FramePhase.LateUpdate, LateStep, order: 100);
        world.AddSystem(FramePhase.Render, RenderStep, order: 100);
    }

    /// <summary>The UI of a world (made on first use).</summary>
    public static UISystem Of(World world) => world.GetService(static w => new UISystem(w));

    /// <summary>
    /// Where the UI draws at the Render step, after the world: the world renderer's context unless set here
    /// (nothing is drawn without one).
    /// </summary>
    public IDrawContext? Context
    {
        get => _context ?? RenderSystem.Of(_world).Context;
        set => _context = value;
    }

    /// <summary>Glyph metrics for layout outside drawing (preferred sizes); the draw context's fonts when not set.</summary>
    public IFontMeasure? Fonts
    {
        get => _fonts ?? Context?.Resources.Fonts;
        set => _fonts = value;
    }

    /// <summary>Answers "can this font draw the character" (the host sets it); without one every glyph counts as present.</summary>
    public IGlyphQuery? Glyphs { get; set; }

    /// <summary>
    /// The UI screen in pixels: the picture the UI draws into and the space of pointer positions. By default the
    /// reference resolution of the world's screen (1280x720 landscape, 720x1280 portrait), which is what the host
    /// scales to the window.
    /// </summary>
    public Vector2 ScreenSize
    {
        get => _screenSize ?? new Vector2(_world.Screen.ReferenceWidth, _world.Screen.ReferenceHeight);
        set => _screenSize = value;
    }

    /// <summary>Pixels the pointer must move from the press before the press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10;

    /// <summary>The global UI input switch. Off: no pointer event reaches the UI and a press in progress is cancelled.</summary>
    public bool InputEnabled
    {
        get => _inputEnabled;
        set
        {
            if (_inputEnabled == value) return;
            _inputEnabled = value;
            if (!value) CancelPointer();
            InputEnabledChanged?.Invoke(value);
        }
    }

    /// <summary>Raised when <see cref="InputEnabled"/> changes.</summary>
    public event Action<bool>? InputEnabledChanged;

    /// <summary>The text input that takes typed text, if any.</summary>
    public InputField? Focused { get; internal set; }

    /// <summary>True while a press is held on the UI (it began on a UI graphic).</summary>
    public bool PointerOverUI => _pressed;

    /// <summary>The canvases enabled now, in drawing order (bottom first).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return _sorted;
        }
    }

    internal static void Guard(Action a)
    {
        var w = World.CurrentOrNull;
        if (w != null) w.Guard(a, "a UI listener");
        else a();
    }

    internal static void Guard<T>(Action<T> a, T value)
    {
        var w = World.CurrentOrNull;
        if (w != null) w.Guard(a, value, "a UI listener");
        else a(value);
    }

    internal void Register(Canvas c)
    {
        if (_canvases.Contains(c)) return;
        c.Sequence = ++_sequence;
        _canvases.Add(c);
        c.Fit(ScreenSize);
    }

    internal void Unregister(Canvas c) => _canvases.Remove(c);

    internal void Register(ScrollRect s)
    {
        if (!_scrolls.Contains(s)) _scrolls.Add(s);
    }

    internal void Unregister(ScrollRect s) => _scrolls.Remove(s);

    internal void Register(RecycledListView l)
    {
        if (!_lists.Contains(l)) _lists.Add(l);
    }

    internal void Unregister(RecycledListView l) => _lists.Remove(l);

    private void SortCanvases()
    {
        _sorted.Clear();
        foreach (var c in _canvases)
            if (c.IsSortingRoot && c.IsActiveAndEnabled) _sorted.Add(c);
        _sorted.Sort(_order);
    }

    // ---------------------------------------------------------------- layout

    /// <summary>
    /// Fits every root canvas to the screen and runs layout groups and fitting texts now. Runs by itself before input
    /// and before drawing; call it after building a window to read sizes in the same frame.
    /// </summary>
    public void RebuildLayout()
    {
        FitCanvases();
        // inner nodes first so a group sees its children's fitted sizes; the second round gives texts and groups
        // the sizes their parents handed down in the first
        for (int round = 0; round < 2; round++)
        {
            foreach (var c in _canvases)
                if (c.IsRoot && c.IsActiveAndEnabled) LayoutNode(c.RectTransform);
        }
    }

    private void FitCanvases()
    {
        var screen = ScreenSize;
        foreach (var c in _canvases)
            if (c.IsActiveAndEnabled) c.Fit(screen);
    }

    private void LayoutNode(RectTransform t)
    {
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform c && c.GameObject.ActiveSelf) LayoutNode(c);
        var comps = t.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (!comps[i].Enabled || comps[i].IsDestroyed) continue;
            if (comps[i] is Label l) l.Fit(t.Width);
            else if (comps[i] is LayoutGroup g) g.Run();
        }
    }

    // ---------------------------------------------------------------- frame steps

    private void InputStep()
    {
        RebuildLayout();
        RoutePointer(_world.Input);
        RouteWheel(_world.Input);
        if (Focused != null)
        {
            if (!Focused.IsActiveAndEnabled) Focused = null;
            else if (_inputEnabled) Focused.ProcessKeys(_world.Input);
        }
    }

    private void LateStep()
    {
        float dt = _world.Time.UnscaledDeltaTime;
        RebuildLayout();
        RunLists(bind: false);
        for (int i = 0; i < _scrolls.Count; i++)
        {
            var s = _scrolls[i];
            try
            {
                if (s.IsActiveAndEnabled) s.Tick(dt);
            }
            catch (Exception e)
            {
                _world.Log.Exception(e, $"scrolling '{s.Name}'");
            }
        }
        RunLists(bind: true);
        RebuildLayout();
    }

    private void RunLists(bool bind)
    {
        for (int i = 0; i < _lists.Count; i++)
        {
            var l = _lists[i];
            if (!l.IsActiveAndEnabled) continue;
            try
            {
                if (bind) l.BindVisible();
                else l.Sync();
            }
            catch (Exception e)
            {
                _world.Log.Exception(e, $"the list '{l.Name}'");
            }
        }
    }

    private void RenderStep()
    {
        var ctx = Context;
        if (ctx == null) return;
        Draw(ctx);
    }

    // ---------------------------------------------------------------- drawing

    /// <summary>Lays out and draws every canvas into <paramref name="ctx"/>, bottom first. The view is given back afterwards.</summary>
    public void Draw(IDrawContext ctx)
    {
        RebuildLayout();
        SortCanvases();
        var oldView = ctx.View;
        ctx.View = UIDraw.ScreenView;
        try
        {
            var screenToTarget = ScreenToTarget(ctx);
            foreach (var c in _sorted)
            {
                var rt = c.RectTransform;
                var parent = rt.ParentRect;
                var so = parent == null ? rt.RootToScreen() : rt.Compose(parent.ToScreen, parent.Size);
                so = new ScaleOffset(so.Scale * screenToTarget, so.Offset * screenToTarget);
                DrawNode(ctx, rt, so, rt.Size, AlphaAbove(rt));
            }
        }
        finally
        {
            ctx.View = oldView;
        }
    }

    private Vector2 ScreenToTarget(IDrawContext ctx)
    {
        var s = ScreenSize;
        return s.X > 0 && s.Y > 0 ? new Vector2(ctx.TargetWidth / s.X, ctx.TargetHeight / s.Y) : Vector2.One;
    }

    private static float AlphaAbove(Transform t)
    {
        float a = 1;
        for (var p = t.Parent; p != null; p = p.Parent)
            if (p.GameObject.GetComponent<CanvasGroup>() is { Enabled: true } g) a *= g.Alpha;
        return a;
    }

    private void DrawNode(IDrawContext ctx, RectTransform rt, in ScaleOffset so, Vector2 size, float alpha)
    {
        var comps = rt.GameObject.Components;
        bool mask = false;
        RenderCache? cache = null;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            if (c is CanvasGroup g) alpha *= g.Alpha;
            else if (c is RectMask) mask = true;
            else if (c is RenderCache r) cache = r;
        }
        if (alpha <= 0) return;
        if (cache != null) cache.Draw(ctx, this, rt, so, size, alpha, mask);
        else DrawContents(ctx, rt, so, size, alpha, mask);
    }

    // the node's graphics, then its children, inside its mask when it has one
    internal void DrawContents(IDrawContext ctx, RectTransform rt, in ScaleOffset so, Vector2 size, float alpha, bool mask)
    {
        var go = rt.GameObject;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic gr || !gr.Enabled || gr.IsDestroyed) continue;
            try
            {
                gr.Draw(ctx, so, size, alpha);
            }
            catch (Exception e)
            {
                _world.Log.Exception(e, $"drawing '{go.Name}'");
            }
        }
        if (mask) ctx.PushClip(UIDraw.ClipRect(so.Apply(new UIRect(0, 0, size.X, size.Y))));
        var children = rt.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child || !child.GameObject.ActiveSelf) continue;
            if (child.GameObject.GetComponent<Canvas>() is { IsSortingRoot: true, Enabled: true }) continue; // drawn in its own turn
            var childSo = child.Compose(so, size);
            DrawNode(ctx, child, childSo, child.RectIn(size).Size, alpha);
        }
        if (mask) ctx.PopClip();
    }

    // ---------------------------------------------------------------- hit-testing

    /// <summary>
    /// The object of the topmost raycast-target graphic under a UI screen point, or null. Canvases are tried from the
    /// top one down, children before their parents and later siblings before earlier ones.
    /// </summary>
    public GameObject? Raycast(Vector2 screen)
    {
        FitCanvases();
        SortCanvases();
        for (int i = _sorted.Count - 1; i >= 0; i--)
        {
            var rt = _sorted[i].RectTransform;
            var parent = rt.ParentRect;
            var so = parent == null ? rt.RootToScreen() : rt.Compose(parent.ToScreen, parent.Size);
            var hit = HitNode(rt, so, rt.Size, screen, BlocksAbove(rt));
            if (hit != null) return hit;
        }
        return null;
    }

    private static bool BlocksAbove(Transform t)
    {
        for (var p = t.Parent; p != null; p = p.Parent)
            if (p.GameObject.GetComponent<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false }) return false;
        return true;
    }

    private static GameObject? HitNode(RectTransform rt, in ScaleOffset so, Vector2 size, Vector2 screen, bool blocks)
    {
        var go = rt.GameObject;
        var comps = go.Components;
        bool mask = false;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            if (c is CanvasGroup { BlocksRaycasts: false }) blocks = false;
            else if (c is RectMask) mask = true;
        }
        bool haveLocal = so.TryInverse(screen, out var local);
        bool inside = haveLocal && local.X >= 0 && local.Y >= 0 && local.X < size.X && local.Y < size.Y;
        if (!mask || inside)
        {
            var children = rt.Children;
            for (int i = children.Count - 1; i >= 0; i--)
            {
                if (children[i] is not RectTransform child || !child.GameObject.ActiveSelf) continue;
                if (child.GameObject.GetComponent<Canvas>() is { IsSortingRoot: true, Enabled: true }) continue;
                var hit = HitNode(child, child.Compose(so, size), child.RectIn(size).Size, screen, blocks);
                if (hit != null) return hit;
            }
        }
        if (!blocks || !haveLocal) return null;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic { Enabled: true, RaycastTarget: true } g && !g.IsDestroyed && g.Hit(local, size))
                return go;
        }

        return null;
    }

    // ---------------------------------------------------------------- pointer routing

    private Vector2 InputToScreen(Vector2 p)
    {
        var s = ScreenSize;
        float rw = _world.Screen.ReferenceWidth, rh = _world.Screen.ReferenceHeight;
        return rw > 0 && rh > 0 ? new Vector2(p.X * s.X / rw, p.Y * s.Y / rh) : p;
    }

    private void RoutePointer(GameInput input)
    {
        if (!_inputEnabled)
        {
            if (_pressed) CancelPointer();
            return;
        }
        var pos = InputToScreen(input.PointerPosition);
        var e = _pointer;
        if (input.PointerDown && !_pressed)
        {
            var hit = Raycast(pos);
            if (hit != null)
            {
                _pressed = true;
                _dragging = false;
                _pressHit = hit;
                _lastPosition = pos;
                e.Position = e.PressPosition = pos;
                e.Delta = Vector2.Zero;
                e.PressTarget = hit;
                e.Dragging = false;
                e.EligibleForClick = true;
                e.Cancelled = false;
                e.UseDragThreshold = true;
                _downTarget = FindUp<IPointerDownHandler>(hit.Transform);
                _clickTarget = FindUp<IPointerClickHandler>(hit.Transform);
                _dragTarget = null;
                var focused = Focused;
                if (focused != null && focused.GameObject != _downTarget && focused.GameObject != _clickTarget) focused.Deactivate();
                CallAll(_downTarget, static (IPointerDownHandler h, PointerEventData ev) => h.OnPointerDown(ev));
            }
            else
            {
                Focused?.Deactivate();
            }
        }
        if (!_pressed) return;
        if (input.PointerHeld || input.PointerUp)
        {
            e.Delta = pos - _lastPosition;
            e.Position = pos;
            _lastPosition = pos;
            float threshold = e.UseDragThreshold ? DragThreshold : 0;
            if (!_dragging && _pressHit != null && Vector2.Distance(pos, e.PressPosition) >= MathF.Max(threshold, 0.001f))
            {
                e.EligibleForClick = false;
                _dragTarget = FindDragTarget(_pressHit.Transform, e);
                if (_dragTarget != null)
                {
                    _dragging = true;
                    e.Dragging = true;
                    CallAll(_dragTarget, static (IDragHandler h, PointerEventData ev) => h.OnBeginDrag(ev));
                }
            }
            if (_dragging && e.Delta != Vector2.Zero) CallAll(_dragTarget, static (IDragHandler h, PointerEventData ev) => h.OnDrag(ev));
        }
        if (input.PointerUp || !input.PointerHeld) Release(pos);
    }

    private void RouteWheel(GameInput input)
    {
        float notches = input.WheelDelta;
        if (notches == 0 || !_inputEnabled) return;
        var hit = Raycast(InputToScreen(input.PointerPosition));
        ScrollRect? sideways = null;
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not ScrollRect { Enabled: true, IsDestroyed: false } s) continue;
                if (s.Vertical)
                {
                    Scroll(s, notches);
                    return;
                }
                if (s.Horizontal) sideways ??= s;
            }
        }
        if (sideways != null) Scroll(sideways, notches);
    }

    private void Scroll(ScrollRect s, float notches)
    {
        try
        {
            s.Wheel(notches);
        }
        catch (Exception e)
        {
            _world.Log.Exception(e, $"scrolling '{s.Name}'");
        }
    }

    private void Release(Vector2 pos)
    {
        var e = _pointer;
        _pressed = false;
        CallAll(_downTarget, static (IPointerUpHandler h, PointerEventData ev) => h.OnPointerUp(ev));
        if (_dragging) CallAll(_dragTarget, static (IDragHandler h, PointerEventData ev) => h.OnEndDrag(ev));
        e.Dragging = false;
        if (e.EligibleForClick && _clickTarget != null && IsAlive(_clickTarget))
        {
            var hit = Raycast(pos);
            if (hit != null && FindUp<IPointerClickHandler>(hit.Transform) == _clickTarget)
                CallAll(_clickTarget, static (IPointerClickHandler h, PointerEventData ev) => h.OnPointerClick(ev));
        }
        Clear();
    }

    /// <summary>
    /// Ends the press in progress as cancelled: its handler gets the pointer-up (and end-drag) with
    /// <see cref="PointerEventData.Cancelled"/> set, no click follows, and the rest of the press is ignored.
    /// </summary>
    public void CancelPointer()
    {
        if (!_pressed) return;
        var e = _pointer;
        e.Cancelled = true;
        e.EligibleForClick = false;
        _pressed = false;
        CallAll(_downTarget, static (IPointerUpHandler h, PointerEventData ev) => h.OnPointerUp(ev));
        if (_dragging) CallAll(_dragTarget, static (IDragHandler h, PointerEventData ev) => h.OnEndDrag(ev));
        e.Dragging = false;
        Clear();
    }

    private void Clear()
    {
        _pressHit = null;
        _downTarget = _clickTarget = _dragTarget = null;
        _dragging = false;
        _pointer.PressTarget = null;
    }

    private static bool IsAlive(GameObject go) => !go.IsDestroyed && !go.IsDestroyPending;

    /// <summary>Every enabled handler of kind T on the object gets the event, in component order.</summary>
    private void CallAll<T>(GameObject? target, Action<T, PointerEventData> call) where T : class
    {
        if (target == null || !IsAlive(target)) return;
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T h || !comps[i].Enabled || comps[i].IsDestroyed) continue;
            try
            {
                call(h, _pointer);
            }
            catch (Exception ex)
            {
                _world.Log.Exception(ex, "a UI pointer handler");
            }
        }
    }

    private static bool Has<T>(GameObject go) where T : class
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i].Enabled && !comps[i].IsDestroyed) return true;
        return false;
    }

    /// <summary>The object itself or its nearest ancestor with an enabled component of kind T.</summary>
    internal static GameObject? FindUp<T>(Transform? t) where T : class
    {
        for (; t != null; t = t.Parent)
            if (Has<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    /// <summary>The nearest object up the tree with a drag handler that takes this drag.</summary>
    private static GameObject? FindDragTarget(Transform? t, PointerEventData e)
    {
        for (; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is IDragHandler h && comps[i].Enabled && !comps[i].IsDestroyed && h.TakesDrag(e)) return t.GameObject;
        }
        return null;
    }
}
