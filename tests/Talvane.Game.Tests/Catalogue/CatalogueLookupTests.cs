/*
 * Checks the catalogue's lookup methods against small tables whose repeated keys and shuffled rows
 * make the choice of row visible. Three answers to a missing row are kept apart: a
 * ContentException naming the table, null for rows that callers probe for, and an empty list.
 * Every test loads its own rows through CatalogueContent and queries the BGManager that Load
 * returns. The loaded content is static state, so the class joins the content database collection,
 * whose tests xUnit does not run side by side.
 */
using Com.Talvane.Core.Type;
using Talvane.Engine.Content;
using Talvane.Game.Tests.Database;

namespace Talvane.Game.Tests.Catalogue;

[Collection(ContentDatabaseCollection.Name)]
public sealed class CatalogueLookupTests : IDisposable
{
    private readonly CatalogueContent _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Single_row_lookups_take_the_first_match_and_a_missing_row_names_table_and_key()
    {
        var catalogue = _content
            .Rows("Item", """[{ "name": "first", "Id": 10000000 }, { "name": "second", "Id": 10000000 }, { "name": "exp", "Id": 10000001 }]""")
            .Rows("Purchase", """[{ "ShopId": 5001, "Id": "coin_small" }, { "ShopId": 5001, "Id": "coin_other" }]""")
            .Rows("Artifact", """[{ "Id": 40, "Level": 2, "NeedCount": 9 }, { "Id": 40, "Level": 0, "NeedCount": 1 }, { "Id": 40, "Level": 1, "NeedCount": 3 }]""")
            .Load();

        Assert.Equal("first", catalogue.GetItem(10000000).name);
        // Both purchases belong to shop 5001, so the search by shop stops at the first one. The
        // second can only be reached by its own product id, as the next line does.
        Assert.Equal("coin_small", catalogue.GetPurchaseByShopId(5001).Id);
        Assert.Equal(5001, catalogue.GetPurchase("coin_other").ShopId);
        Assert.Equal(9, catalogue.GetArtifact(40).NeedCount); // the first row of the artifact, whatever its level
        // With a level given, both columns must match, which picks the third row (Level 1,
        // NeedCount 3) and not the first row with Id 40.
        Assert.Equal(3, catalogue.GetArtifact(40, 1).NeedCount);

        var item = Assert.Throws<ContentException>(() => catalogue.GetItem(12345));
        Assert.Contains("Item", item.Message);
        Assert.Contains("12345", item.Message);
        var product = Assert.Throws<ContentException>(() => catalogue.GetPurchase("COIN_SMALL")); // product ids match exactly
        Assert.Contains("COIN_SMALL", product.Message);
        var artifact = Assert.Throws<ContentException>(() => catalogue.GetArtifact(40, 3));
        Assert.Contains("Id 40 and Level 3", artifact.Message);
    }

    [Fact]
    public void Rows_that_callers_probe_for_come_back_as_null_when_absent()
    {
        var catalogue = _content.Rows("Map", """[{ "Id": 101, "name": "town" }]""").Load();

        Assert.Equal("town", catalogue.GetMapRow(101)!.name);
        Assert.Null(catalogue.GetMapRow(999));
        // Costume, costume design and mission have no rows in this test, so an empty table also
        // answers null here and does not throw.
        Assert.Null(catalogue.GetCostume(1));
        Assert.Null(catalogue.GetCostumeDesign(0));
        Assert.Null(catalogue.GetMission(1));
    }

    [Fact]
    public void List_lookups_keep_table_order_give_new_lists_and_are_empty_when_nothing_matches()
    {
        var catalogue = _content
            .Rows("Consume", """[{ "Id": 2, "ItemId": 11 }, { "Id": 1, "ItemId": 12 }, { "Id": 2, "ItemId": 13 }, { "Id": 2, "ItemId": 11 }]""")
            .Rows("ArtifactCollect", """[{ "Count": 0, "StatValue": 1 }, { "Count": 5, "StatValue": 2 }, { "Count": 6, "StatValue": 3 }, { "Count": -1, "StatValue": 4 }]""")
            .Load();

        var cost = catalogue.GetConsumeList(2);
        Assert.Equal([11, 13, 11], cost.Select(c => c.ItemId));
        // The returned list belongs to the caller. Clearing it must leave the catalogue alone, so
        // the same query still finds three rows.
        cost.Clear();
        Assert.Equal(3, catalogue.GetConsumeList(2).Count);
        Assert.Empty(catalogue.GetConsumeList(9));
        Assert.Empty(catalogue.GetRewardList(2));

        // A row is taken when its Count is at most the argument. For 5 that keeps counts 0, 5 and
        // -1 (values 1, 2 and 4) and drops 6. The results stay in table order and are not sorted
        // by Count.
        Assert.Equal([1, 2, 4], catalogue.GetArtifactCollectList(5).Select(c => c.StatValue));
        Assert.Equal([1, 4], catalogue.GetArtifactCollectList(0).Select(c => c.StatValue));
    }

