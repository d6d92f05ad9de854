using System.Numerics;

namespace Talvane.Engine.UI;

/// <summary>
/// Where the cells of a recycled list sit: fixed-size cells in lines of <see cref="Columns"/> (1 for a plain list),
/// lines running down a vertical list or across a horizontal one.
/// </summary>
public sealed class RecycledLayout
{
    /// <summary>Whether lines run down (a vertical list) or across (a horizontal one).</summary>
    public bool Vertical { get; set; } = true;
    /// <summary>The size of every cell.</summary>
    public Vector2 CellSize { get; set; } = new(100, 100);
    /// <summary>Space between two cells, across and along.</summary>
    public Vector2 Spacing { get; set; }
    /// <summary>Space kept free inside the content's edges.</summary>
    public Padding Padding { get; set; }
    /// <summary>Cells per line (columns of a vertical grid, rows of a horizontal one).</summary>
    public int Columns { get; set; } = 1;

    private float Step => Vertical ? CellSize.Y + Spacing.Y : CellSize.X + Spacing.X;
    private float LeadPad => Vertical ? Padding.Top : Padding.Left;

    /// <summary>How many lines <paramref name="count"/> items take.</summary>
    public int Lines(int count) => (count + Math.Max(1, Columns) - 1) / Math.Max(1, Columns);

    /// <summary>The content's length along the scroll axis for <paramref name="count"/> cells.</summary>
    public float ContentLength(int count)
    {
        int lines = Lines(count);
        float cell = Vertical ? CellSize.Y : CellSize.X;
        float gap = Vertical ? Spacing.Y : Spacing.X;
        return (Vertical ? Padding.Vertical : Padding.Horizontal) + lines * cell + Math.Max(0, lines - 1) * gap;
    }

    /// <summary>The content's size across the scroll axis.</summary>
    public float ContentBreadth()
    {
        int c = Math.Max(1, Columns);
        return Vertical
            ? Padding.Horizontal + c * CellSize.X + (c - 1) * Spacing.X
            : Padding.Vertical + c * CellSize.Y + (c - 1) * Spacing.Y;
    }

    /// <summary>The cell's rect in content units (origin at the content's top-left).</summary>
    public UIRect CellRect(int index)
    {
        int c = Math.Max(1, Columns);
        int line = index / c, across = index % c;
        return Vertical
            ? new UIRect(Padding.Left + across * (CellSize.X + Spacing.X), Padding.Top + line * Step, CellSize.X, CellSize.Y)
            : new UIRect(Padding.Left + line * Step, Padding.Top + across * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
    }

    /// <summary>The cells that touch the view at scroll <paramref name="offset"/>: first index and count.</summary>
    public (int First, int Count) VisibleRange(float offset, float viewLength, int count)
    {
        if (count <= 0 || Step <= 0) return (0, 0);
        int c = Math.Max(1, Columns);
        int firstLine = (int)MathF.Floor((offset - LeadPad) / Step);
        int lastLine = (int)MathF.Floor((offset + viewLength - LeadPad) / Step);
        int lines = Lines(count);
        firstLine = Math.Clamp(firstLine, 0, lines - 1);
        lastLine = Math.Clamp(lastLine, 0, lines - 1);
        int first = firstLine * c;
        int end = Math.Min(count, (lastLine + 1) * c);
        return (first, Math.Max(0, end - first));
    }
}
