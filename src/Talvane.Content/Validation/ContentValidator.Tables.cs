/*
 * Checks the settings tables and the shape of the others: unique keys, runs without gaps, and
 * grades in range. CheckSettings tests that each settings table has one row and then the values in
 * it, with links to items, maps, adverts and the shop. CheckRuns and CheckLevelRuns hand their
 * tables to Run and LevelRun, which compare sorted or table-order numbers with the expected
 * sequence. Other rule groups lean on these results: they skip a missing settings row or a
 * duplicate key because it is reported here. Issues are collected through Fail, and a failed rule
 * doesn't end the validation.
 */
using System.Globalization;
using Talvane.Engine.Content;

namespace Talvane.Content.Validation;

/// <summary>The rules on the shape of the tables: settings rows, unique keys, id and level runs, grades.</summary>
public sealed partial class ContentValidator
{
    /// <summary>
    /// A table added here must hold exactly one row. Settings reads the last row of a table, so
    /// with two rows the values of the first would go unchecked.
    /// </summary>
    private static readonly string[] SettingsTables = ["GameConst", "GameConstFeature", "GameConstItemDrop", "GameConstAd", "GameConstPackage"];

    // every slot is made (and, for characters, listed on one screen) at start: a count far past these is a typo
    private static readonly (string Field, int Least, int Most, string Why)[] SlotCounts =
    [
        ("CharacterSlotCount", 1, 10, "the character slots are listed on one screen"),
        ("BaseSlot", 1, 1000, "every inventory slot is made when a character loads"),
        ("BaseStorageSlot", 1, 1000, "every storage slot is made when the account loads"),
        ("PotionHudCount", 2, 8, "the potion HUD shows every slot"),
    ];

