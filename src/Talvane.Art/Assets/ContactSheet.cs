/*
 * Builds one tall picture for checking the generated art by eye, laid out from top to bottom.
 * Render keeps a single cursor, y, and hands it by reference to Heading and Cells, so each section
 * must move it past what it drew before the next one starts. Families are copied out of the packed
 * atlas, while characters are composed on the spot from the part library. The canvas starts far
 * taller than needed, then is cropped to the cursor and enlarged last.
 */
using Talvane.Art.Characters;
using Talvane.Art.Imaging;

namespace Talvane.Art.Assets;

/// <summary>
/// Renders the whole art set onto one picture: every sprite family with its name, a palette strip, full motion
/// strips of sample characters and every character part worn in each motion. Everything is drawn at one zoom.
/// </summary>
public static class ContactSheet
{
    private const int Gap = 2;
    private static readonly Rgba Background = Rgba.Hex("#3a3346");
    private static readonly Rgba Label = Palette.Neutral[5];

    /// <summary>One frame of each motion, as shown for every part.</summary>
    private static readonly (CharacterMotion Base, int BaseFrame, CharacterMotion? Action, int ActionFrame)[] Sample =
    [
        (CharacterMotion.Ready, 0, null, 0), (CharacterMotion.Run, 1, null, 0), (CharacterMotion.Ready, 0, CharacterMotion.Slash, 1),
        (CharacterMotion.Ready, 0, CharacterMotion.Shot, 1), (CharacterMotion.Die, 3, null, 0),
    ];

    /// <summary>
    /// The text in only picks sections by name, and null shows them all; the palette is drawn
    /// either way. Layout uses unzoomed pixels, so the returned picture is width times zoom across.
    /// </summary>
    public static PixelImage Render(GameArt art, PartLibrary parts, IReadOnlyList<(string Name, CharacterLook Look)> showcase,
        IReadOnlyList<(string Name, CharacterLook Look)>? contentLooks = null, int zoom = 2, string? only = null, int width = 1200)
    {
        var canvas = new PixelImage(width, 12000);
        canvas.Clear(Background);
        int y = 4;

        if (Shown("scene"))
        {
            Heading(canvas, ref y, "A FIELD THE SIZE OF THE GAME VIEW");
            canvas.Blit(SampleScene.Render(art, parts), 4, y);
            y += SampleScene.Height + 8;
        }

        Heading(canvas, ref y, "PALETTE");
        int px = 4;
        foreach (var c in Palette.All) { canvas.Fill(px, y, 8, 8, c); px += 9; }
        y += 12;

        // A part of the name is enough, in any case: "parts" selects every layer section, "weapon"
        // the Weapon layer and any family with that word in its name.
        bool Shown(string section) => only is null || section.Contains(only, StringComparison.OrdinalIgnoreCase);
        foreach (var family in art.Families)
        {
            if (!Shown(family.Name)) continue;
            Heading(canvas, ref y, family.Name.ToUpperInvariant() + $" ({family.Keys.Count})");
            int x = 4, rowH = 0;
            foreach (var key in family.Keys)
            {
                var img = art.Atlas.Extract(key);
                // Wraps before drawing, by the tallest picture of the finished row. At width 1200
                // a 32-wide picture at x 1166 would end at 1198, past 1196, so it starts a new
                // row.
                if (x + img.Width > width - 4) { x = 4; y += rowH + Gap; rowH = 0; }
                canvas.Blit(img, x, y);
                x += img.Width + Gap;
                rowH = Math.Max(rowH, img.Height);
            }
            y += rowH + 8;
        }

        if (Shown("characters")) Heading(canvas, ref y, "CHARACTERS: EVERY FRAME");
        foreach (var (name, look) in showcase)
        {
            if (!Shown("characters")) break;
            var sheet = CharacterComposer.BuildSheet(look, parts);
            PixelFont.DrawSmall(canvas, 4, y, name.ToUpperInvariant(), Label);
            y += 6;
            int x = 4;
            for (int f = 0; f < CharacterSheet.FrameCount; f++)
            {
                // At width 1200 a row holds 37 frames, the last at x 1156.
                if (x + 32 > width) { x = 4; y += 32; }
                canvas.Blit(sheet.Frame(f), x, y);
                x += 32;
            }
            y += 36;
        }
        y += 6;

        if (contentLooks is { Count: > 0 } && Shown("content looks"))
        {
            Heading(canvas, ref y, "CONTENT LOOKS IN READY, RUN, SLASH, SHOT, DIE");
            Cells(canvas, ref y, width, parts, contentLooks);
        }

        foreach (CharacterLayer layer in Enum.GetValues<CharacterLayer>())
        {
            if (!Shown(layer + " parts")) continue;
            Heading(canvas, ref y, $"{layer.ToString().ToUpperInvariant()} PARTS IN READY, RUN, SLASH, SHOT, DIE");
            var looks = parts.Names(layer).Select(name =>
            {
                var look = CharacterBuilder.DefaultLook();
                look[layer] = name;
                // A pet body replaces the whole look, so nothing else from the default look is
                // composed with it.
                if (layer == CharacterLayer.Body && name.StartsWith("Pet_", StringComparison.Ordinal))
                    look = CharacterLook.Of((CharacterLayer.Body, name));
                return (name, look);
            }).ToList();
            Cells(canvas, ref y, width, parts, looks);
        }

        // Keeps a 4-pixel margin below the cursor without asking for rows beyond the canvas.
        var used = canvas.Crop(0, 0, width, Math.Min(canvas.Height, y + 4));
        if (zoom <= 1) return used;
        var big = new PixelImage(used.Width * zoom, used.Height * zoom);
        big.BlitScaled(used, 0, 0, used.Width, used.Height, 0, 0, zoom);
        return big;
    }

    /// <summary>One cell per look: a frame of each motion side by side, the name under them.</summary>
    private static void Cells(PixelImage canvas, ref int y, int width, PartLibrary parts, IReadOnlyList<(string Name, CharacterLook Look)> looks)
    {
        int x = 4;
        // The 5 must match the number of entries in Sample, or neighbouring cells overlap or drift
        // apart.
        const int cell = 5 * 28 + 4;
        foreach (var (name, look) in looks)
        {
            if (x + cell > width - 4) { x = 4; y += 40; }
            for (int i = 0; i < Sample.Length; i++)
            {
                var s = Sample[i];
                // Frames step by 28 pixels, less than the 32 used in the full strips, so
                // neighbours share 4 columns; the shift of 2 centres each in its slot.
                canvas.Blit(CharacterComposer.ComposeFrame(look, parts, s.Base, s.BaseFrame, s.Action, s.ActionFrame), x + i * 28 - 2, y);
            }
            PixelFont.DrawSmall(canvas, x, y + 32, name.ToUpperInvariant(), Label);
            x += cell + 6;
        }
        // Clears the last row, 40 pixels with its name, plus 4 of spacing.
        y += 44;
    }

    private static void Heading(PixelImage canvas, ref int y, string text)
    {
        PixelFont.DrawSmall(canvas, 4, y, text, Palette.Yellow[3]);
        y += 8;
    }
}
