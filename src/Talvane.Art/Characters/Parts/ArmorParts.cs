/*
 * Builds the Armor layer's parts: All pairs each name with a cut (Style) and four materials, and
 * Armor turns that into a paint callback run once per draw pass. The callback draws on FarArm,
 * Legs, Torso and NearArm and leaves the image alone on any other pass. It keeps no state between
 * calls, since positions come from the rig each time, so clothes follow the pose. Within a pass
 * later drawing covers earlier drawing, so the order of statements is part of the picture.
 */
using Talvane.Art.Imaging;
using static Talvane.Art.Characters.PartDraw;

namespace Talvane.Art.Characters.Parts;

/// <summary>Body armour and clothes: torso, sleeves, trousers and boots in one part.</summary>
internal static class ArmorParts
{
    /// <summary>
    /// The cut only; colours come from the materials, so Plate serves iron, dark and gold alike. A
    /// new value also needs a case in the Torso switch, or its torso stays a plain box, and a
    /// decision in the sleeve and skirt tests, which list styles by name.
    /// </summary>
    private enum Style { Tunic, Vest, Robe, Mail, Plate, Coat, Suit, Rags, Gown }

    /// <summary>
    /// Names must be non-empty and unique within the Armor layer, because PartLibrary throws on
    /// either fault while it is being built.
    /// </summary>
    public static IEnumerable<CharacterPart> All()
    {
        // The materials run cloth, trim, pants, boots. All four have the same type, so a swapped
        // pair still compiles and shows only in the picture.
        yield return Armor("Cloth_Tunic", "plain brown tunic with a belt", Style.Tunic, Palette.OrangeCloth, Palette.Leather, Palette.Leather, Palette.WoodM);
        yield return Armor("Leather_Vest", "green hunter's tunic with a leather vest", Style.Vest, Palette.GreenCloth, Palette.Leather, Palette.Leather, Palette.WoodM);
        yield return Armor("Apprentice_Robe", "long blue robe with a gold trim", Style.Robe, Palette.BlueCloth, Palette.Gold, Palette.BlueCloth, Palette.WoodM);
        yield return Armor("Chain_Mail", "grey chain mail shirt over leather", Style.Mail, Palette.Iron, Palette.Leather, Palette.Leather, Palette.Iron);
        yield return Armor("Iron_Plate", "steel plate armour with shoulder guards", Style.Plate, Palette.Steel, Palette.RedCloth, Palette.Iron, Palette.Iron);
        yield return Armor("Dark_Plate", "black plate armour with purple trim", Style.Plate, Palette.DarkIron, Palette.PurpleCloth, Palette.DarkIron, Palette.DarkIron);
        yield return Armor("Gold_Plate", "golden plate armour with blue trim", Style.Plate, Palette.Gold, Palette.BlueCloth, Palette.Gold, Palette.Gold);
        yield return Armor("Mage_Robe", "purple mage robe with gold trim", Style.Robe, Palette.PurpleCloth, Palette.Gold, Palette.PurpleCloth, Palette.WoodM);
        yield return Armor("Dark_Robe", "tattered black robe", Style.Robe, Palette.BlackCloth, Palette.PurpleCloth, Palette.BlackCloth, Palette.BlackCloth);
        yield return Armor("Ninja_Suit", "black ninja suit with a red sash", Style.Suit, Palette.BlackCloth, Palette.RedCloth, Palette.BlackCloth, Palette.BlackCloth);
        yield return Armor("Pirate_Coat", "long red coat with gold buttons", Style.Coat, Palette.RedCloth, Palette.Gold, Palette.Leather, Palette.BlackCloth);
        yield return Armor("Royal_Gown", "purple royal gown with a white fur collar", Style.Gown, Palette.PurpleCloth, Palette.WhiteCloth, Palette.PurpleCloth, Palette.Gold);
        yield return Armor("Witch_Dress", "black dress with a purple sash", Style.Robe, Palette.BlackCloth, Palette.PurpleCloth, Palette.BlackCloth, Palette.BlackCloth);
        yield return Armor("Beast_Suit", "orange fur suit with a white belly", Style.Suit, Palette.OrangeCloth, Palette.WhiteCloth, Palette.OrangeCloth, Palette.OrangeCloth);
        yield return Armor("Rag_Tunic", "torn brown rags", Style.Rags, Palette.Leather, Palette.WoodM, Palette.Leather, Palette.WoodM);
        yield return Armor("Hide_Armor", "rough hide armour with a bone clasp", Style.Vest, Palette.WoodM, Palette.Bone, Palette.Leather, Palette.WoodM);
    }