    private void CheckSettings()
    {
        foreach (var table in SettingsTables)
        {
            // Count gives 0 for a table that doesn't exist, so a missing table and an empty one
            // fail alike. The blocks below are then skipped for it, because Settings returns null.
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

            // Two sources of experience have to name the same item: the fixed id used for rewards
            // and this constant used for drops. If they differed, one of them would hand out
            // something else.
            if (constants.Int("ExpId") != ExpItem)
            {
                Fail(constants, "ExpId", $"must be {ExpItem}: rewards grant experience by that item id, drops by this constant");
            }

            RequireItem(constants, "MileageId", constants.Int("MileageId"));
            RequireItem(constants, "StorageCurrencyItemId", constants.Int("StorageCurrencyItemId"));
            // Both ends of a range are allowed: PotionHudCount passes at 2 and at 8, and fails at
            // 1 and at 9.
            foreach (var (field, least, most, why) in SlotCounts)
            {
                var count = constants.Int(field);
                if (count < least || count > most)
                {
                    Fail(constants, field, $"{count} is outside {least} to {most}: {why}");
                }
            }

            // A count below 2 has also broken the range above, so it gives two issues; this one
            // names the need of a new character.
            if (constants.Int("PotionHudCount") < 2)
            {
                Fail(constants, "PotionHudCount", "a new character fills potion slots 0 and 1, so there must be at least 2");
            }

            var potions = Ids("Potion");
            var basePotion = constants.Pairs("BasePotion");
            // A null list is treated like one that is too short, and the entries are looked at
            // only when there are at least two.
            if (basePotion is null || basePotion.Count < 2)
            {
                Fail(constants, "BasePotion", "needs at least two potions: they fill potion slots 0 and 1 of a new character");
            }
            else
            {
                // An entry can fail both tests, for an unknown potion and for a count of 0 or
                // less, and gives an issue for each.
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
            // One issue covers both times and is placed on DungeonTime, even when BossRaidTime is
            // the one at 0 or below.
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

            // Equal bounds pass; they leave a single possible value.
            if (feature.Int("OptionMinValue") > feature.Int("OptionMaxValue"))
            {
                Fail(feature, "OptionMinValue", "is above OptionMaxValue");
            }

            foreach (var field in new[] { "CurrencyHudItemId", "CurrencySkillItemId" })
            {
                // A null list counts as empty, so it passes without an issue.
                foreach (var item in feature.List(field) ?? [])
                {
                    RequireItem(feature, field, item);
                }
            }

            // The lookup gives an empty group for an id without price rows, so the exchange has to
            // have at least one, and an id of 0 gets no exemption.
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
                // Existence is tested here; whether the advert is a rewarded one without a reward
                // of its own is tested in CheckAdverts.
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

        // Only the link is tested here. CheckShopRoles goes on to test the action of the row it
        // names.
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
        // A key of several fields is unique as a whole: Skill may repeat an Id or a Level, but not
        // the pair.
        foreach (var (table, fields) in keys)
        {
            // The set is made anew for each table, so equal keys in different tables don't clash.
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var row in Rows(table))
            {
                // The parts are joined with a slash so that different pairs stay different: Id 1
                // with Level 23 gives 1/23, and Id 12 with Level 3 gives 12/3. Enum and string
                // fields are compared by their text, and a null string counts as empty.
                var key = string.Join("/", fields.Select(f => row.Table.FindField(f)?.Kind switch
                {
                    ContentFieldKind.Enum => row.Enum(f),
                    ContentFieldKind.String => row.Text(f) ?? "",
                    _ => row.Int(f).ToString(CultureInfo.InvariantCulture),
                }));
                // Add returns false for a key already in the set. The first row is thus never
                // reported, and three rows with the same key give two issues, each placed on the
                // last key field.
                if (!seen.Add(key))
                {
                    Fail(row, fields[^1], $"{string.Join(" and ", fields)} {key} appear in an earlier row: lookups only ever find the first");
                }
            }
        }
    }

    /// <summary>
    /// The third argument of Run is the first expected value. With inOrder, the row at index i must
    /// hold start + i; without it, the rows may stand in any order as long as the values are
    /// complete.
    /// </summary>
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
        // Together with the run from 0 and its minimum of 4, this leaves exactly the rows 0, 1, 2
        // and 3.
        if (Count("OptionChange") > 4)
        {
            Fail("OptionChange", "Row", "holds rows 0 to 3 only: a piece has at most three additional options");
        }

        foreach (var table in new[] { "PetRateLevel", "ArtifactRateLevel", "Skill2RateLevel" })
        {
            // Starting from the smallest int lets the first row pass with any count above that.
            var previous = int.MinValue;
            foreach (var row in Rows(table))
            {
                // Equal counts fail too. Each row is compared with the one just before it, so 10,
                // 5, 7 reports only the 5.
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
            // Once set, this stays set for the rest of the table, so every free slot after the
            // first priced one is reported, not just the next.
            var priced = false;
            foreach (var row in Rows(table))
            {
                // Only the first price row decides: a slot is free when that row has ItemId 0.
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
        // Too few rows doesn't end the check, so the same table can also give an issue for a gap.
        // With the default minimum of 0, an empty table passes.
        if (rows.Length < minimum)
        {
            Fail(table, field, $"needs at least {minimum} rows ({field} {start} up), has {rows.Length}");
        }

        // Sorting is what lets rows stand in any order: 2, 0, 1 passes from 0 when sorted, but
        // fails at its first row with inOrder.
        var values = inOrder ? rows.Select(r => r.Int(field)).ToArray() : rows.Select(r => r.Int(field)).Order().ToArray();
        for (var i = 0; i < values.Length; i++)
        {
            if (values[i] != start + i)
            {
                // After sorting, an index no longer matches a row, so the row is found again by
                // its value. For a duplicate, such as 0, 1, 1, that is the earlier row holding 1.
                var row = inOrder ? rows[i] : rows.First(r => r.Int(field) == values[i]);
                Fail(row, field, $"{field} values must run {start}, {start + 1}, {start + 2}, ... without gaps{(inOrder ? " in table order" : "")}: expected {start + i}, found {values[i]}");
                // One gap shifts the values after it: in 0, 1, 3, 4 the 3 is found where 2 is
                // expected, and the 4 would be off as well. Only the first is reported.
                return;
            }
        }
    }

    /// <summary>
    /// Dungeon levels start at 1 and those of the other three tables at 0. CheckTexts picks one row
    /// per id by these same first levels, so the two have to change together.
    /// </summary>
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
            // Rows of one id may stand in any order and needn't be next to each other. A repeated
            // level breaks the run just as a gap does.
            var levels = group.Select(r => r.Int("Level")).Order().ToArray();
            for (var i = 0; i < levels.Length; i++)
            {
                if (levels[i] != start + i)
                {
                    Fail(group.First(r => r.Int("Level") == levels[i]), "Level", $"the levels of id {group.Key} must run {start}, {start + 1}, ... without gaps: expected {start + i}, found {levels[i]}");
                    // This leaves only the loop over levels; the fields that must agree are still
                    // compared below.
                    break;
                }
            }

            // The first row of the id in table order sets the value, and rows that differ from it
            // are reported even if it is the one that is wrong.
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

    /// <summary>
    /// Turns a field into text so that enum and number fields can be compared and shown in the same
    /// way. A field of another kind is read as an integer.
    /// </summary>
    private static string Cell(TableRow row, string field) => row.Table.FindField(field)?.Kind == ContentFieldKind.Enum
        ? row.Enum(field)
        : row.Int(field).ToString(CultureInfo.InvariantCulture);

    private void CheckGrades()
    {
        (string Table, string Field)[] grades =
        [
            ("Item", "Grade"), ("Pet", "Grade"), ("Artifact", "Grade"), ("Skill2", "Grade"),
            ("PetRate", "Grade"), ("ArtifactRate", "Grade"), ("Skill2Rate", "Grade"),
        ];
        foreach (var (table, field) in grades)
        {
            // Both 0 and 9 pass, and -1 and 10 fail. CheckTexts asks for a grade name over the
            // same range, so a wider range has to be changed in both places.
            foreach (var row in Rows(table).Where(r => r.Int(field) is < 0 or > 9))
            {
                Fail(row, field, $"grade {row.Int(field)} has no grade colour; grades run from 0 to 9");
            }
        }
    }
}
