using System.Numerics;

namespace Talvane.Engine.UI;

/// <summary>Children in a row or a column, with spacing; across the direction they fill the group when <see cref="StretchChildren"/> is set.</summary>
public abstract class StackLayoutGroup : LayoutGroup
{
    /// <summary>Space between two children.</summary>
    public float Spacing { get; set; }
    /// <summary>Children take the group's full size across its direction (a column's width, a row's height).</summary>
    public bool StretchChildren { get; set; }

    internal abstract bool Horizontal { get; }

    internal override Vector2 Arrange(UIRect box) =>
        LayoutMath.Stack(Horizontal, box, Padding, Spacing, ChildAlignment, StretchChildren, Items, Rects);
}
