using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Talvane.Engine.Gui;

/// <summary>
/// Runs the immediate-mode GUI once per frame: for each input event of the frame a layout pass and an event pass,
/// then a layout pass and a repaint pass, each calling every handler in the order they were added. A handler that
/// throws is reported through <see cref="Error"/> and the others go on.
/// </summary>
public sealed class GuiSystem
{
    /// <summary>The fonts of the world's UI, looked up at each use (the back end may come later than the GUI).</summary>
    private sealed class UIFonts(World world) : IFontMeasure
    {
        private IFontMeasure? M => UISystem.Of(world).Fonts;
        public float Advance(FontHandle font, float size, int codepoint) => M?.Advance(font, size, codepoint) ?? size * 0.5f;
        public float LineHeight(FontHandle font, float size) => M?.LineHeight(font, size) ?? size * 1.25f;
    }

    private readonly List<GuiInput> _pending = new();
    private readonly List<IGuiHandler> _handlers = new();
    private readonly List<IGuiHandler> _snapshot = new();
    private readonly GuiContext _gui;

    /// <summary>A GUI that measures text with <paramref name="measure"/> and draws with <paramref name="skin"/> (the default skin when null).</summary>
    public GuiSystem(IFontMeasure measure, GuiSkin? skin = null)
    {
        _gui = new GuiContext(measure, skin ?? new GuiSkin());
    }

    /// <summary>
    /// The GUI of a world, made on first use: it gathers the pointer's and the wheel's events at each Input step and
    /// runs the GUI at the Render step, after the UI, into the UI's draw context. Handlers (the developer tools) add themselves with
    /// <see cref="Add"/>, typically in OnEnable, and remove themselves in OnDisable.
    /// </summary>
    public static GuiSystem Of(World world) => world.GetService(static w =>
    {
        var g = new GuiSystem(new UIFonts(w)) { Error = e => w.Log.Exception(e, "the developer GUI") };
        w.AddSystem(FramePhase.Input, () => g.Gather(w), order: 110);
        w.AddSystem(FramePhase.Render, () => g.RenderWorld(w), order: 200);
        return g;
    });

    private void Gather(World w)
    {
        var input = w.Input;
        var ui = UISystem.Of(w);
        var screen = ui.ScreenSize;
        float sx = w.Screen.ReferenceWidth > 0 ? screen.X / w.Screen.ReferenceWidth : 1;
        float sy = w.Screen.ReferenceHeight > 0 ? screen.Y / w.Screen.ReferenceHeight : 1;
        var p = input.PointerPosition * new Vector2(sx, sy);
        if (input.PointerDown) _pending.Add(new GuiInput(GuiEventType.PointerDown, p));
        else if (input.PointerHeld && input.PointerDelta != Vector2.Zero) _pending.Add(new GuiInput(GuiEventType.PointerDrag, p));
        if (input.PointerUp) _pending.Add(new GuiInput(GuiEventType.PointerUp, p));
        if (input.WheelDelta != 0) _pending.Add(new GuiInput(GuiEventType.ScrollWheel, p, input.WheelDelta * Skin.WheelStep));
        _lastPointer = p;
    }

    private Vector2 _lastPointer;

    private void RenderWorld(World w)
    {
        var ui = UISystem.Of(w);
        ScreenSize = ui.ScreenSize;
        Dpi = w.Screen.Dpi;
        if (_pending.Count == 0) _pending.Add(new GuiInput(GuiEventType.Layout, _lastPointer));
        try
        {
            RunFrame(_pending, ui.Context);
        }
        finally
        {
            _pending.Clear();
        }
    }

    /// <summary>The context handlers draw through.</summary>
    public GuiContext Context => _gui;
    /// <summary>The styles controls are drawn with.</summary>
    public GuiSkin Skin { get => _gui.Skin; set => _gui.Skin = value; }
    /// <summary>The window's size in pixels.</summary>
    public Vector2 ScreenSize { get => _gui.ScreenSize; set => _gui.ScreenSize = value; }
    /// <summary>Pixels per inch of the screen.</summary>
    public float Dpi { get => _gui.Dpi; set => _gui.Dpi = value; }
    /// <summary>How many handlers are registered.</summary>
    public int HandlerCount => _handlers.Count;

    /// <summary>Where a handler's exception goes (the engine log); the pass continues with the next handler.</summary>
    public Action<Exception>? Error { get; set; }

    /// <summary>Registers a handler (once); handlers run in the order they were added.</summary>
    public void Add(IGuiHandler h)
    {
        if (!_handlers.Contains(h)) _handlers.Add(h);
    }

    /// <summary>Removes a handler.</summary>
    public void Remove(IGuiHandler h) => _handlers.Remove(h);

    /// <summary>
    /// One frame of GUI. <paramref name="inputs"/> are this frame's pointer events; with a null
    /// <paramref name="draw"/> the repaint pass still runs (so state kept on repaint behaves the same headless).
    /// Returns true when a GUI control took any of the inputs (the retained UI should then ignore them).
    /// </summary>
    public bool RunFrame(IReadOnlyList<GuiInput> inputs, IDrawContext? draw)
    {
        if (_handlers.Count == 0) return false;
        bool used = false;
        for (int i = 0; i < inputs.Count; i++)
        {
            if (inputs[i].Type is GuiEventType.Layout or GuiEventType.Repaint or GuiEventType.Used) continue;
            Pass(new GuiInput(GuiEventType.Layout, inputs[i].Position), null);
            used |= Pass(inputs[i], null);
        }
        var pointer = inputs.Count > 0 ? inputs[^1].Position : Vector2.Zero;
        Pass(new GuiInput(GuiEventType.Layout, pointer), null);
        Matrix3x2 oldView = default;
        if (draw != null)
        {
            oldView = draw.View;
            draw.View = UIDraw.ScreenView;
        }
        try { Pass(new GuiInput(GuiEventType.Repaint, pointer), draw); }
        finally
        {
            if (draw != null) draw.View = oldView;
        }
        return used;
    }

    private bool Pass(GuiInput input, IDrawContext? draw)
    {
        _snapshot.Clear();
        _snapshot.AddRange(_handlers);
        _gui.BeginPass(input, draw);
        foreach (var h in _snapshot)
        {
            _gui.ContentColor = Rendering.Color.White;
            try { h.OnGui(_gui); }
            catch (Exception e)
            {
                _gui.Unwind();
                Error?.Invoke(e);
            }
        }
        bool used = _gui.Event.Type == GuiEventType.Used;
        _gui.EndPass();
        return used;
    }
}
