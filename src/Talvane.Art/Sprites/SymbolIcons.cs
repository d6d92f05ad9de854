/*
 * Draws the skill, artifact and shop icons in code and registers them in an ArtSetBuilder. AddTo
 * goes through three name tables, and for each name calls the matching painter, Skill, Artifact or
 * ShopIcon, which picks its drawing from a switch and passes it through Inked as the last step.
 * Skill first paints a tile whose colours come from SchoolTile; the other two start on a bare
 * canvas. Motifs such as chests, coins, stars and sparkles are borrowed from ItemIcons. The tables
 * and the switches must list the same names, since an unknown name throws.
 */
using Talvane.Art.Imaging;

namespace Talvane.Art.Sprites;

/// <summary>
/// Skill, artifact and shop icons: 16x16 like the item icons. Skills sit on a tile coloured by their school,
/// artifacts and shop goods stand free.
/// </summary>
public static class SymbolIcons
{
    /// <summary>
    /// Sets the canvas alone. The drawing calls use literal coordinates for a 16 pixel square, so a
    /// larger Size would leave the pictures at their present scale in the top left corner.
    /// </summary>
    public const int Size = 16;

    /// <summary>Skill symbols with the school colour of their tile.</summary>
    public static readonly (string Name, string School)[] Skills =
    [
        ("Slash", "Warrior"), ("Whirlwind", "Warrior"), ("Charge", "Warrior"), ("Quake", "Warrior"), ("IronWill", "Warrior"),
        ("Arrow", "Ranger"), ("MultiShot", "Ranger"), ("PiercingShot", "Ranger"), ("ArrowRain", "Ranger"), ("EagleEye", "Ranger"),
        ("Fireball", "Magician"), ("ArcaneOrb", "Magician"), ("Lightning", "Magician"), ("Meteor", "Magician"), ("Wisdom", "Magician"),
        ("MagicBolt", "Magician"), ("Blink", "Magician"), ("ManaFlow", "Magician"),
        ("Vitality", "Common"), ("Treasure", "Common"), ("FlameRing", "Common"), ("Frost", "Common"), ("Venom", "Common"), ("Holy", "Common"), ("Gale", "Common"), ("Shadow", "Common"), ("Thunder", "Common"),
    ];

    /// <summary>
    /// A name added here needs a case in Artifact, and likewise Shop needs ShopIcon and Skills
    /// needs Skill. Without it AddTo throws at that name, and the icons after it are not
    /// registered.
    /// </summary>
    public static readonly string[] Artifacts = ["Crown", "Chalice", "Orb", "Tome", "Mask", "Horn", "Hourglass", "Amulet", "Compass", "Clover", "Emblem"];

    public static readonly string[] Shop =
    [
        "Package_Green", "Package_Blue", "Package_Purple", "Package_Gold", "Gem_Pouch", "Gem_Chest", "Coin_Pile", "No_Ads",
        "Daily_Gift", "Exp_Boost", "Drop_Boost", "Skill_Book", "Costume", "Mileage_Shop", "Pet_Egg", "Card", "Enchant_Hammer", "Potion_Crate", "Calendar",
    ];

    public static string SkillKey(string name) => $"Art/Skills/{name}";
    public static string ArtifactKey(string name) => $"Art/Artifacts/{name}";
    public static string ShopKey(string name) => $"Art/Shop/{name}";

    public static void AddTo(Assets.ArtSetBuilder b)
    {
        b.Family("Skill icons");
        foreach (var (name, school) in Skills) b.AddCentred(SkillKey(name), Skill(name, school));
        b.Family("Artifact icons");
        foreach (var name in Artifacts) b.AddCentred(ArtifactKey(name), Artifact(name));
        b.Family("Shop and package icons");
        foreach (var name in Shop) b.AddCentred(ShopKey(name), ShopIcon(name));
    }

    private static void Coin(PixelImage img, float x, float y, Material m) => ItemIcons.Coin(img, x, y, m);

    /// <summary>
    /// The last arm takes "Common" and also any school it does not know, so a misspelt school gives
    /// a purple tile without an error, whereas a misspelt icon name throws.
    /// </summary>
    private static Material SchoolTile(string school) => school switch
    {
        "Warrior" => Palette.RedCloth,
        "Ranger" => Palette.GreenCloth,
        "Magician" => Palette.BlueCloth,
        _ => Palette.PurpleCloth,
    };

