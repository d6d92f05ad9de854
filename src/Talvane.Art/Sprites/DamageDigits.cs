using Talvane.Art.Imaging;

namespace Talvane.Art.Sprites;

/// <summary>
/// The damage-number glyphs "Art/Damage/0" to "Art/Damage/9" and "Art/Damage/MISS": white with an ink outline
/// so code can tint them (white, orange for a critical hit, red when the player is hurt).
/// </summary>
public static class DamageDigits
{
    public static string Key(string glyph) => $"Art/Damage/{glyph}";

    public static void AddTo(Assets.ArtSetBuilder b)
    {
        b.Family("Damage numbers");
        for (char c = '0'; c <= '9'; c++) b.AddCentred(Key(c.ToString()), Glyphs(c.ToString()));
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
