using System.Numerics;
using Talvane.Engine.Rendering;

namespace Talvane.Engine.Text;

/// <summary>
/// A pixel font drawn from sprites, one per character (a bitmap font from the game's own art, such as the damage
/// digits). At a text size equal to <see cref="NativeLineHeight"/> each art pixel is one text pixel; other sizes
/// scale it. A character with no glyph of its own uses its upper-case glyph, else it is a blank
/// <see cref="SpaceAdvance"/> wide. Text drawn with a sprite font takes the top colour of its style (no gradient).
/// </summary>
public sealed class SpriteFont : IFontMeasure
{
    private readonly Dictionary<int, Sprite> _glyphs = new();

    /// <param name="glyphs">The sprite of each character.</param>
    /// <param name="nativeLineHeight">Line height in art pixels (usually the glyph height plus a gap).</param>
    /// <param name="letterGap">Art pixels between one glyph and the next.</param>
    /// <param name="spaceAdvance">Advance of a space or a missing character, in art pixels (the widest glyph when null).</param>
    /// <param name="ownOutline">The pictures carry their own outline: a text style's outline is not drawn round them.</param>
    public SpriteFont(IReadOnlyDictionary<char, Sprite> glyphs, float nativeLineHeight, float letterGap = 1, float? spaceAdvance = null,
        bool ownOutline = false)
    {
        OwnOutline = ownOutline;
        if (!(nativeLineHeight > 0)) throw new ArgumentException("a sprite font needs a positive line height");
        float widest = 0;
        foreach (var (c, s) in glyphs)
        {
            _glyphs[c] = s;
            widest = MathF.Max(widest, s.Size.X);
        }
        NativeLineHeight = nativeLineHeight;
        LetterGap = letterGap;
        SpaceAdvance = spaceAdvance ?? widest;
    }

    /// <summary>The height of a line in art pixels: the text size at which one art pixel is one text pixel.</summary>
    public float NativeLineHeight { get; }
    /// <summary>True when the glyph pictures carry their own outline, so a styled outline is not drawn again.</summary>
    public bool OwnOutline { get; }

    /// <summary>True when every character of <paramref name="text"/> but spaces and line breaks has a picture.</summary>
    public bool HasGlyphs(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c is ' ' or '\n' or '\r') continue;
            if (char.IsHighSurrogate(c) || Glyph(c) == null) return false;
        }
        return true;
    }

    /// <summary>Art pixels between two glyphs.</summary>
    public float LetterGap { get; }
    /// <summary>How wide a blank is, in art pixels.</summary>
    public float SpaceAdvance { get; }

    /// <summary>The glyph drawn for a character, or null for a blank.</summary>
    public Sprite? Glyph(int codepoint)
    {
        if (_glyphs.TryGetValue(codepoint, out var s)) return s;
        if (codepoint < 0x10000 && _glyphs.TryGetValue(char.ToUpperInvariant((char)codepoint), out s)) return s;
        return null;
    }

    /// <summary>How many text pixels one art pixel is at <paramref name="size"/>.</summary>
    public float Scale(float size) => size / NativeLineHeight;

    /// <inheritdoc/>
    public float Advance(FontHandle font, float size, int codepoint)
    {
        var g = Glyph(codepoint);
        return (g == null ? SpaceAdvance : g.Size.X + LetterGap) * Scale(size);
    }

    /// <inheritdoc/>
    public float LineHeight(FontHandle font, float size) => size;

    /// <summary>
    /// Draws a run of <paramref name="text"/> with the top-left of its line box at <paramref name="topLeft"/> (local
    /// space, y up), character by character as the text layout placed them, with the style's outline around.
    /// </summary>
    public void DrawRun(IDrawContext ctx, float size, string text, int start, int length, Vector2 topLeft, in Matrix3x2 world,
        in TextStyle style)
    {
        if (style.HasOutline && !OwnOutline)
        {
            float w = TextDrawing.WholePixelWidth(style.OutlineWidth, world * ctx.View);
            for (int dy = -1; dy <= 1; dy++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx != 0 || dy != 0)
                    {
                        DrawGlyphs(ctx, size, text, start, length, topLeft + new Vector2(dx * w, dy * w), world, style.Outline,
                        style.CharacterSpacing);
                    }
                }
            }
        }
        DrawGlyphs(ctx, size, text, start, length, topLeft, world, style.Top, style.CharacterSpacing);
    }

    private void DrawGlyphs(IDrawContext ctx, float size, string text, int start, int length, Vector2 topLeft, in Matrix3x2 world,
        Color color, float spacing)
    {
        if (color.A <= 0) return;
        float k = Scale(size), x = topLeft.X;
        var scale = Matrix3x2.CreateScale(k);
        var toTarget = world * ctx.View;
        for (int i = start; i < start + length;)
        {
            char c = text[i];
            int units = char.IsHighSurrogate(c) && i + 1 < start + length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
            int cp = units == 2 ? char.ConvertToUtf32(c, text[i + 1]) : c;
            i += units;
            var g = Glyph(cp);
            if (g != null)
            {
                // the glyph's top-left corner on the pen position
                var b = g.LocalBounds;
                // each glyph's corner on a whole target pixel, so the pictures keep their pixel grid at any scale
                var corner = TextDrawing.OnWholePixel(new Vector2(x, topLeft.Y), toTarget);
                var at = new Vector2(corner.X - b.X * k, corner.Y - b.YMax * k);
                ctx.DrawSprite(g, scale * Matrix3x2.CreateTranslation(at) * world, color);
            }
            x += Advance(default, size, cp) + spacing;
        }
    }
}
