/*
 * Draws the held weapons in the Weapon pass, each built around the near hand and turned by the
 * rig's WeaponAngle. All lists them and hands sizes and colours to Blade, Bow or Staff, which
 * return a part with a draw callback that keeps nothing between calls. Most points are given as a
 * distance along the weapon from the hand and a distance across it; Along turns these into frame
 * points, so one description serves every pose. Negative distances along lie behind the hand.
 */
using Talvane.Art.Imaging;
using static Talvane.Art.Characters.PartDraw;

namespace Talvane.Art.Characters.Parts;

/// <summary>Weapons held in the near hand, drawn along the rig's weapon angle: blades, bows and staves.</summary>
internal static class WeaponParts
{
    private enum Head { Sword, Axe, Club, Spear, Scythe }
    private enum Orb { Wood, Crystal, Ruby, Skull, Star }

    public static IEnumerable<CharacterPart> All()
    {
        yield return Blade("Sword_Wood", "wooden training sword", Head.Sword, 7, 2, Palette.WoodM, Palette.WoodM, Palette.Wood[1]);
        yield return Blade("Sword_Iron", "iron sword with a bronze guard", Head.Sword, 8, 2, Palette.Steel, Palette.Bronze, Palette.Wood[1]);
        yield return Blade("Sword_Flame", "red-hot flame sword with a gold guard", Head.Sword, 9, 2, Palette.Fire, Palette.Gold, Palette.Red[0]);
        yield return Blade("Rusty_Sword", "notched rusty sword", Head.Sword, 7, 1, Palette.Bronze, Palette.Iron, Palette.Wood[1]);
        yield return Blade("Dark_Greatsword", "huge black greatsword with a purple edge", Head.Sword, 11, 3, Palette.DarkIron, Palette.PurpleCloth, Palette.Ink, Palette.Purple[3]);
        yield return Blade("Dagger_Iron", "short iron dagger", Head.Sword, 4, 1, Palette.Steel, Palette.Iron, Palette.Wood[1]);
        yield return Blade("Axe_Battle", "battle axe on a long haft", Head.Axe, 9, 2, Palette.Steel, Palette.WoodM, Palette.Wood[2]);
        yield return Blade("Club_Wood", "knobbly wooden club", Head.Club, 8, 3, Palette.WoodM, Palette.WoodM, Palette.Wood[1]);
        yield return Blade("Spear_Iron", "spear with an iron head", Head.Spear, 11, 1, Palette.Steel, Palette.WoodM, Palette.Wood[2]);
        yield return Blade("Scythe_Dark", "black scythe with a curved blade", Head.Scythe, 11, 1, Palette.DarkIron, Palette.WoodM, Palette.Wood[0], Palette.Purple[3]);
        yield return Bow("Bow_Short", "short wooden bow", Palette.WoodM, 6f, Palette.Neutral[5]);
        yield return Bow("Bow_Hunter", "dark hunter's bow with a leather grip", new Material(Palette.Wood[0], Palette.Wood[1], Palette.Wood[2], Palette.Wood[3]), 7f, Palette.Neutral[5]);
        yield return Bow("Bow_Elven", "long green-and-gold elven bow", new Material(Palette.Green[1], Palette.Green[2], Palette.Yellow[3], Palette.Yellow[4]), 8f, Palette.Yellow[4]);
        yield return Staff("Staff_Wood", "gnarled wooden staff with a leaf", Orb.Wood, Palette.WoodM, 13);
        yield return Staff("Staff_Crystal", "staff topped with a blue crystal", Orb.Crystal, Palette.WoodM, 13);
        yield return Staff("Staff_Ruby", "golden staff with a red gem", Orb.Ruby, Palette.Gold, 14);
        yield return Staff("Staff_Skull", "bone staff topped with a skull", Orb.Skull, Palette.Bone, 14);
        yield return Staff("Wand_Star", "short wand with a golden star", Orb.Star, Palette.PinkCloth, 7);
    }

