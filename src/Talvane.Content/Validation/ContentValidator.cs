using System.Globalization;
using Talvane.Engine.Content;

namespace Talvane.Content.Validation;

/// <summary>
/// Checks the rules the game relies on but never checks while it runs: links between tables resolve, id and
/// level runs have no gaps, rates add up, texts exist in every language, every asset key is catalogued and every
/// map has a layout. Each broken rule is one <see cref="ContentIssue"/> naming table, row and field.
/// </summary>
public sealed partial class ContentValidator
{
    private const int ExpItem = 10000001;
    private const int CollectionPayoutItem = 10100000;
    private const int TileSize = 16;

    /// <summary>World units per art pixel: the game draws every tile at three times its art size.</summary>
    private const int PixelScale = 3;
    private static readonly int[] RecallScrolls = [30100000, 30100001];
    private static readonly string[] SettingsTables = ["GameConst", "GameConstFeature", "GameConstItemDrop", "GameConstAd", "GameConstPackage"];
    private static readonly string[] KeyFields = ["Id", "Type", "Level", "Day", "Row", "ItemId", "Job", "EquipmentType", "BgmType", "SfxType", "ShopType", "ShopId", "Count"];
    private static readonly Dictionary<string, string[]> CompositeKeys = new(StringComparer.Ordinal)
    {
        ["Skill"] = ["Id", "Level"], ["Skill2"] = ["Id", "Level"], ["Artifact"] = ["Id", "Level"], ["Dungeon"] = ["Id", "Level"],
        ["Gacha"] = ["Type", "Level"], ["GachaConsume"] = ["Type", "Count"], ["PetRate"] = ["Level", "Grade"],
        ["ArtifactRate"] = ["Level", "Grade"], ["Skill2Rate"] = ["Level", "Grade"],
    };

    // every slot is made (and, for characters, listed on one screen) at start: a count far past these is a typo
    private static readonly (string Field, int Least, int Most, string Why)[] SlotCounts =
    [
        ("CharacterSlotCount", 1, 10, "the character slots are listed on one screen"),
        ("BaseSlot", 1, 1000, "every inventory slot is made when a character loads"),
        ("BaseStorageSlot", 1, 1000, "every storage slot is made when the account loads"),
        ("PotionHudCount", 2, 8, "the potion HUD shows every slot"),
    ];

    private static readonly Dictionary<int, string> Sides = new() { [1] = "Up", [2] = "Down", [3] = "Right", [4] = "Left" };
    private static readonly Dictionary<int, int> Opposite = new() { [1] = 2, [2] = 1, [3] = 4, [4] = 3 };
    private static readonly string[] Layers11 = ["Head", "Ears", "Eyes", "Body", "Hair", "Armor", "Helmet", "Weapon", "Shield", "Back", "Mask"];
    private static readonly string[] CostumeLayers = ["Head", "Ears", "Eyes", "Body", "Hair", "Armor", "Helmet", "Weapon", "Shield", "Cape", "Back", "Mask"];

    private readonly ContentBundle _bundle;
    private readonly List<ContentIssue> _issues = [];

    private ContentValidator(ContentBundle bundle) => _bundle = bundle;

    /// <summary>Every broken rule in <paramref name="bundle"/>, the faults of reading it first; empty when all hold.</summary>
    public static IReadOnlyList<ContentIssue> Validate(ContentBundle bundle)
    {
        var validator = new ContentValidator(bundle);
        validator._issues.AddRange(bundle.LoadIssues);
        validator.Run();
        return validator._issues;
    }

    private void Run()
    {
        CheckSettings();
        CheckUniqueKeys();
        CheckItems();
        CheckCostsAndRewards();
        CheckRuns();
        CheckLevelRuns();
        CheckSkills();
        CheckWorld();
        CheckMonsters();
        CheckGoals();
        CheckCompanions();
        CheckGachas();
        CheckShop();
        CheckShopRoles();
        CheckAdverts();
        CheckSkillValues();
        CheckGrades();
        CheckTexts();
        CheckAssets();
        CheckMapLayouts();
    }

    // ------------------------------------------------------------------ reading

    private IEnumerable<TableRow> Rows(string table)
    {
        var t = _bundle.Set.FindTable(table);
        if (t is null)
        {
            yield break;
        }

        for (var i = 0; i < t.CountEntities; i++)
        {
            yield return new TableRow(t, i);
        }
    }

    private int Count(string table) => _bundle.Set.FindTable(table)?.CountEntities ?? 0;

    private TableRow? Settings(string table) => Count(table) > 0 ? new TableRow(_bundle.Set.FindTable(table)!, Count(table) - 1) : null;

    private HashSet<int> Ids(string table, string field = "Id") => Rows(table).Select(r => r.Int(field)).ToHashSet();

    private ILookup<int, TableRow> Groups(string table, string field = "Id") => Rows(table).ToLookup(r => r.Int(field));

    private void Fail(TableRow row, string? field, string message) =>
        _issues.Add(new ContentIssue(row.Table.Name, row.Index, KeyOf(row), field, message));

    private void Fail(string table, string? field, string message) => _issues.Add(new ContentIssue(table, null, null, field, message));

    private static string? KeyOf(TableRow row)
    {
        var fields = CompositeKeys.TryGetValue(row.Table.Name, out var composite)
            ? composite
            : KeyFields.Where(f => row.Table.FindField(f) is not null).Take(1).ToArray();
        var parts = fields.Select(name => row.Table.FindField(name)?.Kind switch
        {
            ContentFieldKind.Enum => $"{name} {row.Enum(name)}",
            ContentFieldKind.String => $"{name} {row.Text(name)}",
            _ => $"{name} {row.Int(name).ToString(CultureInfo.InvariantCulture)}",
        }).ToArray();
        return parts.Length == 0 ? null : string.Join(", ", parts);
    }

    // ------------------------------------------------------------------ rules

    private void CheckSettings()
    {
        foreach (var table in SettingsTables)
        {
            if (Count(table) != 1)
            {
                Fail(table, null, $"a settings table holds exactly one row; it holds {Count(table)}");
            }
        }

        if (Settings("GameConst") is { } constants)
        {
            foreach (var field in new[] { "Stack", "DefaultSpd", "MaxQuantity" })
            {
                if (constants.Int(field) <= 0)
                {
                    Fail(constants, field, "must be above 0: the game divides by it or caps counts with it");
                }
            }

            if (constants.Int("ExpId") != ExpItem)
            {
                Fail(constants, "ExpId", $"must be {ExpItem}: rewards grant experience by that item id, drops by this constant");
            }

            RequireItem(constants, "MileageId", constants.Int("MileageId"));
            RequireItem(constants, "StorageCurrencyItemId", constants.Int("StorageCurrencyItemId"));
            foreach (var (field, least, most, why) in SlotCounts)
            {
                var count = constants.Int(field);
                if (count < least || count > most)
                {
                    Fail(constants, field, $"{count} is outside {least} to {most}: {why}");
                }
            }

            if (constants.Int("PotionHudCount") < 2)
            {
                Fail(constants, "PotionHudCount", "a new character fills potion slots 0 and 1, so there must be at least 2");
            }

            var potions = Ids("Potion");
            var basePotion = constants.Pairs("BasePotion");
            if (basePotion is null || basePotion.Count < 2)
            {
                Fail(constants, "BasePotion", "needs at least two potions: they fill potion slots 0 and 1 of a new character");
            }
            else
            {
                foreach (var (item, count) in basePotion)
                {
                    if (!potions.Contains(item))
                    {
                        Fail(constants, "BasePotion", $"item {item} has no Potion row");
                    }

                    if (count <= 0)
                    {
                        Fail(constants, "BasePotion", $"item {item} is given {count} times");
                    }
                }
            }

            RequireMap(constants, "BaseMap", constants.Int("BaseMap"));
            if (constants.Int("DungeonTime") <= 0 || constants.Int("BossRaidTime") <= 0)
            {
                Fail(constants, "DungeonTime", "dungeon and boss-raid runs need a time above 0");
            }
        }

        if (Settings("GameConstFeature") is { } feature)
        {
            if (feature.Int("StatPoint") <= 0)
            {
                Fail(feature, "StatPoint", "must be above 0: primary stats are divided by it");
            }

            if (feature.Int("OptionMinValue") > feature.Int("OptionMaxValue"))
            {
                Fail(feature, "OptionMinValue", "is above OptionMaxValue");
            }

            foreach (var field in new[] { "CurrencyHudItemId", "CurrencySkillItemId" })
            {
                foreach (var item in feature.List(field) ?? [])
                {
                    RequireItem(feature, field, item);
                }
            }

            var exchange = Groups("Consume")[feature.Int("PetGachaExchangeConsumeId")].ToArray();
            if (exchange.Length == 0)
            {
                Fail(feature, "PetGachaExchangeConsumeId", $"cost {feature.Int("PetGachaExchangeConsumeId")} has no Consume rows");
            }

            RequireReward(feature, "PetGachaExchangeRewardId", feature.Int("PetGachaExchangeRewardId"));
        }

        if (Settings("GameConstAd") is { } ads)
        {
            var adIds = Ids("Ads");
            foreach (var field in new[] { "AdIdArtifactGacha", "AdIdPetGacha", "AdIdSkill2Gacha" })
            {
                var id = ads.Int(field);
                if (!adIds.Contains(id))
                {
                    Fail(ads, field, $"advert {id} has no Ads row");
                }
                else if (id == 4)
                {
                    Fail(ads, field, "advert 4 never pays a free gacha draw; name another advert");
                }
            }
        }

        if (Settings("GameConstPackage") is { } package && !Ids("Shop").Contains(package.Int("DailyPackageId")))
        {
            Fail(package, "DailyPackageId", $"shop row {package.Int("DailyPackageId")} does not exist");
        }
    }

