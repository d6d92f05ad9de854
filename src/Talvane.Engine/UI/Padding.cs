namespace Talvane.Engine.UI;

/// <summary>Space kept free inside a box's edges.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The same padding on all four sides.</summary>
    public Padding(float all) : this(all, all, all, all) { }
    /// <summary><paramref name="horizontal"/> on the left and right, <paramref name="vertical"/> at the top and bottom.</summary>
    public Padding(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }
    /// <summary>The left and right padding together.</summary>
    public float Horizontal => Left + Right;
    /// <summary>The top and bottom padding together.</summary>
    public float Vertical => Top + Bottom;
}
