namespace Talvane.Engine.Gui;

/// <summary>What a GUI pass is for. Every frame has a layout pass before each input event and before the repaint.</summary>
public enum GuiEventType
{
    /// <summary>Controls report the sizes they want; nothing reacts or draws.</summary>
    Layout,
    /// <summary>Controls draw.</summary>
    Repaint,
    /// <summary>The pointer was pressed.</summary>
    PointerDown,
    /// <summary>The pointer moved with the button held.</summary>
    PointerDrag,
    /// <summary>The pointer was released; buttons fire on this event.</summary>
    PointerUp,
    /// <summary>Mouse wheel; <see cref="GuiEvent.ScrollDelta"/> says how far (positive = towards the end).</summary>
    ScrollWheel,
    /// <summary>A control has taken the event; the rest of the pass ignores it.</summary>
    Used,
}
