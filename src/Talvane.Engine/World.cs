using R3;
using Talvane.Engine.Async;
using Talvane.Engine.Audio;
using Talvane.Engine.Input;
using Talvane.Engine.Logging;
using Talvane.Engine.Reactive;
using Talvane.Engine.Rendering;
using Talvane.Engine.Resources;
using Talvane.Engine.Scenes;
using Talvane.Engine.Services;

namespace Talvane.Engine;

/// <summary>
/// One running game: its object tree, scenes, frame loop, time, main-thread async, log and services.
/// </summary>
/// <remarks>
/// <para>A world is an ordinary instance, so a test makes a fresh one (<c>var world = new World();</c> or a
/// <see cref="Hosting.HeadlessHost"/>) and test classes can run in parallel. Code written in the usual engine style
/// reaches "the" world through <see cref="Current"/>, an ambient value that flows with the execution context
/// (an <see cref="AsyncLocal{T}"/>): creating a world makes it current for the code that created it and everything
/// that code later awaits or starts, and every frame of a world runs with that world current. Parallel tests each
/// see their own world.</para>
/// <para>A world is single-threaded: its objects are touched only on its main thread, the thread that runs its
/// frames (see <see cref="IsMainThread"/>). Workers come back with <see cref="SwitchToMainThread"/> or by posting to
/// <see cref="Context"/>.</para>
/// <para>One frame (<see cref="Update"/>) runs the steps of <see cref="FramePhase"/> from Input to EndOfFrame;
/// <see cref="Render"/> runs the Render step. Layers add their own work to a step with <see cref="AddSystem"/>.</para>
/// </remarks>
public sealed class World : IDisposable
{
    private static readonly AsyncLocal<World?> Ambient = new();

    static World()
    {
        // A throwing R3 subscriber lands here instead of in the publisher.
        ObservableSystem.RegisterUnhandledExceptionHandler(static e =>
        {
            var w = CurrentOrNull;
            if (w != null) w.Log.Exception(e, "a reactive subscription");
            else Console.Error.WriteLine(e);
        });
    }

    private readonly PhaseList[] _phases;
    private int _mainThreadId;
    private bool _inFrame;
    private readonly Dictionary<Type, object> _services = new();
    private EventHandler<UnobservedTaskExceptionEventArgs>? _unobserved;

    /// <summary>A world, made current for the calling code.</summary>
    public World()
    {
        _mainThreadId = Environment.CurrentManagedThreadId;
        Log = new EngineLog(() => IsMainThread);
        Registry = new ObjectRegistry();
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        Context = new MainThreadContext(this);
        Scheduler = new FrameScheduler(this);
        Reactive = new ReactiveClocks(this);
        Resources = new ResourceRegistry(this);
        _phases = new PhaseList[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < _phases.Length; i++) _phases[i] = new PhaseList();
        Builtin(FramePhase.Input, () => Input.Latch());
        Builtin(FramePhase.Update, Lifecycle.RunUpdate);
        Builtin(FramePhase.Continuations, () =>
        {
            Scenes.RunPending();
            Context.Pump();
            Scheduler.RunFrameWaits();
            Reactive.Run();
        });
        Builtin(FramePhase.LateUpdate, Lifecycle.RunLateUpdate);
        Builtin(FramePhase.Destroy, () =>
        {
            Lifecycle.RunDestroys();
            Scenes.FinishUnloads();
        });
        Builtin(FramePhase.EndOfFrame, Scheduler.RunRealtimeWaits);
        MakeCurrent();
    }

    /// <summary>The world of the running code; throws when there is none.</summary>
    public static World Current => Ambient.Value ?? throw new InvalidOperationException("no world is current: make a World first");

    /// <summary>The world of the running code, or null when there is none.</summary>
    public static World? CurrentOrNull => Ambient.Value;

    /// <summary>Makes this world current for the calling code and what it awaits or starts from here on.</summary>
    public void MakeCurrent() => Ambient.Value = this;

    /// <summary>The frame's time: delta, scaled and real time, frame count and time scale.</summary>
    public FrameTime Time { get; } = new();
    /// <summary>The world's log.</summary>
    public EngineLog Log { get; }
    /// <summary>The scenes: builders, loads and the active scene.</summary>
    public SceneManager Scenes { get; }
    /// <summary>The templates that window and object builders are registered under.</summary>
    public ResourceRegistry Resources { get; }
    /// <summary>The input of this frame.</summary>
    public GameInput Input { get; } = new();
    /// <summary>The game's screen: orientation, reference resolution and window size.</summary>
    public Screen Screen { get; } = new();
    /// <summary>The R3 frame and time providers the world drives.</summary>
    public ReactiveClocks Reactive { get; }
    /// <summary>The main thread's synchronisation context: work posted to it runs at the continuation step.</summary>
    public MainThreadContext Context { get; }

