/*
 * Paints face items straight onto the head box in the Mask pass. All yields the parts, and Mask
 * wraps each painter so that it receives the rounded top-left corner of the head. The painters
 * then use plain pixel offsets, with columns 0 to 9 and rows 0 to 8 inside the box.
 */
using Talvane.Art.Imaging;
using static Talvane.Art.Characters.PartDraw;

namespace Talvane.Art.Characters.Parts;

/// <summary>Things worn on the face: patches, cloth masks, glasses, beards.</summary>
internal static class MaskParts
{
    public static IEnumerable<CharacterPart> All()
    {
        yield return Mask("Eye_Patch", "black eye patch on a strap", (img, x, y) =>
        {
            img.Line(x + 1, y + 2, x + 9, y + 3, Palette.Ink);
            img.Fill(x + 7, y + 3, 3, 3, Palette.Ink);
            img[x + 8, y + 4] = Palette.Neutral[1];
        });
        yield return Mask("Ninja_Mask", "dark cloth over the lower face", (img, x, y) =>
        {
            Shade(img, x + 3, y + 6, ["dmmmmmm", ".dmmmml", "..dddd."], Palette.BlackCloth);
            img.Line(x + 2, y + 6, x - 1, y + 8, Palette.Neutral[1]);
        });
        yield return Mask("Bandit_Mask", "red kerchief over the lower face", (img, x, y) =>
        {
            Shade(img, x + 3, y + 6, ["dmmmmmm", ".dmmmml", "..dmm.."], Palette.RedCloth);
            img.Line(x + 2, y + 6, x - 1, y + 9, Palette.Red[1]);
        });
        yield return Mask("Round_Glasses", "round wire glasses", (img, x, y) =>
        {
            // The two frames are three pixels wide, at columns 4 to 6 and 7 to 9, and meet edge to
            // edge, so no bridge is drawn.
            foreach (int ex in new[] { 4, 7 })
                img.Frame(x + ex, y + 3, 3, 4, Palette.Yellow[2]);
            img.HLine(x + 1, x + 3, y + 4, Palette.Yellow[1]);
        });
        yield return Mask("Beard_White", "long white wizard beard", (img, x, y) =>
        {
            // Six map rows starting at head row 6 end at row 11, three pixels below the box.
            Shade(img, x + 3, y + 6, ["mmmmmmm", "dmmmmml", ".dmmmml", "..dmml.", "...dm..", "...d..."], Palette.WhiteCloth);
        });
    }

    private static CharacterPart Mask(string name, string looks, Action<PixelImage, int, int> paint)
        => new(CharacterLayer.Mask, name, looks, (pass, img, r) =>
        {
            if (pass == DrawPass.Mask) paint(img, R(r.Head.X), R(r.Head.Y));
        });
}
