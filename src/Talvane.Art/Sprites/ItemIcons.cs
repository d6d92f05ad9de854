/*
 * Makes the item icons as 16x16 pictures and registers them under Art/Items. AddTo works in three
 * passes: parts from the PartLibrary rendered by PartIcon, then Graded for each kind at each
 * grade, then Draw for each name in Misc. Graded and Draw are switches that paint on a fresh
 * canvas, throw ArgumentException for a name they do not know, and call Inked() once at the end.
 * The small shape helpers draw straight onto the caller's image and leave that last step to the
 * caller. HudIcons and FieldMarks use some of these methods too.
 */
using Talvane.Art.Characters;
using Talvane.Art.Imaging;

namespace Talvane.Art.Sprites;

/// <summary>
/// The 16x16 item icons: one per equipment part of the character library (drawn from the part itself), one per
/// unpictured equipment kind and grade, and the currencies, potions, scrolls, tickets and materials.
/// </summary>
public static class ItemIcons
{
    public const int Size = 16;

    /// <summary>Equipment kinds that put nothing on the character, drawn per grade ("Art/Items/Ring_G3").</summary>
    public static readonly string[] GradedKinds = ["Shoes", "Gloves", "Ring", "Pendant", "Belt", "Sword", "Bow", "Staff", "Hat", "Armor", "Shield", "Cape"];

    /// <summary>Everything else, by name.</summary>
    public static readonly string[] Misc =
    [
        "Gold", "Gem", "Exp", "Mileage", "SkillPoint", "CollectionCoin",
        "Potion_HP_S", "Potion_HP_L", "Potion_MP_S", "Potion_MP_L", "Scroll_Recall", "Scroll_Return",
        "EnchantStone", "OptionCube", "Ticket_Artifact", "Ticket_Pet", "Ticket_Skill", "PetShard",
        "Jelly", "Feather", "Bone", "Fang", "Mushroom", "Hide", "Ore", "Crystal", "Wood", "Herb", "Horn", "Wing",
        "Key", "Letter", "Pouch", "Chest",
        "StarToken", "Elixir", "Scroll_Green", "Book_Green", "Ear", "Fur_Grey", "Fur_White", "BrokenArrow", "Stinger", "Scarf",
        "Spine", "Bandage", "IcyOrb", "Scale", "Badge_Sword", "Token_Shield", "StarShard", "HeartCrystal",
    ];

    /// <summary>
    /// The three key methods share one folder, so names must not clash across them: a part called
    /// G3 in the Armor layer would get Art/Items/Armor_G3, the same key as GradedKey("Armor", 3).
    /// </summary>
    public static string PartKey(CharacterLayer layer, string part) => $"Art/Items/{layer}_{part}";
    public static string GradedKey(string kind, int grade) => $"Art/Items/{kind}_G{grade}";
    public static string MiscKey(string name) => $"Art/Items/{name}";

    public static void AddTo(Assets.ArtSetBuilder b, PartLibrary parts)
    {
        b.Family("Item icons: equipment parts");
        // Layers missing from this list get no part icons. Part names come from the library at run
        // time, so a new part in a listed layer needs no change here.
        foreach (var layer in new[] { CharacterLayer.Weapon, CharacterLayer.Helmet, CharacterLayer.Armor, CharacterLayer.Shield, CharacterLayer.Cape, CharacterLayer.Back, CharacterLayer.Mask })
        {
            foreach (var name in parts.Names(layer))
                b.AddCentred(PartKey(layer, name), PartIcon.Render(parts.Get(layer, name), Size));
        }

        b.Family("Item icons: equipment by grade");
        foreach (var kind in GradedKinds)
        {
            // Grades run from 0 to Count - 1, so the 12 kinds give 120 pictures. A kind added to
            // GradedKinds without an arm in Graded throws here.
            for (int g = 0; g < GradeLook.Count; g++)
                b.AddCentred(GradedKey(kind, g), Graded(kind, g));
        }

        b.Family("Item icons: currencies, potions, materials");
        foreach (var name in Misc) b.AddCentred(MiscKey(name), Draw(name));
    }

