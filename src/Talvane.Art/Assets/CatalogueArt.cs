/*
 * Turns catalogue descriptions into aliases for pictures that have already been generated, so
 * nothing new is drawn here. AddTo walks the catalogue's sprites and then its objects; SpriteFor
 * picks a rule by the key's folder, and Match with ContainsWord searches the description for the
 * phrases of that rule's table. The only state is those read-only tables, and results go straight
 * into the builder. It has to run after the pictures are added, as ArtGenerator.Generate does,
 * because builder.Has decides which keys are skipped.
 */
using Talvane.Art.Characters;
using Talvane.Art.Sprites;

namespace Talvane.Art.Assets;

/// <summary>
/// Gives every key of the content's catalogue its generated asset. Equipment icons are drawn from the part the
/// piece puts on the character (or, for pieces without a picture, the kind in the grade's metal); everything
/// else is matched on the words that describe it. A key that no rule fits stays unmapped, and the resolver then
/// reports it missing by name.
/// </summary>
public static class CatalogueArt
{
    /// <summary>
    /// Order decides: the first row found in the text wins, so specific phrases stand above general
    /// ones. "Large blue potion" reaches Potion_MP_L before the bare "potion" row, which would give
    /// Potion_HP_S.
    /// </summary>
    private static readonly (string Words, string Design)[] ItemWords =
    [
        ("gold coins", "Gold"), ("experience orb", "Exp"), ("cut gem", "Gem"), ("star token", "StarToken"), ("book mark", "SkillPoint"),
        ("coin with a monster", "CollectionCoin"), ("small red potion", "Potion_HP_S"), ("large red potion", "Potion_HP_L"), ("elixir", "Elixir"),
        ("small blue potion", "Potion_MP_S"), ("large blue potion", "Potion_MP_L"), ("blue seal", "Scroll_Return"), ("green seal", "Scroll_Green"),
        ("red seal", "Scroll_Recall"), ("orange stone", "EnchantStone"), ("cube", "OptionCube"), ("pink crystal", "PetShard"), ("green book", "Book_Green"),
        ("jelly", "Jelly"), ("horn", "Horn"), ("mushroom", "Mushroom"), ("ear", "Ear"), ("grey fur", "Fur_Grey"), ("white fur", "Fur_White"),
        ("arrow", "BrokenArrow"), ("stinger", "Stinger"), ("scarf", "Scarf"), ("spine", "Spine"), ("tusk", "Fang"), ("fang", "Fang"), ("bandage", "Bandage"),
        ("wing", "Wing"), ("icy orb", "IcyOrb"), ("bone", "Bone"), ("scale", "Scale"), ("badge", "Badge_Sword"), ("token with a shield", "Token_Shield"),
        ("star shard", "StarShard"), ("heart", "HeartCrystal"), ("feather", "Feather"), ("ore", "Ore"), ("crystal", "Crystal"), ("herb", "Herb"),
        ("key", "Key"), ("letter", "Letter"), ("ticket", "Ticket_Pet"), ("chest", "Chest"), ("pelt", "Hide"), ("coin", "Gold"), ("potion", "Potion_HP_S"),
    ];

    private static readonly (string Words, string Design)[] ArtifactWords =
    [
        ("compass", "Compass"), ("clover", "Clover"), ("emblem", "Emblem"), ("amulet", "Amulet"), ("hourglass", "Hourglass"), ("crown", "Crown"),
        ("chalice", "Chalice"), ("orb", "Orb"), ("tome", "Tome"), ("book", "Tome"), ("mask", "Mask"), ("horn", "Horn"),
    ];

    /// <summary>
    /// The plain "gift" row comes last to catch gifts of other descriptions: "red gift" falls
    /// through to Package_Gold.
    /// </summary>
    private static readonly (string Words, string Design)[] ShopWords =
    [
        ("small gift", "Package_Gold"), ("green gift", "Package_Green"), ("blue gift", "Package_Blue"), ("purple gift", "Package_Purple"),
        ("calendar", "Calendar"), ("gem", "Gem_Pouch"), ("coin", "Coin_Pile"), ("advert", "No_Ads"), ("potion", "Potion_Crate"), ("egg", "Pet_Egg"),
        ("card", "Card"), ("hammer", "Enchant_Hammer"), ("book", "Skill_Book"), ("gift", "Package_Gold"),
    ];