    private void CheckUniqueKeys()
    {
        (string Table, string[] Fields)[] keys =
        [
            ("Item", ["Id"]), ("Equipment", ["ItemId"]), ("Potion", ["Id"]), ("Enchant", ["Level"]), ("OptionChange", ["Row"]),
            ("EquipmentEnchantStat", ["EquipmentType"]), ("Crafting", ["ConsumeId"]), ("ExpandSlot", ["Level"]),
            ("ExpandStorageSlot", ["Level"]), ("Exp", ["Level"]), ("Skill", ["Id", "Level"]), ("Skill2", ["Id", "Level"]),
            ("Skill2Rate", ["Level", "Grade"]), ("JobDesign", ["Job"]), ("MonsterDesign", ["Id"]), ("PetDesign", ["Id"]),
            ("CostumeDesign", ["Id"]), ("Map", ["Id"]), ("Monster", ["Id"]), ("MonsterAnimator", ["Id"]), ("Dungeon", ["Id", "Level"]),
            ("BossRaid", ["Id"]), ("Mission", ["Id"]), ("Ads", ["Id"]), ("Pet", ["Id"]), ("PetRate", ["Level", "Grade"]),
            ("Artifact", ["Id", "Level"]), ("ArtifactRate", ["Level", "Grade"]), ("Costume", ["Id"]), ("Collection", ["Id"]),
            ("Gacha", ["Type", "Level"]), ("GachaConsume", ["Type", "Count"]), ("Shop", ["Id"]), ("Purchase", ["Id"]),
            ("Bgm", ["BgmType"]), ("Sfx", ["SfxType"]), ("ShopTab", ["ShopType"]),
        ];
        foreach (var (table, fields) in keys)
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var row in Rows(table))
            {
                var key = string.Join("/", fields.Select(f => row.Table.FindField(f)?.Kind switch
                {
                    ContentFieldKind.Enum => row.Enum(f),
                    ContentFieldKind.String => row.Text(f) ?? "",
                    _ => row.Int(f).ToString(CultureInfo.InvariantCulture),
                }));
                if (!seen.Add(key))
                {
                    Fail(row, fields[^1], $"{string.Join(" and ", fields)} {key} appear in an earlier row: lookups only ever find the first");
                }
            }
        }
    }

    private void CheckItems()
    {
        var items = Rows("Item").GroupBy(r => r.Int("Id")).ToDictionary(g => g.Key, g => g.First());
        foreach (var id in RecallScrolls.Append(ExpItem).Append(CollectionPayoutItem))
        {
            if (!items.ContainsKey(id))
            {
                Fail("Item", "Id", $"item {id} has a fixed role in the game and must exist");
            }
        }

        var equipment = Ids("Equipment", "ItemId");
        var potions = Ids("Potion");
        foreach (var item in items.Values)
        {
            var type = item.Enum("ItemType");
            if (type == "Equipment" && !equipment.Contains(item.Int("Id")))
            {
                Fail(item, "ItemType", "an equipment item needs an Equipment row");
            }

            if (type == "Potion" && !RecallScrolls.Contains(item.Int("Id")) && !potions.Contains(item.Int("Id")))
            {
                Fail(item, "ItemType", "a potion needs a Potion row");
            }

            if (item.Int("SellItemId") != 0 || item.Int("SellItemQuantity") != 0)
            {
                RequireItem(item, "SellItemId", item.Int("SellItemId"));
            }
        }

        var statSets = Groups("EquipmentStat");
        foreach (var row in Rows("Equipment"))
        {
            var id = row.Int("ItemId");
            if (!items.TryGetValue(id, out var item))
            {
                Fail(row, "ItemId", $"item {id} does not exist");
            }
            else if (item.Enum("ItemType") != "Equipment")
            {
                Fail(row, "ItemId", $"item {id} is {item.Enum("ItemType")}, not Equipment");
            }

            if (!statSets[row.Int("StatId")].Any())
            {
                Fail(row, "StatId", $"stat set {row.Int("StatId")} has no EquipmentStat rows");
            }
        }

        foreach (var row in Rows("EquipmentStat"))
        {
            if (row.Int("MinValue") > row.Int("MaxValue"))
            {
                Fail(row, "MinValue", $"{row.Int("MinValue")} is above MaxValue {row.Int("MaxValue")}");
            }
        }

        foreach (var row in Rows("Potion"))
        {
            if (!items.TryGetValue(row.Int("Id"), out var item) || item.Enum("ItemType") != "Potion")
            {
                Fail(row, "Id", $"item {row.Int("Id")} is not a Potion item");
            }
        }

        foreach (var row in Rows("Enchant"))
        {
            var s = row.Int("SuccessRate");
            var f = row.Int("FailureRate");
            var d = row.Int("DestroyedRate");
            // every attempt is paid for, so every roll must land on an outcome the player is told of
            if (s < 0 || f < 0 || d < 0 || s + f + d != 100)
            {
                Fail(row, "SuccessRate", $"rates {s} + {f} + {d} must each be 0 or more and add up to 100");
            }
        }

        foreach (var row in Rows("OptionChange"))
        {
            if (row.Int("ItemOptionRowRate") is < 0 or > 100)
            {
                Fail(row, "ItemOptionRowRate", "is a percent from 0 to 100");
            }
        }

        if (!Rows("EquipmentRandomStatType").Any())
        {
            Fail("EquipmentRandomStatType", null, "needs at least one stat for additional options");
        }
    }

    private void CheckCostsAndRewards()
    {
        var items = Rows("Item").GroupBy(r => r.Int("Id")).ToDictionary(g => g.Key, g => g.First());
        foreach (var table in new[] { "Consume", "Reward" })
        {
            foreach (var row in Rows(table))
            {
                var id = row.Int("ItemId");
                var quantity = row.Int("ItemQuantity");
                if (table == "Consume" && id == 0)
                {
                    if (quantity != 0)
                    {
                        Fail(row, "ItemQuantity", "a free-slot row (item 0) must have quantity 0");
                    }

                    continue;
                }

                if (!items.TryGetValue(id, out var item))
                {
                    Fail(row, "ItemId", $"item {id} does not exist");
                    continue;
                }

                if (quantity <= 0)
                {
                    Fail(row, "ItemQuantity", "must be above 0");
                }
                else if (item.Enum("ItemType") == "Equipment" && quantity != 1)
                {
                    Fail(row, "ItemQuantity", "equipment is counted one piece per row, so the quantity must be 1");
                }
            }
        }

        foreach (var id in Ids("Consume").Intersect([0]))
        {
            Fail("Consume", "Id", $"cost id {id} means no cost in several tables and must stay unused");
        }

        foreach (var id in Ids("Reward").Intersect([0]))
        {
            Fail("Reward", "Id", $"reward id {id} means no reward in several tables and must stay unused");
        }

        (string Table, string Field)[] costs =
        [
            ("Enchant", "ConsumeId"), ("OptionChange", "ConsumeId"), ("Crafting", "ConsumeId"), ("ExpandSlot", "ConsumeId"),
            ("ExpandStorageSlot", "ConsumeId"), ("Skill", "ConsumeId"), ("SkillHud", "ConsumeId"), ("Skill2", "ConsumeId"),
            ("PetHud", "ConsumeId"), ("GachaConsume", "ConsumeId"),
        ];
        foreach (var (table, field) in costs)
        {
            foreach (var row in Rows(table))
            {
                RequireCost(row, field, row.Int(field));
            }
        }

        (string Table, string Field)[] rewards =
        [
            ("Crafting", "RewardId"), ("DailyReward", "RewardId"), ("Dungeon", "RewardId"), ("Mileage", "RewardId"),
            ("Mission", "RewardId"), ("Pet", "RewardId"), ("PlayReward", "RewardId"), ("Quest", "RewardId"),
        ];
        foreach (var (table, field) in rewards)
        {
            foreach (var row in Rows(table))
            {
                RequireReward(row, field, row.Int(field));
            }
        }

        if (Settings("GameConst") is { } constants)
        {
            RequireCost(constants, "StorageConsumeId", constants.Int("StorageConsumeId"));
        }

        var recipeCosts = Groups("Consume");
        foreach (var row in Rows("Crafting"))
        {
            if (Groups("Reward")[row.Int("RewardId")].FirstOrDefault() is { } product && !items.ContainsKey(product.Int("ItemId")))
            {
                Fail(row, "RewardId", "the product of the recipe does not exist");
            }

            if (recipeCosts[row.Int("ConsumeId")].FirstOrDefault() is { } key && key.Int("ItemId") == 0)
            {
                Fail(row, "ConsumeId", "the first cost row is the recipe's key material and cannot be item 0");
            }
        }

        foreach (var row in Rows("Drop"))
        {
            RequireItem(row, "ItemId", row.Int("ItemId"));
            var rate = row.Int("DropRate");
            if (rate is < 0 or > 1000000)
            {
                Fail(row, "DropRate", "is in millionths, from 0 to 1,000,000");
            }
            else if (rate is > 0 and < 10000)
            {
                Fail(row, "DropRate", $"{rate} is below 10,000 (1 %) and never drops at the base drop-rate stat");
            }
        }
    }

    private void CheckRuns()
    {
        Run("Quest", "Id", 0, minimum: 7);
        Run("DailyReward", "Day", 0);
        Run("PlayReward", "Id", 1);
        Run("Mileage", "Id", 1);
        Run("ExpandSlot", "Level", 1);
        Run("ExpandStorageSlot", "Level", 1);
        Run("Exp", "Level", 1, minimum: 1);
        Run("Enchant", "Level", 0);
        Run("OptionChange", "Row", 0, minimum: 4);
        Run("SkillHud", "Id", 0, inOrder: true, minimum: 1);
        Run("PetHud", "Id", 0, inOrder: true, minimum: 1);
        Run("PetRateLevel", "Level", 1, inOrder: true, minimum: 1);
        Run("ArtifactRateLevel", "Level", 1, inOrder: true, minimum: 1);
        Run("Skill2RateLevel", "Grade", 1, inOrder: true, minimum: 1);
        if (Count("OptionChange") > 4)
        {
            Fail("OptionChange", "Row", "holds rows 0 to 3 only: a piece has at most three additional options");
        }

        foreach (var table in new[] { "PetRateLevel", "ArtifactRateLevel", "Skill2RateLevel" })
        {
            var previous = int.MinValue;
            foreach (var row in Rows(table))
            {
                if (row.Int("Count") <= previous)
                {
                    Fail(row, "Count", "counts must rise from row to row");
                }

                previous = row.Int("Count");
            }
        }

        // Free slots are unlocked for every character at once, so they must come before priced ones.
        foreach (var table in new[] { "SkillHud", "PetHud" })
        {
            var costs = Groups("Consume");
            var priced = false;
            foreach (var row in Rows(table))
            {
                var free = costs[row.Int("ConsumeId")].FirstOrDefault() is { } first && first.Int("ItemId") == 0;
                if (free && priced)
                {
                    Fail(row, "ConsumeId", "a free slot after a priced one: free slots must come first");
                }

                priced |= !free;
            }
        }
    }

    /// <summary>The rows' <paramref name="field"/> values, in table order or any order, are exactly start, start + 1, ...</summary>
    private void Run(string table, string field, int start, bool inOrder = false, int minimum = 0)
    {
        var rows = Rows(table).ToArray();
        if (rows.Length < minimum)
        {
            Fail(table, field, $"needs at least {minimum} rows ({field} {start} up), has {rows.Length}");
        }

        var values = inOrder ? rows.Select(r => r.Int(field)).ToArray() : rows.Select(r => r.Int(field)).Order().ToArray();
        for (var i = 0; i < values.Length; i++)
        {
            if (values[i] != start + i)
            {
                var row = inOrder ? rows[i] : rows.First(r => r.Int(field) == values[i]);
                Fail(row, field, $"{field} values must run {start}, {start + 1}, {start + 2}, ... without gaps{(inOrder ? " in table order" : "")}: expected {start + i}, found {values[i]}");
                return;
            }
        }
    }

    private void CheckLevelRuns()
    {
        LevelRun("Skill", 0, "UnlockLevel", "JobType", "SkillType");
        LevelRun("Skill2", 0, "Grade");
        LevelRun("Artifact", 0, "Grade");
        LevelRun("Dungeon", 1, "AdId", "DungeonType");
    }

    /// <summary>Each id's levels run from <paramref name="start"/> without gaps, and <paramref name="same"/> fields agree.</summary>
    private void LevelRun(string table, int start, params string[] same)
    {
        foreach (var group in Groups(table))
        {
            var levels = group.Select(r => r.Int("Level")).Order().ToArray();
            for (var i = 0; i < levels.Length; i++)
            {
                if (levels[i] != start + i)
                {
                    Fail(group.First(r => r.Int("Level") == levels[i]), "Level", $"the levels of id {group.Key} must run {start}, {start + 1}, ... without gaps: expected {start + i}, found {levels[i]}");
                    break;
                }
            }

            var first = group.First();
            foreach (var field in same)
            {
                foreach (var row in group.Where(r => Cell(r, field) != Cell(first, field)))
                {
                    Fail(row, field, $"every level row of id {group.Key} must carry the same {field} ({Cell(first, field)})");
                }
            }
        }
    }

    private static string Cell(TableRow row, string field) => row.Table.FindField(field)?.Kind == ContentFieldKind.Enum
        ? row.Enum(field)
        : row.Int(field).ToString(CultureInfo.InvariantCulture);

    private void CheckSkills()
    {
        var costs = Groups("Consume");
        foreach (var row in Rows("Skill"))
        {
            if (row.Enum("SkillType") == "Active" && string.IsNullOrEmpty(row.Text("SkillPrefab")))
            {
                Fail(row, "SkillPrefab", "an active skill needs the pooled object its cast takes");
            }
        }

        foreach (var row in Rows("Skill2"))
        {
            if (string.IsNullOrEmpty(row.Text("SkillPrefab")))
            {
                Fail(row, "SkillPrefab", "a skill needs the pooled object its cast takes");
            }

            if (row.Int("Id") is < 0 or > 99999999)
            {
                Fail(row, "Id", "its icon key has eight digits, so the id must fit in them");
            }
        }

        // a new character fights with its job's start skill from level 1: it lands in the last skill slot, which
        // must therefore be free, and it must be an active skill with a pooled object and no level lock
        var hud = Rows("SkillHud").ToArray();
        var lastFree = hud.Length > 0 && costs[hud[^1].Int("ConsumeId")].FirstOrDefault() is { } last && last.Int("ItemId") == 0;
        if (!lastFree)
        {
            Fail("SkillHud", "ConsumeId", "a new character's start skill goes into the last skill slot, so that slot must be free");
        }

        foreach (var job in new[] { "Warrior", "Ranger", "Magician" })
        {
            var starts = Rows("Skill").Where(r => r.Enum("JobType") == job && r.Bool("BaseSkill")).Take(1).ToArray();
            if (starts.Length == 0)
            {
                Fail("Skill", "BaseSkill", $"{job} can be created and needs a starting skill");
                continue;
            }

            var first = Rows("Skill").Where(r => r.Int("Id") == starts[0].Int("Id")).OrderBy(r => r.Int("Level")).First();
            if (first.Enum("SkillType") != "Active" || string.IsNullOrEmpty(first.Text("SkillPrefab")))
            {
                Fail(first, "SkillType", $"the starting skill of {job} must be an active skill with a pooled object, to be cast");
            }

            if (first.Int("UnlockLevel") > 1)
            {
                Fail(first, "UnlockLevel", $"the starting skill of {job} must be usable at level 1, the level a new character has");
            }
        }
    }

    private void CheckWorld()
    {
        var maps = Rows("Map").GroupBy(r => r.Int("Id")).ToDictionary(g => g.Key, g => g.First());
        foreach (var filler in new[] { 0, 1 })
        {
            if (!maps.ContainsKey(filler))
            {
                Fail("Map", "Id", $"map {filler} is a world-map filler tile and must exist");
            }
        }

        var monsters = Ids("Monster");
        var bgm = Rows("Bgm").Select(r => r.Enum("BgmType")).ToHashSet();
        var costs = Groups("Consume");
        var canBeCurrent = new Dictionary<int, (TableRow Row, string Field)>();
        if (Settings("GameConst") is { } constants)
        {
            canBeCurrent.TryAdd(constants.Int("BaseMap"), (constants, "BaseMap"));
        }

        foreach (var map in maps.Values)
        {
            var id = map.Int("Id");
            var list = map.List("Monster") ?? [];
            foreach (var monster in list)
            {
                if (!monsters.Contains(monster))
                {
                    Fail(map, "Monster", $"monster {monster} does not exist");
                }
            }

            if (list.Distinct().Count() != list.Count)
            {
                Fail(map, "Monster", "names a monster twice; the spawner keeps one count per monster");
            }

            if (id > 1 && !costs[map.Int("ConsumeId")].Any())
            {
                Fail(map, "ConsumeId", $"the travel cost {map.Int("ConsumeId")} has no Consume rows");
            }

            RequireMap(map, "Recall", map.Int("Recall"));
            if (map.Enum("BgmType") != "None" && !bgm.Contains(map.Enum("BgmType")))
            {
                Fail(map, "BgmType", $"no Bgm row plays {map.Enum("BgmType")}");
            }

            if (string.IsNullOrEmpty(map.Asset("BackgroundImg")))
            {
                Fail(map, "BackgroundImg", "every world-map tile shows a picture");
            }

            canBeCurrent.TryAdd(map.Int("Recall"), (map, "Recall"));
            foreach (var (side, target) in map.Pairs("Direction") ?? [])
            {
                if (!Sides.TryGetValue(side, out var sideName))
                {
                    Fail(map, "Direction", $"key {side} is no side (1 Up, 2 Down, 3 Right, 4 Left) and builds no portal");
                    continue;
                }

                if (!maps.TryGetValue(target, out var other) || target <= 1)
                {
                    Fail(map, "Direction", $"the {sideName} portal leads to map {target}, which is no playable map");
                    continue;
                }

                canBeCurrent.TryAdd(target, (map, "Direction"));
                var back = other.Pairs("Direction");
                if (back is null || !back.TryGetValue(Opposite[side], out var returning) || returning != id)
                {
                    Fail(map, "Direction", $"the {sideName} portal leads to map {target}, whose {Sides[Opposite[side]]} portal must lead back to {id}");
                }
            }
        }

        var inGrid = new HashSet<int>();
        foreach (var row in Rows("WorldMap"))
        {
            foreach (var cell in WorldMapGrid.Parse(row.Text("MapArray")).SelectMany(r => r))
            {
                if (!maps.ContainsKey(cell))
                {
                    Fail(row, "MapArray", $"cell {cell} is no Map row");
                }

                if (cell > 1)
                {
                    inGrid.Add(cell);
                }
            }
        }

        foreach (var (map, (row, field)) in canBeCurrent)
        {
            if (maps.ContainsKey(map) && !inGrid.Contains(map))
            {
                Fail(row, field, $"map {map} can become the current map, so it must stand in a WorldMap grid");
            }
        }

        foreach (var row in Rows("Dungeon"))
        {
            RequireMap(row, "MapId", row.Int("MapId"));
            RequireAd(row, "AdId", row.Int("AdId"));
            var list = row.List("MonsterList") ?? [];
            if (list.Count == 0)
            {
                Fail(row, "MonsterList", "a dungeon needs monsters to spawn");
            }

            foreach (var monster in list.Where(m => !monsters.Contains(m)))
            {
                Fail(row, "MonsterList", $"monster {monster} does not exist");
            }

            if (row.Enum("DungeonType") is not ("Kill" or "Speed" or "Survival"))
            {
                Fail(row, "DungeonType", "must be Kill, Speed or Survival; None plays like a field map and never clears");
            }

            if (row.Enum("DungeonType") is "Kill" or "Speed" && list.Count > 1)
            {
                Fail(row, "MonsterList", "the kill counter counts one monster id; a Kill or Speed dungeon spawns exactly one");
            }

            if (row.Int("SpawnCount") <= 0)
            {
                Fail(row, "SpawnCount", "must be above 0");
            }

            if (row.Enum("DungeonType") == "Survival" && Settings("GameConst") is { } c
                && (row.Int("Time") <= 0 || row.Int("Time") > c.Int("DungeonTime")))
            {
                Fail(row, "Time", $"a survival dungeon lasts from 1 second up to DungeonTime ({c.Int("DungeonTime")}), the length of its bar");
            }
        }

        foreach (var row in Rows("BossRaid"))
        {
            RequireMap(row, "MapId", row.Int("MapId"));
            RequireAd(row, "AdId", row.Int("AdId"));
            if (!monsters.Contains(row.Int("MonsterId")))
            {
                Fail(row, "MonsterId", $"monster {row.Int("MonsterId")} does not exist");
            }

            if (row.Enum("BossRaidType") is not ("Boss_0" or "Boss_1"))
            {
                Fail(row, "BossRaidType", "must be Boss_0 or Boss_1; None never clears");
            }
        }
    }

    private void CheckMonsters()
    {
        var stats = Groups("MonsterStat");
        var drops = Groups("Drop");
        var designs = Ids("MonsterDesign");
        var animators = Ids("MonsterAnimator");
        var expId = Settings("GameConst")?.Int("ExpId") ?? ExpItem;
        var collection = Ids("Collection");
        foreach (var row in Rows("Monster"))
        {
            var id = row.Int("Id");
            var set = stats[row.Int("StatId")].ToArray();
            if (!set.Any(s => s.Enum("StatType") == "HPMax"))
            {
                Fail(row, "StatId", $"stat set {row.Int("StatId")} has no HPMax");
            }

            if (drops[row.Int("DropId")].Any(d => d.Int("ItemId") == expId) && !set.Any(s => s.Enum("StatType") == "Exp"))
            {
                Fail(row, "StatId", $"its drops give experience, so stat set {row.Int("StatId")} needs Exp");
            }

            if (!set.Any(s => s.Enum("StatType") == "MovSpd"))
            {
                Fail(row, "StatId", $"stat set {row.Int("StatId")} has no MovSpd: the monster would stand still and its animation freeze");
            }

            if (row.Int("DropId") != 0 && !drops[row.Int("DropId")].Any())
            {
                Fail(row, "DropId", $"drop list {row.Int("DropId")} has no Drop rows");
            }

            var pixel = row.Enum("DesignType") == "PixelHero";
            if (!(pixel ? designs : animators).Contains(row.Int("DesignId")))
            {
                Fail(row, "DesignId", $"no {(pixel ? "MonsterDesign" : "MonsterAnimator")} row has id {row.Int("DesignId")}");
            }

            if (!collection.Contains(id))
            {
                Fail(row, "Id", "every monster that can be defeated needs its Collection row");
            }
        }

        var monsters = Ids("Monster");
        foreach (var row in Rows("Collection"))
        {
            if (!monsters.Contains(row.Int("Id")))
            {
                Fail(row, "Id", $"monster {row.Int("Id")} does not exist");
            }

            if (row.Int("RequireCount") <= 0)
            {
                Fail(row, "RequireCount", "must be above 0");
            }
        }
    }

    private void CheckGoals()
    {
        var monsters = Ids("Monster");
        var costs = Groups("Consume");
        // a new character starts on mission 0, already accepted, and the mission giver looks it up
        if (!Rows("Mission").Any(r => r.Int("Id") == 0))
        {
            Fail("Mission", "Id", "a new character starts on mission 0, so the table needs a row with Id 0");
        }

        foreach (var row in Rows("Mission"))
        {
            if (row.Int("ConsumeId") == 0)
            {
                if (!monsters.Contains(row.Int("RequireId")))
                {
                    Fail(row, "RequireId", $"a hunting mission's monster {row.Int("RequireId")} does not exist");
                }

                if (row.Int("RequireCount") <= 0)
                {
                    Fail(row, "RequireCount", "a hunting mission needs a count above 0");
                }
            }
            else if (!costs[row.Int("ConsumeId")].Any())
            {
                Fail(row, "ConsumeId", $"the delivery cost {row.Int("ConsumeId")} has no Consume rows");
            }
        }

        foreach (var table in new[] { "Quest", "PlayReward", "Mileage" })
        {
            foreach (var row in Rows(table).Where(r => r.Int("Require") <= 0))
            {
                Fail(row, "Require", "must be above 0");
            }
        }

        var rewards = Groups("Reward");
        foreach (var row in Rows("Ads"))
        {
            if (row.Int("RewardId") != 0)
            {
                RequireReward(row, "RewardId", row.Int("RewardId"));
            }

            if (row.Bool("Hud") && !rewards[row.Int("RewardId")].Any())
            {
                Fail(row, "Hud", "a HUD advert slot shows the first reward row, so it needs a reward");
            }

            if (row.Enum("AdsType") == "Rewarded" && row.Int("MaxView") <= 0)
            {
                Fail(row, "MaxView", "a rewarded advert with no views a day can never be watched");
            }
        }
    }

    private void CheckCompanions()
    {
        var petDesigns = Ids("PetDesign");
        var petStats = Groups("PetStat");
        foreach (var row in Rows("Pet"))
        {
            if (!petDesigns.Contains(row.Int("Id")))
            {
                Fail(row, "Id", "a pet needs its PetDesign row");
            }

            if (!petStats[row.Int("StatId")].Any())
            {
                Fail(row, "StatId", $"stat group {row.Int("StatId")} has no PetStat rows");
            }
        }

        var artifactStats = Groups("ArtifactStat");
        foreach (var group in Groups("Artifact"))
        {
            var top = group.Max(r => r.Int("Level"));
            foreach (var row in group)
            {
                if (row.Int("Level") > 0 && !artifactStats[row.Int("StatId")].Any())
                {
                    Fail(row, "StatId", $"stat group {row.Int("StatId")} has no ArtifactStat rows");
                }

                if (row.Int("Level") < top)
                {
                    RequireCost(row, "ConsumeId", row.Int("ConsumeId"));
                    if (row.Int("NeedCount") <= 0)
                    {
                        Fail(row, "NeedCount", "a level-up needs at least one copy");
                    }
                }
            }
        }

        var designs = Ids("CostumeDesign");
        foreach (var id in new[] { 0, 1, 2 })
        {
            if (!designs.Contains(id))
            {
                Fail("CostumeDesign", "Id", $"row {id} is the default look of a job and must exist");
            }
        }

        foreach (var job in new[] { "Warrior", "Ranger", "Magician" })
        {
            if (!Rows("JobDesign").Any(r => r.Enum("Job") == job))
            {
                Fail("JobDesign", "Job", $"{job} is offered on the job-selection screen and needs a row");
            }
        }

        var shop = Rows("Shop").GroupBy(r => r.Int("Id")).ToDictionary(g => g.Key, g => g.First());
        var costumeStats = Groups("CostumeStat");
        foreach (var row in Rows("Costume"))
        {
            var id = row.Int("Id");
            if (id is 0 or 1 or 2)
            {
                Fail(row, "Id", "costume ids 0, 1 and 2 are the jobs' default looks; a worn costume with one of them would dress every character of that job");
            }

            if (!designs.Contains(id))
            {
                Fail(row, "Id", "a costume needs its CostumeDesign row");
            }

            if (!shop.TryGetValue(id, out var sold) || sold.Enum("ShopType") != "Costume")
            {
                Fail(row, "Id", "a costume is owned through its Shop row of type Costume with the same id");
            }

            if (!costumeStats[row.Int("StatId")].Any())
            {
                Fail(row, "StatId", $"stat group {row.Int("StatId")} has no CostumeStat rows");
            }
        }

        foreach (var table in new[] { "PetCollect", "ArtifactCollect" })
        {
            foreach (var row in Rows(table).Where(r => r.Int("Count") <= 0))
            {
                Fail(row, "Count", "a tier needs at least one owned");
            }
        }
    }

    private void CheckGachas()
    {
        var pools = Rows("Gacha").GroupBy(r => (r.Enum("Type"), r.Int("Level"))).ToDictionary(g => g.Key, g => g.First());
        (string Type, string Rates, string Levels, string LevelField, string Pool)[] gachas =
        [
            ("Artifact", "ArtifactRate", "ArtifactRateLevel", "Level", "Artifact"),
            ("Pet", "PetRate", "PetRateLevel", "Level", "Pet"),
            ("Skill", "Skill2Rate", "Skill2RateLevel", "Grade", "Skill2"),
        ];
        foreach (var (type, ratesTable, levelsTable, levelField, poolTable) in gachas)
        {
            var grades = Rows(poolTable).GroupBy(r => r.Int("Id")).ToDictionary(g => g.Key, g => g.First().Int("Grade"));
            var levels = Rows(levelsTable).Select(r => r.Int(levelField)).ToHashSet();
            var rates = Groups(ratesTable, "Level");
            foreach (var group in rates.Where(g => !levels.Contains(g.Key)))
            {
                Fail(group.First(), "Level", $"level {group.Key} is no level of {levelsTable}");
            }

            foreach (var level in levels.Order())
            {
                var rows = rates[level].ToArray();
                if (rows.Length == 0)
                {
                    Fail(ratesTable, "Level", $"level {level} has no rate rows, so every draw at it fails");
                    continue;
                }

                var sum = rows.Sum(r => r.Int("Rate"));
                if (sum != 100)
                {
                    Fail(rows[0], "Rate", $"the rates of level {level} add up to {sum}, not 100");
                }

                foreach (var row in rows.Where(r => r.Int("Rate") < 0))
                {
                    Fail(row, "Rate", "a rate cannot be negative");
                }

                if (!pools.TryGetValue((type, level), out var pool))
                {
                    Fail("Gacha", "Level", $"the {type} gacha has no pool for level {level}");
                    continue;
                }

                var list = pool.List("List") ?? [];
                foreach (var row in rows.Where(r => r.Int("Rate") > 0))
                {
                    if (!list.Any(id => grades.TryGetValue(id, out var g) && g == row.Int("Grade")))
                    {
                        Fail(row, "Grade", $"grade {row.Int("Grade")} can be rolled at level {level}, but the {type} pool of that level holds nothing of it");
                    }
                }
            }

            foreach (var pool in Rows("Gacha").Where(r => r.Enum("Type") == type))
            {
                var list = pool.List("List") ?? [];
                if (list.Count == 0)
                {
                    Fail(pool, "List", "a pool cannot be empty");
                }

                foreach (var id in list.Where(id => !grades.ContainsKey(id)))
                {
                    Fail(pool, "List", $"{poolTable} {id} does not exist");
                }

                if (!levels.Contains(pool.Int("Level")))
                {
                    Fail(pool, "Level", $"level {pool.Int("Level")} is no level of {levelsTable}");
                }
            }

            foreach (var count in new[] { 1, 10 })
            {
                if (!Rows("GachaConsume").Any(r => r.Enum("Type") == type && r.Int("Count") == count))
                {
                    Fail("GachaConsume", "Count", $"the {type} gacha needs the price of a batch of {count}");
                }
            }
        }

        var pets = Rows("Pet").Select(r => r.Int("Id")).ToHashSet();
        foreach (var pool in Rows("Gacha").Where(r => r.Enum("Type") == "Pet"))
        {
            foreach (var id in (pool.List("List") ?? []).Where(pets.Contains))
            {
                var pet = Rows("Pet").First(r => r.Int("Id") == id);
                if (!Groups("Reward")[pet.Int("RewardId")].Any())
                {
                    Fail(pet, "RewardId", "a pet in a pool needs the reward its repeat draws give");
                }
            }
        }
    }

    private void CheckShop()
    {
        var shop = Rows("Shop").ToArray();
        var ids = shop.Select(r => r.Int("Id")).ToHashSet();
        foreach (var id in new[] { 500, 501, 502, 503 })
        {
            if (!ids.Contains(id))
            {
                Fail("Shop", "Id", $"row {id} is the package offered at a level-up and must exist");
            }
        }

        var costumes = Rows("Costume").Count();
        var purchases = Rows("Purchase").ToArray();
        var costs = Groups("Consume");
        foreach (var row in shop)
        {
            var store = row.Int("PurchasePrice") != 0;
            if (store)
            {
                if (row.Int("ConsumeId") != 0)
                {
                    Fail(row, "ConsumeId", "a store row is paid through the store and takes no item price");
                }

                if (!purchases.Any(p => p.Int("ShopId") == row.Int("Id")))
                {
                    Fail(row, "PurchasePrice", "a store row needs its Purchase row");
                }
            }
            else if (!row.Bool("HUDPop") && row.Enum("ShopType") != "None" && !costs[row.Int("ConsumeId")].Any())
            {
                Fail(row, "ConsumeId", "a row sold for items needs at least one price row");
            }
            else if (row.Int("ConsumeId") != 0)
            {
                RequireCost(row, "ConsumeId", row.Int("ConsumeId"));
            }

            if (row.Int("RewardId") != 0)
            {
                RequireReward(row, "RewardId", row.Int("RewardId"));
            }

            if (row.Enum("ShopType") == "Costume" && row.Int("Id") is 0 or 1 or 2)
            {
                Fail(row, "Id", "costume ids 0, 1 and 2 are the jobs' default looks");
            }

            if (row.Enum("ShopType") == "Costume" && !store && row.Int("Limited") < 1)
            {
                Fail(row, "Limited", "a costume sold for items records its purchase only with a limit of at least 1");
            }

            var action = row.Enum("Action");
            if (action.StartsWith("Costume_", StringComparison.Ordinal)
                && int.TryParse(action["Costume_".Length..], CultureInfo.InvariantCulture, out var k) && k >= costumes)
            {
                Fail(row, "Action", $"{action} puts on costume row {k}, but Costume has {costumes} rows");
            }

            if (row.Int("Limited") < 0)
            {
                Fail(row, "Limited", "cannot be negative");
            }
        }

        foreach (var row in purchases)
        {
            var sold = shop.FirstOrDefault(s => s.Int("Id") == row.Int("ShopId"));
            if (sold.Table is null)
            {
                Fail(row, "ShopId", $"shop row {row.Int("ShopId")} does not exist");
            }
            else if (sold.Int("PurchasePrice") == 0)
            {
                Fail(row, "ShopId", $"shop row {row.Int("ShopId")} has no store price");
            }

            if (string.IsNullOrWhiteSpace(row.Text("Id")))
            {
                Fail(row, "Id", "a store product needs its product id");
            }
        }

        foreach (var row in Rows("ShopTab"))
        {
            if (row.Enum("ShopType") == "None")
            {
                Fail(row, "ShopType", "None never makes a tab");
            }
            else if (!shop.Any(s => s.Enum("ShopType") == row.Enum("ShopType") && !s.Bool("HUDPop")))
            {
                Fail(row, "ShopType", $"no shop row is listed under {row.Enum("ShopType")}, so the tab never shows");
            }
        }
    }

    private void CheckShopRoles()
    {
        var shop = Rows("Shop").ToArray();
        foreach (var row in shop.Where(r => r.Int("Id") is >= 500 and <= 503 && !r.Bool("HUDPop")))
        {
            Fail(row, "HUDPop", "rows 500 to 503 are offered as HUD packages at a level-up and must be HUD packages");
        }

        if (Settings("GameConstPackage") is { } package
            && shop.FirstOrDefault(r => r.Int("Id") == package.Int("DailyPackageId")) is { Table: not null } daily
            && daily.Enum("Action") != "DailyPackage")
        {
            Fail(daily, "Action", "the daily package row must carry the DailyPackage action, or buying it starts no days");
        }

        // A costume action puts on the costume of that table position: it must be the costume the row sells.
        var costumes = Rows("Costume").ToArray();
        foreach (var row in shop.Where(r => r.Enum("ShopType") == "Costume"))
        {
            var action = row.Enum("Action");
            if (action.StartsWith("Costume_", StringComparison.Ordinal)
                && int.TryParse(action["Costume_".Length..], CultureInfo.InvariantCulture, out var k)
                && k < costumes.Length && costumes[k].Int("Id") != row.Int("Id"))
            {
                Fail(row, "Action", $"{action} puts on costume {costumes[k].Int("Id")}, not the costume {row.Int("Id")} this row sells");
            }
        }

        // Mileage is paid out only on the store and free-package paths; elsewhere the points would not count.
        var mileage = Settings("GameConst")?.Int("MileageId") ?? 0;
        var rewards = Groups("Reward");
        foreach (var row in shop.Where(r => r.Int("PurchasePrice") == 0 && !r.Bool("HUDPop")))
        {
            if (rewards[row.Int("RewardId")].Any(r => r.Int("ItemId") == mileage))
            {
                Fail(row, "RewardId", "mileage points in a row sold for items are never added to the mileage total; sell it through the store");
            }
        }

        var tabs = Rows("ShopTab").Select(r => r.Enum("ShopType")).ToHashSet();
        foreach (var type in shop.Where(r => !r.Bool("HUDPop") && r.Enum("ShopType") != "None").Select(r => r.Enum("ShopType")).Distinct())
        {
            if (!tabs.Contains(type))
            {
                Fail("ShopTab", "ShopType", $"shop rows are sold under {type}, but no tab offers it");
            }
        }
    }

    private void CheckAdverts()
    {
        var ads = Rows("Ads").GroupBy(r => r.Int("Id")).ToDictionary(g => g.Key, g => g.First());
        void FreeAdvert(TableRow row, string field, string what)
        {
            if (ads.TryGetValue(row.Int(field), out var ad))
            {
                if (ad.Enum("AdsType") != "Rewarded")
                {
                    Fail(row, field, $"advert {row.Int(field)} is a {ad.Enum("AdsType")} advert; {what} needs a rewarded one");
                }
                else if (ad.Int("RewardId") != 0)
                {
                    Fail(row, field, $"advert {row.Int(field)} pays reward {ad.Int("RewardId")} instead of {what}; its RewardId must be 0");
                }
            }
        }

        foreach (var row in Rows("Dungeon"))
        {
            FreeAdvert(row, "AdId", "an extra dungeon entry");
        }

        foreach (var row in Rows("BossRaid"))
        {
            FreeAdvert(row, "AdId", "an extra boss-raid entry");
        }

        if (Settings("GameConstAd") is { } constants)
        {
            foreach (var field in new[] { "AdIdArtifactGacha", "AdIdPetGacha", "AdIdSkill2Gacha" })
            {
                FreeAdvert(constants, field, "a free draw");
            }
        }
    }

    private void CheckSkillValues()
    {
        foreach (var row in Rows("Skill").Where(r => r.Enum("SkillType") == "Active"))
        {
            if (row.Int("TargetCount") <= 0 || row.Int("HitCount") <= 0)
            {
                Fail(row, "TargetCount", "an active skill hits at least one target at least once");
            }

            if (row.Float("Cooldown") < 0)
            {
                Fail(row, "Cooldown", "cannot be negative");
            }
        }

        foreach (var group in Groups("Skill2"))
        {
            var top = group.Max(r => r.Int("Level"));
            foreach (var row in group.Where(r => r.Int("Level") < top && r.Int("NeedCount") <= 0))
            {
                Fail(row, "NeedCount", "a level-up uses at least one copy");
            }
        }

        foreach (var row in Rows("Potion").Where(r => r.Int("Value") <= 0 || r.Int("Cooldown") < 0))
        {
            Fail(row, "Value", "a potion restores at least 1 point and has no negative cooldown");
        }

        foreach (var row in Rows("Exp").Where(r => r.Int("Exp") <= 0))
        {
            Fail(row, "Exp", "a level needs at least 1 experience point");
        }
    }

    private void CheckGrades()
    {
        (string Table, string Field)[] grades =
        [
            ("Item", "Grade"), ("Pet", "Grade"), ("Artifact", "Grade"), ("Skill2", "Grade"),
            ("PetRate", "Grade"), ("ArtifactRate", "Grade"), ("Skill2Rate", "Grade"),
        ];
        foreach (var (table, field) in grades)
        {
            foreach (var row in Rows(table).Where(r => r.Int(field) is < 0 or > 9))
            {
                Fail(row, field, $"grade {row.Int(field)} has no grade colour; grades run from 0 to 9");
            }
        }
    }

    private void CheckTexts()
    {
        var keys = new List<(string Key, TableRow? Row, string? Field)>();
        void Add(string key, TableRow? row = null, string? field = null) => keys.Add((key, row, field));
        foreach (var row in Rows("Item"))
        {
            Add($"Item/ItemName_{row.Int("Id")}", row, "Id");
            Add($"Item/ItemDesc_{row.Int("Id")}", row, "Id");
        }

        foreach (var row in Rows("Monster"))
        {
            Add($"Monster/Name_{row.Int("Id")}", row, "Id");
        }

        foreach (var table in new[] { "Skill", "Skill2" })
        {
            foreach (var row in Rows(table).Where(r => r.Int("Level") == 0))
            {
                Add($"Skill/SkillName_{row.Int("Id")}", row, "Id");
                Add($"Skill/SkillDesc_{row.Int("Id")}", row, "Id");
            }
        }

        foreach (var (table, format) in new[] { ("Pet", "Pet/PetName_{0}"), ("Costume", "Costume/CostumeName_{0}"), ("Shop", "Shop/Shop_{0}"), ("Mission", "Mission/Mission_{0}"), ("Quest", "Quest/Quest_{0}") })
        {
            foreach (var row in Rows(table))
            {
                Add(string.Format(CultureInfo.InvariantCulture, format, row.Int("Id")), row, "Id");
            }
        }

        foreach (var row in Rows("Artifact").Where(r => r.Int("Level") == 0))
        {
            Add($"Artifact/ArtifactName_{row.Int("Id")}", row, "Id");
        }

        foreach (var row in Rows("Dungeon").Where(r => r.Int("Level") == 1))
        {
            Add($"Dungeon/Dungeon_{row.Int("Id")}", row, "Id");
        }

        foreach (var row in Rows("Shop").Where(r => r.Int("PurchasePrice") != 0))
        {
            Add($"Price/Price_{row.Int("PurchasePrice")}", row, "PurchasePrice");
        }

        for (var grade = 0; grade <= 9; grade++)
        {
            Add($"Grade/Grade_{grade}");
        }

        foreach (var (enumName, format) in TextKeys.EnumKeys)
        {
            foreach (var member in _bundle.Set.Schema.FindEnum(enumName)?.Members ?? [])
            {
                Add(string.Format(CultureInfo.InvariantCulture, format, member.Name));
            }
        }

        foreach (var key in TextKeys.Messages)
        {
            Add("Message/" + key);
        }

        foreach (var key in TextKeys.Screens)
        {
            Add(key);
        }

        foreach (var language in ContentBundle.Languages)
        {
            var texts = _bundle.Texts.GetValueOrDefault(language) ?? new Dictionary<string, string>();
            var file = $"{ContentBundle.TextFolder}/{language}.json";
            foreach (var (key, row, field) in keys.DistinctBy(k => k.Key))
            {
                if (texts.GetValueOrDefault(key) is { Length: > 0 })
                {
                    continue;
                }

                if (row is { } r)
                {
                    Fail(r, field, $"the text \"{key}\" is missing from {file}");
                }
                else
                {
                    _issues.Add(new ContentIssue(file, null, null, key, "the text is missing"));
                }
            }

            foreach (var other in ContentBundle.Languages.Where(l => l != language))
            {
                var otherTexts = _bundle.Texts.GetValueOrDefault(other) ?? new Dictionary<string, string>();
                foreach (var key in texts.Keys.Where(k => !otherTexts.ContainsKey(k)).Order(StringComparer.Ordinal))
                {
                    _issues.Add(new ContentIssue($"{ContentBundle.TextFolder}/{other}.json", null, null, key, $"the text is missing; {file} has it"));
                }
            }

            foreach (var (key, value) in texts.Where(t => t.Value.Length == 0))
            {
                _issues.Add(new ContentIssue(file, null, null, key, "the text is empty"));
            }
        }
    }

    private void CheckAssets()
    {
        var assets = _bundle.Assets;
        foreach (var table in _bundle.Set.Tables)
        {
            foreach (var field in table.Fields.OfType<AssetField>())
            {
                var section = field.Kind switch
                {
                    ContentFieldKind.Sprite => "sprites",
                    ContentFieldKind.AudioClip => "audioClips",
                    ContentFieldKind.AnimatorOverride => "animatorOverrides",
                    _ => "objects",
                };
                for (var i = 0; i < table.CountEntities; i++)
                {
                    if (field.Get(i) is { } asset && !assets.Has(section, asset.Key))
                    {
                        Fail(new TableRow(table, i), field.Name, $"asset \"{asset.Key}\" is not in the {section} of {AssetCatalogue.FileName}");
                    }
                }
            }
        }

        void Part(TableRow row, string layer, string? name, string field)
        {
            if (!string.IsNullOrEmpty(name) && !assets.HasPart(layer, name))
            {
                Fail(row, field, $"part \"{name}\" is not in the {layer} parts of {AssetCatalogue.FileName}");
            }
        }

        foreach (var table in new[] { "JobDesign", "MonsterDesign", "PetDesign" })
        {
            foreach (var row in Rows(table))
            {
                foreach (var layer in Layers11)
                {
                    Part(row, layer, row.Text(layer), layer);
                }
            }
        }

        foreach (var row in Rows("CostumeDesign"))
        {
            foreach (var layer in CostumeLayers)
            {
                Part(row, layer, row.Text(layer), layer);
            }
        }

        foreach (var row in Rows("Equipment"))
        {
            var layer = row.Enum("EquipmentType") switch
            {
                "Weapon" => "Weapon",
                "Hat" => "Helmet",
                "Armor" => "Armor",
                "Shield" => "Shield",
                "Cape" => "Cape",
                _ => null,
            };
            if (layer is not null)
            {
                Part(row, layer, row.Text("SpriteName"), "SpriteName");
            }
        }

        foreach (var table in new[] { "Skill", "Skill2" })
        {
            foreach (var row in Rows(table))
            {
                foreach (var field in new[] { "SkillPrefab", "EffectPrefab" })
                {
                    if (row.Text(field) is { Length: > 0 } name && !assets.Has("objects", name))
                    {
                        Fail(row, field, $"pooled object \"{name}\" is not in the objects of {AssetCatalogue.FileName}");
                    }
                }
            }
        }

        foreach (var row in Rows("Skill2").Where(r => r.Int("Level") == 0))
        {
            var key = $"Art/SkillIcons/{row.Int("Id"):D8}";
            if (!assets.Has("sprites", key))
            {
                Fail(row, "Id", $"the skill list's icon \"{key}\" is not in the sprites of {AssetCatalogue.FileName}");
            }
        }

        foreach (var name in new[] { "Effect_0", "Effect_LevelUp" })
        {
            if (!assets.Has("objects", name))
            {
                _issues.Add(new ContentIssue(AssetCatalogue.FileName, null, null, "objects", $"the pooled object \"{name}\" is always needed"));
            }
        }
    }

    private void CheckMapLayouts()
    {
        foreach (var row in Rows("Map").Where(r => r.Int("Id") > 1))
        {
            var id = row.Int("Id");
            var file = $"{ContentBundle.MapsFolder}/{ContentBundle.MapFileName(id)}";
            if (!_bundle.Maps.TryGetValue(id, out var layout))
            {
                Fail(row, "Id", $"the map has no layout {file}");
                continue;
            }

            void Bad(string field, string message) => _issues.Add(new ContentIssue(file, null, null, field, message));
            foreach (var orientation in new[] { "Horizontal", "Vertical" })
            {
                if (!layout.View.TryGetValue(orientation, out var view))
                {
                    Bad("view", $"gives no {orientation} view size");
                }
                else if (layout.Width < view.Width || layout.Height < view.Height)
                {
                    Bad("width", $"{layout.Width}x{layout.Height} cells is smaller than the {orientation} view of {view.Width}x{view.Height}");
                }
            }

            // the camera shows 1280x720 world units (720x1280 upright); a cell is TileSize art pixels at the pixel scale
            const int cellUnits = TileSize * PixelScale;
            int longSide = (1280 + cellUnits - 1) / cellUnits;
            if (layout.Width < longSide || layout.Height < longSide)
            {
                Bad("width", $"{layout.Width}x{layout.Height} cells does not fill a 1280x720 or 720x1280 screen of {cellUnits}-unit cells");
            }

            foreach (var (name, grid) in new[] { ("ground", layout.Ground), ("obstacles", layout.Obstacles), ("collider", layout.Collider) })
            {
                if (grid.Count != layout.Height || grid.Any(line => line.Length != layout.Width))
                {
                    Bad(name, $"must be {layout.Height} rows of {layout.Width} cells");
                }
            }

            foreach (var c in layout.Ground.Concat(layout.Obstacles).SelectMany(l => l).Distinct().Where(c => c != ' '))
            {
                if (!layout.Legend.TryGetValue(c.ToString(), out var tile))
                {
                    Bad("legend", $"names no tile for '{c}'");
                }
                else if (!_bundle.Assets.Has("sprites", tile))
                {
                    Bad("legend", $"tile \"{tile}\" is not in the sprites of {AssetCatalogue.FileName}");
                }
            }

            if (layout.Ground.Any(l => l.Contains(' ', StringComparison.Ordinal)))
            {
                Bad("ground", "every cell needs ground: an empty cell would cut the walkable extent");
            }

            var expected = (row.Pairs("Direction") ?? []).Where(p => Sides.ContainsKey(p.Key)).ToDictionary(p => Sides[p.Key], p => p.Value);
            foreach (var (side, target) in expected)
            {
                if (!layout.Portals.TryGetValue(side, out var placed) || placed != target)
                {
                    Bad("portals", $"needs the {side} portal to map {target} that the Map row names");
                }
                else if (!PortalOpen(layout, side))
                {
                    Bad("portals", $"the {side} edge is closed by the collider where the portal stands");
                }
            }

            foreach (var side in layout.Portals.Keys.Where(s => !expected.ContainsKey(s)))
            {
                Bad("portals", $"has a {side} portal that the Map row does not name");
            }

            var (sx, sy, sw, sh) = layout.SpawnArea;
            if (sw <= 0 || sh <= 0 || sx < layout.OriginX || sy < layout.OriginY || sx + sw > layout.OriginX + layout.Width || sy + sh > layout.OriginY + layout.Height)
            {
                Bad("spawnArea", "must lie inside the grid");
            }

            foreach (var (type, x, y) in layout.Npcs)
            {
                if (!layout.IsFree(x, y))
                {
                    Bad("npcs", $"the {type} NPC at ({x}, {y}) stands outside the grid or on a collider cell");
                }
            }

            if (layout.OriginX > 0 || layout.OriginY > 0 || layout.OriginX + layout.Width <= 0 || layout.OriginY + layout.Height <= 0)
            {
                Bad("origin", "the centre cell, where the player arrives, lies outside the map");
            }
            else if (!layout.IsFree(0, 0))
            {
                Bad("collider", "the centre cell, where the player arrives, is blocked");
            }

            CheckMapEdges(layout, Bad);
            CheckMapStamps(layout, _bundle.Assets, Bad);
        }
    }

    /// <summary>The cells just inside the edge at the map's central axis are free, so the player can walk through.</summary>
    private static bool PortalOpen(MapLayout layout, string side) => side switch
    {
        "Up" => layout.IsFree(0, layout.OriginY + layout.Height - 1),
        "Down" => layout.IsFree(0, layout.OriginY),
        "Right" => layout.IsFree(layout.OriginX + layout.Width - 1, 0),
        _ => layout.IsFree(layout.OriginX, 0),
    };

    // ------------------------------------------------------------------ link helpers

    private void RequireItem(TableRow row, string field, int id)
    {
        if (!Ids("Item").Contains(id))
        {
            Fail(row, field, $"item {id} does not exist");
        }
    }

    private void RequireMap(TableRow row, string field, int id)
    {
        if (!Ids("Map").Contains(id))
        {
            Fail(row, field, $"map {id} does not exist");
        }
    }

    private void RequireAd(TableRow row, string field, int id)
    {
        if (!Ids("Ads").Contains(id))
        {
            Fail(row, field, $"advert {id} does not exist");
        }
    }

    private void RequireCost(TableRow row, string field, int id)
    {
        if (!Ids("Consume").Contains(id))
        {
            Fail(row, field, $"cost {id} has no Consume rows");
        }
    }

    private void RequireReward(TableRow row, string field, int id)
    {
        if (!Ids("Reward").Contains(id))
        {
            Fail(row, field, $"reward {id} has no Reward rows");
        }
    }
}
