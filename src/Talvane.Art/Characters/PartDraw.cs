using Talvane.Art.Imaging;

namespace Talvane.Art.Characters;

/// <summary>Drawing shared by the part libraries: limbs, shaded boxes and maps placed relative to the rig.</summary>
internal static class PartDraw
{
    public static int R(float v) => (int)MathF.Round(v);

    /// <summary>A two-pixel limb from a joint to an end, shaded on its lower side.</summary>
    public static void Limb(PixelImage img, Point2 from, Point2 to, Rgba main, Rgba shade)
    {
        img.ThickLine(from.X - 0.5f, from.Y, to.X - 0.5f, to.Y, 2, main);
        img.Line(from.X + 0.5f, from.Y + 0.5f, to.X + 0.5f, to.Y + 0.5f, shade);
    }

    /// <summary>A limb stopping short of its end (sleeves, trouser legs).</summary>
    public static void PartLimb(PixelImage img, Point2 from, Point2 to, float fraction, Rgba main, Rgba shade)
        => Limb(img, from, new Point2(from.X + (to.X - from.X) * fraction, from.Y + (to.Y - from.Y) * fraction), main, shade);

    /// <summary>A box lit from the front-top: dark back column and bottom row, light front column.</summary>
    public static void Box(PixelImage img, int x, int y, int w, int h, Material m)
    {
        img.Fill(x, y, w, h, m.Mid);
        img.VLine(x, y, y + h - 1, m.Dark);
        img.HLine(x, x + w - 1, y + h - 1, m.Dark);
        img.VLine(x + w - 1, y, y + h - 2, m.Light);
    }

    /// <summary>A pixel map with shade letters: d, m, l, s for the material's four shades, k for ink, w for white.</summary>
    public static void Shade(PixelImage img, int x, int y, IReadOnlyList<string> rows, Material m, bool flip = false, Material? second = null)
    {
        var key = new Dictionary<char, Rgba>
        {
            ['d'] = m.Dark, ['m'] = m.Mid, ['l'] = m.Light, ['s'] = m.Shine,
            ['k'] = Palette.Ink, ['w'] = Palette.Neutral[6],
        };
        if (second is { } t)
        {
            key['D'] = t.Dark; key['M'] = t.Mid; key['L'] = t.Light; key['S'] = t.Shine;
        }
        img.Map(x, y, rows, key, flip);
    }

    /// <summary>Where a point at distance <paramref name="along"/> on the weapon line and <paramref name="across"/> to its side lies.</summary>
    public static Point2 Along(Point2 hand, float angleDeg, float along, float across = 0)
    {
        float a = angleDeg * MathF.PI / 180f;
        float dx = MathF.Cos(a), dy = MathF.Sin(a);
        return new Point2(hand.X + dx * along - dy * across, hand.Y + dy * along + dx * across);
    }
}
