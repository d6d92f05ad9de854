using Talvane.Engine.Text;
using Talvane.Engine.UI;

namespace Talvane.Engine.Gui;

/// <summary>
/// One element of an automatic GUI layout: a control, a space, or a group of children. Entries are pooled and
/// rebuilt on every layout pass; the passes after it read their rects back in the same order.
/// Rects are in the space of the enclosing window, area or scroll content.
/// </summary>
internal sealed class GuiEntry
{
    public GuiEntryKind Kind;
    public float PrefW, PrefH;
    public float FixedW, FixedH;
    public bool ExpandW, ExpandH;
    public UIRect Rect;
    public GuiStyle? Style;
    public TextLayout? Text;
    public float TextPadW, TextPadH;
    public bool Wrap;

    public bool Vertical;
    public Padding Pad;
    public float Spacing;
    public readonly List<GuiEntry> Children = new();
    public int Cursor;
    public float BarWidth;

    public void Reset(GuiEntryKind kind)
    {
        Kind = kind;
        PrefW = PrefH = FixedW = FixedH = 0;
        ExpandW = ExpandH = false;
        Rect = default;
        Style = null;
        TextPadW = TextPadH = 0;
        Wrap = false;
        Vertical = true;
        Pad = default;
        Spacing = 0;
        Children.Clear();
        Cursor = 0;
        BarWidth = 0;
    }

    public GuiEntry? Content => Kind == GuiEntryKind.Scroll && Children.Count > 0 ? Children[0] : null;
}
