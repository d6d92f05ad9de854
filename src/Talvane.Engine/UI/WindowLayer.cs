namespace Talvane.Engine.UI;

/// <summary>
/// Marks a node whose children lie on top of one another as windows do on a canvas: the last child is on top. The
/// lookup of shown nodes (<see cref="UISystem.VisibleNodes"/>) takes such a node's children from the top one down,
/// as it does a canvas's, so an area inside a canvas that holds the windows keeps the top window first.
/// </summary>
public sealed class WindowLayer : Component
{
}
