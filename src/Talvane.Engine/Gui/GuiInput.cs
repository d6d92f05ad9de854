using System.Numerics;

namespace Talvane.Engine.Gui;

/// <summary>One input event handed to the GUI for a frame (pointer in screen pixels, origin top-left).</summary>
public readonly record struct GuiInput(GuiEventType Type, Vector2 Position, float ScrollDelta = 0);
