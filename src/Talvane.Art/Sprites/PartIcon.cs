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
        if (part.Layer == CharacterLayer.Armor) return Garment(part.Name, frame, size);
        var icon = Canvas.Centred(frame, size, size);
        return icon.Inked();
    }

    /// <summary>
    /// Armour worn on the small figure is only a few pixels: the icon lays it out flat instead, a shirt or a long
    /// robe in the colours the part paints with (its four commonest, dark to light).
    /// </summary>
    private static PixelImage Garment(string name, PixelImage worn, int size)
    {
        var counts = new Dictionary<uint, int>();
        foreach (uint p in worn.Pixels)
            if ((p >> 24) != 0 && p != Palette.Ink.Packed) counts[p] = counts.GetValueOrDefault(p) + 1;
        var common = counts.OrderByDescending(kv => kv.Value).ThenBy(kv => kv.Key).Take(4).Select(kv => new Rgba(kv.Key))
            .OrderBy(c => c.R * 299 + c.G * 587 + c.B * 114).ToList();
        while (common.Count < 4) common.Add(common.Count > 0 ? common[^1] : Palette.Neutral[3]);
        var m = new Material(common[0], common[1], common[2], common[3]);
        bool robe = name.Contains("Robe") || name.Contains("Gown") || name.Contains("Dress") || name.Contains("Coat");
        var img = new PixelImage(size, size);
        string map = robe
            ? "...33..33...|..3322223 3..|.332222223 3.|.3222222223.|.2222222222.|..22222222..|..12222221..|..12222221..|.1122222211.|.1222222221.|11222222221 1|111111111111"
            : "..33....33..|.3322222233.|332222222233|322222222223|.2222222222.|.2222222222.|.1222222221.|.1222222221.|.1122222211.|..11111111..";
        img.Paint(2, robe ? 2 : 3, map.Replace(" ", ""), m);
        img.VLine(7, robe ? 4 : 5, robe ? 12 : 11, m.Dark);
        img.HLine(6, 9, robe ? 4 : 5, m.Shine);
        return img.Inked();
    }
}
