using System.Text.Json.Nodes;
using Talvane.Content.Validation;

namespace Talvane.Tools.Tests.Validation;

/// <summary>The layout edge rule: on an edge with a portal, only the cells its gate covers whole are walkable.</summary>
public sealed class MapEdgeRuleTests
{
    // the village (84x84 cells from (-42, -42)) has its portal on the Right edge, column 83 of the rows
    [Theory]
    [InlineData(83, 1, true)] // beside the gate, half out of its reach
    [InlineData(83, -2, true)] // the other side
    [InlineData(83, 30, true)] // far along the portal's edge
    [InlineData(83, -1, false)] // the gate covers it
    [InlineData(83, 0, false)] // the gate covers it
    [InlineData(0, 5, false)] // the Left edge has no portal: its wall stands
    public void A_walkable_cell_on_a_portal_edge_outside_the_gate_is_refused(int column, int y, bool refused)
    {
        using var copy = new ContentCopy();
        int row = 41 - y; // the rows run from the top (y = 41) down
        copy.Json("maps/Map_101.json", root =>
        {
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