    public static PixelImage Graded(string kind, int grade)
    {
        // GradeLook clamps, so metal and grade colour for a grade of 12 are those of 9, and for -1
        // those of 0.
        var m = GradeLook.Metal(grade);
        var img = Canvas.New(Size, Size);
        switch (kind)
        {
            case "Shoes":
                img.Paint(3, 3, "....2223|....2223|....2223|....2223|....2223|...12223|..122223|.1222223|12222234|11111111|66666666", Palette.Leather, null);
                // The leather is the same at each grade; the band across the shaft and the line
                // along the bottom row are what show the metal.
                img.HLine(7, 10, 6, m.Mid); img.HLine(7, 10, 7, m.Light);
                img.HLine(3, 11, 13, m.Dark);
                break;
            case "Gloves":
                img.Paint(4, 2, ".2.2.2..|.2.2.2..|.2323232|.2323232|122333321|12233332.|1223332..|122222...|.11111...|.66666...|.67776...|.66666...", Palette.Leather);
                img.HLine(5, 9, 11, m.Mid); img.HLine(5, 9, 12, m.Light);
                break;
            case "Ring":
                // A middle circle at radius 4.2 with darker ones at 3.4 and 5 gives the band its
                // thickness. The gem comes last to cover the top of the band, and takes the
                // grade's colour where the band takes its metal.
                img.Circle(8, 9.5f, 4.2f, m.Mid);
                img.Circle(8, 9.5f, 3.4f, m.Dark);
                img.Circle(8, 9.5f, 5f, m.Dark);
                img.Plot(5, 7, m.Shine);
                Gem(img, 8, 4, GradeLook.Color(grade));
                break;
            case "Pendant":
                // The two chain lines meet at (8, 8), which the plate drawn next covers, since it
                // spans about 6.5 to 14.5 in height.
                img.Line(3, 2, 8, 8, Palette.Neutral[4]);
                img.Line(13, 2, 8, 8, Palette.Neutral[4]);
                img.ShadedEllipse(8, 10.5f, 3.5f, 4, m);
                Gem(img, 8, 10, GradeLook.Color(grade));
                break;
            case "Belt":
                img.Fill(1, 6, 14, 4, Palette.Leather.Mid);
                img.HLine(1, 14, 6, Palette.Leather.Light);
                img.HLine(1, 14, 9, Palette.Leather.Dark);
                img.Frame(5, 5, 6, 6, m.Mid);
                img.Frame(6, 6, 4, 4, m.Dark);
                img.HLine(5, 10, 5, m.Light);
                img.Plot(8, 8, m.Shine);
                break;
            case "Sword":
                Diagonal(img, m, Palette.Leather, 9, 2);
                break;
            case "Bow":
                for (int y = 1; y <= 14; y++)
                {
                    // t runs from -1 at row 1 to 1 at row 14, and the parabola sets the bend: the
                    // tips land at x 10, and rows 7 and 8 at x 4. Each row is 2 wide, so the tips
                    // reach the string at x 11.
                    float t = (y - 7.5f) / 6.5f;
                    int x = (int)MathF.Round(10 - 6 * (1 - t * t));
                    img.Fill(x, y, 2, 1, m.Mid); img.Plot(x, y, m.Light);
                }
                img.VLine(11, 1, 14, Palette.Neutral[5]);
                img.Fill(3, 6, 2, 4, Palette.Leather.Mid);
                img.Line(5, 8, 13, 8, Palette.Wood[3]); img.Plot(14, 8, Palette.Neutral[6]);
                break;
            case "Staff":
                img.ThickLine(4, 14, 10, 5, 2, Palette.WoodM.Mid);
                img.Line(4, 13, 10, 4, Palette.WoodM.Light);
                img.ShadedEllipse(11.5f, 4, 3, 3, m);
                break;
            case "Hat":
                img.Polygon([8, 1, 12.5f, 11, 3.5f, 11], m.Mid);
                img.Line(8, 1, 4, 10, m.Light);
                img.Fill(1, 11, 14, 2, m.Dark);
                img.HLine(2, 13, 11, m.Mid);
                img.HLine(5, 11, 9, Palette.Gold.Light);
                break;
            case "Armor":
                img.Paint(2, 2, "..33....33..|.3322222233.|332222222233|322222222223|.2222222222.|.2222222222.|.1222222221.|.1222222221.|.1122222211.|..11111111..|..22222222..|..11111111..", m);
                img.HLine(6, 9, 5, m.Shine);
                break;
            case "Shield":
                img.Paint(3, 1, "1222222223|1223333223|1233333323|1233333323|1233333323|1223333223|.12233223.|.12223223.|..122223..|...1223...|....12....", m);
                // The cross is in the grade's colour and goes over the metal face, so it must
                // follow the Paint call.
                img.VLine(7, 3, 10, GradeLook.Color(grade));
                img.HLine(5, 9, 5, GradeLook.Color(grade));
                break;
            case "Cape":
                // spread out flat: a collar with its clasp, the cloth widening to a hem
                var cloth = ClothOf(grade);
                // The whole cloth is filled first; the light left fold and dark right fold then
                // overlay parts of it, and collar and clasp come last to cover the upper edges.
                img.Polygon([4, 2, 12, 2, 15, 14, 1, 14], cloth.Mid);
                img.Polygon([4, 2, 7, 2, 5, 14, 1, 14], cloth.Light);
                img.Polygon([10, 2, 12, 2, 15, 14, 12, 14], cloth.Dark);
                img.HLine(1, 14, 14, cloth.Dark);
                img.Fill(4, 1, 8, 2, cloth.Shine);
                img.Fill(7, 2, 2, 2, Palette.Gold.Light);
                break;
            default:
                throw new ArgumentException($"no graded icon kind \"{kind}\"", nameof(kind));
        }
        // One call serves whichever kind was painted, so a new arm has to break out to here and
        // not return early.
        return img.Inked();
    }

