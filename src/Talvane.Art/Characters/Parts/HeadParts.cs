/*
 * Builds the Head layer's parts, painted only in the Head pass at the rounded head corner. Head
 * stamps a letter map in the given material and then runs an optional callback for features such
 * as a nose or tusks.
 */
using Talvane.Art.Imaging;
using static Talvane.Art.Characters.PartDraw;

namespace Talvane.Art.Characters.Parts;

/// <summary>Heads: the 10x9 head shape in a skin, facing right.</summary>
internal static class HeadParts
{
    /// <summary>
    /// Keep this 10x9 size and its corner when editing: the eyes, ears and hair use fixed offsets
    /// from the same head point and would no longer line up.
    /// </summary>
    private static readonly string[] Round =
    [
        "..dmmmmm..",
        ".dmmmmmml.",
        "dmmmmmmmll",
        "dmmmmmmmml",
        "dmmmmmmmmm",
        "dmmmmmmmmm",
        "ddmmmmmmmm",
        ".ddmmmmmm.",
        "..dddddd..",
    ];

    /// <summary>
    /// Same 10x9 box as Round, but the last rows are narrower at the back, which forms the jaw.
    /// </summary>
    private static readonly string[] Skull =
    [
        "..dmmmmm..",
        ".dmmmmmml.",
        "dmmmmmmmll",
        "dmmmmmmmml",
        "dmmmmmmmmm",
        "dmmmmmmkmm",
        ".ddmmmmmm.",
        "..dmkmkmk.",
        "...dddddd.",
    ];

    public static IEnumerable<CharacterPart> All()
    {
        yield return Head("Human_Light", "fair human head", Round, Palette.SkinLight, null);
        yield return Head("Human_Tan", "tanned human head", Round, Palette.SkinTan, null);
        yield return Head("Human_Dark", "dark-skinned human head", Round, Palette.SkinDark, null);
        // The nose is in column 10, one past the head's last column, so it sticks out of the
        // profile.
        yield return Head("Goblin", "green goblin head with a long nose", Round, Palette.SkinGreen, (img, x, y, m) =>
        {
            img[x + 10, y + 5] = m.Mid;
            img[x + 10, y + 6] = m.Dark;
        });
        yield return Head("Orc", "grey-green orc head with tusks", Round, Palette.SkinGrey, (img, x, y, m) =>
        {
            // The brow lies on row 3, just above the rows where most eye styles begin.
            img.HLine(x + 5, x + 9, y + 3, m.Dark);
            img[x + 8, y + 7] = Palette.Neutral[6];
            img[x + 8, y + 6] = Palette.Neutral[5];
        });
        yield return Head("Skeleton", "bone-white skull", Skull, Palette.Bone, null);
    }

    private static CharacterPart Head(string name, string looks, string[] shape, Material skin, Action<PixelImage, int, int, Material>? extra)
        => new(CharacterLayer.Head, name, looks, (pass, img, r) =>
        {
            if (pass != DrawPass.Head) return;
            int x = R(r.Head.X), y = R(r.Head.Y);
            Shade(img, x, y, shape, skin);
            // Runs after the map so that its pixels stay on top; heads without extras pass null
            // and skip it.
            extra?.Invoke(img, x, y, skin);
        });
}
