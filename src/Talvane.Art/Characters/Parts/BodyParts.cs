/*
 * Builds the Body layer's parts, the figure that other layers are drawn around. Flesh makes the
 * skinned bodies from one drawing in different materials, Bones makes the skeleton, and pet
 * creatures are appended from PetBodies. Flesh and Bones answer the same four passes, FarArm,
 * Legs, Torso and NearArm, using the rig's joints. Far limbs take darker shades than near ones,
 * which gives the flat figure its depth.
 */
using Talvane.Art.Imaging;
using static Talvane.Art.Characters.PartDraw;

namespace Talvane.Art.Characters.Parts;

/// <summary>Bodies: the bare figure (skin, limbs, plain shorts and shoes), skeletons, and whole pet creatures.</summary>
internal static class BodyParts
{
    public static IEnumerable<CharacterPart> All()
    {
        yield return Flesh("Human_Light", "fair-skinned body", Palette.SkinLight);
        yield return Flesh("Human_Tan", "tanned body", Palette.SkinTan);
        yield return Flesh("Human_Dark", "dark-skinned body", Palette.SkinDark);
        yield return Flesh("Goblin", "green goblin body", Palette.SkinGreen);
        yield return Flesh("Orc", "grey-green orc body", Palette.SkinGrey);
        yield return Bones("Skeleton", "bony skeleton body");
        // Pets share the Body layer, so their names must differ from the ones above or PartLibrary
        // throws.
        foreach (var p in PetBodies.All()) yield return p;
    }

    private static CharacterPart Flesh(string name, string looks, Material skin) => new(CharacterLayer.Body, name, looks, (pass, img, r) =>
    {
        switch (pass)
        {
            case DrawPass.FarArm:
                Limb(img, r.FarShoulder, r.FarHand, skin.Dark, skin.Dark);
                // The 2x2 hand has the hand point as its lower right pixel: (14,20) fills columns
                // 13-14 on rows 19-20. It is drawn after the arm to cover its end.
                img.Fill(R(r.FarHand.X) - 1, R(r.FarHand.Y) - 1, 2, 2, skin.Dark);
                break;
            case DrawPass.Legs:
                // Legs end one pixel above the foot point, since the shoe takes that row.
                Limb(img, r.FarHip, r.FarFoot.Add(0, -1), skin.Dark, skin.Dark);
                Limb(img, r.NearHip, r.NearFoot.Add(0, -1), skin.Mid, skin.Dark);
                Shoe(img, r.FarFoot, Palette.Wood[1]);
                Shoe(img, r.NearFoot, Palette.Wood[2]);
                // plain shorts
                img.Fill(R(r.FarHip.X) - 1, R(r.FarHip.Y), 6, 2, Palette.Wood[2]);
                // Darkens the lower of the two rows as a hem. The shorts are placed from the far
                // hip and come after both legs, so they cover the tops of the legs: a far hip at X
                // 12 fills columns 11-16.
                img.HLine(R(r.FarHip.X) - 1, R(r.FarHip.X) + 4, R(r.FarHip.Y) + 1, Palette.Wood[1]);
                break;
            case DrawPass.Torso:
                Box(img, R(r.Torso.X), R(r.Torso.Y), 6, 6, skin);
                break;
            case DrawPass.NearArm:
                Limb(img, r.NearShoulder, r.NearHand, skin.Mid, skin.Dark);
                img.Fill(R(r.NearHand.X) - 1, R(r.NearHand.Y) - 1, 2, 2, skin.Light);
                // Tones down the lower left pixel of the light hand, so it must follow the fill.
                img[R(r.NearHand.X) - 1, R(r.NearHand.Y)] = skin.Mid;
                break;
        }
    });

    private static CharacterPart Bones(string name, string looks) => new(CharacterLayer.Body, name, looks, (pass, img, r) =>
    {
        var bone = Palette.Bone;
        switch (pass)
        {
            case DrawPass.FarArm:
                img.Line(r.FarShoulder.X - 0.5f, r.FarShoulder.Y, r.FarHand.X - 0.5f, r.FarHand.Y, bone.Dark);
                img.Fill(R(r.FarHand.X) - 1, R(r.FarHand.Y) - 1, 2, 2, bone.Dark);
                break;
            case DrawPass.Legs:
                img.Line(r.FarHip.X - 0.5f, r.FarHip.Y, r.FarFoot.X - 0.5f, r.FarFoot.Y - 1, bone.Dark);
                img.Line(r.NearHip.X - 0.5f, r.NearHip.Y, r.NearFoot.X - 0.5f, r.NearFoot.Y - 1, bone.Mid);
                Shoe(img, r.FarFoot, bone.Dark);
                Shoe(img, r.NearFoot, bone.Mid);
                img.Fill(R(r.FarHip.X) - 1, R(r.FarHip.Y), 6, 1, bone.Mid);
                break;
            case DrawPass.Torso:
            {
                int x = R(r.Torso.X), y = R(r.Torso.Y);
                img.VLine(x + 2, y, y + 5, bone.Mid);      // spine
                // Ribs land on rows y + 1, y + 3 and y + 5, crossing the spine drawn before them.
                // The pelvis then covers the middle four pixels of the last rib, leaving only its
                // two ends.
                for (int i = 0; i < 3; i++) img.HLine(x, x + 5, y + 1 + i * 2, i == 0 ? bone.Light : bone.Mid);
                img.Fill(x + 1, y + 5, 4, 1, bone.Dark);   // pelvis
                break;
            }
            case DrawPass.NearArm:
                img.Line(r.NearShoulder.X - 0.5f, r.NearShoulder.Y, r.NearHand.X - 0.5f, r.NearHand.Y, bone.Light);
                img.Fill(R(r.NearHand.X) - 1, R(r.NearHand.Y) - 1, 2, 2, bone.Light);
                break;
        }
    });

    /// <summary>A three-pixel shoe pointing forward from the foot point.</summary>
    internal static void Shoe(PixelImage img, Point2 foot, Rgba c)
    {
        // Starting one pixel behind the foot centres the shoe on it: X 10 gives columns 9-11.
        int x = R(foot.X) - 1, y = R(foot.Y);
        img.HLine(x, x + 2, y, c);
    }
}