    /// <summary>
    /// The cloth counterpart of GradeLook.Metal, used for the cape. Nothing is clamped: the last
    /// arm takes 9 and whatever else lies outside 0 to 8.
    /// </summary>
    private static Material ClothOf(int grade) => grade switch
    {
        0 => Palette.WhiteCloth, 1 => Palette.TealCloth, 2 => Palette.PurpleCloth, 3 => Palette.YellowCloth, 4 => Palette.OrangeCloth,
        5 => Palette.GreenCloth, 6 => Palette.Leather, 7 => Palette.RedCloth, 8 => Palette.BlueCloth, _ => Palette.BlackCloth,
    };

    /// <summary>
    /// x and y are the centre of a 3x3 stone, so it needs one free pixel on each side. Order
    /// matters: the darkened block goes first, then the highlight at the upper left and the pure
    /// colour in the middle.
    /// </summary>
    private static void Gem(PixelImage img, int x, int y, Rgba c)
    {
        img.Fill(x - 1, y - 1, 3, 3, Rgba.Lerp(c, Palette.Ink, 0.3f));
        img.Plot(x - 1, y - 1, Rgba.Lerp(c, Palette.Neutral[6], 0.6f));
        img.Plot(x, y, c);
    }

    /// <summary>A blade from the lower left to the upper right with a guard and a wrapped grip.</summary>
    private static void Diagonal(PixelImage img, Material blade, Material grip, int length, int width)
    {
        // For the sword, length 9 takes the blade from (5, 10) to (13, 2), the highlight to (12,
        // 1) and the glint to (13, 1). The glint's row is 10 - length, so 10 is the longest blade
        // that keeps it on the canvas.
        img.ThickLine(5, 10, 5 + length - 1, 10 - length + 1, width, blade.Mid);
        img.Line(5, 9, 4 + length - 1, 10 - length, blade.Light);
        img.Plot(4 + length, 11 - length - 1, blade.Shine);
        // Guard and grip have fixed places and do not move with length; the guard crosses the
        // blade's foot, so it is drawn after it.
        img.Line(2, 8, 7, 13, Palette.Gold.Mid);
        img.Line(2, 13, 4, 11, grip.Mid);
        img.Plot(1, 14, Palette.Gold.Light);
    }

