using System.Numerics;

namespace Talvane.Engine.UI;

/// <summary>The placement rules of the layout groups, apart from any node tree so they can be checked on their own.</summary>
public static class LayoutMath
{
    /// <summary>
    /// Places items in a row (<paramref name="horizontal"/>) or a column inside <paramref name="box"/>. Along the main
    /// axis each item takes its preferred size plus its flexible share of the spare space; across it, an item
    /// fills the inner box when <paramref name="stretchCross"/> is set and keeps its preferred size otherwise.
    /// Returns the group's own preferred size (padding included), which a fitting content takes.
    /// </summary>
    public static Vector2 Stack(bool horizontal, UIRect box, Padding padding, float spacing, Alignment alignment,
        bool stretchCross, IReadOnlyList<LayoutItem> items, Span<UIRect> result)
    {
        int n = items.Count;
        var inner = box.Inset(padding.Left, padding.Top, padding.Right, padding.Bottom);
        float innerMain = horizontal ? inner.Width : inner.Height;
        float innerCross = horizontal ? inner.Height : inner.Width;
        float sum = 0, flex = 0, maxCross = 0;
        for (int i = 0; i < n; i++)
        {
            var it = items[i];
            sum += horizontal ? it.Preferred.X : it.Preferred.Y;
            flex += MathF.Max(0, horizontal ? it.Flexible.X : it.Flexible.Y);
            maxCross = MathF.Max(maxCross, horizontal ? it.Preferred.Y : it.Preferred.X);
        }
        float total = sum + spacing * Math.Max(0, n - 1);
        float spare = MathF.Max(0, innerMain - total);
        var align = alignment.Fraction();
        float alignMain = horizontal ? align.X : align.Y, alignCross = horizontal ? align.Y : align.X;
        float pos = flex > 0 ? 0 : spare * alignMain;
        for (int i = 0; i < n; i++)
        {
            var it = items[i];
            float main = horizontal ? it.Preferred.X : it.Preferred.Y;
            float f = MathF.Max(0, horizontal ? it.Flexible.X : it.Flexible.Y);
            if (flex > 0) main += spare * f / flex;
            float cross = stretchCross ? innerCross : horizontal ? it.Preferred.Y : it.Preferred.X;
            float crossPos = (innerCross - cross) * alignCross;
            result[i] = horizontal
                ? new UIRect(inner.X + pos, inner.Y + crossPos, main, cross)
                : new UIRect(inner.X + crossPos, inner.Y + pos, cross, main);
            pos += main + spacing;
        }
        return horizontal
            ? new Vector2(padding.Horizontal + total, padding.Vertical + maxCross)
            : new Vector2(padding.Horizontal + maxCross, padding.Vertical + total);
    }

    /// <summary>
    /// Places <paramref name="count"/> cells of one size in rows of <paramref name="columns"/>, left to right and top
    /// to bottom; the block of cells is aligned inside the box. Returns the grid's preferred size.
    /// </summary>
    public static Vector2 Grid(UIRect box, Padding padding, Vector2 cellSize, Vector2 spacing, int columns, Alignment alignment,
        int count, Span<UIRect> result)
    {
        var size = GridSize(padding, cellSize, spacing, columns, count);
        var inner = box.Inset(padding.Left, padding.Top, padding.Right, padding.Bottom);
        var block = size - new Vector2(padding.Horizontal, padding.Vertical);
        var a = alignment.Fraction();
        float x0 = inner.X + MathF.Max(0, inner.Width - block.X) * a.X;
        float y0 = inner.Y + MathF.Max(0, inner.Height - block.Y) * a.Y;
        for (int i = 0; i < count; i++)
            result[i] = new UIRect(x0 + (i % columns) * (cellSize.X + spacing.X), y0 + (i / columns) * (cellSize.Y + spacing.Y), cellSize.X, cellSize.Y);
        return size;
    }

    /// <summary>The size a grid of <paramref name="count"/> cells needs, padding included; its width always spans every column.</summary>
    public static Vector2 GridSize(Padding padding, Vector2 cellSize, Vector2 spacing, int columns, int count)
    {
        if (columns < 1) throw new ArgumentOutOfRangeException(nameof(columns), columns, "a grid needs at least one column");
        int cols = columns, rows = (count + columns - 1) / columns;
        return new Vector2(
            padding.Horizontal + cols * cellSize.X + Math.Max(0, cols - 1) * spacing.X,
            padding.Vertical + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y);
    }
}
