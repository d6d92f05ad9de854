namespace Talvane.Engine.Rendering;

/// <summary>
/// How a run of text is painted: a vertical gradient from <see cref="Top"/> to <see cref="Bottom"/> over each
/// glyph (equal colours for a flat fill), an optional outline, and extra space after each character in pixels at the
/// text's own size (negative pulls letters together).
/// </summary>
public readonly struct TextStyle
{
    /// <summary>The colour at the top of each glyph.</summary>
    public readonly Color Top;
    /// <summary>The colour at the bottom of each glyph.</summary>
    public readonly Color Bottom;
    /// <summary>The outline's colour.</summary>
    public readonly Color Outline;
    /// <summary>The outline's width in pixels at the text's own size (0: no outline).</summary>
    public readonly float OutlineWidth;
    /// <summary>Extra space after each character, in pixels at the text's own size.</summary>
    public readonly float CharacterSpacing;

    /// <summary>A style with a gradient from <paramref name="top"/> to <paramref name="bottom"/>, an optional outline and spacing.</summary>
    public TextStyle(Color top, Color bottom, Color outline = default, float outlineWidth = 0, float characterSpacing = 0)
    {
        Top = top;
        Bottom = bottom;
        Outline = outline;
        OutlineWidth = outlineWidth;
        CharacterSpacing = characterSpacing;
    }

    /// <summary>A style with one colour and no outline.</summary>
    public static TextStyle Flat(Color color, float characterSpacing = 0) => new(color, color, default, 0, characterSpacing);

    /// <summary>Whether an outline is drawn.</summary>
    public bool HasOutline => OutlineWidth > 0 && Outline.A > 0;

    /// <summary>The same style with every colour's alpha multiplied (fades).</summary>
    public TextStyle Fade(float alpha) =>
        new(Top.WithAlpha(Top.A * alpha), Bottom.WithAlpha(Bottom.A * alpha), Outline.WithAlpha(Outline.A * alpha),
            OutlineWidth, CharacterSpacing);

    /// <summary>The same style with the fill replaced by one colour (a colour tag inside the text).</summary>
    public TextStyle WithFill(Color color) => new(color, color, Outline, OutlineWidth, CharacterSpacing);
}
