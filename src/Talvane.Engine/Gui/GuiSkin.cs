using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Talvane.Engine.Gui;

/// <summary>The styles of the developer GUI. Tools change sizes at run time (font sizes, fixed heights) to suit the screen.</summary>
public sealed class GuiSkin
{
    /// <summary>The font of every style that names none.</summary>
    public FontHandle Font { get; set; }
    /// <summary>The font size of every style that names none.</summary>
    public int DefaultFontSize { get; set; } = 14;
    /// <summary>Space between neighbours in layout groups.</summary>
    public float Spacing { get; set; } = 4;
    /// <summary>Pixels a scroll view moves for one notch of the mouse wheel.</summary>
    public float WheelStep { get; set; } = 40;

    /// <summary>How labels look.</summary>
    public GuiStyle Label { get; set; } = new() { Padding = new Padding(2, 2), WordWrap = true };
    /// <summary>How buttons look.</summary>
    public GuiStyle Button { get; set; } = new()
    {
        Padding = new Padding(8, 4), Alignment = Alignment.Center,
        Background = new Color(0.28f, 0.30f, 0.36f, 1), ActiveBackground = new Color(0.42f, 0.45f, 0.52f, 1),
        Border = new Color(0.55f, 0.58f, 0.66f, 1),
    };
    /// <summary>How toggles look.</summary>
    public GuiStyle Toggle { get; set; } = new() { Padding = new Padding(4, 4), ActiveBackground = new Color(1, 1, 1, 0.12f) };
    /// <summary>How boxes look.</summary>
    public GuiStyle Box { get; set; } = new()
    {
        Padding = new Padding(4, 4), Alignment = Alignment.Top,
        Background = new Color(0.10f, 0.11f, 0.14f, 0.85f), Border = new Color(0.45f, 0.48f, 0.55f, 1),
    };
    /// <summary>How windows look.</summary>
    public GuiStyle Window { get; set; } = new()
    {
        Padding = new Padding(6, 22, 6, 6), Alignment = Alignment.Top,
        Background = new Color(0.06f, 0.07f, 0.09f, 0.92f), Border = new Color(0.45f, 0.48f, 0.55f, 1),
    };
    /// <summary>How the vertical scroll bar's track looks.</summary>
    public GuiStyle VerticalScrollbar { get; set; } = new() { FixedWidth = 12, Background = new Color(1, 1, 1, 0.08f) };
    /// <summary>How the vertical scroll bar's thumb looks.</summary>
    public GuiStyle VerticalScrollbarThumb { get; set; } = new()
    {
        FixedWidth = 12, Background = new Color(1, 1, 1, 0.35f), ActiveBackground = new Color(1, 1, 1, 0.55f),
    };

    /// <summary>The font size a style draws at: its own, else the skin's default.</summary>
    public int FontSizeOf(GuiStyle s) => s.FontSize > 0 ? s.FontSize : DefaultFontSize;
    /// <summary>The font a style draws in: its own, else the skin's.</summary>
    public FontHandle FontOf(GuiStyle s) => s.Font != default ? s.Font : Font;
}