    public static PixelImage Draw(string name)
    {
        var img = Canvas.New(Size, Size);
        switch (name)
        {
            case "Gold":
                Coin(img, 9.5f, 10.5f, Palette.Gold);
                Coin(img, 6, 7, Palette.Gold);
                break;
            case "CollectionCoin":
                Coin(img, 8, 8, Palette.Bronze);
                img.Fill(6, 6, 1, 2, Palette.Ink); img.Fill(9, 6, 1, 2, Palette.Ink); img.HLine(6, 9, 10, Palette.Ink); img.Plot(7, 11, Palette.Neutral[6]);
                break;
            case "Gem":
                img.Paint(2, 3, "...3333333...|..333443333..|.22334433322.|2222222222221|.122222222211|..1222222211.|...12222211..|....122221...|.....1221....|......11.....", Palette.Crystal);
                break;
            case "Exp":
                img.ShadedEllipse(8, 8, 6, 6, Palette.GreenCloth);
                PixelFont.DrawSmall(img, 3, 6, "EXP", Palette.Neutral[6]);
                break;
            case "Mileage":
                Star(img, 8, 8, 6.5f, Palette.Gold);
                img.Fill(7, 7, 2, 2, Palette.Orange[2]);
                break;
            case "SkillPoint":
                // Two materials are passed: the purple cover and a paper one. The Fill below then
                // repaints the first two columns of the nine rows as the spine, so it must stay
                // after this call.
                img.Paint(2, 3, "5555555555..|5666666665..|5667776665..|5666666665..|5667776665..|5666666665..|5667776665..|5666666665..|5555555555..", Palette.PurpleCloth, new Material(Palette.Sand[1], Palette.Sand[3], Palette.Sand[4], Palette.Neutral[6]));
                img.Fill(2, 3, 2, 9, Palette.PurpleCloth.Mid);
                Star(img, 12, 4, 3, Palette.Gold);
                break;
            // The with expression makes a changed copy, so Palette.Fire itself stays as it is;
            // Dark and Mid turn red while Light and Shine remain those of Fire.
            case "Potion_HP_S": Potion(img, Palette.Fire with { Dark = Palette.Red[1], Mid = Palette.Red[2] }, small: true); break;
            case "Potion_HP_L": Potion(img, Palette.Fire with { Dark = Palette.Red[1], Mid = Palette.Red[2] }, small: false); break;
            case "Potion_MP_S": Potion(img, Palette.BlueCloth, small: true); break;
            case "Potion_MP_L": Potion(img, Palette.BlueCloth, small: false); break;
            case "Scroll_Recall": Scroll(img, Palette.RedCloth); break;
            case "Scroll_Return": Scroll(img, Palette.BlueCloth); break;
            case "EnchantStone":
                img.Paint(3, 3, "...2222...|..233332..|.23344332.|2333443332|2333333332|1233333321|.12222221.|..111111..", Palette.Fire);
                Sparkle(img, 12, 3, Palette.Yellow[4]);
                break;
            case "OptionCube":
                // Three faces meet at (8, 8): top, left and right use Purple 3, 2 and 1, which
                // makes the cube look lit from above. Points are given as x, y pairs.
                img.Polygon([8, 2, 14, 5, 8, 8, 2, 5], Palette.Purple[3]);
                img.Polygon([2, 5, 8, 8, 8, 15, 2, 12], Palette.Purple[2]);
                img.Polygon([8, 8, 14, 5, 14, 12, 8, 15], Palette.Purple[1]);
                img.Plot(8, 5, Palette.Neutral[6]); img.Plot(5, 10, Palette.Neutral[6]); img.Plot(11, 10, Palette.Neutral[6]);
                break;
            case "Ticket_Artifact": Ticket(img, Palette.YellowCloth, '*'); break;
            case "Ticket_Pet": Ticket(img, Palette.PinkCloth, 'p'); break;
            case "Ticket_Skill": Ticket(img, Palette.PurpleCloth, 's'); break;
            case "PetShard":
                // The full diamond is filled first and its left half again in another shade, which
                // splits it into two facets; Elixir and StarShard are built in the same two steps.
                img.Polygon([8, 1, 13, 7, 8, 15, 3, 7], Palette.Pink[2]);
                img.Polygon([8, 1, 8, 15, 3, 7], Palette.Pink[3]);
                // The pattern uses just the digit 1, and the material is changed just in Dark, so
                // the two belong together: other digits would bring the pink back.
                img.Paint(6, 6, "1.1.|....|.11.|1111", Palette.PinkCloth with { Dark = Palette.Neutral[6] });
                break;
            case "Jelly":
                img.Paint(2, 5, "....3333....|..33344333..|.3333443333.|233333333332|222222222222|122222222221|.1111111111.", new Material(Palette.Green[1], Palette.Green[2], Palette.Green[3], Palette.Neutral[6]));
                break;
            case "Feather":
                img.ThickLine(4, 13, 12, 3, 3, Palette.WhiteCloth.Mid);
                img.Line(3, 14, 12, 3, Palette.Neutral[3]);
                img.Line(5, 12, 12, 4, Palette.WhiteCloth.Light);
                break;
            case "Bone":
                img.ThickLine(4, 12, 12, 4, 2, Palette.Bone.Mid);
                img.ShadedEllipse(3.5f, 11.5f, 1.8f, 1.8f, Palette.Bone); img.ShadedEllipse(5, 13.5f, 1.8f, 1.8f, Palette.Bone);
                img.ShadedEllipse(11, 2.5f, 1.8f, 1.8f, Palette.Bone); img.ShadedEllipse(12.5f, 4.5f, 1.8f, 1.8f, Palette.Bone);
                break;
            case "Fang":
                img.Polygon([4, 3, 12, 3, 9, 14], Palette.Bone.Mid);
                img.Line(5, 3, 9, 13, Palette.Bone.Light);
                img.HLine(4, 12, 3, Palette.Bone.Dark);
                break;
            case "Mushroom":
                img.ShadedEllipse(8, 7, 6, 4.5f, Palette.RedCloth);
                img.Fill(2, 7, 13, 2, Palette.Red[1]);
                img.Fill(6, 9, 4, 5, Palette.Sand[3]);
                img.Plot(6, 4, Palette.Neutral[6]); img.Plot(10, 5, Palette.Neutral[6]); img.Plot(4, 7, Palette.Neutral[6]);
                break;
            case "Hide":
                img.Paint(2, 2, ".22....22...|2222222222..|.2233332222.|.22333322221|.22233222221|.2222222221.|2222222221..|.22..2221...|.....11.....", Palette.Leather);
                break;
            case "Ore":
                img.Paint(2, 4, "...2222.....|..222122....|.2262222222.|22222222622.|12222222222.|.1222622221.|..11111111..", Palette.Iron, Palette.Gold);
                break;
            case "Crystal":
                img.Polygon([6, 2, 9, 4, 9, 13, 6, 14, 4, 12, 4, 4], Palette.Ice.Mid);
                img.Polygon([9, 4, 12, 7, 12, 13, 9, 13], Palette.Ice.Dark);
                img.VLine(5, 4, 12, Palette.Ice.Light);
                break;
            case "Wood":
                img.Fill(2, 6, 12, 5, Palette.WoodM.Mid);
                img.HLine(2, 13, 6, Palette.WoodM.Light);
                img.HLine(2, 13, 10, Palette.WoodM.Dark);
                img.ShadedEllipse(13, 8.5f, 2, 2.5f, new Material(Palette.Wood[2], Palette.Sand[2], Palette.Sand[3], Palette.Sand[4]));
                break;
            case "Herb":
                img.Line(8, 14, 8, 6, Palette.Green[1]);
                img.Ellipse(5, 7, 3, 2, Palette.Green[2]); img.Ellipse(11, 6, 3, 2, Palette.Green[3]); img.Ellipse(8, 3.5f, 2, 2.5f, Palette.Green[3]);
                img.Ellipse(5, 10.5f, 2.5f, 1.5f, Palette.Green[2]);
                break;
            case "Horn":
                // Ten shrinking ellipses form the horn. As t goes from 0 to 1 the centre moves
                // from (4, 13) to about (12, 3.7) and the radius falls from 2.5 to 0.8; the sine
                // term lifts the middle by up to 2 pixels. Steps 0, 3, 6 and 9 take the other sand
                // shade and make the rings.
                for (int i = 0; i < 10; i++)
                {
                    float t = i / 9f;
                    img.Ellipse(4 + t * 8, 13 - t * 9 - MathF.Sin(t * 3) * 2, 2.5f - t * 1.7f, 2.5f - t * 1.7f, i % 3 == 0 ? Palette.Sand[2] : Palette.Sand[3]);
                }
                break;
            case "Wing":
                img.Paint(1, 3, "1.........|12........|122.......|1222222...|12222222..|122222222.|.12222222.|..1222222.|...12222..|.....122..", Palette.PurpleCloth);
                img.Line(1, 3, 10, 8, Palette.Neutral[2]);
                break;
            case "Key":
                img.Circle(5, 5, 2.5f, Palette.Gold.Mid);
                img.ThickLine(7, 7, 13, 13, 2, Palette.Gold.Mid);
                img.Fill(10, 12, 2, 2, Palette.Gold.Light); img.Fill(12, 9, 2, 2, Palette.Gold.Light);
                break;
            case "Letter":
                img.Fill(2, 4, 12, 9, Palette.Sand[4]);
                img.Line(2, 4, 8, 9, Palette.Sand[1]); img.Line(13, 4, 8, 9, Palette.Sand[1]);
                img.Fill(7, 8, 2, 2, Palette.Red[2]);
                break;
            case "Pouch":
                img.ShadedEllipse(8, 10, 5.5f, 4.5f, Palette.Leather);
                img.Fill(6, 3, 4, 3, Palette.Leather.Mid);
                img.HLine(5, 10, 5, Palette.Gold.Mid);
                break;
            case "Chest":
                Chest(img, Palette.WoodM, Palette.Gold);
                break;
            case "StarToken":
                Coin(img, 8, 8, Palette.Steel);
                // Star fills with Mid, so that shade is replaced; otherwise a steel star would lie
                // on a steel coin.
                Star(img, 8, 8, 3.2f, Palette.Steel with { Mid = Palette.Neutral[6] });
                break;
            case "Elixir":
                img.Fill(6, 1, 4, 2, Palette.Gold.Light);
                img.Fill(7, 3, 2, 3, Palette.Snow[3]);
                img.Polygon([8, 5, 13, 10, 8, 15, 3, 10], Palette.Red[2]);
                img.Polygon([8, 5, 8, 15, 3, 10], Palette.Red[3]);
                img.HLine(4, 12, 10, Palette.Gold.Mid);
                img.Plot(6, 8, Palette.Neutral[6]);
                break;
            case "Scroll_Green": Scroll(img, Palette.GreenCloth); break;
            case "Book_Green":
                img.Fill(3, 2, 10, 12, Palette.Green[1]); img.Fill(4, 2, 9, 11, Palette.Green[2]); img.HLine(4, 12, 13, Palette.Sand[4]); img.HLine(4, 12, 12, Palette.Sand[3]);
                img.VLine(5, 2, 12, Palette.Green[3]); img.Fill(8, 5, 3, 3, Palette.Gold.Mid);
                break;
            case "Ear":
                img.Polygon([3, 13, 13, 2, 10, 12], Palette.Green[2]);
                img.Polygon([5, 12, 11, 5, 9, 11], Palette.Green[1]);
                img.Line(4, 13, 12, 3, Palette.Green[3]);
                break;
            case "Fur_Grey":
            case "Fur_White":
                // Both fur names share the drawing and differ in material. The test knows just
                // these two, so a third fur label would come out white.
                var fur = name == "Fur_Grey" ? Palette.Iron : Palette.WhiteCloth;
                img.Paint(2, 3, ".2.2.2.2.2..|222222222222|.2233332222.|.23333322221|.22233222221|.2222222221.|2222222221..|.2.2.2.21...", fur);
                break;
            case "BrokenArrow":
                img.Line(2, 13, 7, 8, Palette.Wood[3]); img.Line(9, 7, 12, 4, Palette.Wood[3]);
                img.Polygon([15, 1, 14, 5, 11, 2], Palette.Neutral[5]);
                img.Line(1, 12, 3, 14, Palette.Red[3]); img.Line(2, 11, 4, 13, Palette.Red[3]);
                img.Plot(8, 8, Palette.Wood[1]);
                break;
            case "Stinger":
                // The same method as the horn, with the sine added and not subtracted, so the
                // curve sags: halfway, at i = 4, the centre is about (8, 9.5) where a straight
                // line would give 7.5. The radius shrinks from 2.2 to 0.6.
                for (int i = 0; i < 9; i++) { float t = i / 8f; img.Ellipse(4 + t * 8, 12 - t * 9 + MathF.Sin(t * 3) * 2, 2.2f - t * 1.6f, 2.2f - t * 1.6f, i % 3 == 0 ? Palette.Orange[2] : Palette.Orange[3]); }
                break;
            case "Scarf":
                // a loop of cloth with two tails and fringed ends
                img.Ellipse(8, 6, 6, 3.5f, Palette.Red[2]); img.Ellipse(8, 5.5f, 3.5f, 1.5f, default);
                img.Ellipse(8, 5, 5, 2.5f, Palette.Red[3]);
                img.Ellipse(8, 5.2f, 3, 1.2f, Palette.Red[1]);
                img.Polygon([7, 8, 10, 8, 9, 14, 6, 14], Palette.Red[2]); img.Polygon([10, 8, 12, 8, 13, 13, 11, 13], Palette.Red[1]);
                img.HLine(6, 9, 14, Palette.Yellow[3]); img.HLine(11, 13, 13, Palette.Yellow[3]);
                break;
            case "Spine":
                img.Line(3, 13, 13, 3, Palette.Green[3]); img.Line(4, 13, 13, 4, Palette.Green[1]); img.Plot(14, 2, Palette.Sand[4]);
                break;
            case "Bandage":
                img.ShadedEllipse(7, 8, 5, 5, new Material(Palette.Sand[2], Palette.Sand[3], Palette.Sand[4], Palette.Neutral[6]));
                img.Circle(7, 8, 2.5f, Palette.Sand[1]); img.Fill(10, 10, 5, 3, Palette.Sand[4]);
                break;
            case "IcyOrb":
                img.ShadedEllipse(8, 8, 5, 5, Palette.Ice); img.Plot(6, 6, Palette.Neutral[6]); Sparkle(img, 12, 4, Palette.Neutral[6]);
                break;
            case "Scale":
                img.Paint(3, 2, "...2222...|..233332..|.23344332.|2334433332|2333333332|2333333332|.23333332.|..233332..|...2332...|....22....", Palette.RedCloth);
                break;
            case "Badge_Sword":
                Coin(img, 8, 8, Palette.Bronze); img.Line(5, 11, 10, 5, Palette.Steel.Light); img.Line(5, 9, 7, 11, Palette.Gold.Light);
                break;
            case "Token_Shield":
                Coin(img, 8, 8, Palette.Steel);
                img.Paint(6, 5, "2222|2332|2332|.22.", Palette.BlueCloth);
                break;
            case "StarShard":
                img.Polygon([8, 1, 11, 7, 8, 15, 5, 7], Palette.Neutral[6]); img.Polygon([8, 1, 8, 15, 5, 7], Palette.Snow[3]);
                Sparkle(img, 12, 3, Palette.Yellow[4]); Sparkle(img, 3, 11, Palette.Yellow[4]);
                break;
            case "HeartCrystal":
                img.Paint(3, 4, ".22..22.|23322332|23333332|23333332|.233332.|..2332..|...22...", Palette.Ice);
                img.Plot(5, 5, Palette.Neutral[6]);
                break;
            // Reached when Misc, or a caller such as HudIcons, names an icon with no arm above.
            default:
                throw new ArgumentException($"no item icon \"{name}\"", nameof(name));
        }
        return img.Inked();
    }

