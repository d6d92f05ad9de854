/*
 * Turns the preferred sizes and expand flags on a GuiEntry tree into final rects, written back
 * into the same entries. Solve makes four recursive walks whose order matters, since each later
 * walk reads what earlier ones stored: SetX needs the wishes from CalcWidth, and CalcHeight wraps
 * text to the width SetX assigned. Entries other than groups and scrolls must arrive with PrefW
 * already filled in, because CalcWidth leaves theirs alone.
 */
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Talvane.Engine.Gui;

/// <summary>
/// Sizes a tree of layout entries: widths first (bottom-up wishes, then top-down placement), then heights, because a
/// wrapping label's height depends on the width it was given. Expanding children share the spare space equally.
/// </summary>
internal static class GuiLayoutSolver
{
    public static void Solve(GuiEntry root, UIRect area, IFontMeasure measure)
    {
        CalcWidth(root);
        SetX(root, area.X, area.Width);
        CalcHeight(root, measure);
        SetY(root, area.Y, area.Height);
    }

    private static void CalcWidth(GuiEntry e)
    {
        if (e.Kind == GuiEntryKind.Scroll)
        {
            // Content is the first child, so a scroll entry must have one before Solve runs.
            CalcWidth(e.Content!);
            // The content's width is left out of the wish, so wide content does not widen the
            // parent.
            e.PrefW = e.BarWidth + 16;
            e.ExpandW = e.ExpandH = true;
            return;
        }
        if (e.Kind != GuiEntryKind.Group) return;
        float sum = 0, max = 0;
        bool expand = false;
        foreach (var c in e.Children)
        {
            CalcWidth(c);
            sum += c.PrefW;
            max = MathF.Max(max, c.PrefW);
            expand |= c.ExpandW;
        }
        // Clamping the gap count at 0 keeps an empty group from getting negative spacing.
        e.PrefW = e.Pad.Horizontal + (e.Vertical ? max : sum + e.Spacing * Math.Max(0, e.Children.Count - 1));
        e.ExpandW = expand;
    }

    private static void SetX(GuiEntry e, float x, float w)
    {
        e.Rect = e.Rect with { X = x, Width = w };
        if (e.Kind == GuiEntryKind.Scroll)
        {
            // the content lives in its own space, starting at 0, beside the vertical scrollbar
            SetX(e.Content!, 0, MathF.Max(0, w - e.BarWidth));
            return;
        }
        if (e.Kind != GuiEntryKind.Group) return;
        float ix = x + e.Pad.Left, iw = MathF.Max(0, w - e.Pad.Horizontal);
        if (e.Vertical)
        {
            foreach (var c in e.Children) SetX(c, ix, c.ExpandW ? iw : MathF.Min(c.PrefW, iw));
            return;
        }
        float total = e.Spacing * Math.Max(0, e.Children.Count - 1);
        int expanders = 0;
        foreach (var c in e.Children)
        {
            total += c.PrefW;
            if (c.ExpandW) expanders++;
        }
        // Inner width 200, spacing 4 and wishes 50, 30, 20 total 108; two expanders get 46 each.
        // Without spare room, children keep their wishes and may overrun the group.
        float extra = expanders > 0 ? MathF.Max(0, iw - total) / expanders : 0;
        float pos = ix;
        foreach (var c in e.Children)
        {
            float cw = c.PrefW + (c.ExpandW ? extra : 0);
            SetX(c, pos, cw);
            pos += cw + e.Spacing;
        }
    }

    private static void CalcHeight(GuiEntry e, IFontMeasure m)
    {
        switch (e.Kind)
        {
            // Controls without text or with a fixed height match no case and keep the PrefH they
            // came with.
            case GuiEntryKind.Control when e.Text != null && e.FixedH <= 0:
                // Unwrapped text gets 0, so the floor of 1 keeps a very narrow wrapping label
                // distinct from it.
                e.Text.MaxWidth = e.Wrap ? MathF.Max(1, e.Rect.Width - e.TextPadW) : 0;
                e.Text.Update(m);
                e.PrefH = e.Text.Height + e.TextPadH;
                return;
            case GuiEntryKind.Scroll:
                CalcHeight(e.Content!, m);
                e.PrefH = 16;
                return;
            case GuiEntryKind.Group:
                float sum = 0, max = 0;
                bool expand = false;
                foreach (var c in e.Children)
                {
                    CalcHeight(c, m);
                    sum += c.PrefH;
                    max = MathF.Max(max, c.PrefH);
                    expand |= c.ExpandH;
                }
                e.PrefH = e.Pad.Vertical + (e.Vertical ? sum + e.Spacing * Math.Max(0, e.Children.Count - 1) : max);
                // Scroll entries had ExpandH set in CalcWidth, so a group holding one expands too.
                e.ExpandH = expand;
                return;
        }
    }

    private static void SetY(GuiEntry e, float y, float h)
    {
        e.Rect = e.Rect with { Y = y, Height = h };
        if (e.Kind == GuiEntryKind.Scroll)
        {
            var content = e.Content!;
            // Content of 500 in a view of 300 keeps 500, while content of 100 is stretched to 300,
            // giving its expanders room to fill.
            SetY(content, 0, MathF.Max(content.PrefH, h));
            return;
        }
        if (e.Kind != GuiEntryKind.Group) return;
        float iy = y + e.Pad.Top, ih = MathF.Max(0, h - e.Pad.Vertical);
        if (!e.Vertical)
        {
            foreach (var c in e.Children) SetY(c, iy, c.ExpandH ? ih : MathF.Min(c.PrefH, ih));
            return;
        }
        float total = e.Spacing * Math.Max(0, e.Children.Count - 1);
        int expanders = 0;
        foreach (var c in e.Children)
        {
            total += c.PrefH;
            if (c.ExpandH) expanders++;
        }
        // Inner height 100, spacing 4 and wishes 20 and 30 leave 46; if only the second expands,
        // it starts 24 down and is 76 high.
        float extra = expanders > 0 ? MathF.Max(0, ih - total) / expanders : 0;
        float pos = iy;
        foreach (var c in e.Children)
        {
            float ch = c.PrefH + (c.ExpandH ? extra : 0);
            SetY(c, pos, ch);
            pos += ch + e.Spacing;
        }
    }

}
