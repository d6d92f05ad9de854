using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.BG;

// The part of the map record the generator does not write: how the content's side numbers become sides.
public sealed partial class BGMap
{
    private static IReadOnlyDictionary<MapDirectionType, int>? ToDirections(OrderedDictionary<int, int>? table)
    {
        if (table is null)
        {
            return null;
        }

        var directions = new OrderedDictionary<MapDirectionType, int>(table.Count);
        foreach (var (side, mapId) in table)
        {
            directions.Add((MapDirectionType)side, mapId);
        }

        return directions;
    }
}
