using Com.Talvane.Core.Base;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.InGame.Simulation.Field;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Sound;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;

namespace Com.Talvane.Core.InGame;

/// <summary>
/// The game scene's world: the camera, the current map and the player on it. The camera is made once; every map
/// the world-map manager announces empties the pools and replaces the map, in that order.
/// </summary>
public sealed class InGameModule : MonoSingleton<InGameModule>
{
    CompositeDisposable? disposables;
    BasicCameraFollow? cameraFollow;
    Map? map;
    PlayerBase? player;

    public bool IsInitialized { get; private set; }

    public BasicCameraFollow? CameraFollow => cameraFollow;

    public void Initialize()
    {
        IsInitialized = true;
        disposables ??= new CompositeDisposable();
        var pool = Pooling.Instance;
        if (!cameraFollow.IsAlive() && World.Resources.HasTemplate(BasicCameraFollow.Path))
        {
            cameraFollow = World.Resources.Instantiate<BasicCameraFollow>(BasicCameraFollow.Path, pool?.Transform);
            // a camera that cannot set itself up is logged; the rest of the game still starts
            if (cameraFollow != null) World.Guard(cameraFollow.Initialize, "the camera's set-up");
        }
        var worldMap = DBManager.Instance.CurrentCharacter?.DBWorldMapManager;
        if (worldMap == null) return;
        worldMap.MapNotifier.Subscribe(_ => ResetPools()).AddTo(disposables);
        worldMap.SetMap(worldMap.GetHere(), MapDirectionType.Center);
        worldMap.MapNotifier.Subscribe(next => LoadMap(next.MapId)).AddTo(disposables);
    }

    static void ResetPools()
    {
        var pool = Pooling.Instance;
        if (pool == null) return;
        pool.ClearAllPools();
        pool.Initialize();
    }

    // The old map goes at the end of the frame; the new one is built under the pool object at once.
    void LoadMap(int mapId)
    {
        if (map.IsAlive()) map.GameObject.Destroy();
        map = World.Resources.Instantiate<Map>(MapTemplates.MapPathPrefix + mapId, Pooling.Instance?.Transform);
        map?.Initialize(mapId);
        var row = BGManager.Instance.GetMapRow(mapId);
        if (row != null) BGM.Instance?.PlaySound(row.BgmType);
    }

    /// <summary>The map loaded now; none before the first map or once it is destroyed.</summary>
    public Map? GetMap() => map.IsAlive() && !map.GameObject.IsDestroyPending ? map : null;

    /// <summary>The player placed on the current map; none before placement or once it is destroyed.</summary>
    public PlayerBase? GetPlayer() => player.IsAlive() && !player.GameObject.IsDestroyPending ? player : null;

    /// <summary>Makes a loaded map the current one.</summary>
    public void SetMap(Map? loaded) => map = loaded;

    /// <summary>Makes a placed player the current one.</summary>
    public void SetPlayer(PlayerBase? placed) => player = placed;

    protected override void OnDisable()
    {
        disposables?.Dispose();
        disposables = null;
    }
}
