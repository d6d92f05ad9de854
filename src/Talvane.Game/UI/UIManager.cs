using Com.Talvane.Core.Base;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Input;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The game scene's window manager: the two canvases, one window of each kind at a time, the window stack that the
/// back key closes from the top, and the pause that full-screen windows and a lost network hold.
/// </summary>
public sealed partial class UIManager : Singleton<UIManager>
{
    public const string GroupInGameName = "GroupInGame";
    public const string GroupName = "Group";

    List<UIBase> _stack = new();
    readonly HashSet<UIBase> _pausing = new();
    Transform? _groupInGame;
    Transform? _group;
    UIHud? _hud;
    IDisposable? _backKey;
    bool _escapeHeld;

    public bool IsInitialized { get; private set; }

    /// <summary>The HUD of the running game, once <see cref="Initialize"/> has opened it.</summary>
    public UIHud? Hud => _hud.IsAlive() ? _hud : null;

    /// <summary>The window stack, oldest first; the back key closes the last.</summary>
    public IReadOnlyList<UIBase> Windows => _stack;

    /// <summary>The canvas of the HUD, the toast and the function alert ("GroupInGame").</summary>
    public Transform? InGameCanvas => _groupInGame;

    /// <summary>The canvas of every other window ("Group").</summary>
    public Transform? PopupCanvas => _group;

    /// <summary>
    /// Set-up for one visit of the game scene: a new window stack, the canvases, the back key, the network check
    /// and the HUD. A second call without <see cref="Dispose"/> starts over rather than doubling the watches.
    /// </summary>
    public void Initialize()
    {
        var world = World.Current;
        StopWatches();
        _stack = new List<UIBase>();
        _escapeHeld = false;
        ApplyOrientation(world);
        _groupInGame = world.Find(GroupInGameName)?.Transform;
        _group = world.Find(GroupName)?.Transform;
        world.Find(UIAdsLetterbox.ObjectName)?.GetComponent<UIAdsLetterbox>()?.Initialize();
        _backKey = world.AddSystem(FramePhase.Update, () => WatchBackKey(world));
        StartNetworkCheck();
        IsInitialized = true;
        OpenHud();
    }

    /// <summary>
    /// The content's rotate constant picks the layouts for the whole game, the title screens included; content
    /// without a feature row keeps the screen as it is.
    /// </summary>
    public static void ApplyOrientation(World world)
    {
        RotateType rotate;
        try
        {
            rotate = BGManager.GameConstFeature.Rotate;
        }
        catch (ContentException)
        {
            return;
        }
        world.Screen.Orientation = OrientationOf(rotate);
    }

    /// <summary>The layout orientation the content's rotate constant picks for the whole game.</summary>
    public static Orientation OrientationOf(RotateType rotate) =>
        rotate == RotateType.Vertical ? Orientation.Portrait : Orientation.Landscape;

    // one Back per press: a held key counts again only after it went up
    void WatchBackKey(World world)
    {
        GameInput input = world.Input;
        if (input.GetKeyDown(Key.Escape) && !_escapeHeld)
        {
            _escapeHeld = true;
            Back();
        }
        if (input.GetKeyUp(Key.Escape)) _escapeHeld = false;
    }

    /// <summary>The back key: closes the topmost window, or asks whether to quit when none is open.</summary>
    public void Back()
    {
        if (_stack.Count == 0) OpenExit();
        else _stack[^1].Close();
    }

    /// <summary>Puts a window on top of the stack; every in-game window does so through <see cref="UIBase.Show"/>.</summary>
    public void PushWindow(UIBase window) => _stack.Add(window);

    internal void RemoveWindow(UIBase window) => _stack.Remove(window);

    /// <summary>The HUD under the in-game canvas, unless it exists; it stays off the window stack.</summary>
    public void OpenHud()
    {
        if (Open(ref _hud, UIHud.Path, _groupInGame) is { } hud) hud.Initialize((int)BGManager.GameConst.SkillSystemType);
    }

    // Every open and show operation: nothing while a window of the kind exists (even one still closing), else the
    // layout at the path (a path ending in "_" gets the orientation's name) under the canvas.
    T? Open<T>(ref T? window, string path, Transform? canvas) where T : Component
    {
        if (window.IsAlive()) return null;
        window = World.Current.Resources.Instantiate<T>(path, canvas);
        return window;
    }

    static void CloseIfOpen(UIBase? window)
    {
        if (window.IsAlive()) window.Close();
    }

    internal void HoldPause(UIBase window)
    {
        _pausing.Add(window);
        ApplyTimeScale();
    }

    internal void ReleasePause(UIBase window)
    {
        if (_pausing.Remove(window)) ApplyTimeScale();
    }

    /// <summary>True while a full-screen window or the network-lost window holds the game paused.</summary>
    public bool IsPaused => _pausing.Count > 0 || _networkLost;

    // The pause follows what holds it, so a window closed over another paused window, or while the network is
    // lost, neither resumes the game early nor leaves it frozen afterwards.
    void ApplyTimeScale()
    {
        if (World.CurrentOrNull is { } world) world.Time.TimeScale = IsPaused ? 0 : 1;
    }

    /// <summary>Tear-down when the game scene is left: the watches stop, a pending delayed alert never opens, the stack empties.</summary>
    public void Dispose()
    {
        StopWatches();
        CancelDelayedAlert();
        _stack.Clear();
        bool wasPaused = IsPaused;
        _pausing.Clear();
        _networkLost = false;
        if (wasPaused) ApplyTimeScale();
        IsInitialized = false;
    }

    void StopWatches()
    {
        _backKey?.Dispose();
        _backKey = null;
        StopNetworkCheck();
    }
}
