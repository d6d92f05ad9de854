using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Rendering;

namespace Com.Talvane.Core.InGame.Simulation.Field;

/// <summary>
/// The root of a loaded map: its tile extent, four edge walls, and a portal in each wall whose side the map's row
/// links to a neighbouring map. Each portal stands one cell outside the tiles on the map's central axis.
/// </summary>
public sealed class Map : Component
{
    public const string PortalPathPrefix = "InGame/Map/Portal ";

    public GameObject? wallUp;
    public GameObject? wallDown;
    public GameObject? wallLeft;
    public GameObject? wallRight;
    public TilemapBounds? tilemapBounds;

    /// <summary>Where monsters are placed, in world units (the layout's spawn area); null: anywhere on the tiles.</summary>
    public RectF? spawnArea;

    Portal? portalUp, portalDown, portalLeft, portalRight;

    public int MapId { get; private set; }

    /// <summary>Measures the tiles and opens a portal toward each neighbour of the map's row.</summary>
    public void Initialize(int mapId)
    {
        MapId = mapId;
        tilemapBounds?.Initialize();
        foreach (var wall in new[] { wallUp, wallDown, wallLeft, wallRight })
            if (wall.IsAlive()) wall.SetActive(true);

        var row = BGManager.Instance.GetMapRow(mapId);
        if (row?.Direction == null) return; // a closed map
        foreach (var (side, target) in row.Direction)
        {
            if (side is not (MapDirectionType.Up or MapDirectionType.Down or MapDirectionType.Right or MapDirectionType.Left)) continue;
            // a neighbour the catalogue does not know cannot say what level it needs: that side stays walled
            var targetRow = BGManager.Instance.GetMapRow(target);
            if (targetRow == null)
            {
                World.Log.Error($"map {mapId} leads {side} to map {target}, which has no map row; that side stays closed");
                continue;
            }
            var portal = OpenPortal(side);
            portal?.Initialize(side, target, targetRow.NeedLevel);
        }
    }

    Portal? OpenPortal(MapDirectionType side)
    {
        var instance = World.Resources.Instantiate(PortalPathPrefix + side, Transform);
        var portal = instance?.GetComponentInChildren<Portal>(includeInactive: true);
        if (portal == null)
        {
            instance?.Destroy();
            return null;
        }
        Wall(side)?.SetActive(false);
        portal.GameObject.SetActive(true);
        var b = tilemapBounds;
        portal.Transform.Position = side switch
        {
            MapDirectionType.Up => new Vector3(0, b?.GetYmax(1) ?? 0, 0),
            MapDirectionType.Down => new Vector3(0, b?.GetYmin(1) ?? 0, 0),
            MapDirectionType.Right => new Vector3(b?.GetXmax(1) ?? 0, 0, 0),
            _ => new Vector3(b?.GetXmin(1) ?? 0, 0, 0),
        };
        switch (side)
        {
            case MapDirectionType.Up: portalUp = portal; break;
            case MapDirectionType.Down: portalDown = portal; break;
            case MapDirectionType.Right: portalRight = portal; break;
            default: portalLeft = portal; break;
        }
        return portal;
    }

    GameObject? Wall(MapDirectionType side) => side switch
    {
        MapDirectionType.Up => wallUp,
        MapDirectionType.Down => wallDown,
        MapDirectionType.Right => wallRight,
        _ => wallLeft,
    } is { } w && w.IsAlive() ? w : null;

    public TilemapBounds? GetTilemapBounds() => tilemapBounds;

    public GameObject? GetPortalUp() => Live(portalUp);
    public GameObject? GetPortalDown() => Live(portalDown);
    public GameObject? GetPortalLeft() => Live(portalLeft);
    public GameObject? GetPortalRight() => Live(portalRight);

    static GameObject? Live(Portal? p) => p.IsAlive() ? p.GameObject : null;
}