    /// <summary>Layer names by index (0..31), for masks. Index 0 is "Default".</summary>
    public string[] Layers { get; } = CreateLayers();

    /// <summary>The device clocks; a test may inject a <see cref="ManualClock"/>.</summary>
    public IClock Clock { get; set; } = new SystemClock();

    /// <summary>The random source; the host seeds it (--seed).</summary>
    public IRandom Random { get; set; } = SeededRandom.FromEntropy();

    /// <summary>Where sound goes; silent until the host plugs in a device.</summary>
    public IAudioBackend Audio { get; set; } = new NullAudioBackend();

    /// <summary>The command line the game was started with.</summary>
    public LaunchOptions Launch { get; set; } = new();

    /// <summary>
    /// Where the Render step draws, set by the host once it has a graphics device (null with no window). Every layer
    /// that draws reads it at the Render step; its <see cref="IDrawContext.Resources"/> takes the textures of art made
    /// in code.
    /// </summary>
    public IDrawContext? DrawContext { get; set; }

    internal ObjectRegistry Registry { get; }
    internal Lifecycle Lifecycle { get; }
    internal FrameScheduler Scheduler { get; }

    /// <summary>Set by <see cref="Quit()"/>: the host closes the game once the frame is drawn.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>What the process ends with once the host has closed the game (0 unless a quit said otherwise).</summary>
    public int ExitCode { get; private set; }

    /// <summary>Asks the host to close the game after this frame (the player chose to quit).</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Asks the host to close the game after this frame and end the process with <paramref name="exitCode"/>.</summary>
    public void Quit(int exitCode)
    {
        ExitCode = exitCode;
        QuitRequested = true;
    }

    /// <summary>True on the thread that runs this world's frames.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    internal void CheckThread()
    {
        if (!IsMainThread)
            throw new InvalidOperationException("world objects are used only on the main thread: await world.SwitchToMainThread() first");
    }

    private static string[] CreateLayers()
    {
        var names = new string[32];
        Array.Fill(names, "");
        names[0] = "Default";
        return names;
    }

    /// <summary>The index of a named layer, or -1.</summary>
    public int LayerIndex(string name) => Array.IndexOf(Layers, name);

    // ---------------------------------------------------------------- frame loop

    /// <summary>
    /// Adds work to a step of every frame. Negative <paramref name="order"/> runs before the engine's own work in that
    /// step, 0 and above after it; equal orders run in the order they were added. Dispose the result to remove it.
    /// A throw is logged and the frame goes on.
    /// </summary>
    public IDisposable AddSystem(FramePhase phase, Action run, int order = 0) => _phases[(int)phase].Add(run, order);

    private void Builtin(FramePhase phase, Action run) => _phases[(int)phase].Add(run, 0, builtin: true);

    /// <summary>Runs one frame, Input to EndOfFrame, with <paramref name="deltaSeconds"/> real seconds since the last.</summary>
    public void Update(double deltaSeconds)
    {
        var scope = Enter();
        try
        {
            Time.BeginFrame(deltaSeconds);
            for (int p = (int)FramePhase.Input; p <= (int)FramePhase.EndOfFrame; p++) _phases[p].Run(Log, (FramePhase)p);
        }
        finally
        {
            Exit(scope);
        }
    }

    /// <summary>Runs the Render step (the host then draws).</summary>
    public void Render()
    {
        var scope = Enter();
        try
        {
            _phases[(int)FramePhase.Render].Run(Log, FramePhase.Render);
        }
        finally
        {
            Exit(scope);
        }
    }

    private readonly record struct Scope(SynchronizationContext? Context, World? Ambient, bool Nested);

    private Scope Enter()
    {
        if (_inFrame) throw new InvalidOperationException("a frame is already running");
        _inFrame = true;
        _mainThreadId = Environment.CurrentManagedThreadId;
        var scope = new Scope(SynchronizationContext.Current, Ambient.Value, false);
        SynchronizationContext.SetSynchronizationContext(Context);
        Ambient.Value = this;
        return scope;
    }

    private void Exit(Scope scope)
    {
        SynchronizationContext.SetSynchronizationContext(scope.Context);
        Ambient.Value = scope.Ambient;
        _inFrame = false;
    }

    // ---------------------------------------------------------------- async

