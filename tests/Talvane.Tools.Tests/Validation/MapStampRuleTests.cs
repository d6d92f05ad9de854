/*
 * Checks the building stamps of map 101 by changing the first one, or the ground under it, in a
 * copy of the shipped content. Each case names a change and a fragment of the complaint it must
 * cause, where null stands for no complaint. The changed copy is then loaded and validated as a
 * whole.
 */
using System.Text.Json.Nodes;
using Talvane.Content.Validation;

namespace Talvane.Tools.Tests.Validation;

/// <summary>The stamp rule: a building drawn over the tiles names a catalogued sprite, fits the grid and blocks its footprint.</summary>
public sealed class MapStampRuleTests
{
    [Theory]
    [InlineData("as shipped", null)]
    [InlineData("footprint walkable", "stands on walkable cells")]
    [InlineData("off the grid", "reaches outside the grid")]
    [InlineData("unknown sprite", "is not in the sprites")]
    public void A_village_stamp_is_checked(string change, string? complaint)
    {
        using var copy = new ContentCopy();
        copy.Json("maps/Map_101.json", root =>
        {
            var stamp = root["stamps"]!.AsArray()[0]!.AsObject();
            int x = stamp["cell"]![0]!.GetValue<int>(), y = stamp["cell"]![1]!.GetValue<int>();
            switch (change)
            {
                case "footprint walkable":
                    // open the footprint's bottom-left cell in the collider
                    int top = root["origin"]![1]!.GetValue<int>() + root["height"]!.GetValue<int>() - 1, left = root["origin"]![0]!.GetValue<int>();
                    var rows = root["collider"]!.AsArray();
                    // Rows run from the top down and columns from the left edge. With an origin of
                    // [-10, -8] and a height of 16, top is 7, so cell [-3, 2] is row 5, column 7.
                    var line = rows[top - y]!.GetValue<string>().ToCharArray();
                    line[x - left] = '.';
                    rows[top - y] = JsonValue.Create(new string(line));
                    break;
                case "off the grid":
                    // Two columns left of the map's first column, with y unchanged.
                    stamp["cell"] = new JsonArray(root["origin"]![0]!.GetValue<int>() - 2, y);
                    break;
                case "unknown sprite":
                    stamp["sprite"] = "Art/Buildings/Meadow/Castle";
                    break;
            }
        });

        var issues = ContentValidator.Validate(ContentBundle.Load(copy.Folder)).Select(i => i.ToString()).ToArray();

        var stampIssues = issues.Where(i => i.Contains("maps/Map_101.json, field stamps:", StringComparison.Ordinal)).ToArray();
        // The unchanged map must leave no issue of any kind, while a broken one is searched among
        // its stamp issues alone, since other rules may complain too.
        if (complaint == null) Assert.Empty(issues);
        else Assert.Contains(stampIssues, i => i.Contains(complaint, StringComparison.Ordinal));
    }
}