    private static CharacterPart Armor(string name, string looks, Style style, Material cloth, Material trim, Material pants, Material boots)
        => new(CharacterLayer.Armor, name, looks, (pass, img, r) =>
        {
            // The torso corner is rounded once and shared, so the box and the details laid on it
            // shift together by whole pixels and cannot drift apart as the body moves.
            int tx = R(r.Torso.X), ty = R(r.Torso.Y);
            switch (pass)
            {
                case DrawPass.FarArm:
                    // The far sleeve uses the dark shade for both colours, which sets it back from
                    // the near one. The 0.8/0.55 choice is repeated in the NearArm pass; change
                    // both together or the two sleeves stop matching.
                    PartLimb(img, r.FarShoulder, r.FarHand, style is Style.Robe or Style.Gown or Style.Suit or Style.Plate ? 0.8f : 0.55f, cloth.Dark, cloth.Dark);
                    break;
                case DrawPass.Legs:
                    // Rags paints no trousers or boots, so the legs already in the image stay as
                    // they are.
                    if (style != Style.Rags)
                    {
                        // Far leg first, so the near leg covers it where they cross. Each leg
                        // stops one pixel above the foot point, leaving the sole row to Boot,
                        // which runs afterwards and also covers the end of the trouser leg.
                        PartLimb(img, r.FarHip, r.FarFoot.Add(0, -1), 0.8f, pants.Dark, pants.Dark);
                        PartLimb(img, r.NearHip, r.NearFoot.Add(0, -1), 0.8f, pants.Mid, pants.Dark);
                        Boot(img, r.FarFoot, boots.Dark, boots.Dark);
                        Boot(img, r.NearFoot, boots.Mid, boots.Light);
                    }
                    if (style is Style.Robe or Style.Gown)
                    {
                        // The hem reaches 2.5 beyond the outermost feet, and Min/Max make it work
                        // whichever foot leads. Feet at X 10 and 14 give a hem from 7.5 to 16.5,
                        // so the skirt widens with the stride.
                        float left = MathF.Min(r.NearFoot.X, r.FarFoot.X) - 2.5f, right = MathF.Max(r.NearFoot.X, r.FarFoot.X) + 2.5f;
                        float hip = r.NearHip.Y;
                        // Drawn after trousers and boots so that it covers them. The top follows
                        // the hip but the hem is fixed at 27.6, so a lifted foot does not raise
                        // the skirt.
                        img.Polygon([tx - 0.2f, hip - 0.5f, tx + 6.2f, hip - 0.5f, right, 27.6f, left, 27.6f], cloth.Mid);
                        img.HLine(R(left + 0.5f), R(right - 0.5f), 27, trim.Mid);
                        img.Line(tx + 1, hip, left + 1, 26, cloth.Dark);
                        img.Line(tx + 5, hip, right - 1, 26, cloth.Light);
                    }
                    else if (style == Style.Coat)
                    {
                        float hip = r.NearHip.Y;
                        // The coat tail covers only the rear half of the hips, leaving the front
                        // of the legs in view. Sway moves just the rear hem corner: with tx 12 and
                        // a sway of 2 it goes from 9.5 to 7.5.
                        img.Polygon([tx - 0.2f, hip - 0.5f, tx + 3, hip - 0.5f, tx + 1, 26.5f, tx - 2.5f - r.Sway, 26f], cloth.Dark);
                    }
                    else if (style == Style.Rags)
                    {
                        // A strip two rows deep; the two single pixels on the row beneath it make
                        // the torn edge.
                        int hip = R(r.NearHip.Y);
                        img.Fill(tx, hip, 6, 2, cloth.Mid);
                        img[tx + 1, hip + 2] = cloth.Dark; img[tx + 4, hip + 2] = cloth.Dark; img[tx + 2, hip + 1] = cloth.Dark;
                    }
                    break;
                case DrawPass.Torso:
                    // Each style starts from this shaded 6x6 box and paints its details over it,
                    // so the box has to come first.
                    Box(img, tx, ty, 6, 6, cloth);
                    switch (style)
                    {
                        case Style.Tunic:
                            img.HLine(tx, tx + 5, ty + 4, trim.Dark);
                            img[tx + 3, ty + 4] = Palette.Yellow[3];
                            img[tx + 4, ty] = cloth.Dark; img[tx + 5, ty] = cloth.Dark;
                            break;
                        case Style.Vest:
                            img.Fill(tx, ty, 3, 5, trim.Mid);
                            img.VLine(tx + 2, ty, ty + 4, trim.Light);
                            img.HLine(tx, tx + 5, ty + 5, trim.Dark);
                            break;
                        case Style.Mail:
                            for (int j = 0; j < 5; j++)
                            {
                                // Starting at j & 1 shifts every other row by one pixel: even rows
                                // light columns 0, 2 and 4, odd rows 1, 3 and 5, which reads as
                                // links. The loop stops at row 4 because row 5 is the belt.
                                for (int i = (j & 1); i < 6; i += 2)
                                    img[tx + i, ty + j] = cloth.Light;
                            }

                            img.HLine(tx, tx + 5, ty + 5, trim.Mid);
                            break;
                        case Style.Plate:
                            img.VLine(tx + 4, ty + 1, ty + 3, cloth.Shine);
                            img.HLine(tx, tx + 5, ty + 4, trim.Mid);
                            // The guard at the rear of the torso comes last, so it overlaps the
                            // trim line and the box edge.
                            img.ShadedEllipse(tx + 1, ty + 1f, 2.5f, 1.6f, cloth);
                            break;
                        case Style.Robe:
                            img.VLine(tx + 4, ty, ty + 5, trim.Mid);
                            img.HLine(tx, tx + 5, ty + 4, trim.Dark);
                            break;
                        case Style.Coat:
                            img.VLine(tx + 5, ty, ty + 5, cloth.Dark);
                            img[tx + 4, ty + 1] = trim.Light; img[tx + 4, ty + 3] = trim.Light;
                            img.Fill(tx + 3, ty, 2, 1, Palette.Neutral[6]);
                            break;
                        case Style.Suit:
                            img.HLine(tx, tx + 5, ty + 4, trim.Mid);
                            img.Line(tx + 1, ty, tx + 4, ty + 3, cloth.Light);
                            break;
                        case Style.Gown:
                            // The collar runs one pixel past the torso on both sides, eight pixels
                            // instead of six, to stand out as fur.
                            img.HLine(tx - 1, tx + 6, ty, trim.Light);
                            img.HLine(tx, tx + 5, ty + 1, trim.Mid);
                            img.VLine(tx + 4, ty + 2, ty + 5, Palette.Yellow[3]);
                            break;
                        case Style.Rags:
                            img[tx + 2, ty + 2] = cloth.Dark; img[tx + 4, ty + 3] = cloth.Dark;
                            img.HLine(tx, tx + 5, ty + 5, trim.Dark);
                            break;
                    }
                    break;
                case DrawPass.NearArm:
                    // The shoulder guard goes down before the sleeve, so the sleeve covers it
                    // where the two overlap.
                    if (style == Style.Plate)
                        img.ShadedEllipse(r.NearShoulder.X, r.NearShoulder.Y, 2.2f, 1.8f, cloth);
                    PartLimb(img, r.NearShoulder, r.NearHand, style is Style.Robe or Style.Gown or Style.Suit or Style.Plate ? 0.8f : 0.55f, cloth.Mid, cloth.Dark);
                    if (style is Style.Robe or Style.Gown)
                    {
                        // The cuff sits three quarters of the way from shoulder to hand, so it
                        // follows the arm's swing. A shoulder at (10,12) and a hand at (14,20)
                        // give (13,18), and the 3x2 patch then fills columns 12-14 on rows 17-18.
                        var cuff = new Point2(r.NearShoulder.X + (r.NearHand.X - r.NearShoulder.X) * 0.75f, r.NearShoulder.Y + (r.NearHand.Y - r.NearShoulder.Y) * 0.75f);
                        img.Fill(R(cuff.X) - 1, R(cuff.Y) - 1, 3, 2, trim.Mid);
                    }
                    break;
            }
        });

    /// <summary>
    /// Draws a sole three pixels wide on the foot's row and a two-pixel top above it, so the toe
    /// points right. A foot at (10,26) gives columns 9-11 on row 26 and 9-10 on row 25. The sole
    /// covers the same pixels as BodyParts.Shoe.
    /// </summary>
    private static void Boot(PixelImage img, Point2 foot, Rgba main, Rgba top)
    {
        int x = R(foot.X) - 1, y = R(foot.Y);
        img.HLine(x, x + 2, y, main);
        img.HLine(x, x + 1, y - 1, top);
    }
}
