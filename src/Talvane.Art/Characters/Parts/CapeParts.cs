/*
 * Builds the Cape layer's parts, all one drawing in different cloth and clasp colours. Each cape
 * is painted in two passes: the hanging cloth in Cape and a collar with its clasp in Torso. The
 * rig's sway moves only the rear of the cloth.
 */
using Talvane.Art.Imaging;
using static Talvane.Art.Characters.PartDraw;

namespace Talvane.Art.Characters.Parts;

/// <summary>Capes hang behind the body from the shoulders and blow back with the sway; a collar shows in front.</summary>
internal static class CapeParts
{
    public static IEnumerable<CharacterPart> All()
    {
        yield return Cape("Red_Cape", "red hero's cape with a gold clasp", Palette.RedCloth, Palette.Yellow[3]);
        yield return Cape("Blue_Cape", "deep blue cape", Palette.BlueCloth, Palette.Neutral[5]);
        yield return Cape("Green_Cloak", "green travelling cloak", Palette.GreenCloth, Palette.Wood[3]);
        yield return Cape("Purple_Cape", "purple cape lined with gold", Palette.PurpleCloth, Palette.Yellow[3]);
        yield return Cape("Black_Cape", "black cape", Palette.BlackCloth, Palette.Red[2]);
    }

    private static CharacterPart Cape(string name, string looks, Material cloth, Rgba clasp)
        => new(CharacterLayer.Cape, name, looks, (pass, img, r) =>
        {
            float tx = r.Torso.X, ty = r.Torso.Y;
            if (pass == DrawPass.Cape)
            {
                float sw = r.Sway;
                // Only the rear hem corner follows the sway, going back and slightly up: a sway of
                // 2 moves it 4 left and 1.2 up. The fold and hem lines below repeat these terms to
                // stay on the cloth.
                img.Polygon([tx + 0.5f, ty - 0.5f, tx + 4.5f, ty - 0.5f, tx + 3.5f, 26.5f, tx - 2.5f - sw * 2, 26.2f - sw * 0.6f], cloth.Mid);
                img.Line(tx + 1, ty, tx - 2 - sw * 2, 25.5f - sw * 0.6f, cloth.Light);
                img.Line(tx + 3, ty + 2, tx + 2, 26, cloth.Dark);
                img.Line(tx - 1 - sw * 2, 26 - sw * 0.6f, tx + 3, 26, cloth.Dark);
            }
            else if (pass == DrawPass.Torso)
            {
                img.HLine(R(tx), R(tx) + 4, R(ty), cloth.Mid);
                // Replaces the last of the collar's five pixels, so it must come after the line.
                img[R(tx) + 4, R(ty)] = clasp;
            }
        });
}
