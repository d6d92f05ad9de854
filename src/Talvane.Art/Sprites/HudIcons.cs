/*
 * Supplies the HUD's icons: AddTo walks Menu and Jobs, asks MenuIcon or Job for each picture and
 * registers it centred under its key. MenuIcon borrows many pictures from SymbolIcons and
 * ItemIcons and gets the rest from the private painters below; Job puts a weapon icon from
 * ItemIcons on a coloured tile. No state is kept between calls. A menu name has to match in both
 * the list and the switch.
 */
using Talvane.Art.Imaging;

namespace Talvane.Art.Sprites;

/// <summary>
/// The HUD's pictures: one 16x16 pictogram per menu button, "Art/Hud/{Name}", drawn on the skin's buttons, the
/// menu's red dot, and the job pictures of the status panel, "Art/Job/{Job}", the job's weapon on its school tile.
/// </summary>
public static class HudIcons
{
    public const int Size = 16;

    /// <summary>
    /// Each name here is turned into a key and passed to MenuIcon, so one without an arm in that
    /// switch stops AddTo with an ArgumentException. RedDot is registered apart and is not in the
    /// list.
    /// </summary>
    public static readonly string[] Menu =
    [
        "Setting", "Shop", "DailyReward", "PlayReward", "Quest", "Inventory", "Skill", "Menu", "Fold",
        "Status", "Mileage", "Crafting", "Costume", "Collection", "Artifact", "GachaArtifact", "Pet", "GachaPet",
        "Skill2", "GachaSkill2", "Dungeon", "BossRaid", "WorldMap",
    ];

    public static readonly string[] Jobs = ["None", "Warrior", "Ranger", "Magician"];

    public static string MenuKey(string name) => $"Art/Hud/{name}";
    public static string JobKey(string job) => $"Art/Job/{job}";

    public static void AddTo(Assets.ArtSetBuilder b)
    {
        b.Family("HUD menu icons");
        foreach (var name in Menu) b.AddCentred(MenuKey(name), MenuIcon(name));
        b.AddCentred(MenuKey("RedDot"), RedDot());
        b.Family("Job pictures");
        foreach (var job in Jobs) b.AddCentred(JobKey(job), Job(job));
    }

    public static PixelImage MenuIcon(string name)
    {
        PixelImage img = name switch
        {
            "Setting" => Gear(),
            "Shop" => SymbolIcons.ShopIcon("Coin_Pile"),
            "DailyReward" => SymbolIcons.ShopIcon("Calendar"),
            "PlayReward" => SymbolIcons.Artifact("Hourglass"),
            "Quest" => ItemIcons.Draw("Letter"),
            "Inventory" => ItemIcons.Draw("Pouch"),
            "Skill" => SymbolIcons.ShopIcon("Skill_Book"),
            "Menu" => Bars(),
            "Fold" => Cross(),
            "Status" => Person(),
            "Mileage" => SymbolIcons.ShopIcon("Mileage_Shop"),
            "Crafting" => SymbolIcons.ShopIcon("Enchant_Hammer"),
            "Costume" => SymbolIcons.ShopIcon("Costume"),
            "Collection" => SymbolIcons.Artifact("Tome"),
            "Artifact" => SymbolIcons.Artifact("Crown"),
            "GachaArtifact" => WithSparkle(SymbolIcons.Artifact("Orb")),
            "Pet" => Paw(),
            "GachaPet" => WithSparkle(SymbolIcons.ShopIcon("Pet_Egg")),
            "Skill2" => SymbolIcons.Skill("Thunder", "Common"),
            "GachaSkill2" => WithSparkle(SymbolIcons.ShopIcon("Card")),
            "Dungeon" => Gate(),
            "BossRaid" => Skull(),
            "WorldMap" => SymbolIcons.Artifact("Compass"),
            _ => throw new ArgumentException($"no menu icon \"{name}\"", nameof(name)),
        };
        return img;
    }

    /// <summary>
    /// Draws on the image it is given and returns that same object, so a picture held elsewhere
    /// would change too. The sparkles' arms reach one pixel, so centres at 13 and 2 stay inside a
    /// 16x16 canvas.
    /// </summary>
    private static PixelImage WithSparkle(PixelImage img)
    {
        ItemIcons.Sparkle(img, 13, 2, Palette.Yellow[4]);
        ItemIcons.Sparkle(img, 2, 12, Palette.Yellow[4]);
        return img;
    }

    private static PixelImage Gear()
    {
        var img = Canvas.New(Size, Size);
        var m = Palette.Steel;
        // Eight teeth stand 45 degrees apart on a circle of radius 6; the - 1 centres a 2x2 block
        // on its point, so tooth 0 starts at (13, 7). The body goes on top afterwards.
        for (int i = 0; i < 8; i++)
        {
            double a = i * Math.PI / 4;
            int x = (int)Math.Round(8 + Math.Cos(a) * 6) - 1, y = (int)Math.Round(8 + Math.Sin(a) * 6) - 1;
            img.Fill(x, y, 2, 2, m.Mid);
        }
        img.ShadedEllipse(8, 8, 5, 5, m);
        img.Ellipse(8, 8, 2, 2, Palette.Neutral[1]);
        return img.Inked();
    }