    public static PixelImage Skill(string name, string school)
    {
        var img = Canvas.New(Size, Size);
        var t = SchoolTile(school);
        // Two overlapping rectangles, one short of the left and right columns and one short of the
        // top and bottom rows, cover the square except its four corner pixels. That rounds the
        // tile, and the edge lines below run from 1 to 14 so as not to fill the corners again.
        img.Fill(1, 0, 14, 16, t.Mid); img.Fill(0, 1, 16, 14, t.Mid);
        img.Fill(1, 1, 14, 6, Rgba.Lerp(t.Mid, t.Light, 0.5f));
        // Dark on the bottom and right, light on the top and left, so the tile looks raised and
        // lit from the top left. This comes after the fills, which would cover it.
        img.HLine(1, 14, 15, t.Dark); img.VLine(15, 1, 14, t.Dark);
        img.HLine(1, 14, 0, t.Light); img.VLine(0, 1, 14, t.Light);
        var w = Palette.Neutral[6];
        // Here y is a colour, not a coordinate, for the whole method. Cases that need a row
        // variable must use another name, as ArrowRain does with y0, because C# does not let an
        // inner scope redeclare it.
        var y = Palette.Yellow[3];
        var ink = Palette.Ink;
        switch (name)
        {
            case "Slash":
                // Two arcs with radii 6 and 5 around (8, 9) form the sweep behind the blade. The
                // angle goes from 0.9 to 1.54 times pi, and with y growing downwards the outer arc
                // runs from (2, 10) on the left over to (8, 3) at the top.
                for (int i = 0; i < 9; i++) { float a = MathF.PI * (0.9f + i * 0.08f); img.Plot((int)(8 + MathF.Cos(a) * 6), (int)(9 + MathF.Sin(a) * 6), w); img.Plot((int)(8 + MathF.Cos(a) * 5), (int)(9 + MathF.Sin(a) * 5), Palette.Neutral[4]); }
                img.Line(4, 12, 12, 4, Palette.Steel.Light); img.Line(5, 12, 12, 5, Palette.Steel.Mid); img.Line(3, 10, 6, 13, y);
                break;
            case "Whirlwind":
                // A spiral of 40 dots: the angle grows by 0.35 per step, a little over two turns
                // in all, and the radius from 1 to 6.85, which keeps the rounded points within
                // columns and rows 1 to 15. More steps would run off the tile.
                for (int i = 0; i < 40; i++) { float a = i * 0.35f, r = 1 + i * 0.15f; img.Plot((int)MathF.Round(8 + MathF.Cos(a) * r), (int)MathF.Round(8 + MathF.Sin(a) * r), i % 2 == 0 ? w : Palette.Neutral[4]); }
                break;
            case "Charge":
                img.Polygon([6, 4, 13, 8, 6, 12], w);
                img.HLine(2, 5, 6, Palette.Neutral[4]); img.HLine(1, 5, 8, w); img.HLine(2, 5, 10, Palette.Neutral[4]);
                break;
            case "Quake":
                img.Line(3, 12, 6, 9, y); img.Line(6, 9, 8, 11, y); img.Line(8, 11, 11, 7, y); img.Line(11, 7, 13, 9, y);
                img.HLine(2, 13, 13, Palette.Wood[2]); img.Plot(4, 5, w); img.Plot(12, 4, w); img.Plot(8, 3, w);
                break;
            case "IronWill":
                img.Paint(4, 3, "22222222|23333332|23333332|23333332|.233332.|.233332.|..2332..|...22...", Palette.Steel);
                img.VLine(7, 5, 9, Palette.Red[2]); img.HLine(6, 9, 6, Palette.Red[2]);
                break;
            case "Arrow":
                img.Line(3, 12, 12, 3, Palette.Wood[3]); img.Polygon([13, 2, 13, 6, 9, 2], w);
                img.Line(2, 11, 4, 13, Palette.Red[3]); img.Line(3, 10, 5, 12, Palette.Red[3]);
                break;
            case "MultiShot":
                // The tails start 3 rows apart, at rows 5, 8 and 11, and the heads end 4 apart, at
                // 4, 8 and 12, so the arrows fan out.
                for (int k = -1; k <= 1; k++) { img.Line(3, 8 + k * 3, 11, 8 + k * 4, Palette.Wood[3]); img.Plot(12, 8 + k * 4, w); img.Plot(13, 8 + k * 4, w); }
                break;
            case "PiercingShot":
                img.HLine(2, 11, 8, Palette.Wood[3]); img.Polygon([15, 8, 11, 5, 11, 11], w);
                img.Circle(8, 8, 3.5f, y);
                break;
            case "ArrowRain":
                // The middle arrow hangs two rows lower than its neighbours, with y0 at 2, 4, 2.
                // Its tip is at row 12, which still clears the ground line at row 14.
                for (int k = 0; k < 3; k++) { int x = 4 + k * 4, y0 = 2 + (k % 2) * 2; img.VLine(x, y0, y0 + 7, Palette.Wood[3]); img.Plot(x, y0 + 8, w); img.Plot(x - 1, y0 + 7, w); img.Plot(x + 1, y0 + 7, w); }
                img.HLine(2, 13, 14, Palette.Green[1]);
                break;
            case "EagleEye":
                img.Ellipse(8, 8, 6, 3.5f, w); img.Ellipse(8, 8, 2.5f, 2.5f, Palette.Yellow[2]); img.Ellipse(8, 8, 1.2f, 1.2f, ink);
                break;
            case "Fireball":
                img.ShadedEllipse(9, 9, 4, 4, Palette.Fire);
                img.Polygon([2, 4, 8, 6, 6, 9], Palette.Orange[3]); img.Polygon([4, 2, 9, 5, 7, 7], Palette.Yellow[3]);
                break;
            case "ArcaneOrb":
                img.ShadedEllipse(8, 8, 5, 5, Palette.Magic); img.Circle(8, 8, 6, Palette.Purple[4]); img.Plot(6, 6, w);
                break;
            case "Lightning":
                img.Polygon([9, 1, 4, 9, 7, 9, 5, 15, 12, 6, 9, 6, 11, 1], y); img.Line(9, 2, 6, 8, Palette.Yellow[4]);
                break;
            case "Meteor":
                img.ShadedEllipse(10, 10, 3.5f, 3.5f, new Material(Palette.Wood[0], Palette.Wood[2], Palette.Orange[3], Palette.Yellow[4]));
                img.Line(2, 2, 8, 8, Palette.Orange[3]); img.Line(3, 1, 9, 7, Palette.Yellow[3]); img.Line(1, 4, 7, 9, Palette.Red[3]);
                break;
            case "Wisdom":
                img.Fill(3, 4, 10, 8, Palette.Sand[4]); img.VLine(8, 4, 11, Palette.Sand[1]); img.HLine(3, 12, 12, Palette.Purple[1]);
                img.HLine(4, 6, 6, Palette.Sand[1]); img.HLine(9, 11, 6, Palette.Sand[1]); img.HLine(4, 6, 8, Palette.Sand[1]); img.HLine(9, 11, 8, Palette.Sand[1]);
                ItemIcons.Sparkle(img, 12, 2, Palette.Yellow[4]);
                break;
            case "MagicBolt":
                img.ThickLine(2, 13, 10, 5, 2, Palette.Purple[3]); img.Line(2, 12, 9, 5, Palette.Purple[4]);
                img.ShadedEllipse(11, 5, 3, 3, Palette.Magic); img.Plot(10, 4, w);
                break;
            case "Blink":
                img.Circle(5, 10, 3, Palette.Purple[4]); img.Circle(11, 5, 3, w);
                img.Line(5, 10, 11, 5, Palette.Yellow[3]); ItemIcons.Sparkle(img, 11, 5, Palette.Yellow[4]);
                break;
            case "ManaFlow":
                img.Polygon([8, 2, 12, 9, 8, 14, 4, 9], Palette.Blue[3]); img.Ellipse(8, 10, 4, 4, Palette.Blue[3]);
                img.Plot(6, 9, w); img.Plot(6, 10, Palette.Blue[4]);
                break;
            case "Treasure":
                ItemIcons.Chest(img, Palette.WoodM, Palette.Gold); ItemIcons.Sparkle(img, 12, 2, Palette.Yellow[4]);
                break;
            case "FlameRing":
                img.Circle(8, 8, 5, Palette.Orange[3]); img.Circle(8, 8, 4, Palette.Red[2]);
                // Six flames stand 60 degrees apart on the ring of radius 5. The extra - 1 lifts
                // each by a pixel so that they seem to lick upwards; the first lies at (13, 7).
                for (int k = 0; k < 6; k++) { float a = k * MathF.Tau / 6; img.Ellipse(8 + MathF.Cos(a) * 5, 8 + MathF.Sin(a) * 5 - 1, 1.2f, 1.8f, Palette.Yellow[3]); }
                break;
            case "Vitality":
                // The space in the pattern is turned into a 2 before Paint reads it. The with
                // expression makes a changed copy of the material for this icon, so
                // Palette.RedCloth keeps its own Light for the other pictures that use it.
                img.Paint(3, 4, ".22..22.|2332233 2|23322222|22222222|.222222.|..2222..|...22...".Replace(' ', '2'), Palette.RedCloth with { Light = Palette.Red[4] });
                break;
            case "Frost":
                img.VLine(8, 2, 14, w); img.HLine(2, 14, 8, w); img.Line(4, 4, 12, 12, Palette.Blue[4]); img.Line(12, 4, 4, 12, Palette.Blue[4]);
                break;
            case "Venom":
                img.Ellipse(8, 10, 4, 4, Palette.Green[3]); img.Polygon([8, 2, 12, 9, 4, 9], Palette.Green[3]); img.Plot(7, 8, Palette.Green[4]);
                break;
            case "Holy":
                img.Circle(8, 8, 5, Palette.Yellow[4]); img.VLine(8, 3, 13, w); img.HLine(5, 11, 6, w);
                break;
            case "Gale":
                img.HLine(2, 10, 5, w); img.HLine(4, 13, 8, Palette.Teal[4]); img.HLine(2, 9, 11, w); img.Plot(11, 4, w); img.Plot(14, 7, Palette.Teal[4]); img.Plot(10, 12, w);
                break;
            case "Shadow":
                // The second ellipse is painted in t.Mid, the base colour of the tile, and so cuts
                // the dark disc down to a crescent. Taking the colour from t keeps the cut
                // matching if the skill moves to another school. The red eyes come last so neither
                // ellipse hides them.
                img.Ellipse(8, 8, 5.5f, 5.5f, Palette.Purple[0]); img.Ellipse(10, 6.5f, 4, 4, t.Mid); img.Plot(6, 8, Palette.Red[3]); img.Plot(9, 9, Palette.Red[3]);
                break;
            case "Thunder":
                img.Ellipse(8, 5, 5, 2.5f, Palette.Neutral[4]); img.Ellipse(6, 4, 3, 2, Palette.Neutral[5]);
                img.Line(8, 7, 6, 11, y); img.Line(6, 11, 9, 11, y); img.Line(9, 11, 7, 15, y);
                break;
            default:
                throw new ArgumentException($"no skill icon \"{name}\"", nameof(name));
        }
        return img.Inked();
    }

