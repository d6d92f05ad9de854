using System.Text.Json.Nodes;
using Talvane.Content.Validation;

namespace Talvane.Tools.Tests.Validation;

/// <summary>The layout edge rule: on an edge with a portal, only the cells its gate covers whole are walkable.</summary>
public sealed class MapEdgeRuleTests
{
    // the village has its portal on the Right edge (the last column of the rows) and none on the Left (the first)
    [Theory]
    [InlineData(true, 1, true)] // beside the gate, half out of its reach
    [InlineData(true, -2, true)] // the other side
    [InlineData(true, 15, true)] // far along the portal's edge
    [InlineData(true, -1, false)] // the gate covers it
    [InlineData(true, 0, false)] // the gate covers it
    [InlineData(false, 5, false)] // the Left edge has no portal: its wall stands
    public void A_walkable_cell_on_a_portal_edge_outside_the_gate_is_refused(bool rightEdge, int y, bool refused)
    {
        using var copy = new ContentCopy();
        copy.Json("maps/Map_101.json", root =>
        {
            int width = root["width"]!.GetValue<int>(), top = root["origin"]![1]!.GetValue<int>() + root["height"]!.GetValue<int>() - 1;
            int column = rightEdge ? width - 1 : 0, row = top - y; // the rows run from the top down
            var rows = root["collider"]!.AsArray();
            var line = rows[row]!.GetValue<string>().ToCharArray();
            line[column] = '.';
            rows[row] = JsonValue.Create(new string(line));
        });

        var issues = ContentValidator.Validate(ContentBundle.Load(copy.Folder)).Select(i => i.ToString()).ToArray();

        bool reported = issues.Any(i => i.Contains("maps/Map_101.json, field collider: the Right edge has walkable cells beside its portal", StringComparison.Ordinal));
        Assert.True(refused == reported, string.Join('\n', issues.Take(10)));
    }
}