    /// <summary>
    /// width and guard matter only to Sword, edge only to Sword and Scythe, and Club ignores grip,
    /// so changing these for the other heads has no visible effect.
    /// </summary>
    private static CharacterPart Blade(string name, string looks, Head head, float length, int width, Material blade, Material guard, Rgba grip, Rgba? edge = null)
        => new(CharacterLayer.Weapon, name, looks, (pass, img, r) =>
        {
            if (pass != DrawPass.Weapon) return;
            var h = r.NearHand.Add(-0.5f, -0.5f);
            float a = r.WeaponAngle;
            // Drawn first so that the weapon covers it. length + 3 is also the distance of the
            // sword's tip pixel, so the arc follows the tip: radius 11 for length 8.
            if (r.Trail) Trail(img, h, a, length + 3);
            Point2 P(float along, float across = 0) => Along(h, a, along, across);
            switch (head)
            {
                case Head.Sword:
                {
                    // For Sword_Iron (length 8) the grip runs from -2 to 1 with the pommel at -3,
                    // the guard at 2 reaches two pixels to each side, the blade runs from 3 to 10
                    // and the tip pixel is at 11.
                    img.Line(P(-2).X, P(-2).Y, P(1).X, P(1).Y, grip);
                    img.Plot(P(-3).Xi, P(-3).Yi, guard.Light);
                    img.Line(P(2, -2).X, P(2, -2).Y, P(2, 2).X, P(2, 2).Y, guard.Mid);
                    var s = P(3); var e = P(2 + length);
                    img.ThickLine(s.X, s.Y, e.X, e.Y, width, blade.Mid);
                    // The light and dark lines lie 0.6 * (width - 1) off the middle: 0.6 for width
                    // 2, 1.2 for width 3. For width 1 that is 0, so the light line runs down the
                    // centre and the dark one is skipped, as it would paint over it.
                    var s2 = P(3, -0.6f * (width - 1)); var e2 = P(2 + length, -0.6f * (width - 1));
                    img.Line(s2.X, s2.Y, e2.X, e2.Y, blade.Light);
                    if (width >= 2)
                    {
                        var s3 = P(3, 0.6f * (width - 1)); var e3 = P(2 + length, 0.6f * (width - 1));
                        img.Line(s3.X, s3.Y, e3.X, e3.Y, edge ?? blade.Dark);
                    }
                    img.Plot(P(3 + length).Xi, P(3 + length).Yi, blade.Shine);
                    break;
                }
                case Head.Axe:
                {
                    img.ThickLine(P(-3).X, P(-3).Y, P(length).X, P(length).Y, 1, grip);
                    var c = P(length - 1.5f, -2.5f);
                    // The head widens away from the haft: for length 9 it spans 6 to 9.5 along the
                    // haft at its inner side and 4 to 11 at the cutting edge. The shine line below
                    // retraces that outer edge.
                    img.Polygon([P(length - 3, -0.5f).X, P(length - 3, -0.5f).Y, P(length + 0.5f, -0.5f).X, P(length + 0.5f, -0.5f).Y,
                                 P(length + 2, -4.5f).X, P(length + 2, -4.5f).Y, P(length - 5, -4.5f).X, P(length - 5, -4.5f).Y], blade.Mid);
                    img.Line(P(length + 2, -4.5f).X, P(length + 2, -4.5f).Y, P(length - 5, -4.5f).X, P(length - 5, -4.5f).Y, blade.Shine);
                    img.Plot(c.Xi, c.Yi, blade.Light);
                    break;
                }
                case Head.Club:
                {
                    img.ThickLine(P(-2).X, P(-2).Y, P(4).X, P(4).Y, 2, blade.Mid);
                    img.ThickLine(P(4).X, P(4).Y, P(length).X, P(length).Y, 3, blade.Mid);
                    img.Line(P(2, -1).X, P(2, -1).Y, P(length, -1).X, P(length, -1).Y, blade.Light);
                    img.Plot(P(6, 1).Xi, P(6, 1).Yi, blade.Dark);
                    img.Plot(P(length - 1, 1).Xi, P(length - 1, 1).Yi, blade.Dark);
                    break;
                }
                case Head.Spear:
                {
                    img.Line(P(-6).X, P(-6).Y, P(length).X, P(length).Y, grip);
                    img.Polygon([P(length, -1.5f).X, P(length, -1.5f).Y, P(length + 4, 0).X, P(length + 4, 0).Y, P(length, 1.5f).X, P(length, 1.5f).Y], blade.Mid);
                    img.Plot(P(length + 1, -0.5f).Xi, P(length + 1, -0.5f).Yi, blade.Shine);
                    break;
                }
                case Head.Scythe:
                {
                    img.Line(P(-5).X, P(-5).Y, P(length).X, P(length).Y, grip);
                    // t runs from 0 to 1 in eighths. The pull toward the hand grows with t
                    // squared, so the blade leaves the shaft nearly square and then curls back:
                    // for length 11 from (11, -1) through (10.25, -4.5) to (8, -8). The second row
                    // of dots is the edge; its last two points take Mid.
                    for (int i = 0; i <= 8; i++)
                    {
                        float t = i / 8f;
                        var q = P(length - t * t * 3, -1 - t * 7);
                        img.Plot(q.Xi, q.Yi, blade.Mid);
                        var q2 = P(length - 1 - t * t * 3, -1 - t * 6);
                        img.Plot(q2.Xi, q2.Yi, i < 7 ? (edge ?? blade.Light) : blade.Mid);
                    }
                    break;
                }
            }
        }, WeaponGrip.Blade);