    /// <summary>Completes at the continuation step of the next frame.</summary>
    public Task NextFrame(CancellationToken ct = default) => Scheduler.NextFrame(ct);

    /// <summary>Completes at the continuation step <paramref name="frames"/> frames from now (at least one).</summary>
    public Task DelayFrames(int frames, CancellationToken ct = default) => Scheduler.Frames(frames, ct);

    /// <summary>Scaled-time delay: completes at the continuation step of the first later frame by which that much game
    /// time has passed. It stands still while the time scale is 0.</summary>
    public Task Delay(TimeSpan delay, CancellationToken ct = default) => Scheduler.Delay(delay, ct);

    /// <summary>Scaled-time delay of <paramref name="milliseconds"/>; see <see cref="Delay(TimeSpan, CancellationToken)"/>.</summary>
    public Task Delay(int milliseconds, CancellationToken ct = default) => Scheduler.Delay(TimeSpan.FromMilliseconds(milliseconds), ct);

    /// <summary>Real-time delay, measured in unscaled time at the end of each frame (it runs on at time scale 0).</summary>
    public Task DelayRealtime(TimeSpan delay, CancellationToken ct = default) => Scheduler.DelayRealtime(delay, ct);

    /// <summary>Real-time delay of <paramref name="milliseconds"/>; see <see cref="DelayRealtime(TimeSpan, CancellationToken)"/>.</summary>
    public Task DelayRealtime(int milliseconds, CancellationToken ct = default) => Scheduler.DelayRealtime(TimeSpan.FromMilliseconds(milliseconds), ct);

    /// <summary>From a worker, continues on the main thread at the next continuation step; on the main thread, at once.</summary>
    public MainThreadAwaitable SwitchToMainThread() => new(this);

    /// <summary>Calls an action on the main thread at the next continuation step (safe from any thread).</summary>
    public void Post(Action action) => Context.Post(static s => ((Action)s!)(), action);

    /// <summary>
    /// Starts async code on the main thread with this world's context current, so its awaits return to the main
    /// thread. Faults reach the log; cancellation ends it quietly. Returns the task for those who want to watch it.
    /// </summary>
    public Task Run(Func<Task> body)
    {
        var prevContext = SynchronizationContext.Current;
        var prevWorld = Ambient.Value;
        SynchronizationContext.SetSynchronizationContext(Context);
        Ambient.Value = this;
        Task task;
        try
        {
            task = body();
        }
        catch (Exception e)
        {
            task = Task.FromException(e);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(prevContext);
            Ambient.Value = prevWorld;
        }
        task.Forget(Log);
        return task;
    }

