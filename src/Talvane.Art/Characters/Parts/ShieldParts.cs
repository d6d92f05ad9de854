/*
 * Draws the Shield-layer parts beside the far hand in the Shield pass. All picks a shape, two
 * materials and an optional emblem colour; Shield turns them into a draw callback that places
 * everything around one centre. Outlines use the float centre, single-pixel details its rounded
 * copy.
 */
using Talvane.Art.Imaging;
using static Talvane.Art.Characters.PartDraw;

namespace Talvane.Art.Characters.Parts;

/// <summary>Shields, held on the far arm in front of the body.</summary>
internal static class ShieldParts
{
    private enum Shape { Round, Kite, Heater }

    public static IEnumerable<CharacterPart> All()
    {
        yield return Shield("Wooden_Buckler", "round wooden buckler with an iron rim", Shape.Round, Palette.WoodM, Palette.Iron, null);
        yield return Shield("Iron_Kite", "iron kite shield with a red cross", Shape.Kite, Palette.Iron, Palette.Steel, Palette.Red[2]);
        yield return Shield("Knight_Shield", "blue knight's shield with a gold rim", Shape.Heater, Palette.BlueCloth, Palette.Gold, Palette.Yellow[3]);
        yield return Shield("Skull_Shield", "black shield with a skull", Shape.Heater, Palette.DarkIron, Palette.PurpleCloth, Palette.Bone.Light);
    }

    private static CharacterPart Shield(string name, string looks, Shape shape, Material face, Material rim, Rgba? emblem)
        => new(CharacterLayer.Shield, name, looks, (pass, img, r) =>
        {
            if (pass != DrawPass.Shield) return;
            float cx = r.FarHand.X + 3, cy = r.FarHand.Y - 1.5f;
            // This shift back has to come before x and y are rounded, or the details would stay
            // behind while the outline moved.
            if (r.Motion == CharacterMotion.Slash) cx -= 1;
            int x = R(cx), y = R(cy);
            switch (shape)
            {
                case Shape.Round:
                    img.Ellipse(cx, cy, 3.6f, 3.8f, rim.Mid);
                    img.ShadedEllipse(cx, cy, 2.7f, 2.9f, face, false);
                    img.Plot(x, y, rim.Shine);
                    break;
                case Shape.Kite:
                    img.Polygon([cx - 3.5f, cy - 4, cx + 3.5f, cy - 4, cx + 3.5f, cy, cx, cy + 5.5f, cx - 3.5f, cy], rim.Dark);
                    // The face is inset one pixel at the top and sides and drawn second, so what
                    // stays visible of the dark shape is the rim.
                    img.Polygon([cx - 2.5f, cy - 3, cx + 2.5f, cy - 3, cx + 2.5f, cy, cx, cy + 4, cx - 2.5f, cy], face.Mid);
                    img.VLine(x + 1, y - 2, y, face.Light);
                    if (emblem is { } e) { img.VLine(x, y - 3, y + 2, e); img.HLine(x - 2, x + 2, y - 1, e); }
                    break;
                case Shape.Heater:
                    img.Polygon([cx - 3.5f, cy - 4, cx + 3.5f, cy - 4, cx + 3.5f, cy + 1, cx + 1, cy + 4.5f, cx - 1, cy + 4.5f, cx - 3.5f, cy + 1], rim.Mid);
                    img.Polygon([cx - 2.5f, cy - 3, cx + 2.5f, cy - 3, cx + 2.5f, cy + 0.5f, cx + 0.5f, cy + 3.3f, cx - 0.5f, cy + 3.3f, cx - 2.5f, cy + 0.5f], face.Mid);
                    img.VLine(x + 1, y - 2, y, face.Light);
                    // A null emblem leaves the face plain. The block fills rows y - 2 and y - 1,
                    // so the ink eyes must be set after it. Both heater shields get this motif;
                    // only the colour differs.
                    if (emblem is { } m)
                    {
                        img.Fill(x - 1, y - 2, 3, 2, m);
                        img[x, y] = m;
                        img[x - 1, y - 1] = Palette.Ink; img[x + 1, y - 1] = Palette.Ink;
                    }
                    break;
            }
        });
}