    /// <summary>
    /// x and y are the centre and may be halves. The casts drop the fraction, so for (9.5, 10.5)
    /// the glint is at (8, 8). Callers ink afterwards, also when several coins overlap, as in Gold.
    /// </summary>
    internal static void Coin(PixelImage img, float x, float y, Material m)
    {
        img.ShadedEllipse(x, y, 4.5f, 4.5f, m);
        img.Circle(x, y, 2.8f, m.Dark);
        img.Plot((int)x - 1, (int)y - 2, m.Shine);
    }

    internal static void Star(PixelImage img, float cx, float cy, float r, Material m)
    {
        // Ten points, each an x and a y, hence 20 floats; the two counts have to change together.
        Span<float> pts = stackalloc float[20];
        for (int i = 0; i < 10; i++)
        {
            // Starts at -90 degrees, so the first tip points up, and moves on by 36. Even points
            // lie at r and odd ones at 0.45 of it: r 6.5 gives inner corners at about 2.9.
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float rr = i % 2 == 0 ? r : r * 0.45f;
            pts[i * 2] = cx + MathF.Cos(a) * rr;
            pts[i * 2 + 1] = cy + MathF.Sin(a) * rr;
        }
        img.Polygon(pts, m.Mid);
        img.Plot((int)cx - 1, (int)cy - 2, m.Shine);
        img.Plot((int)cx - 1, (int)cy - 1, m.Light);
    }

