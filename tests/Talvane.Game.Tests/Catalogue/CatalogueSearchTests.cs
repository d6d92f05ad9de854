/*
 * Covers the two catalogue searches that go from a part back to its owner: from materials to the
 * recipes that use them, and from a map id to the world map that holds it. The first joins
 * Crafting rows to Consume rows through ConsumeId, and the second looks inside the parsed MapArray
 * grids. Both depend on table order, so the order of the rows below is part of each test.
 */
using Talvane.Game.Tests.Database;

namespace Talvane.Game.Tests.Catalogue;

[Collection(ContentDatabaseCollection.Name)]
public sealed class CatalogueSearchTests : IDisposable
{
    private const int A = 20000001;
    private const int B = 20000002;
    private const int C = 20000003;
    private const int D = 20000004;

    private readonly CatalogueContent _content = new();

    public void Dispose() => _content.Dispose();

    // Recipes (reward id / cost id): R1 61/71 costs A then B; R2 62/72 costs B; R3 63/73 and R4 63/74 both start with C
    // and make the same reward; R5 65/75 and R6 66/75 share one cost (material D); R7 67/79 has a cost with no rows.
    [Theory]
    [InlineData(new[] { B }, "R2")]
    [InlineData(new[] { A }, "R1")]
    [InlineData(new[] { A, B }, "R1 R2")]
    [InlineData(new[] { B, A }, "R2 R1")]
    [InlineData(new[] { A, A }, "R1")]
    [InlineData(new[] { C }, "R3")]
    [InlineData(new[] { D }, "R5")]
    [InlineData(new[] { 99 }, "")]
    [InlineData(new int[0], "")]
    public void Recipes_are_found_by_their_first_material_once_per_reward(int[] materials, string expected)
    {
        var catalogue = _content
            .Rows("Crafting", """
                [{ "RewardId": 61, "ConsumeId": 71 }, { "RewardId": 62, "ConsumeId": 72 }, { "RewardId": 63, "ConsumeId": 73 },
                 { "RewardId": 63, "ConsumeId": 74 }, { "RewardId": 65, "ConsumeId": 75 }, { "RewardId": 66, "ConsumeId": 75 },
                 { "RewardId": 67, "ConsumeId": 79 }]
                """)
            .Rows("Consume", $$"""
                [{ "Id": 71, "ItemId": {{A}} }, { "Id": 72, "ItemId": {{B}} }, { "Id": 71, "ItemId": {{B}} }, { "Id": 73, "ItemId": {{C}} },
                 { "Id": 74, "ItemId": {{C}} }, { "Id": 75, "ItemId": {{D}} }]
                """)
            .Load();
        // R4 has no name of its own because it shares reward 63 with R3. R6 is listed so that an
        // unexpected match would print as a name and fail the comparison.
        var names = new Dictionary<int, string> { [61] = "R1", [62] = "R2", [63] = "R3", [65] = "R5", [66] = "R6" };

        // Results follow the order of the materials asked for, so B then A gives R2 R1. B alone
        // does not find R1, where it is only the second material, and asking for A twice still
        // gives R1 once.
        var found = catalogue.GetCraftingByMaterials(materials);

        Assert.Equal(expected, string.Join(' ', found.Select(r => names[r.RewardId])));
        if (expected == "R3")
        {
            // R3 and R4 would both print as R3, so the cost id is what shows that the earlier
            // recipe was kept.
            Assert.Equal(73, found[0].ConsumeId);
        }
    }

    [Fact]
    public void A_map_is_found_in_the_first_world_map_that_holds_it_and_zero_is_never_found()
    {
        var catalogue = _content.Rows("WorldMap", """
            [{ "Id": 1, "MapArray": "{101,0},{102,103}" }, { "Id": 2, "MapArray": "{103,201}" }, { "Id": 3, "MapArray": "{0}" }]
            """).Load();

        // Map 103 is in world maps 1 and 2, and the earlier row wins.
        Assert.Equal(1, catalogue.FindWorldMapByMap(103)!.Id);
        Assert.Equal(2, catalogue.FindWorldMapByMap(201)!.Id);
        // Zero does occur as a cell in world maps 1 and 3, but it is not treated as a map id, so
        // the search gives null.
        Assert.Null(catalogue.FindWorldMapByMap(0));
        Assert.Null(catalogue.FindWorldMapByMap(999));
    }
}