    /// <summary>
    /// Has no tile, so the shape stands on the bare canvas and Inked works from the outline of the
    /// shape itself. That is why Inked has to wait until the last part is drawn.
    /// </summary>
    public static PixelImage Artifact(string name)
    {
        var img = Canvas.New(Size, Size);
        var g = Palette.Gold;
        switch (name)
        {
            case "Crown":
                img.Paint(1, 3, "2...2...2...2.|22.232.232.22.|22223222322222|23333333333332|22222222222222|11111111111111", g);
                img.Fill(6, 7, 3, 2, Palette.Red[2]); img.Plot(2, 8, Palette.Blue[3]); img.Plot(12, 8, Palette.Blue[3]);
                break;
            case "Chalice":
                // The pattern is 11 rows of 10 characters and covers columns 3 to 12, rows 2 to
                // 12. The red line after it replaces the eight 3s of the second row, columns 4 to
                // 11, so the drink stays inside the rim; moving the pattern means moving the line.
                img.Paint(3, 2, "2222222222|2333333332|2333333332|.23333332.|..233332..|...2332...|....22....|....22....|...2222...|..222222..|..111111..", g);
                img.HLine(4, 11, 3, Palette.Red[2]);
                break;
            case "Orb":
                img.Fill(4, 12, 8, 3, Palette.WoodM.Mid); img.HLine(4, 11, 12, Palette.WoodM.Light);
                img.ShadedEllipse(8, 7, 5, 5, Palette.Magic); img.Plot(6, 5, Palette.Neutral[6]); img.Plot(7, 5, Palette.Purple[4]);
                break;
            case "Tome":
                // The lighter cover is laid over the darker one a column further right and a row
                // shorter, which leaves column 3 showing as the spine. The sand line then turns
                // row 13 into page edges. Skill_Book is built the same way in blue.
                img.Fill(3, 2, 10, 12, Palette.Red[1]); img.Fill(4, 2, 9, 11, Palette.Red[2]); img.HLine(4, 12, 13, Palette.Sand[4]);
                img.Frame(6, 5, 5, 5, g.Mid); img.Plot(8, 7, Palette.Teal[3]);
                break;
            case "Mask":
                img.Paint(2, 3, ".2222222222.|222222222222|223332233322|22kk2222kk22|222222222222|.2222332222.|..22222222..|...222222...|....2222....", Palette.Bone);
                img.Line(3, 4, 5, 8, Palette.Red[2]); img.Line(12, 4, 10, 8, Palette.Red[2]);
                break;
            case "Horn":
                // Twelve shrinking discs trace the horn. Dividing by 11 lets t run from exactly 0
                // to 1, so the centre goes from (3, 12) to about (13, 4.9) and the radius from 3
                // to 1, while the sine lifts the middle by up to 2 pixels. Discs 0, 3, 6 and 9 are
                // dark and show as rings. The brown opening then covers the first disc.
                for (int i = 0; i < 12; i++) { float t = i / 11f; img.Ellipse(3 + t * 10, 12 - t * 7 - MathF.Sin(t * 3.1f) * 2, 3 - t * 2, 3 - t * 2, i % 3 == 0 ? g.Dark : g.Mid); }
                img.Ellipse(3, 12, 2.5f, 2.5f, Palette.Wood[2]);
                break;
            case "Hourglass":
                img.HLine(3, 12, 1, Palette.WoodM.Mid); img.HLine(3, 12, 14, Palette.WoodM.Mid);
                // Both glass halves meet at (8.5, 8), the neck. The sand is drawn over the glass
                // and the posts over both, so the order has to stay.
                img.Polygon([4, 2, 12, 2, 8.5f, 8], Palette.Snow[3]); img.Polygon([8.5f, 8, 12, 14, 4, 14], Palette.Snow[3]);
                img.Polygon([6, 4, 11, 4, 8.5f, 7.5f], Palette.Sand[3]); img.Polygon([8.5f, 10, 11, 13.5f, 6, 13.5f], Palette.Sand[3]);
                img.VLine(3, 1, 14, Palette.WoodM.Dark); img.VLine(12, 1, 14, Palette.WoodM.Dark);
                break;
            case "Amulet":
                img.Circle(8, 6, 5, g.Mid); img.ShadedEllipse(8, 11, 3.5f, 3.5f, Palette.Ice); img.Plot(7, 10, Palette.Neutral[6]);
                break;
            case "Compass":
                Coin(img, 8, 8, Palette.Bronze); img.Ellipse(8, 8, 3.5f, 3.5f, Palette.Sand[4]);
                img.Line(8, 8, 10, 5, Palette.Red[2]); img.Line(8, 8, 6, 11, Palette.Neutral[2]); img.Fill(7, 1, 2, 2, Palette.Gold.Mid);
                break;
            case "Clover":
                img.Circle(8, 8, 6, Palette.Snow[3]); img.Ellipse(8, 8, 5.5f, 5.5f, Palette.Snow[4].WithAlpha(120));
                foreach (var (dx, dy) in new[] { (-2, -2), (2, -2), (-2, 2), (2, 2) }) img.Ellipse(8 + dx, 8 + dy, 2, 2, Palette.Green[3]);
                img.Line(8, 9, 10, 13, Palette.Green[1]);
                break;
            case "Emblem":
                img.Paint(3, 2, "1222222223|1223333223|1233333323|1233333323|1223333223|.12233223.|..122223..|...1223...|....12....", Palette.RedCloth);
                img.Fill(7, 4, 2, 5, Palette.Gold.Light); img.HLine(5, 10, 5, Palette.Gold.Light);
                break;
            default:
                throw new ArgumentException($"no artifact icon \"{name}\"", nameof(name));
        }
        return img.Inked();
    }

