/*
 * Builds the Back layer's parts from small paint callbacks that place shapes relative to the rig's
 * torso corner. Back wraps each callback so that it runs in the Back pass alone, which is why the
 * callbacks never look at the pass. Angel and bat wings share Wings, and fairy wings have their
 * own shapes and beat.
 */
using Talvane.Art.Imaging;
using static Talvane.Art.Characters.PartDraw;

namespace Talvane.Art.Characters.Parts;

/// <summary>Things worn on the back, painted behind everything: quivers, packs and wings.</summary>
internal static class BackParts
{
    public static IEnumerable<CharacterPart> All()
    {
        yield return Back("Quiver", "leather quiver full of arrows", (img, r) =>
        {
            float tx = r.Torso.X, ty = r.Torso.Y;
            img.ThickLine(tx + 1, ty + 5, tx - 2, ty - 2, 2, Palette.Wood[2]);
            img.Line(tx + 2, ty + 5, tx - 1, ty - 2, Palette.Wood[1]);
            // The arrow ends sit just above the quiver's upper end at ty - 2.
            img.Plot(R(tx - 3), R(ty - 3), Palette.Neutral[6]);
            img.Plot(R(tx - 2), R(ty - 4), Palette.Red[3]);
            img.Plot(R(tx - 1), R(ty - 3), Palette.Neutral[6]);
        });
        yield return Back("Backpack", "brown travel backpack", (img, r) =>
        {
            int tx = R(r.Torso.X), ty = R(r.Torso.Y);
            // Spans tx - 3 to tx + 1, so three columns stick out behind the torso and two lie
            // under it, leaving no gap.
            Box(img, tx - 3, ty - 1, 5, 6, Palette.Leather);
            img.HLine(tx - 3, tx + 1, ty + 1, Palette.Wood[1]);
            img[tx - 1, ty + 2] = Palette.Yellow[3];
        });
        yield return Back("Angel_Wings", "white feathered wings", (img, r) => Wings(img, r, Palette.WhiteCloth, feathered: true));
        yield return Back("Bat_Wings", "dark leathery bat wings", (img, r) => Wings(img, r, Palette.PurpleCloth, feathered: false));
        yield return Back("Fairy_Wings", "glassy teal fairy wings", (img, r) =>
        {
            float tx = r.Torso.X, ty = r.Torso.Y;
            // Beats down one pixel on odd frames while running and rests otherwise; only the upper
            // wing and its highlight move.
            float flap = r.Motion == CharacterMotion.Run ? (r.Frame % 2) : 0;
            img.Ellipse(tx - 2, ty - 2 + flap, 3.5f, 2.5f, Palette.Teal[3].WithAlpha(200));
            img.Ellipse(tx - 1.5f, ty + 3, 2.5f, 1.8f, Palette.Teal[2].WithAlpha(200));
            img.Plot(R(tx - 3), R(ty - 3 + flap), Palette.Teal[4]);
        });
    }

    private static void Wings(PixelImage img, Rig r, Material m, bool feathered)
    {
        float tx = r.Torso.X + 1, ty = r.Torso.Y + 1;
        // Running cycles through -1, 0, 1 over three frames. Other motions hold 0 for two frames
        // and 1 for two, a slower beat.
        float flap = r.Motion == CharacterMotion.Run ? (r.Frame % 3) - 1 : (r.Frame % 4 >= 2 ? 1 : 0);
        // Flap is added to the two upper corners only, so the wing hinges at the root. The outline
        // and bone lines below repeat the same terms and must change with it.
        img.Polygon([tx, ty, tx - 5, ty - 6 + flap, tx - 9, ty - 5 + flap, tx - 8, ty + 1, tx - 5, ty + 5], m.Mid);
        img.Line(tx, ty, tx - 5, ty - 6 + flap, m.Light);
        img.Line(tx - 5, ty - 6 + flap, tx - 9, ty - 5 + flap, m.Light);
        if (feathered)
        {
            img.Line(tx - 2, ty + 1, tx - 7, ty - 1, m.Dark);
            img.Line(tx - 2, ty + 3, tx - 6, ty + 3, m.Dark);
        }
        else
        {
            // Both bones start one pixel below the moving upper corner and end at fixed points, so
            // they stretch with the beat.
            img.Line(tx - 5, ty - 5 + flap, tx - 5, ty + 4, m.Dark);
            img.Line(tx - 5, ty - 5 + flap, tx - 8, ty + 1, m.Dark);
        }
    }

    private static CharacterPart Back(string name, string looks, Action<PixelImage, Rig> paint)
        => new(CharacterLayer.Back, name, looks, (pass, img, r) =>
        {
            if (pass == DrawPass.Back) paint(img, r);
        });
}
