/*
 * Builds the Hair layer's parts, painted only in the Hair pass, from a style and a four-shade
 * material. Every style but Mohawk is built on ShortMap: long hair and the ponytail are drawn
 * before it so their roots are hidden, while spikes, the hair tie and the bob go over it. Long
 * hair and the ponytail also move with the rig's sway.
 */
using Talvane.Art.Imaging;
using static Talvane.Art.Characters.PartDraw;

namespace Talvane.Art.Characters.Parts;

/// <summary>Hair styles in colours; maps start one pixel left of and three above the head box.</summary>
internal static class HairParts
{
    /// <summary>
    /// Twelve columns, one more than the head on either side, and eleven rows, of which the first
    /// three lie above the head. The lower rows fill only the left columns, keeping the face on the
    /// right clear.
    /// </summary>
    private static readonly string[] ShortMap =
    [
        "............",
        "............",
        "...dmmmm....",
        "..dmmllmmm..",
        ".dmmllllmmm.",
        "ddmmmmmmmmm.",
        "ddmmd.mmd...",
        "ddmd........",
        "ddmd........",
        ".ddd........",
        "..dd........",
    ];

    /// <summary>
    /// Laid over ShortMap from the same corner, so it changes only the three rows above the head.
    /// </summary>
    private static readonly string[] SpikesMap =
    [
        "....d..d....",
        "...dm.dm.d..",
        "..dmmmmmmm..",
    ];

    /// <summary>
    /// Used without ShortMap: the crest fills the three rows above the head and leaves the sides
    /// bare.
    /// </summary>
    private static readonly string[] MohawkMap =
    [
        "...dmml.....",
        "..dmmmmml...",
        "..dmmmmmml..",
    ];

    /// <summary>
    /// Starts at head row 3 rather than at the common hair corner, and its six rows end on the
    /// head's last row, 8.
    /// </summary>
    private static readonly string[] BobMap =
    [
        "ddmmdmmmmd..",
        "ddmmd.......",
        "ddmmd.......",
        "ddmmd.......",
        "ddmmd.......",
        ".dddd.......",
    ];

    private enum Style { Short, Spiky, Long, Ponytail, Bob, Mohawk }

    public static IEnumerable<CharacterPart> All()
    {
        var brown = new Material(Palette.Wood[0], Palette.Wood[2], Palette.Wood[3], Palette.Wood[4]);
        var black = new Material(Palette.Ink, Palette.Neutral[0], Palette.Neutral[1], Palette.Neutral[2]);
        var blonde = new Material(Palette.Yellow[0], Palette.Yellow[2], Palette.Yellow[3], Palette.Yellow[4]);
        var red = new Material(Palette.Red[0], Palette.Red[1], Palette.Red[2], Palette.Red[3]);
        var pink = new Material(Palette.Pink[0], Palette.Pink[2], Palette.Pink[3], Palette.Pink[4]);
        var silver = new Material(Palette.Neutral[2], Palette.Neutral[4], Palette.Neutral[5], Palette.Neutral[6]);
        var blue = new Material(Palette.Blue[0], Palette.Blue[2], Palette.Blue[3], Palette.Blue[4]);
        var green = new Material(Palette.Green[0], Palette.Green[2], Palette.Green[3], Palette.Green[4]);

        yield return Hair("Short_Brown", "short brown hair", Style.Short, brown);
        yield return Hair("Short_Black", "short black hair", Style.Short, black);
        yield return Hair("Spiky_Blonde", "spiky blonde hair", Style.Spiky, blonde);
        yield return Hair("Spiky_Red", "spiky red hair", Style.Spiky, red);
        yield return Hair("Long_Blonde", "long blonde hair", Style.Long, blonde);
        yield return Hair("Long_Silver", "long silver hair", Style.Long, silver);
        yield return Hair("Ponytail_Red", "red ponytail", Style.Ponytail, red);
        yield return Hair("Ponytail_Black", "black ponytail", Style.Ponytail, black);
        yield return Hair("Bob_Pink", "pink bob cut", Style.Bob, pink);
        yield return Hair("Bob_Blue", "blue bob cut", Style.Bob, blue);
        yield return Hair("Mohawk_Green", "green mohawk crest", Style.Mohawk, green);
        yield return Hair("Mohawk_Black", "black mohawk crest", Style.Mohawk, black);
    }

    private static CharacterPart Hair(string name, string looks, Style style, Material m)
        => new(CharacterLayer.Hair, name, looks, (pass, img, r) =>
        {
            if (pass != DrawPass.Hair) return;
            // Map column 1, row 3 falls on the head corner: a head at (10,8) puts the map at
            // (9,5).
            int x = R(r.Head.X) - 1, y = R(r.Head.Y) - 3;
            switch (style)
            {
                case Style.Mohawk:
                    // Returns rather than breaks, so ShortMap is not added below.
                    Shade(img, x, y, MohawkMap, m);
                    return;
                case Style.Long:
                {
                    // hair down the back, blown back by the sway
                    for (int k = 0; k < 8; k++)
                    {
                        int row = R(r.Head.Y) + 4 + k;
                        // The shift grows from nothing at the top row to the full sway at the
                        // eighth, so the hair stays fixed at the head and swings at the ends. With
                        // a sway of 3, row k = 3 moves about 1.3, rounded to a pixel, and k = 7
                        // moves 3.
                        int back = x - R(r.Sway * k / 7f);
                        img.HLine(back, x + 3, row, k == 7 ? m.Dark : m.Mid);
                        // Darkens the rear edge, over the row just drawn.
                        img[back, row] = m.Dark;
                    }
                    break;
                }
                case Style.Ponytail:
                {
                    float bx = x, by = R(r.Head.Y) + 3;
                    // The tail's root stays put and only its lower end moves with the sway. The
                    // dark line beside it shifts by the same amount.
                    img.ThickLine(bx - 1, by + 1, bx - 3 - r.Sway, by + 7, 2, m.Mid);
                    img.Line(bx - 2, by + 2, bx - 4 - r.Sway, by + 7, m.Dark);
                    break;
                }
            }
            Shade(img, x, y, ShortMap, m);
            if (style == Style.Spiky) Shade(img, x, y, SpikesMap, m);
            // The tie is painted after ShortMap, which would otherwise cover part of it.
            if (style == Style.Ponytail) img.Fill(x - 1, R(r.Head.Y) + 3, 2, 2, Palette.Red[2]);
            if (style == Style.Bob) Shade(img, x, R(r.Head.Y) + 3, BobMap, m);
        });
}
