using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Talvane.Engine.Gui;

/// <summary>How one kind of GUI control looks and sizes itself. A 0 size means "not fixed" and a 0 font size the skin's default.</summary>
public sealed class GuiStyle
{
    public FontHandle Font { get; set; }
    public int FontSize { get; set; }
    public float FixedWidth { get; set; }
    public float FixedHeight { get; set; }
    public Padding Padding { get; set; }
    public Alignment Alignment { get; set; } = Alignment.Left;
    public bool WordWrap { get; set; }
    public Color TextColor { get; set; } = Color.White;
    public Color Background { get; set; } = Color.Clear;
    /// <summary>Background while the pointer is held on the control.</summary>
    public Color ActiveBackground { get; set; } = Color.Clear;
    public Color Border { get; set; } = Color.Clear;

    public GuiStyle Clone() => (GuiStyle)MemberwiseClone();
}