    /// <summary>A pale arc behind the blade on the strike frame.</summary>
    private static void Trail(PixelImage img, Point2 h, float angle, float radius)
    {
        // Plots 27 steps, from 120 to 16 degrees before the weapon's angle; at angle 30 that is
        // -90 (up) to 14. Four degrees at radius 14, the largest used here, is about 0.98 pixel,
        // so the dots join up; a longer weapon would need a smaller step.
        for (float da = -120; da <= -15; da += 4)
        {
            var p = Along(h, angle + da, radius);
            img.Plot(p.Xi, p.Yi, Palette.Neutral[6].WithAlpha(200));
            var q = Along(h, angle + da, radius - 1.2f);
            img.Plot(q.Xi, q.Yi, Palette.Blue[4].WithAlpha(120));
        }
    }

    private static CharacterPart Bow(string name, string looks, Material wood, float half, Rgba stringColour)
        => new(CharacterLayer.Weapon, name, looks, (pass, img, r) =>
        {
            if (pass != DrawPass.Weapon) return;
            var h = r.NearHand.Add(-0.5f, -0.5f);
            float a = r.WeaponAngle;
            // The bow is a parabola through the hand: t 0 is the grip, and t -1 and 1 are the
            // tips, 2.2 behind the hand and half to either side.
            Point2 Limb(float t) => Along(h, a, -2.2f * t * t, half * t);
            var top = Limb(-1); var bottom = Limb(1);
            // With Draw 0 the nock lies level with the tips and the string is straight; Draw 1
            // pulls it to 6.7 behind the hand.
            var nock = Along(h, a, -2.2f - 4.5f * r.Draw);
            img.Line(top.X, top.Y, nock.X, nock.Y, stringColour);
            img.Line(nock.X, nock.Y, bottom.X, bottom.Y, stringColour);
            // Twenty short segments, each starting where the last ended. i stops at 9, so the dark
            // grip (i -2 to 2) spans t -0.2 to 0.3 and the thick part t -0.5 to 0.6.
            for (int i = -10; i < 10; i++)
            {
                var p = Limb(i / 10f); var q = Limb((i + 1) / 10f);
                img.ThickLine(p.X, p.Y, q.X, q.Y, Math.Abs(i) < 6 ? 2 : 1, Math.Abs(i) < 3 ? wood.Dark : wood.Mid);
            }
            img.Plot(top.Xi, top.Yi, wood.Shine);
            img.Plot(bottom.Xi, bottom.Yi, wood.Shine);
            if (r.Nocked)
            {
                // The tip is fixed ahead of the hand while the tail follows the nock, so the shaft
                // measures 5.2 pixels at Draw 0 and 9.7 at Draw 1.
                var tip = Along(h, a, 3);
                img.Line(nock.X, nock.Y, tip.X, tip.Y, Palette.Wood[4]);
                img.Plot(Along(h, a, 4).Xi, Along(h, a, 4).Yi, Palette.Neutral[5]);
                img.Plot(nock.Xi, nock.Yi, Palette.Red[3]);
            }
        }, WeaponGrip.Bow);

