using Talvane.Art.Characters;
using Talvane.Art.Imaging;

namespace Talvane.Art.Sprites;

/// <summary>
/// Draws one character part on its own as an icon, so that an equipment icon shows exactly what the piece puts
/// on the character: weapons held diagonally, everything else as worn in the ready pose.
/// </summary>
public static class PartIcon
{
    public static PixelImage Render(CharacterPart part, int size = 16)
    {
        var frame = new PixelImage(CharacterSheet.FrameSize, CharacterSheet.FrameSize);
        var rig = CharacterPoses.Pose(CharacterMotion.Ready, 0, null, 0, part.Grip);
        if (part.Layer == CharacterLayer.Weapon)
        {
            bool bow = part.Grip == WeaponGrip.Bow;
            rig = rig with { NearHand = bow ? new Point2(16, 16) : new Point2(10, 22), WeaponAngle = bow ? 0 : -45, Trail = false, Glow = false };
        }
        foreach (var pass in Enum.GetValues<DrawPass>()) part.Draw(pass, frame, rig);
        var icon = Canvas.Centred(frame, size, size);
        return icon.Inked();
    }
}
