using System.Numerics;

namespace Talvane.Engine.Gui;

/// <summary>The event of the current GUI pass. Positions are screen pixels, origin at the top-left.</summary>
public sealed class GuiEvent
{
    public GuiEventType Type { get; internal set; }
    public Vector2 PointerPosition { get; internal set; }
    public float ScrollDelta { get; internal set; }

    /// <summary>Marks the event as taken so no later control reacts to it.</summary>
    public void Use()
    {
        if (Type != GuiEventType.Layout && Type != GuiEventType.Repaint) Type = GuiEventType.Used;
    }
}