    /// <summary>
    /// A plus of five pixels round the centre, so the centre should keep one pixel from the edge.
    /// Nothing is shaded or inked here.
    /// </summary>
    internal static void Sparkle(PixelImage img, int x, int y, Rgba c)
    {
        img.Plot(x, y, c); img.Plot(x - 1, y, c); img.Plot(x + 1, y, c); img.Plot(x, y - 1, c); img.Plot(x, y + 1, c);
    }

    private static void Potion(PixelImage img, Material liquid, bool small)
    {
        var glass = Palette.Snow;
        // The small flask is round, with its shading left to ShadedEllipse; the large one is a
        // square block, so its light left, dark right and dark bottom edges are drawn by hand.
        if (small)
        {
            img.Fill(6, 2, 4, 2, Palette.WoodM.Light);
            img.Fill(7, 4, 2, 2, glass[3]);
            img.ShadedEllipse(8, 10, 4.5f, 4.5f, liquid);
            img.Plot(6, 8, glass[4]); img.Plot(6, 9, glass[3]);
        }
        else
        {
            img.Fill(6, 1, 4, 2, Palette.WoodM.Light);
            img.Fill(7, 3, 2, 2, glass[3]);
            img.Fill(3, 5, 10, 10, liquid.Mid);
            img.VLine(3, 5, 14, liquid.Light);
            img.VLine(12, 5, 14, liquid.Dark);
            img.HLine(3, 12, 14, liquid.Dark);
            // The glass line comes after the side lines so that it takes the full top row, 3 to
            // 12, corners included.
            img.HLine(3, 12, 5, glass[3]);
            img.VLine(4, 7, 10, glass[4]);
        }
    }