    /// <summary>
    /// Element words stand above the moves, so "holy slash" gives Holy, not Slash.
    /// </summary>
    private static readonly (string Words, string Design)[] SkillWords =
    [
        ("flame ring", "FlameRing"), ("frost", "Frost"), ("thunder", "Thunder"), ("gale", "Gale"), ("holy", "Holy"), ("void", "Shadow"),
        ("slash", "Slash"), ("ground smash", "Quake"), ("charge", "Charge"), ("whirlwind", "Whirlwind"), ("iron body", "IronWill"),
        ("quick shot", "Arrow"), ("piercing", "PiercingShot"), ("volley", "MultiShot"), ("rain of arrows", "ArrowRain"), ("keen eye", "EagleEye"),
        ("magic bolt", "MagicBolt"), ("homing orb", "ArcaneOrb"), ("blink", "Blink"), ("meteor", "Meteor"), ("mana", "ManaFlow"),
        ("treasure", "Treasure"), ("fire", "Fireball"), ("lightning", "Lightning"), ("poison", "Venom"),
    ];

    /// <summary>
    /// Holds the same six phrases that open SkillWords, but names effects instead of icons; a skill
    /// needing both an icon and an area effect needs a row in each table.
    /// </summary>
    private static readonly (string Words, string Fx)[] AreaWords =
    [
        ("flame ring", "Flame_Ring"), ("frost", "Frost_Nova"), ("thunder", "Thunder_Field"), ("gale", "Gale_Vortex"), ("holy", "Holy_Judgement"), ("void", "Void_Collapse"),
    ];

    /// <summary>
    /// "snowhaven" needs its own row because whole-word matching does not find "haven" inside it.
    /// </summary>
    private static readonly (string Words, string Kind)[] MapWords =
    [
        ("arena", "Arena"), ("village", "Village"), ("town", "Village"), ("haven", "Village"), ("snowhaven", "Village"), ("watchtower", "Tower"), ("woods", "Forest"), ("hollow", "Forest"),
        ("tower", "Tower"), ("lake", "Lake"), ("ruins", "Ruins"), ("cavern", "Cavern"), ("spine", "Peak"), ("peak", "Peak"),
    ];

    /// <summary>Adds an alias for every catalogue key the rules can place; keys the art already has need none.</summary>
    public static void AddTo(ArtSetBuilder b, ContentCatalogue catalogue, PartLibrary parts)
    {
        // The Has test also covers aliases, so a key placed earlier is skipped instead of making
        // Alias throw. The target is not checked until Build, which throws if a design in these
        // tables has no picture.
        foreach (var (key, words) in catalogue.Sprites)
            if (!b.Has(key) && SpriteFor(key, words, catalogue, parts) is { } art) b.Alias(key, art);
        // Objects are matched on their description alone; the folder in the key plays no part.
        foreach (var (key, words) in catalogue.Objects)
            if (!b.Has(key) && Match(AreaWords, words) is { } fx) b.Alias(key, Effects.Key(fx));
    }

