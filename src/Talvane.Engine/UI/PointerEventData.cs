using System.Numerics;

namespace Talvane.Engine.UI;

/// <summary>The state of the pointer as the UI hands it to widgets (positions in UI screen pixels, y down).</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the previous event of this press.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The object whose graphic was hit when the press began.</summary>
    public GameObject? PressTarget { get; internal set; }
    /// <summary>Whether the press has become a drag.</summary>
    public bool Dragging { get; internal set; }
    /// <summary>A click follows the release only while this holds: a drag or a cancel clears it.</summary>
    public bool EligibleForClick { get; internal set; }
    /// <summary>
    /// True at each press; a pointer-down handler that wants every movement at once (an on-screen stick) clears it,
    /// and the press then becomes a drag on its first movement.
    /// </summary>
    public bool UseDragThreshold { get; set; } = true;
    /// <summary>Set on the up and end-drag events of a press that was cancelled (by code or by input being switched off).</summary>
    public bool Cancelled { get; internal set; }
}
