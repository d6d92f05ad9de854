/*
 * Paints the world-map pictures in code and hands them to an art set builder, each under the name
 * that Key gives it. Tile splits its name at the underscore: the first half picks the ground
 * colours, the second the feature painted on top. Overlay paints a feature or marker with no
 * ground under it, so it can lie over a tile. Both lean on the private helpers, which draw
 * straight into the image passed to them, so later calls cover earlier ones and the order of
 * drawing matters.
 */
using Talvane.Art.Imaging;

namespace Talvane.Art.Sprites;

/// <summary>
/// The world-map grid pictures (32x32): sea and plain fillers, one tile per region and kind of map, and the
/// overlays drawn over a map button (lock, the marker of the current map, a glow for arenas).
/// </summary>
public static class WorldMapTiles
{
    public const int Size = 32;

    /// <summary>
    /// A name is either a single word or region_kind, and Tile depends on that form. A region or
    /// kind that Tile has no case for does not throw: it gets blue ground or stays without a
    /// feature.
    /// </summary>
    public static readonly string[] Tiles = ["Sea", "Plain", "Meadow_Village", "Meadow_Field", "Meadow_Forest", "Meadow_Tower", "Desert_Village", "Desert_Field", "Desert_Ruins", "Snow_Village", "Snow_Field", "Snow_Lake", "Snow_Peak", "Snow_Cavern", "Arena"];
    /// <summary>
    /// Each name needs a case in Overlay, which throws for one it does not know, and AddTo would
    /// then stop. Tiles and overlays share the keys of Key, so a name must not stand in both lists.
    /// </summary>
    public static readonly string[] Overlays = ["Waves", "Lock", "Here", "Cloud", "Peak", "Village"];

    public static string Key(string name) => $"Art/WorldMap/{name}";

    public static void AddTo(Assets.ArtSetBuilder b)
    {
        b.Family("World map");
        foreach (var t in Tiles) b.AddCentred(Key(t), Tile(t));
        foreach (var o in Overlays) b.AddCentred(Key(o), Overlay(o));
    }