    [Fact]
    public void Counts_highest_levels_and_the_level_cap()
    {
        // Builds thirty rows, from Level 1 with Exp 10 up to Level 30 with Exp 300.
        var exp = string.Join(',', Enumerable.Range(1, 30).Select(l => $$"""{ "Level": {{l}}, "Exp": {{l * 10}} }"""));
        var catalogue = _content
            .Rows("Exp", $"[{exp}]")
            .Rows("Enchant", """[{ "Level": 0 }, { "Level": 1 }, { "Level": 2 }]""")
            .Rows("Skill2", """[{ "Id": 7, "Level": 1 }, { "Id": 7, "Level": 4 }, { "Id": 8, "Level": 9 }, { "Id": 7, "Level": 2 }]""")
            .Load();

        // The cap is one past the last level that has a row: levels 1 to 30 give 31.
        Assert.Equal(31, catalogue.GetLevelCap());
        Assert.Equal(3, catalogue.GetEnchantCount());
        // Counting an empty table gives 0, whereas asking for a highest level with no matching row
        // throws, as the last two checks show.
        Assert.Equal(0, catalogue.GetPetHudCount());
        // Id 7 has levels 1, 4 and 2, so the answer is the largest and not the last one. Level 9
        // belongs to Id 8 and must not leak in.
        Assert.Equal(4, catalogue.GetSkill2MaxLevel(7));
        Assert.Contains("Skill2", Assert.Throws<ContentException>(() => catalogue.GetSkill2MaxLevel(6)).Message);
        Assert.Contains("Dungeon", Assert.Throws<ContentException>(() => catalogue.GetDungeonMaxLevel(1)).Message);
    }

    [Fact]
    public void A_level_cap_without_experience_rows_is_a_clear_error()
    {
        var catalogue = _content.Rows("Exp", "[]").Load();

        // The load accepts an empty Exp table; the exception comes from GetLevelCap, which has no
        // row to work from.
        Assert.Contains("Exp", Assert.Throws<ContentException>(() => catalogue.GetLevelCap()).Message);
    }

    [Fact]
    public void Distinct_lists_keep_the_order_in_which_each_key_first_appears()
    {
        var catalogue = _content
            .Rows("Dungeon", """[{ "Id": 2, "Level": 1, "Time": 10 }, { "Id": 1, "Level": 1, "Time": 20 }, { "Id": 2, "Level": 2, "Time": 30 }]""")
            .Rows("Shop", """[{ "Id": 1, "ShopType": "None" }, { "Id": 2, "ShopType": "Coin" }, { "Id": 3, "ShopType": "Package" }, { "Id": 4, "ShopType": "Coin" }]""")
            .Rows("Status", """[{ "StatType": "Str" }, { "StatType": "Dex" }, { "StatType": "Str" }]""")
            .Load();

        Assert.Equal([2, 1], catalogue.GetDungeonIds());
        // Each dungeon is represented by its first row, so Id 2 gives Time 10 and its later row
        // with Time 30 is dropped.
        Assert.Equal([10, 20], catalogue.GetDistinctDungeons().Select(d => d.Time));
        // Shop type None is left out, and the second Coin row adds nothing.
        Assert.Equal([ShopType.Coin, ShopType.Package], catalogue.GetShopTypes());
        // Unlike the other lists here, this one keeps repeats: there is one entry per Status row,
        // so Str comes back twice.
        Assert.Equal([StatType.Str, StatType.Dex, StatType.Str], catalogue.GetStatusStatTypes());
    }

    [Fact]
    public void Job_skill_lists_pick_the_lowest_level_or_the_first_row_and_only_the_second_has_common_skills()
    {
        var catalogue = _content.Rows("Skill", """
            [
              { "Id": 100, "JobType": "Warrior", "Level": 3, "MPCost": 30 },
              { "Id": 900, "JobType": "None", "Level": 1, "MPCost": 5 },
              { "Id": 100, "JobType": "Warrior", "Level": 1, "MPCost": 10 },
              { "Id": 200, "JobType": "Ranger", "Level": 1, "BaseSkill": true },
              { "Id": 100, "JobType": "Warrior", "Level": 1, "MPCost": 11 },
              { "Id": 100, "JobType": "Warrior", "Level": 2, "MPCost": 20 },
              { "Id": 101, "JobType": "Warrior", "Level": 0, "BaseSkill": true }
            ]
            """).Load();

        // For skill 100 the lowest level wins although the Level 3 row comes first. Two rows tie
        // at Level 1 and the earlier one, with MPCost 10, is taken over the one with 11. Skill 101
        // sets no MPCost and reads as 0.
        Assert.Equal([(100, 10), (101, 0)], catalogue.GetJobSkillList(JobType.Warrior).Select(s => (s.Id, s.MPCost)));
        // This list takes the first row of each Id whatever its level, so skill 100 shows the
        // Level 3 cost of 30. It also lets in JobType None, which adds skill 900 in its table
        // position.
        Assert.Equal([(100, 30), (900, 5), (101, 0)], catalogue.GetJobAndCommonSkillList(JobType.Warrior).Select(s => (s.Id, s.MPCost)));
        // The base skill is the job's row with BaseSkill set: 101 for Warrior, 200 for Ranger.
        // Magician has no such row, so the lookup throws and names the job.
        Assert.Equal(101, catalogue.GetBaseSkillId(JobType.Warrior));
        Assert.Equal(200, catalogue.GetBaseSkillId(JobType.Ranger));
        Assert.Contains("Magician", Assert.Throws<ContentException>(() => catalogue.GetBaseSkillId(JobType.Magician)).Message);
    }
}