    /// <summary>
    /// Both rollers are 12 wide against 10 for the sheet, so they stick out one pixel at each end.
    /// The ribbon is last and runs over rollers and writing, rows 3 to 12.
    /// </summary>
    private static void Scroll(PixelImage img, Material ribbon)
    {
        var paper = new Material(Palette.Sand[1], Palette.Sand[3], Palette.Sand[4], Palette.Neutral[6]);
        img.Fill(3, 4, 10, 8, paper.Mid);
        img.Fill(2, 3, 12, 2, paper.Light);
        img.Fill(2, 11, 12, 2, paper.Dark);
        img.HLine(5, 10, 6, paper.Dark); img.HLine(5, 9, 8, paper.Dark);
        img.Fill(7, 3, 2, 10, ribbon.Mid);
    }

    private static void Ticket(PixelImage img, Material m, char mark)
    {
        img.Fill(1, 4, 14, 8, m.Mid);
        img.HLine(1, 14, 4, m.Light);
        img.HLine(1, 14, 11, m.Dark);
        img.VLine(10, 5, 10, m.Light);
        // Dark dots on rows 5, 7 and 9 break the light line into a perforation.
        for (int y = 5; y <= 10; y += 2) img.Plot(10, y, m.Dark);
        // Overwrites the two middle rows at each end with the empty colour to bite out a notch.
        // This has to follow the fills and edge lines, and comes before the caller's Inked().
        img[1, 7] = default; img[1, 8] = default; img[14, 7] = default; img[14, 8] = default;
        switch (mark)
        {
            case '*': Star(img, 5.5f, 8, 3, Palette.Gold); break;
            case 'p': img.Paint(3, 6, ".1.1.|.....|1.1.1|.111.", Palette.WhiteCloth with { Dark = Palette.Neutral[6] }); break;
            // Takes 's' and whatever other mark is passed, with no exception.
            default: Sparkle(img, 5, 8, Palette.Neutral[6]); Sparkle(img, 7, 6, Palette.Yellow[4]); break;
        }
    }

    internal static void Chest(PixelImage img, Material wood, Material metal)
    {
        img.Fill(2, 7, 12, 7, wood.Mid);
        // Lid rows 4 to 7 overlap the body, which starts at 7; the dark metal seam drawn later on
        // row 7 hides that overlap.
        img.Fill(2, 4, 12, 4, wood.Light);
        img.HLine(2, 13, 4, wood.Shine);
        img.HLine(2, 13, 13, wood.Dark);
        img.HLine(2, 13, 7, metal.Dark);
        img.VLine(4, 4, 13, metal.Mid); img.VLine(11, 4, 13, metal.Mid);
        img.Fill(7, 7, 2, 3, metal.Light);
    }
}
