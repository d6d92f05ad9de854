/*
 * Paints whole animals as Body-layer parts during the Torso pass. All pairs each name with a
 * painter; Pet turns the rig into a ground point and a step number, and the painter sets its
 * shapes by offsets from that point. Cat, puppy and fox share Quadruped and differ in colours,
 * ears, tail and stripes, while the others have painters of their own. Later shapes cover earlier
 * ones, so legs come before bodies and eyes after heads.
 */
using Talvane.Art.Imaging;
using static Talvane.Art.Characters.PartDraw;

namespace Talvane.Art.Characters.Parts;

/// <summary>Pets are whole creatures painted by their body part; the rig gives them the bob and the hop.</summary>
internal static class PetBodies
{
    public static IEnumerable<CharacterPart> All()
    {
        yield return Pet("Pet_Chick", "round yellow chick", Chick);
        yield return Pet("Pet_Cat", "orange tabby cat", (img, x, y, step) => Quadruped(img, x, y, step, Palette.OrangeCloth, Palette.Orange[4], EarKind.Pointed, TailKind.Up, stripes: true));
        yield return Pet("Pet_Puppy", "brown puppy with floppy ears", (img, x, y, step) => Quadruped(img, x, y, step, Palette.Leather, Palette.Sand[4], EarKind.Floppy, TailKind.Wag, stripes: false));
        yield return Pet("Pet_Bunny", "white bunny with long ears", Bunny);
        yield return Pet("Pet_Fox", "red fox with a white-tipped tail", (img, x, y, step) => Quadruped(img, x, y, step, new Material(Palette.Red[1], Palette.Orange[2], Palette.Orange[3], Palette.Orange[4]), Palette.Neutral[6], EarKind.Pointed, TailKind.Bushy, stripes: false));
        yield return Pet("Pet_Dragon", "little green dragon with wings", Dragon);
    }

    private enum EarKind { Pointed, Floppy }
    private enum TailKind { Up, Wag, Bushy }

    private static CharacterPart Pet(string name, string looks, Action<PixelImage, float, float, int> paint)
        => new(CharacterLayer.Body, name, looks, (pass, img, r) =>
        {
            if (pass != DrawPass.Torso) return;
            // Measures the torso against row 17; negative means it has risen. At Torso.Y 16 in a
            // run the ground point becomes 28 - 1 = 27 and the whole pet lifts a pixel. In other
            // motions dy is not added, so the feet stay on row 28.
            float dy = r.Torso.Y - 17;
            // Run frames alternate between 0 and 1 to choose which feet lift; -1 matches neither
            // test, so the feet stay down in other motions.
            int step = r.Motion == CharacterMotion.Run ? r.Frame % 2 : -1;
            // The or patterns bind tighter than &&, so this reads (Slash or Shot) and (frame 1 or
            // 2): the pet moves one pixel forward on those frames.
            float lunge = r.Motion is CharacterMotion.Slash or CharacterMotion.Shot && r.Frame is 1 or 2 ? 1 : 0;
            paint(img, 16 + lunge, 28 + (r.Motion == CharacterMotion.Run ? dy : 0), step);
            if (r.Motion != CharacterMotion.Run && dy > 0) { /* breathing is in the feet-fixed shapes below */ }
        });

    /// <summary>
    /// At x 16 and spread 2 the feet take columns 13 to 14 and 18 to 19. Step 0 raises the first by
    /// a pixel, step 1 the second.
    /// </summary>
    private static void Feet(PixelImage img, float x, float y, int step, Rgba c, float spread = 2)
    {
        int lift0 = step == 0 ? 1 : 0, lift1 = step == 1 ? 1 : 0;
        img.HLine(R(x - spread - 1), R(x - spread), R(y) - lift0, c);
        img.HLine(R(x + spread), R(x + spread + 1), R(y) - lift1, c);
    }

    private static void Chick(PixelImage img, float x, float y, int step)
    {
        var body = new Material(Palette.Yellow[1], Palette.Yellow[2], Palette.Yellow[3], Palette.Yellow[4]);
        Feet(img, x, y, step, Palette.Orange[2]);
        // The ellipse spans y - 11 to y, so it rests on the feet row, and the tuft pixels at y -
        // 12 and y - 13 sit just above its top.
        img.ShadedEllipse(x, y - 5.5f, 6, 5.5f, body);
        img.Ellipse(x - 2, y - 4.5f, 2.5f, 1.8f, body.Dark);            // wing
        img.HLine(R(x + 5), R(x + 7), R(y - 7), Palette.Orange[2]);      // beak
        img[R(x + 5), R(y - 6)] = Palette.Orange[1];
        img.VLine(R(x + 3), R(y - 9), R(y - 8), Palette.Ink);            // eye
        img[R(x - 1), R(y - 12)] = body.Mid;                              // tuft
        img[R(x), R(y - 12)] = body.Light;
        img[R(x), R(y - 13)] = body.Mid;
        img[R(x + 3), R(y - 6)] = Palette.Pink[3];                        // cheek
    }

    private static void Bunny(PixelImage img, float x, float y, int step)
    {
        var fur = Palette.WhiteCloth;
        Feet(img, x, y, step, fur.Dark, 2.5f);
        img.ShadedEllipse(x - 1, y - 4, 5.5f, 4, fur);                    // body
        img.Ellipse(x - 6.5f, y - 5, 1.5f, 1.5f, Palette.Neutral[6]);     // tail
        img.ShadedEllipse(x + 3, y - 8.5f, 3.5f, 3.2f, fur);              // head
        // Both ears end at row y - 12, where the head begins (y - 8.5 - 3.2 = y - 11.7). Ears, eye
        // and nose have their own offsets from x and y, so moving the head means moving them too.
        img.Fill(R(x + 1), R(y - 17), 2, 6, fur.Mid);                      // ears
        img.Fill(R(x + 3), R(y - 16), 2, 5, fur.Light);
        img.VLine(R(x + 4), R(y - 15), R(y - 13), Palette.Pink[3]);
        img.VLine(R(x + 5), R(y - 9), R(y - 8), Palette.Ink);             // eye
        img[R(x + 6), R(y - 7)] = Palette.Pink[3];                         // nose
    }

