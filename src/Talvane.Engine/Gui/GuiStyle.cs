using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Talvane.Engine.Gui;

/// <summary>How one kind of GUI control looks and sizes itself. A 0 size means "not fixed" and a 0 font size the skin's default.</summary>
public sealed class GuiStyle
{
    /// <summary>The font; the skin's when default.</summary>
    public FontHandle Font { get; set; }
    /// <summary>The font size; the skin's when 0.</summary>
    public int FontSize { get; set; }
    /// <summary>A fixed width; 0 sizes to the content.</summary>
    public float FixedWidth { get; set; }
    /// <summary>A fixed height; 0 sizes to the content.</summary>
    public float FixedHeight { get; set; }
    /// <summary>Space between the control's edge and its content.</summary>
    public Padding Padding { get; set; }
    /// <summary>Where the content sits inside the control.</summary>
    public Alignment Alignment { get; set; } = Alignment.Left;
    /// <summary>Whether long text wraps.</summary>
    public bool WordWrap { get; set; }
    /// <summary>The text's colour.</summary>
    public Color TextColor { get; set; } = Color.White;
    /// <summary>The background's colour.</summary>
    public Color Background { get; set; } = Color.Clear;
    /// <summary>Background while the pointer is held on the control.</summary>
    public Color ActiveBackground { get; set; } = Color.Clear;
    /// <summary>The border's colour.</summary>
    public Color Border { get; set; } = Color.Clear;

    /// <summary>A copy to change without touching this style.</summary>
    public GuiStyle Clone() => (GuiStyle)MemberwiseClone();
}
