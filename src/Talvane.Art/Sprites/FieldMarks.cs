/*
 * Paints the small pictures shown on a field map and registers them with an ArtSetBuilder under
 * portal, NPC and drop keys. AddTo is the way in: it opens a family, calls the painters below and
 * hands over each picture with its key, either centred or with explicit position numbers. The
 * painters share no state; each makes a new PixelImage and draws back to front, so later shapes
 * cover earlier ones. The padlock and the coins are drawn by WorldMapTiles and ItemIcons.
 */
using Talvane.Art.Imaging;

namespace Talvane.Art.Sprites;

/// <summary>
/// Things placed on a field map: portal signs, lock and barriers, NPC mission marks and speech bubble,
/// drop extras (experience orb, glow, coins) and the target marker.
/// </summary>
public static class FieldMarks
{
    public static readonly string[] Directions = ["Up", "Down", "Right", "Left"];

    public static string PortalKey(string name) => $"Art/Portal/{name}";
    public static string NpcKey(string name) => $"Art/Npc/{name}";
    public static string DropKey(string name) => $"Art/Drops/{name}";

    /// <summary>
    /// Where Add is used, the two numbers follow the picture's size in pixels: 24, 16 is half the
    /// width and the full height of the 48x16 barrier, and 8, 48 the same for the 16x48 one.
    /// Changing a canvas size below means changing these too.
    /// </summary>
    public static void AddTo(Assets.ArtSetBuilder b)
    {
        b.Family("Portals");
        foreach (var d in Directions) b.AddCentred(PortalKey("Sign_" + d), Arrow(d));
        b.AddCentred(PortalKey("Lock"), WorldMapTiles.Padlock());
        b.Add(PortalKey("Barrier_Horizontal"), Barrier(48, 16), 24, 16);
        b.Add(PortalKey("Barrier_Vertical"), Barrier(16, 48), 8, 48);
        b.AddCentred(PortalKey("Gate"), Gate());

        b.Family("NPC marks");
        b.Add(NpcKey("Mark_Quest"), Mark('?', Palette.Yellow), 6, 16);
        b.Add(NpcKey("Mark_Complete"), Mark('!', Palette.Yellow), 6, 16);
        b.Add(NpcKey("Mark_Progress"), Mark('.', Palette.Snow), 6, 16);
        b.Add(NpcKey("Bubble"), Bubble(), 7.5f, 7.5f, (5, 5, 5, 5));
        b.Add(NpcKey("Bubble_Tail"), BubbleTail(), 3.5f, 0);

        b.Family("Drops");
        b.AddCentred(DropKey("ExpOrb"), ExpOrb());
        b.AddCentred(DropKey("Glow"), Glow());
        b.AddCentred(DropKey("Shadow"), ShadowBlob());
        b.AddCentred(DropKey("Coins"), Coins());
        b.AddCentred(DropKey("Near"), NearMarker());
    }

    /// <summary>
    /// Draws the arrow pointing up and gets the other directions by turning the finished picture,
    /// so the lighter left half turns with it and lies on the right when the arrow points down.
    /// </summary>
    public static PixelImage Arrow(string direction)
    {
        var img = new PixelImage(16, 16);
        img.Ellipse(8, 8, 7.5f, 7.5f, Palette.Yellow[4].WithAlpha(70));
        img.Polygon([8, 2, 14, 9, 10.5f, 9, 10.5f, 14, 5.5f, 14, 5.5f, 9, 2, 9], Palette.Yellow[3]);
        img.Polygon([8, 2, 8, 14, 5.5f, 14, 5.5f, 9, 2, 9], Palette.Yellow[4]);
        img.HLine(6, 10, 13, Palette.Orange[3]);
        img = img.Inked();
        // Clockwise quarter turns: right is 1, down 2, left 3. The last arm also takes a misspelt
        // name, which gives a left arrow and no exception.
        return direction switch
        {
            "Up" => img,
            "Down" => Rotate(img, 2),
            "Right" => Rotate(img, 1),
            _ => Rotate(img, 3),
        };
    }

    /// <summary>Turns a square picture clockwise by quarter turns.</summary>
    private static PixelImage Rotate(PixelImage src, int quarters)
    {
        var img = src;
        // With 16 rows, the arrow tip at (8, 2) goes to (13, 8), the right-hand side. Zero turns
        // would return the source object itself, not a copy.
        for (int q = 0; q < quarters; q++)
        {
            var r = new PixelImage(img.Height, img.Width);
            for (int y = 0; y < img.Height; y++)
            {
                for (int x = 0; x < img.Width; x++)
                    r[img.Height - 1 - y, x] = img[x, y];
            }

            img = r;
        }
        return img;
    }

    private static PixelImage Barrier(int w, int h)
    {
        var img = new PixelImage(w, h);
        bool horizontal = w > h;
        // One post per 8 pixels of the long side: 48 gives 6 posts starting at 3, 11 and so on to
        // 43, whose gold cap ends at 46, inside the canvas. A length that is no multiple of 8
        // leaves a bare end.
        int n = (horizontal ? w : h) / 8;
        for (int i = 0; i < n; i++)
        {
            if (horizontal)
            {
                int x = i * 8 + 3;
                img.Fill(x, 1, 3, h - 2, Palette.Purple[2]); img.VLine(x, 1, h - 2, Palette.Purple[4]);
                img.Fill(x - 1, 0, 5, 2, Palette.Gold.Mid);
            }
            else
            {
                int y = i * 8 + 3;
                img.Fill(1, y, w - 2, 3, Palette.Purple[2]); img.HLine(1, w - 2, y, Palette.Purple[4]);
                img.Fill(0, y - 1, 2, 5, Palette.Gold.Mid);
            }
        }
        if (horizontal) { img.HLine(0, w - 1, 5, Palette.Purple[3].WithAlpha(160)); img.HLine(0, w - 1, 10, Palette.Purple[3].WithAlpha(160)); }
        else { img.VLine(5, 0, h - 1, Palette.Purple[3].WithAlpha(160)); img.VLine(10, 0, h - 1, Palette.Purple[3].WithAlpha(160)); }
        return img.Inked();
    }

