using System.Numerics;
using Talvane.Engine.Localisation;
using Talvane.Engine.Rendering;
using Talvane.Engine.Text;

namespace Talvane.Engine.UI;

/// <summary>
/// Text in the node's rect: a literal <see cref="Text"/> or, when <see cref="Key"/> is set, the current language's
/// text for that key ("" when missing). "\n" breaks lines, "&lt;color=#RRGGBB&gt;...&lt;/color&gt;" and colour
/// names colour parts, <see cref="Wrap"/> wraps at the rect's width, and <see cref="FitHeight"/> makes the node as
/// tall as its text.
/// </summary>
public sealed class Label : Graphic
{
    private readonly TextLayout _layout = new();
    private string _text = "";
    private string? _key;

    /// <summary>An empty label; labels do not take the pointer unless told to.</summary>
    public Label() => RaycastTarget = false;

    /// <summary>The text shown. Setting it drops the localisation key.</summary>
    public string Text
    {
        get => _key != null ? Localizer.Current.Tr(_key) : _text;
        set
        {
            _key = null;
            _text = value ?? "";
        }
    }

    /// <summary>A localisation key; the label then shows the current language's text for it.</summary>
    public string? Key
    {
        get => _key;
        set => _key = string.IsNullOrEmpty(value) ? null : value;
    }

    /// <summary>The font the text is set in.</summary>
    public FontHandle Font { get; set; }
    /// <summary>
    /// A pixel font of sprites to draw with instead of <see cref="Font"/> (then <see cref="FontSize"/> is the line
    /// height). A text with a character it has no picture for is drawn in <see cref="Font"/> instead, never with gaps.
    /// </summary>
    public SpriteFont? SpriteFont { get; set; }
    /// <summary>The font size, in UI units.</summary>
    public float FontSize { get; set; } = 24;
    /// <summary>Where the text sits inside the rect.</summary>
    public Alignment Alignment { get; set; } = Alignment.TopLeft;
    /// <summary>Whether long lines wrap at the rect's width.</summary>
    public bool Wrap { get; set; } = true;
    /// <summary>Whether colour tags in the text (<c>&lt;color=#RRGGBB&gt;</c> ... <c>&lt;/color&gt;</c>) are read rather than shown.</summary>
    public bool RichText { get; set; } = true;
    /// <summary>Extra space between lines, in UI units.</summary>
    public float LineSpacing { get; set; }
    /// <summary>Extra space between characters, in UI units.</summary>
    public float CharacterSpacing { get; set; }
    /// <summary>The colour of the outline around each glyph (clear: no outline).</summary>
    public Color OutlineColor { get; set; } = Color.Clear;
    /// <summary>The outline's width, in UI units (0: no outline).</summary>
    public float OutlineWidth { get; set; }
    /// <summary>Sets the node's height to the text's height at its width in every layout pass.</summary>
    public bool FitHeight { get; set; }
    /// <summary>Sets the node's width to the text's unwrapped width in every layout pass.</summary>
    public bool FitWidth { get; set; }

    private IFontMeasure? Measure => PixelFontFor(Text) ?? (IFontMeasure?)UISystem.Of(World).Fonts;

    private SpriteFont? PixelFontFor(string text) => SpriteFont is { } f && f.HasGlyphs(text) ? f : null;

    private TextLayout Layout(float width, IFontMeasure m)
    {
        _layout.Text = Text;
        _layout.Font = Font;
        _layout.Size = FontSize;
        _layout.MaxWidth = Wrap && !FitWidth ? MathF.Max(1, width) : 0;
        _layout.RichText = RichText;
        _layout.LineSpacing = LineSpacing;
        _layout.CharacterSpacing = CharacterSpacing;
        _layout.Alignment = ((int)Alignment % 3) switch { 0 => TextAlignment.Left, 1 => TextAlignment.Center, _ => TextAlignment.Right };
        _layout.Update(m);
        return _layout;
    }

    /// <summary>The height the text needs at <paramref name="width"/> (the node's width when omitted); 0 before fonts are known.</summary>
    public float PreferredHeight(float? width = null)
    {
        var m = Measure;
        return m == null ? 0 : Layout(width ?? RectTransform.Width, m).Height;
    }

    /// <summary>The width of the widest line without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            var m = Measure;
            if (m == null) return 0;
            bool wrap = Wrap;
            Wrap = false;
            float w = Layout(0, m).Width;
            Wrap = wrap;
            return w;
        }
    }

    /// <inheritdoc/>
    public override Vector2? PreferredSize(float width)
    {
        var m = Measure;
        if (m == null) return null;
        var l = Layout(width, m);
        return new Vector2(Wrap ? width : l.Width, l.Height);
    }

    /// <summary>True when every character of <paramref name="text"/> has a glyph in this label's font.</summary>
    public bool FontHasGlyphs(string text)
    {
        var g = UISystem.Of(World).Glyphs;
        if (g == null) return true;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
            if (!g.HasGlyph(Font, cp)) return false;
        }
        return true;
    }

    internal void Fit(float width)
    {
        if (!FitHeight && !FitWidth) return;
        var m = Measure;
        if (m == null) return;
        var l = Layout(width, m);
        if (FitWidth) RectTransform.SetWidth(MathF.Ceiling(l.Width));
        if (FitHeight) RectTransform.SetHeight(MathF.Ceiling(l.Height));
    }

    /// <inheritdoc/>
    protected internal override void Draw(IDrawContext ctx, in ScaleOffset toScreen, Vector2 size, float alpha)
    {
        var color = Effective(alpha);
        if (color.A <= 0) return;
        var spriteFont = PixelFontFor(Text);
        var l = Layout(size.X, spriteFont ?? ctx.Resources.Fonts);
        if (l.Text.Length == 0) return;
        var a = Alignment.Fraction();
        float x = (size.X - l.Width) * a.X, y = (size.Y - l.Height) * a.Y;
        var style = new TextStyle(color, color, OutlineColor.WithAlpha(OutlineColor.A * alpha), OutlineWidth, CharacterSpacing);
        TextDrawing.Draw(ctx, l, UIDraw.Up(new Vector2(x, y)), UIDraw.World(toScreen), style, spriteFont);
    }
}
