using System.Numerics;
using Talvane.Engine.Camera;
using Talvane.Engine.Collections;

namespace Talvane.Engine.Rendering;

/// <summary>
/// The world's drawing: every enabled <see cref="Renderer2D"/> and <see cref="Camera2D"/>. At the Render step it
/// draws the main camera's view into <see cref="Context"/> (the world's draw context, which the host sets; nothing is
/// drawn without one): the camera's background, then the renderers by sorting layer, order and the order they were
/// first switched on, skipping those outside the view. The UI draws after it through the same context (a Render-step
/// system with a positive order).
/// </summary>
public sealed class RenderSystem
{
    // The drawing order packed in one number, so a plain sort of longs orders everything with no comparer:
    // bits 56..62 the sorting layer, 24..55 the order (biased to sort as unsigned), 0..23 the renderer's serial.
    private const int SerialBits = 24;
    private const int MaxSerial = (1 << SerialBits) - 1;

    private readonly World _world;
    private readonly SlotList<Renderer2D> _renderers = new(static r => ref r.Slot);
    private readonly List<Camera2D> _cameras = new();
    private long[] _keys = new long[256];
    private Renderer2D?[] _items = new Renderer2D?[256];
    private int _nextSerial;

    private RenderSystem(World world)
    {
        _world = world;
        world.AddSystem(FramePhase.Render, Render);
    }

    /// <summary>The world's render system, made at first use.</summary>
    public static RenderSystem Of(World world) => world.GetService(static w => new RenderSystem(w));

    private IDrawContext? _context;

    /// <summary>Where the world draws: the world's <see cref="World.DrawContext"/> unless set here (tests).</summary>
    public IDrawContext? Context
    {
        get => _context ?? _world.DrawContext;
        set => _context = value;
    }

    /// <summary>The world's sorting layers, in drawing order.</summary>
    public SortingLayers SortingLayers { get; } = new();

    /// <summary>Renderers drawn in the last frame, after culling.</summary>
    public int LastDrawn { get; private set; }

    /// <summary>The renderers switched on, in no particular order.</summary>
    public IReadOnlyList<Renderer2D> Renderers => _renderers;

    /// <summary>
    /// Fill the target with the main camera's background colour before drawing. A host that clears the target with
    /// <see cref="Camera2D.BackgroundColor"/> itself turns this off and saves a full-screen fill.
    /// </summary>
    public bool DrawBackground { get; set; } = true;

    /// <summary>The camera tagged "MainCamera", else the first camera switched on; null without one.</summary>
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
        if (r.Serial < 0)
        {
            if (_nextSerial > MaxSerial) Renumber();
            r.Serial = _nextSerial++;
        }
        _renderers.Add(r);
    }

    internal void Remove(Renderer2D r) => _renderers.Remove(r);

    // Serials only break ties, so after 16 million renderers the live ones are numbered again in the same order.
    private void Renumber()
    {
        var live = _renderers.OrderBy(x => x.Serial).ToArray();
        for (int i = 0; i < live.Length; i++) live[i].Serial = i;
        _nextSerial = live.Length;
        _world.Log.Info("renderer serials renumbered");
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
        for (int i = 0; i < n; i++)
        {
            list[i] = _items[i]!;
            _items[i] = null;
        }
        return list;
    }

    private int Collect(RectF? view)
    {
        if (_items.Length < _renderers.Count)
        {
            int size = Math.Max(_renderers.Count, _items.Length * 2);
            _items = new Renderer2D?[size];
            _keys = new long[size];
        }
        int n = 0;
        var layers = SortingLayers;
        for (int i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (view is { } v && r.TryGetWorldBounds(out var b) && !b.Overlaps(v)) continue;
            long layer = r.LayerValue(layers) & 0x7F;
            long order = (uint)(r.SortingOrder ^ int.MinValue);
            _keys[n] = (layer << 56) | (order << SerialBits) | (long)(r.Serial & MaxSerial);
            _items[n] = r;
            n++;
        }
        Array.Sort(_keys, _items, 0, n);
        return n;
    }

    private void Render()
    {
        var ctx = Context;
        var cam = MainCamera;
        if (ctx == null || cam == null) return;
        ctx.View = Matrix3x2.Identity;
        if (DrawBackground) ctx.DrawRect(new RectF(0, 0, ctx.TargetWidth, ctx.TargetHeight), Matrix3x2.Identity, cam.BackgroundColor);
        ctx.View = cam.WorldToTarget(ctx.TargetWidth, ctx.TargetHeight);
        var view = cam.ViewBounds;
        int n = Collect(view);
        LastDrawn = n;
        for (int i = 0; i < n; i++)
        {
            var r = _items[i]!;
            _items[i] = null;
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
