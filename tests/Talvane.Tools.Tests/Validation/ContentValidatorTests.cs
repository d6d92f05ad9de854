/*
 * Tests the content validator by breaking the shipped content in one place at a time. Breaks pairs
 * a name with the message expected for it; the theory makes a fresh ContentCopy, hands the name to
 * Break, then loads and validates the copy. This works only while the shipped content has no
 * issues itself, which the first test checks. The last tests cover the parsing of world map grids
 * and the validate command's exit codes and output.
 */
using System.Text.Json.Nodes;
using Talvane.ContentTool;
using Talvane.Content.Validation;
using Talvane.Tools.Tests.ContentTool;

namespace Talvane.Tools.Tests.Validation;

public sealed class ContentValidatorTests
{
    [Fact]
    public void The_shipped_content_breaks_no_rule()
    {
        var issues = ContentValidator.Validate(ContentBundle.Load(Repository.Content));

        Assert.True(issues.Count == 0, string.Join('\n', issues.Take(40)));
    }

    /// <summary>One small break of the shipped content per rule, and the message it must give.</summary>
    public static TheoryData<string, string> Breaks => new()
    {
        { "two settings rows", "GameConst: a settings table holds exactly one row; it holds 2" },
        { "zero divisor", "GameConst row 0, field Stack: must be above 0" },
        { "settings list missing", "schema.json, field catalogue.settings: must be a list of table names" },
        { "settings list of numbers", "schema.json, field catalogue.settings: must be a list of table names" },
        { "many-row table listed as settings", "Exp: a settings table holds exactly one row; it holds " },
        { "recall to a missing map", "Map row 3 (Id 102), field Recall: map 999 does not exist" },
        { "missing reward", "Quest row 0 (Id 0), field RewardId: reward 99999 has no Reward rows" },
        { "missing cost", "Enchant row 0 (Level 0), field ConsumeId: cost 99999 has no Consume rows" },
        { "reward of a missing item", "field ItemId: item 12345 does not exist" },
        { "monster of a missing look", "Monster row 0 (Id 1001), field DesignId: no MonsterAnimator row has id 999" },
        { "map names a missing monster", "Map row 3 (Id 102), field Monster: monster 4242 does not exist" },
        { "monster with a missing drop list", "Monster row 0 (Id 1001), field DropId: drop list 777 has no Drop rows" },
        { "store product of a missing shop row", "field ShopId: shop row 4321 does not exist" },
        { "skill pool names a missing skill", "field List: Skill2 5009999 does not exist" },
        { "pool names a missing pet", "Gacha row 1 (Type Pet, Level 1), field List: Pet 6999 does not exist" },
        { "gap in the quest ids", "field Id: Id values must run 0, 1, 2, ... without gaps: expected 3, found 4" },
        { "gap in a skill's levels", "the levels of id 1001000 must run 0, 1, ... without gaps: expected 2, found 3" },
        { "rates off 100", "PetRate row 0 (Level 1, Grade 1), field Rate: the rates of level 1 add up to 99, not 100" },
        { "enchant rates below 100", "Enchant row 1 (Level 1), field SuccessRate: rates 80 + 10 + 0 must each be 0 or more and add up to 100" },
        { "grade twice in a level", "field Grade: Level and Grade 1/1 appear in an earlier row" },
        { "rolled grade missing from the pool", "grade 4 can be rolled at level 1, but the Pet pool of that level holds nothing of it" },
        { "store row with an item price", "field ConsumeId: a store row is paid through the store and takes no item price" },
        { "costume with a job's default id", "costume ids 0, 1 and 2 are the jobs' default looks" },
        { "monster without a collection row", "Monster row 0 (Id 1001), field Id: every monster that can be defeated needs its Collection row" },
        { "one-way portal", "the Right portal leads to map 103, whose Left portal must lead back to 101" },
        { "grade 10", "field Grade: grade 10 has no grade colour; grades run from 0 to 9" },
        { "text missing in Korean", "Monster row 0 (Id 1001), field Id: the text \"Monster/Name_1001\" is missing from text/ko.json" },
        { "text only in English", "text/ko.json, field Extra/Only_English: the text is missing; text/en.json has it" },
        { "asset not catalogued", "field UIItemImg: asset \"Art/Items/10000000\" is not in the sprites of assets.json" },
        { "part not catalogued", "JobDesign row 0 (Job Warrior), field Hair: part \"Afro_Green\" is not in the Hair parts of assets.json" },
        { "map without a layout", "field Id: the map has no layout maps/Map_102.json" },
        { "layout smaller than the view", "maps/Map_102.json, field width: 20x32 cells is smaller than the Horizontal view of 27x15" },
        { "map outside every grid", "map 105 can become the current map, so it must stand in a WorldMap grid" },
        { "level-up package not on the HUD", "Shop row 0 (Id 500), field HUDPop: rows 500 to 503 are offered as HUD packages" },
        { "daily package without its action", "Shop row 7 (Id 511), field Action: the daily package row must carry the DailyPackage action" },
        { "costume action of another costume", "field Action: Costume_1 puts on costume 602, not the costume 601 this row sells" },
        { "mileage from an item purchase", "Shop row 19 (Id 550), field RewardId: mileage points in a row sold for items are never added" },
        { "dungeon advert that pays items", "Dungeon row 0 (Id 1, Level 1), field AdId: advert 5 pays reward 501 instead of an extra dungeon entry" },
        { "layout that is not a layout", "maps/Map_103.json: is not a map layout" },
        { "catalogue missing", "assets.json: the asset catalogue is missing" },
        { "kill dungeon of two monsters", "Dungeon row 0 (Id 1, Level 1), field MonsterList: the kill counter counts one monster id" },
        { "drop below one percent", "field DropRate: 5000 is below 10,000 (1 %) and never drops at the base drop-rate stat" },
        { "no starting mission", "Mission, field Id: a new character starts on mission 0, so the table needs a row with Id 0" },
        { "a million character slots", "GameConst row 0, field CharacterSlotCount: 1000000 is outside 1 to 10" },
        { "no potion HUD slots past the screen", "GameConst row 0, field PotionHudCount: 50 is outside 2 to 8" },
        { "a row that leaves out a field", "Quest row 1, field Require: the row leaves out Require" },
        { "player start on a wall", "maps/Map_101.json, field collider: the centre cell, where the player arrives, is blocked" },
        { "player start outside the map", "maps/Map_101.json, field origin: the centre cell, where the player arrives, lies outside the map" },
        { "priced last skill slot", "SkillHud, field ConsumeId: a new character's start skill goes into the last skill slot, so that slot must be free" },
        { "start skill locked until level 2", "field UnlockLevel: the starting skill of Ranger must be usable at level 1, the level a new character has" },
        { "job without a start skill", "Skill, field BaseSkill: Magician can be created and needs a starting skill" },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void Each_broken_rule_is_reported_with_its_table_row_and_field(string name, string message)
    {
        using var copy = new ContentCopy();
        // The break has to be written to disk before the bundle is loaded, because the validator
        // sees just what ContentBundle.Load reads from the folder.
        Break(copy, name);

        var issues = ContentValidator.Validate(ContentBundle.Load(copy.Folder)).Select(i => i.ToString()).ToArray();

        // One edit can upset several rules, so it is enough that some issue contains the message.
        // Matching a part also lets an expected message leave out row numbers or counts that
        // change with ordinary content edits.
        Assert.True(issues.Any(i => i.Contains(message, StringComparison.Ordinal)),
            $"expected \"{message}\" among:\n" + string.Join('\n', issues.Take(20)));
    }

    /// <summary>
    /// Applies the edit for one name from Breaks. Many edits pick rows by position or by a fixed
    /// id, and the expected messages repeat those, so reordering or renumbering the shipped tables
    /// can mean updating both places.
    /// </summary>
    private static void Break(ContentCopy copy, string name)
    {
        switch (name)
        {
            case "two settings rows":
                // A JsonNode can have only one parent, so adding rows[0] itself would throw; the
                // clone is a separate node with the same values.
                copy.Rows("GameConst", rows => rows.Add(rows[0]!.DeepClone()));
                break;
            case "zero divisor":
                copy.Rows("GameConst", rows => rows[0]!["Stack"] = 0);
                break;
            case "settings list missing":
                copy.Json("schema.json", root => root["catalogue"]!.AsObject().Remove("settings"));
                break;
            case "settings list of numbers":
                // The list is present here but holds numbers, and must give the same message as a
                // list that is missing.
                copy.Json("schema.json", root => root["catalogue"]!["settings"] = JsonNode.Parse("[1, 2]"));
                break;
            case "many-row table listed as settings":
                // Exp is a normal table with many rows, so listing it as settings breaks the
                // one-row rule. The expected message stops before the count, which leaves the
                // table free to grow.
                copy.Json("schema.json", root => root["catalogue"]!["settings"]!.AsArray().Add("Exp"));
                break;
            case "recall to a missing map":
                copy.Row("Map", "Id", 102, row => row["Recall"] = 999);
                break;
            case "missing reward":
                copy.Row("Quest", "Id", 0, row => row["RewardId"] = 99999);
                break;
            case "missing cost":
                copy.Row("Enchant", "Level", 0, row => row["ConsumeId"] = 99999);
                break;
            case "reward of a missing item":
                copy.Rows("Reward", rows => rows[0]!["ItemId"] = 12345);
                break;
            case "monster of a missing look":
                copy.Row("Monster", "Id", 1001, row => row["DesignId"] = 999);
                break;
            case "map names a missing monster":
                copy.Row("Map", "Id", 102, row => row["Monster"]!.AsArray().Add(4242));
                break;
            case "monster with a missing drop list":
                copy.Row("Monster", "Id", 1001, row => row["DropId"] = 777);
                break;
            case "store product of a missing shop row":
                copy.Rows("Purchase", rows => rows[0]!["ShopId"] = 4321);
                break;
            case "skill pool names a missing skill":
                copy.Rows("Gacha", rows => rows.First(r => (string?)r!["Type"] == "Skill")!["List"]!.AsArray().Add(5009999));
                break;
            case "pool names a missing pet":
                copy.Rows("Gacha", rows => rows.First(r => (string?)r!["Type"] == "Pet")!["List"]!.AsArray().Add(6999));
                break;
            case "gap in the quest ids":
                // Without id 3 the ids run 0, 1, 2, 4, so the rule expects 3 and finds 4.
                copy.Rows("Quest", rows => rows.Remove(rows.First(r => (int)r!["Id"]! == 3)));
                break;
            case "gap in a skill's levels":
                // Each level of a skill is a row of its own. Taking out level 2 leaves 0, 1, 3 for
                // this id, which is reported as expected 2, found 3.
                copy.Rows("Skill", rows => rows.Remove(rows.First(r => (int)r!["Id"]! == 1001000 && (int)r["Level"]! == 2)));
                break;
            case "rates off 100":
                // Lowering one rate by 1 takes the total of level 1 from 100 to 99, whatever the
                // single rates are.
                copy.Rows("PetRate", rows => rows[0]!["Rate"] = (int)rows[0]!["Rate"]! - 1);
                break;
            case "enchant rates below 100":
                // The row's other two rates are 10 and 0, so 80 brings the sum to 90.
                copy.Rows("Enchant", rows => rows[1]!["SuccessRate"] = 80);
                break;
            case "grade twice in a level":
                // The clone repeats the pair Level 1, Grade 1. It also adds its rate to the level
                // a second time, so the rate total may be reported beside the duplicate.
                copy.Rows("PetRate", rows => rows.Add(rows[0]!.DeepClone()));
                break;
            case "rolled grade missing from the pool":
                copy.Rows("Gacha", rows =>
                {
                    var list = rows.First(r => (string?)r!["Type"] == "Pet" && (int)r["Level"]! == 1)!["List"]!.AsArray();
                    // JsonArray.Remove compares nodes by reference, so the node has to be found by
                    // its number first. Pet 6006 has to be the only grade 4 pet in this pool; with
                    // a second one there, grade 4 could still be served and the rule would stay
                    // silent.
                    list.Remove(list.First(n => (int)n! == 6006));
                });
                break;
            case "store row with an item price":
                copy.Row("Shop", "Id", 540, row => row["ConsumeId"] = 1);
                break;
            case "costume with a job's default id":
                // Ids 0, 1 and 2 belong to the jobs' default looks, so 1 falls inside the reserved
                // range. Costume 601 no longer exists after this, so rows that refer to it may be
                // reported too.
                copy.Row("Costume", "Id", 601, row => row["Id"] = 1);
                break;
            case "monster without a collection row":
                copy.Rows("Collection", rows => rows.Remove(rows.First(r => (int)r!["Id"]! == 1001)));
                break;
            case "one-way portal":
                // Replaces all portals of map 101 with a single one, which the rule reads as its
                // Right portal to map 103. The Left portal of 103 does not lead back to 101, and
                // that is the complaint.
                copy.Row("Map", "Id", 101, row => row["Direction"] = JsonNode.Parse("[[3, 103]]"));
                break;
            case "grade 10":
                // Grades run from 0 to 9, so 10 is the first value past the end.
                copy.Rows("Item", rows => rows[0]!["Grade"] = 10);
                break;
            case "text missing in Korean":
                copy.Json("text/ko.json", root => root.AsObject().Remove("Monster/Name_1001"));
                break;
            case "text only in English":
                // The key is added to English alone, so the issue is reported against ko.json, the
                // file that lacks it. The case before it goes the other way and drops a Korean
                // text that a monster needs.
                copy.Json("text/en.json", root => root["Extra/Only_English"] = "Only here");
                break;
            case "asset not catalogued":
                copy.Json("assets.json", root => root["sprites"]!.AsObject().Remove("Art/Items/10000000"));
                break;
            case "part not catalogued":
                copy.Rows("JobDesign", rows => rows[0]!["Hair"] = "Afro_Green");
                break;
            case "map without a layout":
                File.Delete(Path.Combine(copy.Folder, "maps", "Map_102.json"));
                break;
            case "layout smaller than the view":
                // Changes the width alone: 20 is below the 27 columns of the view, while the
                // height of 32 still clears its 15 rows.
                copy.Json("maps/Map_102.json", root => root["width"] = 20);
                break;
            case "map outside every grid":
                // MapArray holds the grid as text, so the map is taken out by replacing its number
                // in the string. The replacement is itself a number, which keeps the grid the same
                // shape.
                copy.Rows("WorldMap", rows => rows[0]!["MapArray"] = ((string)rows[0]!["MapArray"]!).Replace("105", "1", StringComparison.Ordinal));
                break;
            case "level-up package not on the HUD":
                copy.Row("Shop", "Id", 500, row => row["HUDPop"] = false);
                break;
            case "daily package without its action":
                copy.Row("Shop", "Id", 511, row => row["Action"] = "None");
                break;
            case "costume action of another costume":
                // Shop row 601 sells costume 601, but Costume_1 puts on costume 602, so the action
                // and the goods disagree.
                copy.Row("Shop", "Id", 601, row => row["Action"] = "Costume_1");
                break;
            case "mileage from an item purchase":
                // The edit is made in Reward, yet the complaint names Shop row 550: the rule
                // judges a shop row together with the reward it pays out.
                copy.Json("tables/Reward.json", root => root["rows"]!.AsArray().Add(JsonNode.Parse("{\"Id\": 1450, \"ItemId\": 10000003, \"ItemQuantity\": 1}")));
                break;
            case "dungeon advert that pays items":
                // Here too the edit and the report are in different tables: advert 5 is changed in
                // Ads, and the dungeon row that uses it as AdId is the one reported.
                copy.Row("Ads", "Id", 5, row => row["RewardId"] = 501);
                break;
            case "layout that is not a layout":
                // Valid JSON with an id but none of a layout's other fields, so the file parses
                // and is then refused for its shape.
                File.WriteAllText(Path.Combine(copy.Folder, "maps", "Map_103.json"), "{ \"id\": 103 }");
                break;
            case "catalogue missing":
                File.Delete(Path.Combine(copy.Folder, "assets.json"));
                break;
            case "kill dungeon of two monsters":
                copy.Rows("Dungeon", rows => rows[0]!["MonsterList"]!.AsArray().Add(1001));
                break;
            case "drop below one percent":
                // The message equates 10,000 with 1 %, so 5000 stands for half a percent.
                copy.Rows("Drop", rows => rows[0]!["DropRate"] = 5000);
                break;
            case "no starting mission":
                // Mission 0 is the first row of the table, so removing by position takes away the
                // mission a new character starts on.
                copy.Rows("Mission", rows => rows.RemoveAt(0));
                break;
            case "a million character slots":
                copy.Rows("GameConst", rows => rows[0]!["CharacterSlotCount"] = 1_000_000);
                break;
            case "no potion HUD slots past the screen":
                copy.Rows("GameConst", rows => rows[0]!["PotionHudCount"] = 50);
                break;
            case "a row that leaves out a field":
                copy.Rows("Quest", rows => rows[1]!.AsObject().Remove("Require"));
                break;
            case "player start on a wall":
                copy.Json("maps/Map_101.json", map =>
                {
                    var collider = map["collider"]!.AsArray();
                    // Collider rows run from the top down, while origin holds the lowest x and y
                    // of the map. The top row therefore has y = origin y + height - 1, which is
                    // also the row index of y = 0, and x = 0 lies -origin x columns in. With an
                    // origin of [-10, -8] and a height of 16, the centre cell is row 7, column 10.
                    int row = map["height"]!.GetValue<int>() - 1 + map["origin"]![1]!.GetValue<int>();
                    int column = -map["origin"]![0]!.GetValue<int>();
                    var line = collider[row]!.GetValue<string>().ToCharArray();
                    line[column] = '#';
                    collider[row] = new string(line);
                });
                break;
            case "player start outside the map":
                // With the leftmost column at x = 5, the centre cell at x = 0 lies to the left of
                // the map.
                copy.Json("maps/Map_101.json", map => map["origin"]![0] = 5);
                break;
            case "priced last skill slot":
                // The rule looks at the last slot, so the price has to go on the last row; any
                // other slot may have one.
                copy.Rows("SkillHud", rows => rows[^1]!["ConsumeId"] = 320);
                break;
            case "start skill locked until level 2":
                copy.Rows("Skill", rows =>
                {
                    // A skill has one row per level, so the unlock level is raised on all rows of
                    // the Ranger's starting skill and none is left that a new character could use.
                    foreach (var r in rows.Where(r => (int)r!["Id"]! == 2001000)) r!["UnlockLevel"] = 2;
                });
                break;
            case "job without a start skill":
                copy.Rows("Skill", rows =>
                {
                    // Clearing the flag on each Magician row leaves the job without a starting
                    // skill, wherever the flag was set before.
                    foreach (var r in rows.Where(r => (string?)r!["JobType"] == "Magician")) r!["BaseSkill"] = false;
                });
                break;
            default:
                // A name added to Breaks without a case here fails at once with its name, rather
                // than validating unbroken content and reporting a missing message.
                throw new ArgumentException($"no break named {name}", nameof(name));
        }
    }

    /// <summary>
    /// Rows shorter than the widest are padded with 0, so {101,102,0},{0,103} reads as 101,102,0
    /// and 0,103,0. An outer pair of braces makes no difference, and a cell that is no number, such
    /// as x or the gap after a trailing comma, reads as 0. Text after the last brace, even a lone
    /// newline, adds a row of zeros.
    /// </summary>
    [Theory]
    [InlineData("{101,102,0},{0,103}", "101,102,0/0,103,0")]
    [InlineData("{{101,102,0},{0,103}}", "101,102,0/0,103,0")]
    [InlineData("{1,x,},{2}", "1,0,0/2,0,0")]
    [InlineData("{101,102}\n", "101,102/0,0")]
    [InlineData("", "")]
    public void World_map_grids_read_as_the_game_reads_them(string text, string expected) =>
        Assert.Equal(expected, string.Join('/', WorldMapGrid.Parse(text).Select(r => string.Join(',', r))));

    [Fact]
    public void The_validate_command_passes_the_shipped_content_and_fails_a_broken_copy()
    {
        Assert.Equal(0, Program.Run(["validate", "--content", Repository.Content], TextWriter.Null, TextWriter.Null));

        using var copy = new ContentCopy();
        copy.Rows("GameConst", rows => rows[0]!["DefaultSpd"] = 0);
        var error = new StringWriter();

        Assert.Equal(1, Program.Run(["validate", "--content", copy.Folder], TextWriter.Null, error));
        // The whole error output is compared, so this break may trip no second rule; the closing
        // line counts the issues and uses the singular for one.
        Assert.Equal(
            ["GameConst row 0, field DefaultSpd: must be above 0: the game divides by it or caps counts with it", "1 broken rule"],
            error.ToString().ReplaceLineEndings("\n").TrimEnd().Split('\n'));
    }
}
