namespace Talvane.Engine.UI;

/// <summary>Where content sits inside a larger box (text in its rect, children in a layout group).</summary>
public enum Alignment
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}