    /// <summary>Calls <paramref name="action"/> inside an exception boundary (for handlers and callbacks): a throw is logged.</summary>
    public void Guard(Action action, string? where = null)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, where ?? "a handler");
        }
    }

    /// <summary>Calls <paramref name="action"/> with <paramref name="arg"/> inside an exception boundary: a throw is logged.</summary>
    public void Guard<T>(Action<T> action, T arg, string? where = null)
    {
        try
        {
            action(arg);
        }
        catch (Exception e)
        {
            Log.Exception(e, where ?? "a handler");
        }
    }

    /// <summary>
    /// Sends faults of tasks nobody observed to this world's log (as the finaliser finds them). For the process's
    /// main world; dispose the world to stop.
    /// </summary>
    public void LogUnobservedTaskExceptions()
    {
        if (_unobserved != null) return;
        _unobserved = (_, e) =>
        {
            foreach (var x in e.Exception.Flatten().InnerExceptions)
                if (x is not OperationCanceledException) Log.Exception(x, "an unobserved task");
            e.SetObserved();
        };
        TaskScheduler.UnobservedTaskException += _unobserved;
    }

    // ---------------------------------------------------------------- searches

    /// <summary>An active object by name, or by a path "Root/Child/Grandchild", in every loaded scene and the persistent one.</summary>
    public GameObject? Find(string name)
    {
        int slash = name.IndexOf('/');
        string first = slash < 0 ? name : name[..slash];
        foreach (var scene in ScenesToSearch())
        {
            foreach (var root in scene.RootList)
            {
                if (!root.ActiveInHierarchy) continue;
                if (slash < 0)
                {
                    if (root.Name == name) return root;
                    var hit = FindActive(root.Transform, name);
                    if (hit != null) return hit;
                }
                else if (root.Name == first)
                {
                    var t = root.Transform.Find(name[(slash + 1)..]);
                    if (t != null && t.GameObject.ActiveInHierarchy) return t.GameObject;
                }
            }
        }

        return null;
    }

    private static GameObject? FindActive(Transform t, string name)
    {
        foreach (var c in t.ChildList)
        {
            if (!c.GameObject.ActiveInHierarchy) continue;
            if (c.GameObject.Name == name) return c.GameObject;
            var hit = FindActive(c, name);
            if (hit != null) return hit;
        }
        return null;
    }

    private IEnumerable<Scene> ScenesToSearch()
    {
        foreach (var s in Scenes.Loaded) yield return s;
        yield return Scenes.Persistent;
    }

    /// <summary>An active object with the tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        var list = Registry.Tagged(tag);
        if (list == null) return null;
        foreach (var go in list)
            if (go.ActiveInHierarchy && !go.IsDestroyed) return go;
        return null;
    }

    /// <summary>Every active object with the tag.</summary>
    public GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        FindGameObjectsWithTag(tag, list);
        return list.ToArray();
    }

    /// <summary>Adds every active object with the tag to <paramref name="into"/>.</summary>
    public void FindGameObjectsWithTag(string tag, List<GameObject> into)
    {
        var list = Registry.Tagged(tag);
        if (list == null) return;
        foreach (var go in list)
            if (go.ActiveInHierarchy && !go.IsDestroyed) into.Add(go);
    }

    /// <summary>Any live component of type T (class or interface); active and enabled ones only unless asked.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var type in Registry.TypesOf<T>())
        {
            foreach (var c in Registry.OfExactType(type))
                if (!c.IsDestroyed && (includeInactive || c.IsActiveAndEnabled)) return (T)(object)c;
        }

        return null;
    }

    /// <summary>Every live component of type T (class or interface); active and enabled ones only unless asked.</summary>
    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Adds every live component of type T to <paramref name="into"/>; active and enabled ones only unless asked.</summary>
    public void FindObjectsOfType<T>(List<T> into, bool includeInactive = false) where T : class
    {
        foreach (var type in Registry.TypesOf<T>())
        {
            foreach (var c in Registry.OfExactType(type))
                if (!c.IsDestroyed && (includeInactive || c.IsActiveAndEnabled)) into.Add((T)(object)c);
        }
    }

    /// <summary>All live objects (in no particular order).</summary>
    public IReadOnlyList<GameObject> AllObjects => Registry.Objects;

    // ---------------------------------------------------------------- services

    /// <summary>A per-world service of a layer (for example a physics world), made on first use.</summary>
    public T GetService<T>(Func<World, T> create) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = create(this);
        _services[typeof(T)] = made;
        return made;
    }

    /// <summary>The service of type T, or null when none was made or set.</summary>
    public T? GetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Sets (or replaces) the service of type T.</summary>
    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service;

    /// <summary>Destroys every object at once and stops listening for unobserved task faults.</summary>
    public void Dispose()
    {
        if (_unobserved != null)
        {
            TaskScheduler.UnobservedTaskException -= _unobserved;
            _unobserved = null;
        }
        foreach (var s in ScenesToSearch().ToArray())
        {
            foreach (var root in s.RootList.ToArray())
                Lifecycle.DestroyNow(root);
        }

        Audio.Dispose();
        if (Ambient.Value == this) Ambient.Value = null;
    }

    private sealed class PhaseList
    {
        private sealed class Entry(Action run, int order, long seq, bool builtin) : IDisposable
        {
            public readonly Action Run = run;
            public readonly int Order = order;
            public readonly long Seq = seq;
            public readonly bool Builtin = builtin;
            public PhaseList? Owner;
            public void Dispose() => Owner?.Remove(this);
        }

        private readonly List<Entry> _entries = new();
        private Entry[] _snapshot = [];
        private bool _changed;
        private long _seq;

        public IDisposable Add(Action run, int order, bool builtin = false)
        {
            var e = new Entry(run, order, _seq++, builtin) { Owner = this };
            _entries.Add(e);
            _entries.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq));
            _changed = true;
            return e;
        }

        private void Remove(Entry e)
        {
            if (_entries.Remove(e)) _changed = true;
            e.Owner = null;
        }

        public void Run(EngineLog log, FramePhase phase)
        {
            if (_changed)
            {
                _snapshot = _entries.ToArray();
                _changed = false;
            }
            var list = _snapshot;
            for (int i = 0; i < list.Length; i++)
            {
                var e = list[i];
                if (e.Owner == null) continue;
                try
                {
                    e.Run();
                }
                catch (Exception ex)
                {
                    log.Exception(ex, $"the {phase} step");
                }
            }
        }
    }
}
