using System.Globalization;
using System.Runtime.ExceptionServices;
using Com.Talvane.Core.Base;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.Debug;
using Com.Talvane.Core.Sound;
using Com.Talvane.Core.System;
using Com.Talvane.Core.System.Ads;
using Com.Talvane.Core.Time;
using Com.Talvane.Core.Type;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.UI;
using R3;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.Managers;

/// <summary>
/// The entry into the game's own logic. It sits on an object of the title scene; the first one made becomes the one
/// persistent manager of the process, starts every service in order, binds the title button and opens the title
/// windows; it starts a game once the game scene is active, ticks auto-battle once per frame, switches UI input for
/// window animations and tears the game down on the way back to character selection.
/// </summary>
public sealed class GameManager : MonoSingleton<GameManager>
{
    public const string CanvasName = "Canvas";
    public const string MainThreadDispatcherName = "MainThreadDispatcher";

    Subject<bool>? _inputNotifier;
    UICharacterSelect? _characterSelect;
    UIJobSelect? _jobSelect;
    UICharacterNickname? _characterName;
    UIAlertFuncMessage? _characterDelete;
    AutoProvider? _autoProvider;
    CancellationTokenSource? _gameLoop;
    bool _booted;
    LogManager? _logManager;

    /// <summary>The object carrying the UI event system; set by the scene, kept under this object so it outlives scene switches.</summary>
    public GameObject? eventSystem { get; set; }

    /// <summary>The in-app update check started at boot.</summary>
    public InAppUpdates? InAppUpdates { get; private set; }

    /// <summary>The player status of the most recent game start; null before the first one.</summary>
    public Status? Status { get; private set; }

    /// <summary>True once this manager has run its boot (a duplicate never does).</summary>
    public bool IsBooted => _booted;

    /// <summary>The auto provider of the running game.</summary>
    public AutoProvider? AutoProvider => _autoProvider;

    protected override void Awake()
    {
        // A reloaded title scene brings a second manager: the first one stays and the newcomer goes, with its
        // children, before it starts anything.
        var live = PeekInstance(World);
        if (live != null && live != this)
        {
            // the reloaded title's button belongs to the manager that stays
            live.BindTitleButton();
            GameObject.SetActive(false);
            GameObject.Destroy();
            return;
        }
        ClaimInstance();
        // experience rewards go to the player status of the game this world runs
        BGManager.Instance.ExperienceSource = static () => Instance?.Status;

        Transform.SetParent(null);
        GameObject.KeepAcrossLoads();

        World.Time.TargetFrameRate = 60;
        // the screen stays awake by itself: the desktop window holds off the screen saver while it is open
        // Numbers and dates are written and read the same way on every machine.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;

        InitializeSystems();
    }

    /// <summary>
    /// Starts every service in order, plays the title music and binds the title button. Runs once. The title's
    /// first frame waits only for what it shows: the content (its orientation comes from there); the other services
    /// start on the next frame, in their order, so the title is on screen while they do.
    /// </summary>
    public void InitializeSystems()
    {
        if (_booted) return;
        _booted = true;
        if (!Start(StartTitleSystems)) return;
        IDisposable? next = null;
        next = World.AddSystem(FramePhase.Update, () =>
        {
            next!.Dispose();
            if (!IsDestroyed) Start(StartSystems);
        });
    }

    // false when the start failed: the player reads why on the title and the game ends
    bool Start(Action start)
    {
        try
        {
            start();
            return true;
        }
        catch (Exception e)
        {
            World.Log.Exception(e, "the start of the game");
            ShowFatalError(e is SaveFatalException or ContentException
                ? e.Message
                : "The game could not start: " + e.Message);
            return false;
        }
    }

    /// <summary>True once every service has started (the frame after the title's first); false while they wait or after a failed start.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>The start-up error window over the title, or, with no title to show it on, the end of the game.</summary>
    public void ShowFatalError(string message)
    {
        FatalError = message;
        var canvas = World.Find(CanvasName);
        if (canvas == null) World.Quit(UIFatalError.ExitCode);
        else UIFatalError.Show(World, canvas.Transform, message);
    }

    /// <summary>Why the start failed, or null while it went well.</summary>
    public string? FatalError { get; private set; }