    private static string? SpriteFor(string key, string words, ContentCatalogue c, PartLibrary parts)
    {
        // "Art/Items/1001" splits into "Art/Items" and "1001". Without a slash the index is -1, so
        // the family is empty, the name is the whole key, and the switch ends in null.
        int slash = key.LastIndexOf('/');
        string family = slash < 0 ? "" : key[..slash], name = key[(slash + 1)..];
        switch (family)
        {
            case "Art/Items":
                // A numeric name listed as equipment always gets an icon here, whatever its words
                // say; other items go on to the word table. An id without a grade counts as grade
                // 0.
                if (int.TryParse(name, out int id) && c.Equipment.TryGetValue(id, out var eq))
                    return EquipmentIcon(eq.Type, eq.SpriteName, c.ItemGrades.GetValueOrDefault(id), parts);
                return Match(ItemWords, words) is { } item ? ItemIcons.MiscKey(item) : null;
            case "Art/Artifacts":
                return Match(ArtifactWords, words) is { } art ? SymbolIcons.ArtifactKey(art) : null;
            case "Art/Shop":
                return Match(ShopWords, words) is { } shop ? SymbolIcons.ShopKey(shop) : null;
            case "Art/Skills":
            case "Art/SkillIcons":
                return Match(SkillWords, words) is { } skill ? SymbolIcons.SkillKey(skill) : null;
            case "Art/WorldMap" when name.StartsWith("Map_", StringComparison.Ordinal) && int.TryParse(name[4..], out int map):
                // Integer division takes the region from the hundreds: Map_203 gives 2, Desert.
                // Numbers outside 100 to 399 have no region and get the Arena tile below.
                string region = (map / 100) switch { 1 => "Meadow", 2 => "Desert", 3 => "Snow", _ => "" };
                string kind = Match(MapWords, words) ?? "Field";
                if (region.Length == 0 || kind == "Arena") return WorldMapTiles.Key("Arena");
                // The "or" belongs to the pattern, so this reads as Desert and either kind.
                // Map_205 described as a cavern becomes Desert_Ruins.
                if (region == "Desert" && kind is "Cavern" or "Ruins") kind = "Ruins";
                if (region == "Snow" && kind is "Ruins") kind = "Cavern";
                string tile = $"{region}_{kind}";
                // A region lacking a tile of this kind shows its plain field, so a numbered map
                // never ends up without a picture.
                return WorldMapTiles.Tiles.Contains(tile) ? WorldMapTiles.Key(tile) : WorldMapTiles.Key($"{region}_Field");
            default:
                return null;
        }
    }

    private static string EquipmentIcon(string type, string spriteName, int grade, PartLibrary parts)
    {
        CharacterLayer? layer = type switch
        {
            "Weapon" => CharacterLayer.Weapon, "Hat" => CharacterLayer.Helmet, "Armor" => CharacterLayer.Armor,
            "Shield" => CharacterLayer.Shield, "Cape" => CharacterLayer.Cape, _ => null,
        };
        // The part must be in the same library that ItemIcons.AddTo was given, or the alias would
        // name a picture that was never made and Build would fail.
        if (layer is { } l && spriteName.Length > 0 && parts.Contains(l, spriteName)) return ItemIcons.PartKey(l, spriteName);
        // Types without a character layer, such as Ring, always come here, as do pieces whose part
        // is not in the library. An unlisted type is drawn as a Belt.
        string kind = type switch
        {
            "Weapon" => "Sword", "Hat" => "Hat", "Armor" => "Armor", "Shield" => "Shield", "Cape" => "Cape",
            "Shoes" => "Shoes", "Gloves" => "Gloves", "Ring" => "Ring", "Pendant" => "Pendant", _ => "Belt",
        };
        return ItemIcons.GradedKey(kind, grade);
    }

    /// <summary>
    /// Returns the design of the first matching row in table order, not of the word that comes
    /// first in the text; null means no row fits.
    /// </summary>
    private static string? Match((string Words, string Design)[] table, string text)
    {
        foreach (var (words, design) in table)
            if (ContainsWord(text, words)) return design;
        return null;
    }

    /// <summary>Whole-word match, so "ear" finds "pointed green ear" but not "gear" or "bear".</summary>
    private static bool ContainsWord(string text, string words)
    {
        int at = 0;
        while ((at = text.IndexOf(words, at, StringComparison.OrdinalIgnoreCase)) >= 0)
        {
            bool start = at == 0 || !char.IsLetter(text[at - 1]);
            int end = at + words.Length;
            // The word may end at the end of the text, before a non-letter, or before a single
            // lower-case "s" that itself ends the word: "ear" matches "ears" but not "earth". The
            // length tests come first so that no index runs past the text.
            bool stop = end == text.Length || !char.IsLetter(text[end]) || (end + 1 == text.Length || !char.IsLetter(text[end + 1])) && text[end] == 's';
            if (start && stop) return true;
            // A rejected hit does not end the search: in "gear ear" the hit at 1 fails on the "g",
            // and the one at 5 succeeds.
            at++;
        }
        return false;
    }
}
