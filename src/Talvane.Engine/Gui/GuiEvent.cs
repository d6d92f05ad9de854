using System.Numerics;

namespace Talvane.Engine.Gui;

/// <summary>The event of the current GUI pass. Positions are screen pixels, origin at the top-left.</summary>
public sealed class GuiEvent
{
    /// <summary>What this pass is for.</summary>
    public GuiEventType Type { get; internal set; }
    /// <summary>Where the pointer is.</summary>
    public Vector2 PointerPosition { get; internal set; }
    /// <summary>Notches the wheel turned (positive = towards the end).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>Marks the event as taken so no later control reacts to it.</summary>
    public void Use()
    {
        if (Type != GuiEventType.Layout && Type != GuiEventType.Repaint) Type = GuiEventType.Used;
    }
}