    private static CharacterPart Staff(string name, string looks, Orb orb, Material shaft, float length)
        => new(CharacterLayer.Weapon, name, looks, (pass, img, r) =>
        {
            if (pass != DrawPass.Weapon) return;
            var h = r.NearHand.Add(-0.5f, -0.5f);
            float a = r.WeaponAngle;
            // How much of the length lies behind the hand: a staff of length 13 runs from -5 to 8,
            // the wand of length 7 from -1 to 6.
            float back = orb == Orb.Star ? 1 : 5;
            var s = Along(h, a, -back); var e = Along(h, a, length - back);
            img.ThickLine(s.X, s.Y, e.X, e.Y, orb == Orb.Star ? 1 : 2, shaft.Mid);
            var s2 = Along(h, a, -back, -0.5f); var e2 = Along(h, a, length - back, -0.5f);
            img.Line(s2.X, s2.Y, e2.X, e2.Y, shaft.Light);
            // Centre of the ornament, 2 past the shaft's end, shared by the switch and the glow.
            // Ornaments use screen offsets from c instead of Along, so they stay upright at any
            // weapon angle.
            var c = Along(h, a, length - back + 2);
            switch (orb)
            {
                case Orb.Wood:
                    img.ShadedEllipse(c.X, c.Y, 2, 2, shaft, false);
                    img.Plot(c.Xi + 2, c.Yi - 1, Palette.Green[3]);
                    img.Plot(c.Xi + 3, c.Yi - 2, Palette.Green[3]);
                    img.Plot(c.Xi + 2, c.Yi - 2, Palette.Green[2]);
                    break;
                case Orb.Crystal:
                    img.Polygon([c.X, c.Y - 3.5f, c.X + 2.5f, c.Y, c.X, c.Y + 2.5f, c.X - 2.5f, c.Y], Palette.Crystal.Mid);
                    img.Plot(c.Xi - 1, c.Yi - 1, Palette.Crystal.Shine);
                    img.Plot(c.Xi, c.Yi - 2, Palette.Crystal.Light);
                    break;
                case Orb.Ruby:
                    img.Circle(c.X, c.Y, 2.2f, Palette.Gold.Mid);
                    img.ShadedEllipse(c.X, c.Y, 1.6f, 1.6f, Palette.RedCloth);
                    img.Plot(c.Xi - 1, c.Yi - 1, Palette.Red[4]);
                    break;
                case Orb.Skull:
                    img.ShadedEllipse(c.X, c.Y - 0.5f, 2.5f, 2.2f, Palette.Bone, false);
                    img.Plot(c.Xi, c.Yi - 1, Palette.Red[3]);
                    img.Plot(c.Xi + 2, c.Yi - 1, Palette.Red[3]);
                    break;
                case Orb.Star:
                    img.Polygon([c.X, c.Y - 3, c.X + 1, c.Y - 1, c.X + 3, c.Y - 0.5f, c.X + 1.2f, c.Y + 1, c.X + 2, c.Y + 3,
                                 c.X, c.Y + 1.8f, c.X - 2, c.Y + 3, c.X - 1.2f, c.Y + 1, c.X - 3, c.Y - 0.5f, c.X - 1, c.Y - 1], Palette.Yellow[3]);
                    img.Plot(c.Xi, c.Yi, Palette.Yellow[4]);
                    break;
            }
            if (r.Glow)
            {
                // Comes after the switch so that the see-through halo tints the ornament and the
                // end of the shaft.
                img.Ellipse(c.X, c.Y, 4.5f, 4.5f, Palette.Yellow[4].WithAlpha(90));
                img.Plot(c.Xi + 4, c.Yi - 3, Palette.Neutral[6]);
                img.Plot(c.Xi - 3, c.Yi - 4, Palette.Yellow[4]);
                img.Plot(c.Xi + 1, c.Yi + 4, Palette.Yellow[4]);
            }
        }, WeaponGrip.Staff);
}