    public static PixelImage Tile(string name)
    {
        var img = new PixelImage(Size, Size);
        string region = name.Split('_')[0];
        // The three shades run in the order land[0] for specks, land[1] for the main ground and
        // land[2] for the rarer specks. Sea has no case of its own and takes the blue default.
        Rgba[] land = region switch
        {
            "Meadow" => [Palette.Green[1], Palette.Green[2], Palette.Green[3]],
            "Desert" => [Palette.Sand[1], Palette.Sand[2], Palette.Sand[3]],
            "Snow" => [Palette.Snow[1], Palette.Snow[2], Palette.Snow[3]],
            "Arena" => [Palette.Neutral[1], Palette.Neutral[2], Palette.Neutral[3]],
            "Plain" => [Palette.Green[2], Palette.Green[3], Palette.Green[4]],
            _ => [Palette.Blue[1], Palette.Blue[2], Palette.Blue[3]],
        };
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // The seed comes from the name's length and first letter, so tiles alike in both
                // share one grain: Snow_Lake and Snow_Peak both give 9 * 31 + 83 = 362.
                float n = Noise.Unit(x, y, name.Length * 31 + name[0]);
                img[x, y] = n < 0.15f ? land[0] : n > 0.9f ? land[2] : land[1];
            }
        }

        if (name == "Sea")
        {
            for (int i = 0; i < 5; i++)
            {
                // With remainders of 0 to 25, x lies in 2 to 27 and y in 3 to 28. The wave below
                // reaches from x - 2 to x + 2 and down to y + 1, so it stays within 0 to 29.
                int x = (int)(Noise.Hash(i, 1, 5) % 26) + 2, y = (int)(Noise.Hash(1, i, 5) % 26) + 3;
                img.HLine(x - 1, x + 1, y, Palette.Blue[4]); img[x - 2, y + 1] = Palette.Blue[3]; img[x + 2, y + 1] = Palette.Blue[3];
            }
            return img;
        }
        // Sea and Plain leave before the frame is drawn, because fillers laid side by side would
        // otherwise show a grid of borders.
        if (name == "Plain") return img;
        // a shore round every map tile so the grid reads as islands of land
        img.Frame(0, 0, Size, Size, Rgba.Lerp(land[0], Palette.Ink, 0.4f));
        // "Meadow_Village" has its underscore at 6, so the kind is the text from 7 on, "Village".
        string kind = name == "Arena" ? "Arena" : name[(name.IndexOf('_') + 1)..];
        switch (kind)
        {
            case "Village":
                House(img, 6, 14, Palette.RedCloth); House(img, 17, 10, Palette.BlueCloth); House(img, 15, 20, Palette.RedCloth);
                break;
            case "Forest":
                // Two rows of three: x is 5, 15 or 25, and y is 8 for the first three trees and 20
                // for the rest.
                for (int i = 0; i < 6; i++) SmallTree(img, 5 + (i % 3) * 10, 8 + (i / 3) * 12, region);
                break;
            case "Field":
                if (region == "Desert") { Cactus(img, 9, 18); Cactus(img, 22, 12); img.Ellipse(20, 24, 5, 2, Palette.Sand[4]); }
                else if (region == "Snow") { SmallTree(img, 9, 12, "Snow"); SmallTree(img, 22, 20, "Snow"); img.Ellipse(10, 25, 5, 2, Palette.Neutral[6]); }
                else { SmallTree(img, 8, 10, region); SmallTree(img, 23, 18, region); img.Ellipse(12, 24, 3, 2, Palette.Yellow[3]); }
                break;
            case "Ruins":
            case "Cavern":
                // The second triangle repeats the right half of the first in another shade, which
                // gives the mound a shaded side. The dark mouth comes last so that it lies over
                // both.
                img.Polygon([6, 28, 16, 6, 26, 28], kind == "Cavern" ? Palette.Blue[3] : Palette.Neutral[3]); img.Polygon([16, 6, 26, 28, 16, 28], kind == "Cavern" ? Palette.Blue[2] : Palette.Neutral[2]);
                img.Ellipse(16, 25, 4, 4, Palette.Ink);
                break;
            case "Tower":
                SmallTree(img, 7, 20, region);
                img.Fill(14, 8, 6, 18, Palette.Neutral[4]); img.VLine(19, 8, 25, Palette.Neutral[3]); img.Fill(13, 5, 8, 3, Palette.Neutral[5]);
                // Every second column from 13 to 19 gets a pixel above the cap, which makes the
                // battlements.
                for (int x = 13; x < 21; x += 2) img[x, 4] = Palette.Neutral[5];
                img.Fill(16, 12, 2, 3, Palette.Ink);
                break;
            case "Lake":
                img.Ellipse(16, 17, 11, 8, Palette.Blue[3]); img.Ellipse(14, 15, 5, 2, Palette.Neutral[6]);
                SmallTree(img, 5, 7, region);
                break;
            case "Peak":
                Mountain(img);
                break;
            case "Arena":
                img.Circle(16, 16, 10, Palette.Sand[3]); img.Circle(16, 16, 9, Palette.Sand[2]); img.Ellipse(16, 16, 8, 8, Palette.Sand[1]);
                img.Line(12, 12, 20, 20, Palette.Neutral[5]); img.Line(20, 12, 12, 20, Palette.Neutral[5]);
                break;
        }
        return img;
    }

    /// <summary>
    /// Used by both the Snow_Peak tile and the Peak overlay, so a change here alters both. The big
    /// peak and its snow cap go first, because the small peak on the right stands in front of them.
    /// </summary>
    private static void Mountain(PixelImage img)
    {
        img.Polygon([3, 28, 14, 6, 25, 28], Palette.Neutral[3]); img.Polygon([14, 6, 25, 28, 14, 28], Palette.Neutral[2]);
        img.Polygon([14, 6, 18, 13, 14, 12, 10, 13], Palette.Neutral[6]);
        img.Polygon([16, 28, 23, 14, 30, 28], Palette.Neutral[4]); img.Polygon([23, 14, 25, 18, 21, 18], Palette.Neutral[6]);
    }

    /// <summary>
    /// x and y are the top left corner of the 8x6 wall, not of the whole house: the roof rises 4.5
    /// above y and juts out at both sides. House(6, 14) has walls in columns 6 to 13 and a roof
    /// starting at 9.5.
    /// </summary>
    private static void House(PixelImage img, int x, int y, Material roof)
    {
        img.Fill(x, y, 8, 6, Palette.Sand[4]); img.VLine(x + 7, y, y + 5, Palette.Sand[2]);
        img.Polygon([x - 1, y + 0.5f, x + 4, y - 4.5f, x + 9, y + 0.5f], roof.Mid);
        img.Fill(x + 3, y + 3, 2, 3, Palette.Wood[1]);
    }

    /// <summary>
    /// The crown spans y - 4 to y + 4 and is painted after the trunk, whose rows are y + 3 to y +
    /// 5, so mainly the lowest trunk row shows. Any region but "Snow" gives a green tree without
    /// the white tip.
    /// </summary>
    private static void SmallTree(PixelImage img, int x, int y, string region)
    {
        var m = region == "Snow" ? Palette.TealCloth : new Material(Palette.Green[0], Palette.Green[0], Palette.Green[1], Palette.Green[3]);
        img.Fill(x, y + 3, 1, 3, Palette.Wood[1]);
        img.Polygon([x + 0.5f, y - 4, x + 4.5f, y + 4, x - 3.5f, y + 4], m.Light);
        img.Line(x, y - 3, x - 3, y + 3, m.Shine);
        if (region == "Snow") img[x, y - 4] = Palette.Neutral[6];
    }

    private static void Cactus(PixelImage img, int x, int y)
    {
        img.Fill(x, y - 6, 2, 8, Palette.Green[2]); img.Fill(x - 2, y - 3, 1, 3, Palette.Green[2]); img.Fill(x + 3, y - 4, 1, 3, Palette.Green[2]);
        // These two strokes join the arms to the stem, each at the lowest row of its arm: y - 1 on
        // the left, y - 2 on the right.
        img.HLine(x - 2, x, y - 1, Palette.Green[2]); img.HLine(x + 1, x + 3, y - 2, Palette.Green[2]);
    }

    public static PixelImage Overlay(string name)
    {
        var img = new PixelImage(Size, Size);
        switch (name)
        {
            case "Waves":
                // Rows fall at 6, 13, 20 and 27, with x switching between 4 and 14. The furthest
                // dash ends at column 29 in row 30, still inside the picture.
                for (int i = 0; i < 4; i++) { int y = 6 + i * 7, x = 4 + (i % 2) * 10; img.HLine(x, x + 4, y, Palette.Blue[4].WithAlpha(200)); img.HLine(x + 12, x + 15, y + 3, Palette.Blue[4].WithAlpha(160)); }
                return img;
            case "Lock":
                // The dark veil covers the whole button and must come before the padlock, or it
                // would dim that too.
                img.Fill(0, 0, Size, Size, Palette.Ink.WithAlpha(110));
                var l = Padlock();
                img.Blit(l, (Size - l.Width) / 2, (Size - l.Height) / 2);
                return img;
            case "Here":
                img.Circle(16, 16, 14.5f, Palette.Yellow[4]); img.Circle(16, 16, 13.5f, Palette.Yellow[3]);
                // A map pin: the triangle points down to row 25, and its upper corners at 11 and
                // 21 match the head's radius of 5 round 16.
                img.Polygon([16, 25, 11, 16, 21, 16], Palette.Red[2]); img.Ellipse(16, 14, 5, 5, Palette.Red[2]); img.Ellipse(16, 14, 2, 2, Palette.Neutral[6]);
                return img;
            case "Peak":
                Mountain(img);
                return img.Inked();
            case "Village":
                // The same three houses as in the Village tile, placed by separate numbers: move
                // one here and the tile's must move too if they are to match.
                House(img, 6, 14, Palette.RedCloth); House(img, 17, 10, Palette.BlueCloth); House(img, 15, 20, Palette.RedCloth);
                return img.Inked();
            case "Cloud":
                img.Ellipse(12, 18, 8, 6, Palette.Neutral[6].WithAlpha(220)); img.Ellipse(20, 16, 8, 7, Palette.Neutral[6].WithAlpha(220)); img.Ellipse(16, 20, 10, 5, Palette.Neutral[5].WithAlpha(220));
                return img;
            default:
                throw new ArgumentException($"no world-map overlay \"{name}\"", nameof(name));
        }
    }

    /// <summary>A 12x14 padlock (also the portal lock).</summary>
    public static PixelImage Padlock()
    {
        // The body fills columns 2 to 11 and rows 7 to 14, which leaves a free margin round it
        // within the 14x16 picture. It is painted after the shackle and hides the shackle's lower
        // end.
        var img = new PixelImage(14, 16);
        img.Circle(7, 6, 3.5f, Palette.Iron.Light); img.Circle(7, 6, 2.7f, Palette.Iron.Mid);
        img.Fill(2, 7, 10, 8, Palette.Gold.Mid); img.HLine(2, 11, 7, Palette.Gold.Light); img.HLine(2, 11, 14, Palette.Gold.Dark); img.VLine(11, 8, 14, Palette.Gold.Dark);
        img.Fill(6, 9, 2, 2, Palette.Ink); img.VLine(6, 11, 12, Palette.Ink);
        img.Fill(0, 0, 1, 1, default);
        return img.Inked();
    }
}
