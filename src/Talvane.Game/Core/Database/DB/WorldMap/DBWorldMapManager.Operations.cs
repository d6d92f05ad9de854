using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.DB.WorldMap;

public sealed partial class DBWorldMapManager
{
    /// <summary>
    /// Shows a map without moving the character there (a dungeon or boss raid): announced only, so
    /// <see cref="Here"/> keeps the field map and the map does not count as visited.
    /// </summary>
    public void ShowMap(int mapId, MapDirectionType direction) => MapNotifier.OnNext((mapId, direction));
}
