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
    readonly List<IGuiHandler> _handlers = new();
    readonly List<IGuiHandler> _snapshot = new();
    readonly GuiContext _gui;

    public GuiSystem(IFontMeasure measure, GuiSkin? skin = null)
    {
        _gui = new GuiContext(measure, skin ?? new GuiSkin());
    }

    public GuiContext Context => _gui;
    public GuiSkin Skin { get => _gui.Skin; set => _gui.Skin = value; }
    /// <summary>The window's size in pixels.</summary>
    public Vector2 ScreenSize { get => _gui.ScreenSize; set => _gui.ScreenSize = value; }
    public float Dpi { get => _gui.Dpi; set => _gui.Dpi = value; }
    public int HandlerCount => _handlers.Count;

    /// <summary>Where a handler's exception goes (the engine log); the pass continues with the next handler.</summary>
    public Action<Exception>? Error { get; set; }

    public void Add(IGuiHandler h)
    {
        if (!_handlers.Contains(h)) _handlers.Add(h);
    }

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

    bool Pass(GuiInput input, IDrawContext? draw)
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
