using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Tweens;

namespace Talvane.Engine.Text;

/// <summary>
/// Text drawn in the world (damage numbers, name plates, labels): font size in pixels, a vertical gradient
/// (<see cref="Color"/> sets both ends), an outline, character spacing, alignment, wrapping, inline colour tags.
/// <see cref="Pivot"/> places the text box on the object: (0.5, 0.5) centres it.
/// </summary>
public sealed class WorldText : Renderer2D, IFadeable
{
    private readonly TextLayout _layout = new() { Size = 16, Alignment = TextAlignment.Center };

    /// <summary>The text shown.</summary>
    public string Text { get => _layout.Text; set => _layout.Text = value ?? ""; }
    /// <summary>The font it is set in.</summary>
    public FontHandle Font { get => _layout.Font; set => _layout.Font = value; }
    /// <summary>The font size in world units.</summary>
    public float FontSize { get => _layout.Size; set => _layout.Size = value; }
    /// <summary>Extra space after each character.</summary>
    public float CharacterSpacing { get => _layout.CharacterSpacing; set => _layout.CharacterSpacing = value; }
    /// <summary>Where each line sits across the text box.</summary>
    public TextAlignment Alignment { get => _layout.Alignment; set => _layout.Alignment = value; }

    /// <summary>Wrap width in world units (pixels); 0 never wraps.</summary>
    public float MaxWidth { get => _layout.MaxWidth; set => _layout.MaxWidth = value; }

    /// <summary>Whether colour tags are read rather than shown.</summary>
    public bool RichText { get => _layout.RichText; set => _layout.RichText = value; }

    /// <summary>The point of the text box at the object's position, as shares of its size ((0.5, 0.5) the middle).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>A pixel font of sprites to draw with instead of <see cref="Font"/> (then <see cref="FontSize"/> is the line height).</summary>
    public SpriteFont? SpriteFont { get; set; }

    /// <summary>The colour at the top of each glyph.</summary>
    public Color GradientTop { get; set; } = Color.White;
    /// <summary>The colour at the bottom of each glyph.</summary>
    public Color GradientBottom { get; set; } = Color.White;
    /// <summary>The outline's colour.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in pixels; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>One fill colour: both ends of the gradient.</summary>
    public Color Color
    {
        get => GradientTop;
        set
        {
            GradientTop = value;
            GradientBottom = value;
        }
    }

    /// <summary>Multiplies every colour's alpha (fades).</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>The laid-out text (measures after <see cref="Measure"/> or a draw).</summary>
    public TextLayout Layout => _layout;

    /// <summary>Lays the text out now and returns its box size.</summary>
    public Vector2 Measure(IFontMeasure fonts)
    {
        _layout.Update(SpriteFont ?? fonts);
        return new Vector2(_layout.Width, _layout.Height);
    }

    /// <inheritdoc/>
    protected internal override void Draw(IDrawContext ctx)
    {
        if (_layout.Text.Length == 0 || Alpha <= 0) return;
        var spriteFont = SpriteFont;
        _layout.Update(spriteFont ?? ctx.Resources.Fonts);
        var topLeft = new Vector2(-Pivot.X * _layout.Width, (1 - Pivot.Y) * _layout.Height);
        var style = new TextStyle(GradientTop, GradientBottom, OutlineColor, OutlineWidth, CharacterSpacing);
        if (Alpha < 1) style = style.Fade(Alpha);
        TextDrawing.Draw(ctx, _layout, topLeft, WorldMatrix2D(), style, spriteFont);
    }
}