    private static PixelImage Gate()
    {
        var img = new PixelImage(32, 16);
        img.Ellipse(16, 8, 15, 7, Palette.Blue[2].WithAlpha(140));
        img.Ellipse(16, 8, 11, 5, Palette.Blue[3].WithAlpha(170));
        img.Ellipse(16, 8, 6, 3, Palette.Blue[4].WithAlpha(210));
        for (int i = 0; i < 6; i++) img.Plot(4 + i * 5, 3 + (i * 7) % 10, Palette.Neutral[6]);
        return img;
    }

    private static PixelImage Mark(char c, Rgba[] ramp)
    {
        var img = new PixelImage(12, 16);
        switch (c)
        {
            case '?':
                img.Paint(1, 1, ".222222.|22333322|2234.322|....2322|...2322.|..2322..|..2322..|........|..2222..|..2332..", new Material(ramp[1], ramp[2], ramp[3], ramp[4]));
                break;
            case '!':
                img.Paint(3, 1, "2332|2342|2342|2332|2332|.23.|.22.|....|.22.|.22.", new Material(ramp[1], ramp[2], ramp[3], ramp[4]));
                break;
            default:
                img.Ellipse(6, 8, 5.5f, 4.5f, Palette.Neutral[5]);
                for (int i = 0; i < 3; i++) img.Fill(2 + i * 3, 8, 2, 2, Palette.Neutral[2]);
                break;
        }
        return img.Inked();
    }

    private static PixelImage Bubble()
    {
        var img = new PixelImage(15, 15);
        // A 13x15 and a 15x13 block overlap so that just the four corner pixels stay empty, which
        // rounds the bubble.
        img.Fill(1, 0, 13, 15, Palette.Neutral[6]); img.Fill(0, 1, 15, 13, Palette.Neutral[6]);
        img.HLine(1, 13, 14, Palette.Neutral[4]); img.VLine(14, 1, 13, Palette.Neutral[5]);
        return img.Inked();
    }

    private static PixelImage BubbleTail()
    {
        var img = new PixelImage(7, 5);
        img.Polygon([0, 0, 7, 0, 3.5f, 5], Palette.Neutral[6]);
        // Just the two slanted sides get an ink line; the wide top gets none, so it can join the
        // bubble without a line between them.
        img.Line(0, 0, 3, 4, Palette.Ink); img.Line(6, 0, 3, 4, Palette.Ink);
        return img;
    }

    public static PixelImage ExpOrb()
    {
        var img = new PixelImage(12, 12);
        img.Ellipse(6, 6, 6, 6, Palette.Green[4].WithAlpha(80));
        img.ShadedEllipse(6, 6, 4, 4, new Material(Palette.Green[1], Palette.Green[3], Palette.Green[4], Palette.Neutral[6]));
        img.Plot(4, 4, Palette.Neutral[6]);
        return img;
    }

    private static PixelImage Glow()
    {
        var img = new PixelImage(24, 12);
        // The six ellipses share one colour and alpha; the centre is covered by six of them and
        // the rim by one, so the falloff comes from their overlap.
        for (int r = 6; r >= 1; r--) img.Ellipse(12, 6, r * 2f, r, Palette.Yellow[4].WithAlpha(34));
        return img;
    }

    private static PixelImage ShadowBlob()
    {
        var img = new PixelImage(16, 6);
        img.Ellipse(8, 3, 7, 2.5f, Palette.Ink.WithAlpha(100));
        return img;
    }

    private static PixelImage Coins()
    {
        var img = new PixelImage(14, 12);
        ItemIcons.Coin(img, 4.5f, 7, Palette.Gold); ItemIcons.Coin(img, 9.5f, 7, Palette.Gold); ItemIcons.Coin(img, 7, 4.5f, Palette.Gold);
        return img.Inked();
    }

    /// <summary>The ring under the target the auto-battle picked; drawn white so code can tint it.</summary>
    private static PixelImage NearMarker()
    {
        var img = new PixelImage(28, 12);
        for (int a = 0; a < 64; a++)
        {
            // Keeps steps 0 to 10 of every 16 and skips 11 to 15, which cuts the ring into four
            // arcs with gaps.
            if (a % 16 is > 10) continue;
            float t = a / 64f * MathF.Tau;
            img.Plot((int)MathF.Round(14 + MathF.Cos(t) * 12.5f), (int)MathF.Round(6 + MathF.Sin(t) * 4.5f), Palette.Neutral[6]);
            // The outer ring reaches x 27 and y 11, the last column and row of the 28x12 canvas,
            // so it can't grow without a larger one.
            img.Plot((int)MathF.Round(14 + MathF.Cos(t) * 13f), (int)MathF.Round(6 + MathF.Sin(t) * 5f), Palette.Neutral[6]);
        }
        return img;
    }
}
