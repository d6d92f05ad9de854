using System.Numerics;

namespace Talvane.Engine.UI;

/// <summary>Children as cells of one size in rows of a fixed number of columns, left to right, top to bottom.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int _columns = 1;

    /// <summary>The size of every cell.</summary>
    public Vector2 CellSize { get; set; } = new(100, 100);
    /// <summary>Space between two cells, across and down.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Cells per row (at least 1).</summary>
    public int Columns
    {
        get => _columns;
        set => _columns = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "a grid needs at least one column");
    }

    internal override Vector2 Arrange(UIRect box) =>
        LayoutMath.Grid(box, Padding, CellSize, Spacing, _columns, ChildAlignment, Items.Count, Rects);
}