    private static void Quadruped(PixelImage img, float x, float y, int step, Material fur, Rgba belly, EarKind ears, TailKind tail, bool stripes)
    {
        // legs
        int l0 = step == 0 ? 1 : 0, l1 = step == 1 ? 1 : 0;
        // Legs lift in diagonal pairs: l0 raises the rear dark leg and the front mid one, l1 the
        // other two.
        img.Fill(R(x - 5), R(y - 3) - l0, 2, 3, fur.Dark);
        img.Fill(R(x + 2), R(y - 3) - l1, 2, 3, fur.Dark);
        img.Fill(R(x - 3), R(y - 3) - l1, 2, 3, fur.Mid);
        img.Fill(R(x + 4), R(y - 3) - l0, 2, 3, fur.Mid);
        // tail
        switch (tail)
        {
            case TailKind.Up:
                img.ThickLine(x - 6, y - 5, x - 8, y - 10, 2, fur.Mid);
                img[R(x - 8), R(y - 11)] = fur.Light;
                break;
            case TailKind.Wag:
                // Only step 0 moves the tip, so the tail wags in a run and holds still otherwise.
                img.ThickLine(x - 6, y - 6, x - 8 + (step == 0 ? 1 : 0), y - 9, 2, fur.Mid);
                break;
            case TailKind.Bushy:
                img.ShadedEllipse(x - 8, y - 6, 3, 2.2f, fur, false);
                img.Ellipse(x - 10.5f, y - 6.5f, 1.3f, 1.3f, belly);
                break;
        }
        // body
        img.ShadedEllipse(x, y - 5.5f, 6.5f, 3.5f, fur);
        img.HLine(R(x - 3), R(x + 3), R(y - 3), belly);
        if (stripes)
            for (int i = -3; i <= 1; i += 2) img.VLine(R(x + i), R(y - 8), R(y - 7), fur.Dark);
        // head
        float hx = x + 6, hy = y - 10;
        img.ShadedEllipse(hx, hy, 4, 3.5f, fur);
        img.HLine(R(hx + 1), R(hx + 4), R(hy + 2), belly);               // muzzle
        img[R(hx + 4), R(hy + 1)] = Palette.Ink;                           // nose
        img.VLine(R(hx + 1), R(hy - 1), R(hy), Palette.Ink);              // eye
        if (ears == EarKind.Pointed)
        {
            img.Polygon([hx - 3, hy - 2, hx - 1, hy - 3, hx - 2.5f, hy - 6.5f], fur.Mid);
            img.Polygon([hx, hy - 3, hx + 2.5f, hy - 2.5f, hx + 1.5f, hy - 6.5f], fur.Light);
            img[R(hx + 1), R(hy - 4)] = Palette.Pink[3];
        }
        else
        {
            img.Fill(R(hx - 3), R(hy - 3), 2, 5, fur.Dark);
            img.Fill(R(hx - 1), R(hy - 4), 2, 2, fur.Dark);
        }
    }

    private static void Dragon(PixelImage img, float x, float y, int step)
    {
        var scale = Palette.GreenCloth;
        var wing = Palette.PurpleCloth;
        // Step 0 raises the wing tip from y - 15 to y - 17. The light line on the front edge needs
        // the same flap, or it would part from the wing.
        int flap = step == 0 ? -2 : 0;
        img.Polygon([x - 3, y - 9, x - 9, y - 15 + flap, x - 10, y - 9, x - 7, y - 7], wing.Mid);   // wing
        img.Line(x - 3, y - 9, x - 9, y - 15 + flap, wing.Light);
        int l0 = step == 0 ? 1 : 0, l1 = step == 1 ? 1 : 0;
        img.Fill(R(x - 4), R(y - 3) - l0, 2, 3, scale.Dark);
        img.Fill(R(x + 2), R(y - 3) - l1, 2, 3, scale.Mid);
        img.ThickLine(x - 5, y - 4, x - 10, y - 2, 2, scale.Dark);                               // tail
        img[R(x - 11), R(y - 3)] = Palette.Yellow[3];
        img.ShadedEllipse(x, y - 6, 5.5f, 4, scale);
        img.HLine(R(x - 2), R(x + 3), R(y - 3), Palette.Yellow[3]);                              // belly
        float hx = x + 5, hy = y - 11;
        img.ShadedEllipse(hx, hy, 4, 3.5f, scale);
        img.HLine(R(hx + 1), R(hx + 5), R(hy + 2), scale.Mid);                                   // snout
        img[R(hx + 4), R(hy + 1)] = Palette.Ink;
        img.VLine(R(hx + 1), R(hy - 1), R(hy), Palette.Ink);
        img.Line(hx - 2, hy - 3, hx - 4, hy - 6, Palette.Sand[4]);                               // horns
        img.Line(hx, hy - 3, hx - 1, hy - 6, Palette.Sand[3]);
        img[R(x - 1), R(y - 10)] = Palette.Yellow[3];                                              // back spines
        img[R(x - 3), R(y - 9)] = Palette.Yellow[3];
    }
}