    private static PixelImage Bars()
    {
        var img = Canvas.New(Size, Size);
        for (int y = 3; y <= 11; y += 4)
        {
            img.Fill(2, y, 12, 2, Palette.Neutral[6]);
            img.HLine(2, 13, y + 1, Palette.Neutral[4]);
        }
        return img.Inked();
    }

    private static PixelImage Cross()
    {
        var img = Canvas.New(Size, Size);
        img.ThickLine(3, 3, 12, 12, 2, Palette.Neutral[6]);
        img.ThickLine(12, 3, 3, 12, 2, Palette.Neutral[6]);
        return img.Inked();
    }

    private static PixelImage Person()
    {
        var img = Canvas.New(Size, Size);
        img.ShadedEllipse(6, 4.5f, 3, 3, Palette.SkinLight);
        // Job reuses this figure, so a change here also shows on the picture for no job.
        img.Paint(1, 8, ".222222222.|22222222222|23333333332|23333333332|22222222222|.222222222.", Palette.BlueCloth);
        img.Fill(12, 2, 3, 1, Palette.Green[3]); img.Fill(13, 1, 1, 3, Palette.Green[3]);
        return img.Inked();
    }

    private static PixelImage Paw()
    {
        var img = Canvas.New(Size, Size);
        var m = Palette.Leather;
        img.ShadedEllipse(8, 10.5f, 4, 3.5f, m);
        img.ShadedEllipse(3.5f, 6, 1.8f, 2.2f, m);
        img.ShadedEllipse(6.5f, 3, 1.8f, 2.2f, m);
        img.ShadedEllipse(10, 3, 1.8f, 2.2f, m);
        img.ShadedEllipse(13, 6, 1.8f, 2.2f, m);
        return img.Inked();
    }

    private static PixelImage Gate()
    {
        var img = Canvas.New(Size, Size);
        img.Fill(1, 3, 14, 12, Palette.Neutral[3]);
        img.Fill(1, 3, 14, 2, Palette.Neutral[4]);
        for (int x = 1; x < 15; x += 3) img.Fill(x, 1, 2, 2, Palette.Neutral[3]);
        // The ellipse makes the arch and the block below it the straight sides; the middle bar
        // starts at 5 and the outer ones at 7 to follow that curve.
        img.Ellipse(8, 8, 3.5f, 3.5f, Palette.Ink);
        img.Fill(5, 8, 7, 7, Palette.Ink);
        img.VLine(6, 7, 14, Palette.WoodM.Mid); img.VLine(8, 5, 14, Palette.WoodM.Mid); img.VLine(10, 7, 14, Palette.WoodM.Mid);
        return img.Inked();
    }

    private static PixelImage Skull()
    {
        var img = Canvas.New(Size, Size);
        img.ShadedEllipse(8, 7, 6, 5.5f, Palette.Bone);
        img.Fill(5, 11, 7, 3, Palette.Bone.Mid);
        img.Fill(4, 6, 3, 3, Palette.Ink); img.Fill(9, 6, 3, 3, Palette.Ink);
        img.Plot(8, 10, Palette.Ink);
        img.VLine(6, 12, 13, Palette.Ink); img.VLine(8, 12, 13, Palette.Ink); img.VLine(10, 12, 13, Palette.Ink);
        // The red pixels go at the centres of the 3x3 eye sockets, (5, 7) and (10, 7), and have to
        // be drawn after the sockets or be covered by them.
        img.Plot(5, 7, Palette.Red[3]); img.Plot(10, 7, Palette.Red[3]);
        return img.Inked();
    }

    private static PixelImage RedDot()
    {
        var img = Canvas.New(8, 8);
        img.ShadedEllipse(4, 4, 3, 3, Palette.RedCloth);
        img.Plot(3, 2, Palette.Neutral[6]);
        return img.Inked();
    }

    /// <summary>The job's picture: its weapon on the tile of its school; no job shows a plain figure.</summary>
    public static PixelImage Job(string job)
    {
        var img = Canvas.New(20, 20);
        // An unknown job gets the white tile and the plain figure, with no exception, unlike
        // MenuIcon. A new job needs an arm in both switches: tile colour and weapon.
        Material tile = job switch
        {
            "Warrior" => Palette.RedCloth,
            "Ranger" => Palette.GreenCloth,
            "Magician" => Palette.BlueCloth,
            _ => Palette.WhiteCloth,
        };
        // Two overlapping blocks, 18x20 and 20x18, leave the four corner pixels empty.
        img.Fill(1, 0, 18, 20, tile.Mid); img.Fill(0, 1, 20, 18, tile.Mid);
        img.Fill(1, 1, 18, 8, Rgba.Lerp(tile.Mid, tile.Light, 0.5f));
        img.Frame(1, 1, 18, 18, tile.Dark);
        string? weapon = job switch { "Warrior" => "Sword", "Ranger" => "Bow", "Magician" => "Staff", _ => null };
        // A 16x16 icon at offset 2 leaves an even 2-pixel margin in the 20x20 tile. Grade 2 gives
        // the weapon the Magic metal, whichever the job.
        if (weapon != null) img.Blit(ItemIcons.Graded(weapon, 2), 2, 2);
        else img.Blit(Person(), 2, 2);
        return img.Inked();
    }
}
