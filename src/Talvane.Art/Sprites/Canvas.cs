using Talvane.Art.Imaging;

namespace Talvane.Art.Sprites;

/// <summary>Small helpers every sprite family draws with.</summary>
internal static class Canvas
{
    public static PixelImage New(int w, int h) => new(w, h);

    /// <summary>Puts the ink outline round the painted shape (the last step of every sprite).</summary>
    public static PixelImage Inked(this PixelImage img)
    {
        img.Outline(Palette.Ink);
        return img;
    }

    /// <summary>Draws a pixel map with letters for shades: 1-4 the first material dark to shine, 5-8 the second, k ink, w white.</summary>
    public static void Paint(this PixelImage img, int x, int y, string map, Material a, Material? b = null, IReadOnlyDictionary<char, Rgba>? extra = null)
    {
        var key = new Dictionary<char, Rgba>
        {
            ['1'] = a.Dark, ['2'] = a.Mid, ['3'] = a.Light, ['4'] = a.Shine,
            ['k'] = Palette.Ink, ['w'] = Palette.Neutral[6],
        };
        if (b is { } m)
        {
            key['5'] = m.Dark; key['6'] = m.Mid; key['7'] = m.Light; key['8'] = m.Shine;
        }
        if (extra != null)
            foreach (var (c, v) in extra) key[c] = v;
        img.Map(x, y, map.Split('|'), key);
    }

    /// <summary>Centres a picture on a canvas of the given size.</summary>
    public static PixelImage Centred(PixelImage src, int w, int h)
    {
        var (bx, by, bw, bh) = src.Bounds();
        var dst = new PixelImage(w, h);
        if (bw == 0) return dst;
        var cut = src.Crop(bx, by, bw, bh);
        dst.Blit(cut, (w - bw) / 2, (h - bh) / 2);
        return dst;
    }

    /// <summary>A soft ground shadow ellipse.</summary>
    public static void Shadow(this PixelImage img, float cx, float cy, float rx, float ry)
        => img.Ellipse(cx, cy, rx, ry, Palette.Ink.WithAlpha(90));
}
