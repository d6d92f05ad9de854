using Talvane.Art.Imaging;

namespace Talvane.Art.Sprites;

/// <summary>
/// The outlined number glyphs, one picture per character: "Art/Damage/0" to "Art/Damage/9", the letters and signs
/// by <see cref="GlyphName"/> ("Art/Damage/Slash", "Art/Damage/E"), and the word "Art/Damage/MISS". White with an
/// ink outline so code can tint them (white, orange for a critical hit, red when the player is hurt). The damage
/// numbers and the numbers of the HUD's gauges and counters are drawn with them.
/// </summary>
public static class DamageDigits
{
    public static string Key(string glyph) => $"Art/Damage/{glyph}";

    /// <summary>The key of one character's glyph.</summary>
    public static string Key(char c) => Key(GlyphName(c));

    /// <summary>The characters with a glyph of their own.</summary>
    public static IReadOnlyCollection<char> Characters => PixelFont.DamageGlyphs;

    /// <summary>A character's name in the keys: itself for a letter or digit, a word for a sign.</summary>
    public static string GlyphName(char c) => c switch
    {
        '/' => "Slash",
        '%' => "Percent",
        '.' => "Dot",
        ',' => "Comma",
        ':' => "Colon",
        '(' => "Open",
        ')' => "Close",
        '+' => "Plus",
        '-' => "Minus",
        ' ' => "Space",
        _ when char.IsAsciiLetterOrDigit(c) => c.ToString(),
        _ => throw new ArgumentException($"no number glyph for '{c}'", nameof(c)),
    };

    public static void AddTo(Assets.ArtSetBuilder b)
    {
        b.Family("Damage numbers");
        foreach (char c in Characters) b.AddCentred(Key(c), Glyphs(c.ToString()));
        b.AddCentred(Key("MISS"), Glyphs("MISS"));
    }

    public static PixelImage Glyphs(string text)
    {
        int w = 2;
        foreach (char c in text) w += PixelFont.DamageGlyph(c)[0].Length + 1;
        var img = new PixelImage(w + 1, 12);
        int x = 2;
        foreach (char c in text)
        {
            var g = PixelFont.DamageGlyph(c);
            for (int j = 0; j < g.Count; j++)
            {
                for (int i = 0; i < g[j].Length; i++)
                    if (g[j][i] == '#') img[x + i, 2 + j] = j >= g.Count - 2 ? Palette.Neutral[5] : Palette.Neutral[6];
            }

            x += g[0].Length + 1;
        }
        img.Outline(Palette.Ink, diagonals: true);
        return img;
    }
}