    // what the title needs before its first frame: the content, for the orientation the title screens stand in
    void StartTitleSystems()
    {
        if (AheadLoads.Value is { } ahead)
        {
            AheadLoads.Value = null;
            ahead.Failure?.Throw();
        }
        else
        {
            LoadTitleContent(World);
        }
        // the title screens already stand the way the game will
        UIManager.ApplyOrientation(World);
    }

    // content loaded by a test or a tool was checked by them; the shipped folder is checked here, or was checked
    // and read while the window was made
    static void LoadTitleContent(World world)
    {
        if (ContentDatabase.Current is null)
        {
            if (ContentPreload.Take(ContentDatabase.DefaultFolder, world.Launch.DataDirectory) is { } preloaded)
                ContentDatabase.Install(preloaded);
            else
                ContentCheck.Verify(ContentDatabase.DefaultFolder, world.Launch.DataDirectory);
        }
        BGManager.Instance.LoadAll();
    }

    sealed class AheadLoad
    {
        public ExceptionDispatchInfo? Failure;
    }

    static readonly WorldLocal<AheadLoad?> AheadLoads = new(static () => null);

    /// <summary>
    /// Installs the content and reads the catalogue from it ahead of the title, as the title's start would, for the
    /// current world: the desktop host runs the game's start on a worker while it makes the graphics device, and the
    /// title's first frame then finds them done. A failure is kept and met by the title's start, which shows it as it
    /// would have. The catalogue is read in the invariant culture, as the title's start reads it.
    /// </summary>
    public static void LoadTitleContentAhead(World world)
    {
        var ahead = new AheadLoad();
        var (culture, uiCulture) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
            LoadTitleContent(world);
        }
        catch (Exception e)
        {
            ahead.Failure = ExceptionDispatchInfo.Capture(e);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
            CultureInfo.CurrentUICulture = uiCulture;
        }
        AheadLoads.Value = ahead;
    }

    void StartSystems()
    {
        _inputNotifier = new Subject<bool>();
        InAppUpdates = new InAppUpdates();
        InAppUpdates.CheckForUpdate();
        var dispatcher = GameObject.CreateChild(MainThreadDispatcherName);
        TimeServer.Instance.Initialize();
        DBManager.Instance.Initialize();
        DBStore.WriteFailed = ShowSaveFailed;
        DBManager.Instance.Feedback ??= new UIProgressFeedback();
        TimeCheck.Instance.Initialize();
        new PlayTimer().Initialize();
        AdsManager.Instance.Initialize();
        Purchase.Instance.Initialize();
        // the players are children of this object, so they are found before the scene has woken them
        var bgm = GetComponentInChildren<BGM>(includeInactive: true) ?? BGM.Instance;
        var sfx = GetComponentInChildren<SFX>(includeInactive: true) ?? SFX.Instance;
        bgm?.Initialize();
        sfx?.Initialize();
        bgm?.PlaySound(BGMType.Title);
        BindTitleButton();
        IsStarted = true;
    }

    /// <summary>Makes <see cref="OpenCharacterSelect"/> the only click action of the title screen's button.</summary>
    public void BindTitleButton()
    {
        var canvas = World.Find(CanvasName);
        if (canvas == null) return;
        var button = canvas.GetComponentInChildren<Button>();
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(OpenCharacterSelect);
    }

    public void OpenCharacterSelect()
    {
        if (Open(ref _characterSelect, UICharacterSelect.Path) is { } w) w.Initialize(StartInGame);
    }

    public void OpenJobSelect(int slot)
    {
        if (Open(ref _jobSelect, UIJobSelect.Path) is { } w) w.Initialize(slot);
    }

    public void OpenCharacterName(int job, int slot)
    {
        if (Open(ref _characterName, UICharacterNickname.Path) is { } w) w.Initialize(job, slot);
    }

    /// <summary>The delete confirmation, outside the window stack: the window manager is not running on the title screen.</summary>
    public void OpenCharacterDelete(string key, Action action, bool showCancel)
    {
        if (Open(ref _characterDelete, UIAlertFuncMessage.Path) is { } w) w.Initialize(key, action, showCancel, true);
    }

    /// <summary>
    /// A save that could not be written (a full disk, a read-only folder) is told to the player: in play as an
    /// alert, on the title screens as a message over them. The game plays on; nothing of the failed action was kept.
    /// </summary>
    public void ShowSaveFailed(Exception e)
    {
        World.Log.Warning($"a save could not be written: {e.Message}");
        if (UIManager.Instance.IsInitialized)
            UIManager.Instance.ShowAlertMessage(SaveFailedKey);
        else if (Open(ref _saveFailed, UIAlertFuncMessage.Path) is { } w)
            w.Initialize(SaveFailedKey, null, false, true);
    }

    public const string SaveFailedKey = "SaveFailed";

    UIAlertFuncMessage? _saveFailed;

    // A window that is open (its object not destroyed) is not opened twice; without a "Canvas" nothing opens.
    T? Open<T>(ref T? window, string path) where T : Component
    {
        var canvas = World.Find(CanvasName);
        if (canvas == null || window.IsAlive()) return null;
        window = World.Resources.Instantiate<T>(path, canvas.Transform);
        return window;
    }

    /// <summary>Builds the in-game services; runs once the game scene is active.</summary>
    public void StartInGame()
    {
        // whatever an earlier game left behind stops first, so exactly one loop runs
        StopGameLoop();
        Status?.Dispose();
        _autoProvider?.Dispose();

        Pooling.Instance?.Initialize();
        Status = new Status();
        Status.Initialize();
        InGameProvider.Instance.Initialize();
        UIManager.Instance.Initialize();
        if (DBManager.Instance.CurrentCharacter is { Intro: false }) UIManager.Instance.OpenIntro();

        _autoProvider = new AutoProvider();
        _autoProvider.Initialize();
        var hud = UIManager.Instance.Hud;
        if (hud != null) _autoProvider.auto!.Initialize(hud.GetAutoHud(), hud.GetSkillSlotList());

        _gameLoop = new CancellationTokenSource();
        var token = _gameLoop.Token;
        _ = RunGameLoop(token);
    }

    /// <summary>
    /// Ticks auto-battle once at once, then once per frame at the update step while scaled time runs, until the
    /// token is cancelled; the task then completes. Each frame's tick allocates nothing.
    /// </summary>
    public Task RunGameLoop(CancellationToken token)
    {
        var auto = _autoProvider?.auto;
        Action? tick = auto == null ? null : auto.Update;
        Tick(tick);
        var done = new TaskCompletionSource();
        IDisposable? step = null;
        step = World.AddSystem(FramePhase.Update, () =>
        {
            if (token.IsCancellationRequested)
            {
                step!.Dispose();
                done.TrySetResult();
                return;
            }
            if (World.Time.TimeScale == 0) return;
            Tick(tick);
        });
        return done.Task;
    }

    void Tick(Action? tick)
    {
        if (tick != null) World.Guard(tick, "the game loop");
    }

    /// <summary>Switches UI input on or off and publishes the new state.</summary>
    public void GetEventSystem(bool enabled)
    {
        // the event system's switch is the UI's global input switch
        UISystem.Of(World).InputEnabled = enabled;
        _inputNotifier?.OnNext(enabled);
    }

    /// <summary>Every change of the UI input state.</summary>
    public Observable<bool> GetEventSystemNotifier() => _inputNotifier ?? Observable.Empty<bool>();

    /// <summary>
    /// Puts the error recorder on this object and starts it. The boot does not call it: a developer build that wants
    /// error logs calls it once.
    /// </summary>
    public void CreateLogManager()
    {
        if (_logManager.IsAlive()) return;
        _logManager = GameObject.AddComponent<LogManager>();
        _logManager.Initialize();
    }

    public LogManager? LogManager => _logManager.IsAlive() ? _logManager : null;

    /// <summary>Tears the game down before a return to character selection.</summary>
    public void OnDispose()
    {
        UIManager.Instance.Dispose();
        DBManager.Instance.Dispose();
        StopGameLoop();
        // release the old game's status and auto-battle so nothing of it keeps reacting
        Status?.Dispose();
        _autoProvider?.Dispose();
        _autoProvider = null;
    }

    void StopGameLoop()
    {
        if (_gameLoop == null) return;
        _gameLoop.Cancel();
        _gameLoop.Dispose();
        _gameLoop = null;
    }
}
