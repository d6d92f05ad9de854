using Talvane.Art.Characters;
using Talvane.Art.Imaging;
using Talvane.Art.Sprites;

namespace Talvane.Art.Assets;

/// <summary>
/// A still of a field the size of the landscape view (1280x720 reference pixels, so 426x240 art pixels): ground,
/// a forest edge, houses, the player with a pet, monsters, drops, a damage number and the HUD's gauges. It shows
/// the art together at the game's own scale, which is how silhouettes must read.
/// </summary>
public static class SampleScene
{
    public const int Width = 1280 / GameArt.PixelScale, Height = 720 / GameArt.PixelScale;

    public static PixelImage Render(GameArt art, PartLibrary parts)
    {
        var img = new PixelImage(Width, Height);
        const int t = RegionTiles.Size;
        for (int y = 0; y < Height; y += t)
        {
            for (int x = 0; x < Width; x += t)
            {
                int cx = x / t, cy = y / t;
                string kind = cy == 9 || cx == 13 ? "DirtPath" : Noise.Unit(cx, cy, 5) < 0.2f ? "GrassFlowers" : "Grass";
                if (cy <= 1 || cx == 0 || cx == Width / t) kind = "Tree";
                if (cx is >= 19 and <= 23 && cy is >= 3 and <= 5) kind = "House";
                if (cx is >= 3 and <= 5 && cy is >= 11 and <= 12) kind = "Pond";
                if (cx == 17 && cy == 4) kind = "Well";
                Put(img, art, RegionTiles.Key("Meadow", kind), x, y + t, pivot: false);
            }
        }

        // things on the ground, far ones first
        Put(img, art, FieldMarks.DropKey("Glow"), 290, 170);
        Put(img, art, ItemIcons.PartKey(CharacterLayer.Weapon, "Sword_Flame"), 290, 166);
        Put(img, art, FieldMarks.DropKey("Coins"), 250, 190);
        Put(img, art, FieldMarks.DropKey("ExpOrb"), 262, 184);
        Put(img, art, SpriteMonsters.FrameKey("GreyWolf", "Move", 1), 330, 132);
        Put(img, art, FieldMarks.DropKey("Near"), 240, 158);
        Put(img, art, SpriteMonsters.FrameKey("GreenSlime", "Damage", 0), 240, 158);
        Put(img, art, SpriteMonsters.FrameKey("Mushroom", "Move", 2), 360, 200);

        var hero = CharacterBuilder.DefaultLook();
        hero[CharacterLayer.Armor] = "Chain_Mail"; hero[CharacterLayer.Helmet] = "Iron_Helm";
        hero[CharacterLayer.Weapon] = "Sword_Iron"; hero[CharacterLayer.Shield] = "Wooden_Buckler"; hero[CharacterLayer.Cape] = "Red_Cape";
        var player = CharacterComposer.ComposeFrame(hero, parts, CharacterMotion.Run, 1, CharacterMotion.Slash, 2);
        img.Blit(player, 200 - (int)CharacterSheet.PivotX, 166 - (int)CharacterSheet.PivotY);
        var pet = CharacterComposer.ComposeFrame(CharacterLook.Of((CharacterLayer.Body, "Pet_Fox")), parts, CharacterMotion.Run, 3);
        img.Blit(pet, 170 - (int)CharacterSheet.PivotX, 176 - (int)CharacterSheet.PivotY);
        Put(img, art, Effects.FrameKey("Hit_Slash", 1), 238, 146);

        // the monster's gauge and name, the damage number, the HUD
        Gauge(img, art, 226, 130, 28, "Gauge_Enemy", 0.6f);
        PixelFont.DrawSmall(img, 221, 123, "LV.3 SLIME", Palette.Neutral[6]);
        Put(img, art, DamageDigits.Key("4"), 236, 116);
        Put(img, art, DamageDigits.Key("2"), 244, 116);
        Gauge(img, art, 8, 8, 90, "Gauge_HP", 0.8f);
        Gauge(img, art, 8, 17, 90, "Gauge_MP", 0.5f);
        Gauge(img, art, 0, Height - 6, Width, "Gauge_Exp", 0.35f);
        Put(img, art, UiSkin.Key("Joystick_Base"), 40, 200);
        Put(img, art, UiSkin.Key("Joystick_Knob"), 48, 196);
        for (int i = 0; i < 4; i++)
        {
            Put(img, art, UiSkin.Key($"Frame_Grade_{i}"), 330 + i * 22, 222);
            Put(img, art, SymbolIcons.SkillKey(SymbolIcons.Skills[i].Name), 330 + i * 22, 222);
        }
        return img;
    }

    /// <summary>Draws a sprite with its pivot on (x, y), or its top-left corner there.</summary>
    private static void Put(PixelImage img, GameArt art, string key, int x, int y, bool pivot = true)
    {
        var r = art.Sprite(key);
        var pic = art.Atlas.Extract(key);
        if (pivot) img.Blit(pic, x - (int)r.PivotX, y - (int)r.PivotY);
        else img.Blit(pic, x, y - pic.Height);
    }

    /// <summary>A gauge the way the HUD lays one out: the nine-slice frame stretched, the fill cut to the value.</summary>
    private static void Gauge(PixelImage img, GameArt art, int x, int y, int w, string fill, float value)
    {
        var frame = art.Atlas.Extract(UiSkin.Key("Gauge_Frame"));
        var f = art.Atlas.Extract(UiSkin.Key(fill));
        for (int i = 0; i < w; i++)
        {
            int sx = i < 3 ? i : i >= w - 3 ? frame.Width - (w - i) : 3 + i % (frame.Width - 6);
            for (int j = 0; j < frame.Height; j++) img.Plot(x + i, y + j, frame[sx, j]);
        }
        int fw = (int)((w - 2) * value);
        for (int i = 0; i < fw; i++)
            for (int j = 0; j < f.Height; j++) img.Plot(x + 1 + i, y + 1 + j, f[Math.Min(i, 1) + (i >= fw - 1 ? f.Width - 2 : 0) - (i >= fw - 1 ? 1 : 0), j]);
    }
}
