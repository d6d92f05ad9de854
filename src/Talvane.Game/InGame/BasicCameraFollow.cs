using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame.Simulation.Field;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.Camera;

namespace Com.Talvane.Core.InGame;

/// <summary>
/// Follows the player with a damped motion and keeps the view inside the current map's tile extent. It finds a new
/// player or map by itself after a map change destroyed the old ones, and stands still while the game is paused.
/// </summary>
public sealed class BasicCameraFollow : Component
{
    public const string Path = "InGame/Camera/Main Camera";

    Camera2D? pixelPerfectCamera;
    CompositeDisposable? disposables;
    bool running;
    Transform? target;
    readonly float followFactor = 3f;
    Vector3 velocity;
    Map? map;
    float xmin, xmax, ymin, ymax;

    public Transform? Target => target;
    public Map? CurrentMap => map;

    public void Initialize()
    {
        disposables?.Dispose();
        disposables = new CompositeDisposable();
        var player = InGameProvider.Instance.GetPlayer();
        target = player.IsAlive() ? player.Transform : null;
        pixelPerfectCamera = GetComponent<Camera2D>();
        if (pixelPerfectCamera != null)
        {
            bool horizontal = BGManager.GameConstFeature.Rotate != RotateType.Vertical;
            if (horizontal) pixelPerfectCamera.SetReferenceResolution(1280, 720);
            else pixelPerfectCamera.SetReferenceResolution(720, 1280);
        }
        velocity = Vector3.Zero;
        running = true;
    }

    // after the player has moved and been pushed out of the walls, before drawing
    protected override void LateUpdate()
    {
        if (!running || World.Time.TimeScale == 0) return;
        Follow();
        Clamp();
    }

    void Follow()
    {
        if (!Live(target))
        {
            var player = InGameProvider.Instance.GetPlayer();
            target = Live(player) ? player!.Transform : null;
            return;
        }
        var p = Transform.Position;
        var t = target!.Position;
        velocity = new Vector3(followFactor * (t.X - p.X), followFactor * (t.Y - p.Y), 0);
        float dt = World.Time.DeltaTime;
        Transform.Position = CameraMath.SmoothDamp(p, new Vector3(t.X, t.Y, p.Z), ref velocity, 1f, dt, dt);
    }

    /// <summary>
    /// Puts the camera on a point of a new map at once, already held inside that map's extent, so the first frame
    /// drawn after a map change shows the map and nothing beyond its edge.
    /// </summary>
    public void JumpTo(Vector2 at, Map? newMap)
    {
        Transform.Position = new Vector3(at, Transform.Position.Z);
        velocity = Vector3.Zero;
        if (Live(newMap)) map = newMap;
        Clamp();
    }

    void Clamp()
    {
        if (!Live(map))
        {
            map = FindLiveMap();
            if (map == null) return;
        }
        var bounds = map!.GetTilemapBounds();
        if (bounds == null) return;
        xmin = bounds.GetXmin(0);
        xmax = bounds.GetXmax(0);
        ymin = bounds.GetYmin(0);
        ymax = bounds.GetYmax(0);
        float h = pixelPerfectCamera?.OrthographicSize ?? 0, w = h * (pixelPerfectCamera?.Aspect ?? 0);
        var p = Transform.Position;
        var c = CameraMath.ClampToBounds(new Vector2(p.X, p.Y), w, h, xmin, xmax, ymin, ymax);
        Transform.Position = new Vector3(c.X, c.Y, p.Z);
    }

    // the map being replaced lives to the end of its frame: look past it
    Map? FindLiveMap()
    {
        maps.Clear();
        World.FindObjectsOfType(maps);
        foreach (var m in maps)
            if (Live(m)) return m;
        return null;
    }

    readonly List<Map> maps = new();

    // an object a map change has destroyed counts as gone at once, though it lives to the end of the frame
    static bool Live(Component? c) => c.IsAlive() && !c.IsDestroyPending && !c.GameObject.IsDestroyPending;

    protected override void OnDisable()
    {
        disposables?.Dispose();
        disposables = null;
        running = false;
    }

    /// <summary>The camera: pixel-perfect, one world unit per reference pixel, looking from z −10.</summary>
    public static GameObject Build(World world)
    {
        var root = new GameObject(world, "Main Camera") { Tag = "MainCamera" };
        root.Transform.LocalPosition = new Vector3(0, 0, -10);
        root.AddComponent<Camera2D>();
        root.AddComponent<BasicCameraFollow>();
        return root;
    }
}
