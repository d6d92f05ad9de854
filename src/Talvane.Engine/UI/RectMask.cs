namespace Talvane.Engine.UI;

/// <summary>Clips the children of its node to the node's rect, for drawing and for the pointer (a scroll view's viewport).</summary>
public sealed class RectMask : Component
{
}
