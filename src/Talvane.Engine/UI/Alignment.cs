namespace Talvane.Engine.UI;

/// <summary>Where content sits inside a larger box (text in its rect, children in a layout group).</summary>
public enum Alignment
{
    /// <summary>In the top-left corner.</summary>
    TopLeft,
    /// <summary>At the top, centred across.</summary>
    Top,
    /// <summary>In the top-right corner.</summary>
    TopRight,
    /// <summary>At the left, centred down.</summary>
    Left,
    /// <summary>In the middle.</summary>
    Center,
    /// <summary>At the right, centred down.</summary>
    Right,
    /// <summary>In the bottom-left corner.</summary>
    BottomLeft,
    /// <summary>At the bottom, centred across.</summary>
    Bottom,
    /// <summary>In the bottom-right corner.</summary>
    BottomRight,
}