    public static PixelImage ShopIcon(string name)
    {
        var img = Canvas.New(Size, Size);
        switch (name)
        {
            case "Package_Green": Package(img, Palette.GreenCloth, Palette.Gold); break;
            case "Package_Blue": Package(img, Palette.BlueCloth, Palette.Gold); break;
            case "Package_Purple": Package(img, Palette.PurpleCloth, Palette.Gold); break;
            // The colours change places here: a gold ribbon, as on the other packages, would not
            // stand out on a gold box.
            case "Package_Gold": Package(img, Palette.Gold, Palette.RedCloth); break;
            case "Gem_Pouch":
                img.ShadedEllipse(8, 10, 5.5f, 4.5f, Palette.PurpleCloth); img.Fill(6, 3, 4, 3, Palette.PurpleCloth.Mid);
                img.Paint(5, 1, ".444.|43334|.333.", Palette.Crystal);
                break;
            case "Gem_Chest":
                ItemIcons.Chest(img, Palette.WoodM, Palette.Gold);
                img.Paint(3, 1, ".3.4..3.|3333.333|.33..33.", Palette.Crystal);
                break;
            case "Coin_Pile":
                ItemIcons.Coin(img, 5, 11, Palette.Gold); ItemIcons.Coin(img, 11, 11, Palette.Gold); ItemIcons.Coin(img, 8, 6, Palette.Gold);
                break;
            case "No_Ads":
                img.Fill(2, 4, 12, 8, Palette.Neutral[5]); PixelFont.DrawSmall(img, 4, 6, "AD", Palette.Neutral[1]);
                // Two rings with radii 6.5 and 5.8 and two neighbouring diagonals make the ban
                // sign about two pixels thick. It goes on after the letters, since it has to
                // strike them through.
                img.Circle(8, 8, 6.5f, Palette.Red[2]); img.Circle(8, 8, 5.8f, Palette.Red[2]); img.Line(4, 4, 12, 12, Palette.Red[2]); img.Line(4, 5, 11, 12, Palette.Red[2]);
                break;
            case "Daily_Gift":
                Package(img, Palette.PinkCloth, Palette.Gold);
                PixelFont.DrawSmall(img, 7, 10, "1", Palette.Neutral[6]);
                break;
            case "Exp_Boost":
                img.ShadedEllipse(8, 9, 5.5f, 5.5f, Palette.GreenCloth); PixelFont.DrawSmall(img, 4, 7, "X2", Palette.Neutral[6]);
                img.Polygon([8, 0, 12, 4, 4, 4], Palette.Yellow[3]);
                break;
            case "Drop_Boost":
                ItemIcons.Chest(img, Palette.WoodM, Palette.Gold); img.Polygon([8, 0, 12, 4, 4, 4], Palette.Yellow[3]);
                break;
            case "Skill_Book":
                img.Fill(3, 2, 10, 12, Palette.Blue[1]); img.Fill(4, 2, 9, 11, Palette.Blue[2]); img.HLine(4, 12, 13, Palette.Sand[4]);
                ItemIcons.Star(img, 8.5f, 7.5f, 3.5f, Palette.Gold);
                break;
            case "Costume":
                img.Line(8, 1, 8, 3, Palette.Neutral[4]); img.Line(2, 6, 8, 3, Palette.Neutral[4]); img.Line(14, 6, 8, 3, Palette.Neutral[4]);
                img.Paint(2, 5, "22222.22222.|222222222222|.2222222222.|..22222222..|..23222222..|..22222222..|..22222222..|..11111111..", Palette.PinkCloth);
                break;
            case "Mileage_Shop":
                ItemIcons.Star(img, 8, 8, 7, Palette.Gold); PixelFont.DrawSmall(img, 7, 6, "M", Palette.Orange[1]);
                break;
            case "Pet_Egg":
                img.ShadedEllipse(8, 8.5f, 5, 6.5f, new Material(Palette.Sand[2], Palette.Sand[3], Palette.Sand[4], Palette.Neutral[6]));
                img.Plot(6, 6, Palette.Pink[2]); img.Plot(10, 9, Palette.Teal[2]); img.Plot(7, 12, Palette.Pink[2]); img.Plot(9, 4, Palette.Teal[2]);
                break;
            case "Card":
                img.Fill(4, 1, 9, 14, Palette.Purple[1]); img.Fill(5, 2, 7, 12, Palette.Purple[2]); img.Frame(5, 2, 7, 12, Palette.Gold.Mid);
                ItemIcons.Star(img, 8.5f, 8, 2.8f, Palette.Gold);
                img.Fill(2, 3, 2, 12, Palette.Blue[2]);
                break;
            case "Enchant_Hammer":
                img.ThickLine(3, 13, 9, 7, 2, Palette.WoodM.Mid);
                img.Polygon([7, 2, 13, 8, 11, 10, 5, 4], Palette.Steel.Mid); img.Line(7, 2, 5, 4, Palette.Steel.Light);
                ItemIcons.Sparkle(img, 13, 2, Palette.Yellow[4]); ItemIcons.Sparkle(img, 3, 4, Palette.Purple[4]);
                break;
            case "Potion_Crate":
                img.Fill(1, 8, 14, 7, Palette.WoodM.Mid); img.HLine(1, 14, 8, Palette.WoodM.Light); img.HLine(1, 14, 14, Palette.WoodM.Dark);
                img.ShadedEllipse(5, 6, 2.5f, 3, Palette.RedCloth); img.ShadedEllipse(11, 6, 2.5f, 3, Palette.BlueCloth);
                img.Fill(4, 1, 2, 2, Palette.Snow[3]); img.Fill(10, 1, 2, 2, Palette.Snow[3]);
                break;
            case "Calendar":
                img.Fill(2, 3, 12, 11, Palette.Neutral[6]); img.Fill(2, 3, 12, 3, Palette.Red[2]);
                img.Fill(4, 1, 2, 4, Palette.Neutral[3]); img.Fill(10, 1, 2, 4, Palette.Neutral[3]);
                // The grid has dots in columns 3, 5, 7, 9 and 11 of rows 7, 9 and 11, fifteen in
                // all. The crystal painted next covers columns 6 to 9 of rows 8 to 10, and with
                // them the dots at (7, 9) and (9, 9), so it must follow the loop.
                for (int y = 7; y < 13; y += 2) for (int x = 3; x < 13; x += 2) img.Plot(x, y, Palette.Neutral[4]);
                img.Paint(6, 8, ".44.|4334|.33.", Palette.Crystal);
                break;
            default:
                throw new ArgumentException($"no shop icon \"{name}\"", nameof(name));
        }
        return img.Inked();
    }

    /// <summary>
    /// Builds the parcel from back to front: box, lid, ribbon, bow. The lid spans columns 1 to 14
    /// and overhangs the box by a pixel on both sides, with its dark line at row 6 separating the
    /// two. It does not call Inked, so Daily_Gift can still write on the box before ShopIcon inks
    /// the result.
    /// </summary>
    private static void Package(PixelImage img, Material box, Material ribbon)
    {
        img.Fill(2, 6, 12, 9, box.Mid); img.VLine(2, 6, 14, box.Light); img.HLine(2, 13, 14, box.Dark);
        img.Fill(1, 4, 14, 3, box.Light); img.HLine(1, 14, 6, box.Dark);
        // Columns 7 and 8 are the middle of the 16 pixel canvas, and the band runs from the top of
        // the lid at row 4 to the box's last row, 14. The bow loops are mirrored around x = 8 to
        // match.
        img.Fill(7, 4, 2, 11, ribbon.Mid);
        img.Ellipse(5.5f, 2.5f, 2.5f, 1.8f, ribbon.Mid); img.Ellipse(10.5f, 2.5f, 2.5f, 1.8f, ribbon.Mid); img.Plot(7, 3, ribbon.Light); img.Plot(8, 3, ribbon.Light);
    }
}
