using System.Numerics;
using Talvane.Engine.Camera;

namespace Talvane.Engine.Rendering;

/// <summary>
/// The world's drawing: every enabled <see cref="Renderer2D"/> and <see cref="Camera2D"/>. At the Render step it
/// draws the main camera's view into <see cref="Context"/> (set by the host; nothing is drawn without one): the
/// camera's background, then the renderers by sorting layer, order and creation, skipping those outside the view.
/// The UI draws after it through the same context (a Render-step system with a positive order).
/// </summary>
public sealed class RenderSystem
{
    struct Item
    {
        public long Key;
        public int Serial;
        public Renderer2D Renderer;
    }

    sealed class ItemOrder : IComparer<Item>
    {
        public int Compare(Item a, Item b) => a.Key != b.Key ? a.Key.CompareTo(b.Key) : a.Serial.CompareTo(b.Serial);
    }

    static readonly ItemOrder Order = new();

    readonly World _world;
    readonly List<Renderer2D> _renderers = new();
    readonly List<Camera2D> _cameras = new();
    Item[] _items = new Item[256];

    RenderSystem(World world)
    {
        _world = world;
        world.AddSystem(FramePhase.Render, Render);
    }

    public static RenderSystem Of(World world) => world.GetService(static w => new RenderSystem(w));

    IDrawContext? _context;

    /// <summary>Where the world draws: the world's <see cref="World.DrawContext"/> unless set here (tests).</summary>
    public IDrawContext? Context
    {
        get => _context ?? _world.DrawContext;
        set => _context = value;
    }

    public SortingLayers SortingLayers { get; } = new();

    /// <summary>Renderers drawn in the last frame, after culling.</summary>
    public int LastDrawn { get; private set; }

    public IReadOnlyList<Renderer2D> Renderers => _renderers;

    public Camera2D? MainCamera
    {
        get
        {
            Camera2D? first = null;
            foreach (var c in _cameras)
            {
                if (c.GameObject.CompareTag("MainCamera")) return c;
                first ??= c;
            }
            return first;
        }
    }

    internal void Add(Renderer2D r)
    {
        if (r.Slot >= 0) return;
        r.Slot = _renderers.Count;
        _renderers.Add(r);
    }

    internal void Remove(Renderer2D r)
    {
        int i = r.Slot;
        if (i < 0) return;
        int last = _renderers.Count - 1;
        _renderers[i] = _renderers[last];
        _renderers[i].Slot = i;
        _renderers.RemoveAt(last);
        r.Slot = -1;
    }

    internal void AddCamera(Camera2D c)
    {
        if (!_cameras.Contains(c)) _cameras.Add(c);
    }

    internal void RemoveCamera(Camera2D c) => _cameras.Remove(c);

    /// <summary>The renderers in drawing order, as the next frame would draw them (for tests and tools).</summary>
    public IReadOnlyList<Renderer2D> SortedForDrawing()
    {
        int n = Collect(null);
        var list = new Renderer2D[n];
        for (int i = 0; i < n; i++) list[i] = _items[i].Renderer;
        return list;
    }

    int Collect(RectF? view)
    {
        if (_items.Length < _renderers.Count) Array.Resize(ref _items, Math.Max(_renderers.Count, _items.Length * 2));
        int n = 0;
        foreach (var r in _renderers)
        {
            if (view is { } v && r.TryGetWorldBounds(out var b) && !b.Overlaps(v)) continue;
            ref var it = ref _items[n++];
            int layer = SortingLayers.ValueOf(r.SortingLayerName);
            it.Key = ((long)layer << 32) + ((long)r.SortingOrder + int.MaxValue + 1);
            it.Serial = r.Serial;
            it.Renderer = r;
        }
        Array.Sort(_items, 0, n, Order);
        return n;
    }

    void Render()
    {
        var ctx = Context;
        var cam = MainCamera;
        if (ctx == null || cam == null) return;
        ctx.View = Matrix3x2.Identity;
        ctx.DrawRect(new RectF(0, 0, ctx.TargetWidth, ctx.TargetHeight), Matrix3x2.Identity, cam.BackgroundColor);
        ctx.View = cam.WorldToTarget(ctx.TargetWidth, ctx.TargetHeight);
        var view = cam.ViewBounds;
        int n = Collect(view);
        LastDrawn = n;
        for (int i = 0; i < n; i++)
        {
            var r = _items[i].Renderer;
            _items[i].Renderer = null!;
            try
            {
                r.Draw(ctx);
            }
            catch (Exception e)
            {
                _world.Log.Exception(e, $"drawing '{r.Name}'");
            }
        }
        ctx.View = Matrix3x2.Identity;
    }
}
