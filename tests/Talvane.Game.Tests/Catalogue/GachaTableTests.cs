/*
 * Checks the catalogue's draw tables: which level a number of draws gives, and which rates, item
 * pool and cost belong to a kind and level. Pets, artifacts and Skill2 each have their own level
 * table, and the same rule must hold for all three. Rows are loaded through CatalogueContent and
 * queried on the BGManager it returns.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.Type;
using Talvane.Engine.Content;

namespace Talvane.Game.Tests.Catalogue;

public sealed class GachaTableTests : IDisposable
{
    /// <summary>
    /// Count is the first draw count at which a level no longer applies: level 1 covers 0 to 99,
    /// level 2 covers 100 to 299, and level 3 everything from 300.
    /// </summary>
    private const string Levels = """[{ "Level": 1, "Count": 100 }, { "Level": 2, "Count": 300 }, { "Level": 3, "Count": 600 }]""";

    private readonly CatalogueContent _content = new();

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData(0, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(299, 2)]
    [InlineData(300, 3)]
    [InlineData(599, 3)]
    [InlineData(600, 3)]
    [InlineData(10000, 3)]
    public void A_level_applies_while_the_draw_count_is_below_its_count_and_the_last_level_stays(int draws, int level)
    {
        // Skill2RateLevel keeps its level in a column called Grade, so the shared rows are renamed
        // for that table.
        var catalogue = _content
            .Rows("PetRateLevel", Levels)
            .Rows("ArtifactRateLevel", Levels)
            .Rows("Skill2RateLevel", Levels.Replace("Level", "Grade"))
            .Load();

        Assert.Equal(level, catalogue.GetPetGachaLevel(draws));
        Assert.Equal(level, catalogue.GetArtifactGachaLevel(draws));
        Assert.Equal(level, catalogue.GetSkill2GachaLevel(draws));
    }

    [Fact]
    public void A_first_row_with_count_zero_never_applies_and_the_highest_level_is_the_largest()
    {
        var catalogue = _content.Rows("PetRateLevel", """[{ "Level": 5, "Count": 0 }, { "Level": 9, "Count": 10 }, { "Level": 7, "Count": 20 }]""").Load();

        // Level 5 would need a draw count below 0, so even zero draws skip it and fall to level 9,
        // as 0 is below 10.
        Assert.Equal(9, catalogue.GetPetGachaLevel(0));
        // The highest level is the largest value, 9, and not that of the last row, 7.
        Assert.Equal(9, catalogue.GetPetGachaMaxLevel());
        Assert.Contains("ArtifactRateLevel", Assert.Throws<ContentException>(() => catalogue.GetArtifactGachaLevel(0)).Message);
        Assert.Contains("ArtifactRateLevel", Assert.Throws<ContentException>(() => catalogue.GetArtifactGachaMaxLevel()).Message);
    }

    [Fact]
    public void Rates_pools_and_costs_come_from_the_rows_of_that_kind_and_level()
    {
        var catalogue = _content
            .Rows("Skill2Rate", """[{ "Level": 1, "Grade": 1, "Rate": 60 }, { "Level": 2, "Grade": 1, "Rate": 50 }, { "Level": 1, "Grade": 2, "Rate": 30 }, { "Level": 1, "Grade": 3, "Rate": 9 }, { "Level": 1, "Grade": 4, "Rate": 1 }]""")
            .Rows("Gacha", """[{ "Type": "Pet", "Level": 1, "List": [501, 502, 502] }, { "Type": "Skill", "Level": 1, "List": [7] }, { "Type": "Pet", "Level": 1, "List": [599] }]""")
            .Rows("GachaConsume", """[{ "Type": "Pet", "Count": 1, "ConsumeId": 81 }, { "Type": "Pet", "Count": 10, "ConsumeId": 82 }, { "Type": "Skill", "Count": 10, "ConsumeId": 83 }]""")
            .Load();

        // Only rows of Level 1 are taken, in table order; the Level 2 row between them is skipped.
        Assert.Equal([(1, 60), (2, 30), (3, 9), (4, 1)], catalogue.GetSkill2RateList(1).Select(r => (r.Grade, r.Rate)));
        Assert.Empty(catalogue.GetSkill2RateList(3));
        // Two rows match Pet at level 1. The first supplies the whole pool, so 599 is not merged
        // in, and the repeated 502 stays.
        Assert.Equal([501, 502, 502], catalogue.GetGachaPool(GachaType.Pet, 1)!);
        // The pool is the record's own list, so a caller that changed it would change the
        // catalogue.
        Assert.Same(BGManager.BGGachaList[0].List, catalogue.GetGachaPool(GachaType.Pet, 1));
        Assert.Equal(82, catalogue.GetGachaConsumeId(GachaType.Pet, 10));
        Assert.Equal(83, catalogue.GetGachaConsumeId(GachaType.Skill, 10));
        Assert.Contains("Artifact", Assert.Throws<ContentException>(() => catalogue.GetGachaPool(GachaType.Artifact, 1)).Message);
        // The count must match a row exactly: 5 lies between the rows for 1 and 10 and is refused,
        // not rounded.
        Assert.Contains("Count 5", Assert.Throws<ContentException>(() => catalogue.GetGachaConsumeId(GachaType.Pet, 5)).Message);
    }
}
