/*
 * Builds the Ears layer's parts, painted only in the Ears pass and placed from the rounded head
 * corner. Ear stamps a small letter map in a skin material for ears on the side of the head. Top
 * draws cat or bunny ears from shapes above the head.
 */
using Talvane.Art.Imaging;
using static Talvane.Art.Characters.PartDraw;

namespace Talvane.Art.Characters.Parts;

/// <summary>Ears, drawn over the hair: round human ears, pointed elf and goblin ears, animal ears on top.</summary>
internal static class EarsParts
{
    public static IEnumerable<CharacterPart> All()
    {
        yield return Ear("Human_Light", "round ear, fair skin", Palette.SkinLight, ["ml", "dm"], 3, 4);
        yield return Ear("Human_Tan", "round ear, tanned skin", Palette.SkinTan, ["ml", "dm"], 3, 4);
        yield return Ear("Human_Dark", "round ear, dark skin", Palette.SkinDark, ["ml", "dm"], 3, 4);
        yield return Ear("Elf_Light", "long pointed elf ear", Palette.SkinLight, ["d...", ".dm.", "..ml", "..dm"], 0, 2);
        yield return Ear("Goblin", "big pointed goblin ear", Palette.SkinGreen, ["d....", "dm...", ".dmm.", "..dml", "...dm"], -1, 1);
        yield return Ear("Orc", "short pointed orc ear", Palette.SkinGrey, ["d..", "dml", ".dm"], 2, 3);
        yield return Top("Cat_Orange", "orange cat ears on top of the head", Palette.OrangeCloth, Palette.Pink[3], bunny: false);
        yield return Top("Cat_Black", "black cat ears on top of the head", Palette.BlackCloth, Palette.Pink[2], bunny: false);
        yield return Top("Bunny_White", "tall white bunny ears", Palette.WhiteCloth, Palette.Pink[3], bunny: true);
    }

    /// <summary>
    /// dx and dy place the map's top left cell relative to the head corner. The maps differ in
    /// height, but each one's offset puts its bottom row on head row 5: the human map has 2 rows
    /// from 4, the goblin map 5 rows from 1. Keep that when resizing a map, or the ear slides up or
    /// down the head. A negative dx starts the ear behind the head box.
    /// </summary>
    private static CharacterPart Ear(string name, string looks, Material skin, string[] map, int dx, int dy)
        => new(CharacterLayer.Ears, name, looks, (pass, img, r) =>
        {
            if (pass != DrawPass.Ears) return;
            Shade(img, R(r.Head.X) + dx, R(r.Head.Y) + dy, map, skin);
        });

    private static CharacterPart Top(string name, string looks, Material fur, Rgba inner, bool bunny)
        => new(CharacterLayer.Ears, name, looks, (pass, img, r) =>
        {
            if (pass != DrawPass.Ears) return;
            int x = R(r.Head.X), y = R(r.Head.Y);
            if (bunny)
            {
                // Both ears end on the head's top row, but the front one is a row taller and
                // lighter, which sets it nearer. The inner and shadow lines lie on top of these
                // fills, so they come after.
                img.Fill(x + 2, y - 7, 2, 8, fur.Mid);
                img.Fill(x + 5, y - 8, 2, 9, fur.Light);
                img.VLine(x + 6, y - 7, y - 2, inner);
                img.VLine(x + 2, y - 7, y, fur.Dark);
            }
            else
            {
                // Y grows downwards, so the tip at y - 4 is above the head and the base rests on
                // its top rows.
                img.Polygon([x + 0.5f, y + 1, x + 4, y - 0.5f, x + 1, y - 4], fur.Mid);
                img.Polygon([x + 5, y, x + 8.5f, y + 1, x + 7.5f, y - 4], fur.Light);
                img[x + 7, y - 1] = inner;
                img[x + 2, y - 1] = inner;
            }
        });
}
