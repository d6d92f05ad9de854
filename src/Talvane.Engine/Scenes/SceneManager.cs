namespace Talvane.Engine.Scenes;

/// <summary>
/// Scenes by name. A scene is registered with a builder that creates its root objects; loads and unloads are
/// asynchronous: they run at the continuation step of the next frame, and an unload is done after that frame's
/// destroy step.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Name of the scene that holds objects created before any scene was loaded.</summary>
    public const string DefaultSceneName = "Untitled";
    /// <summary>Name of the pseudo-scene that holds the objects kept across loads.</summary>
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly World _world;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private readonly Queue<(SceneOperation op, bool load, LoadSceneMode mode)> _pending = new();
    private readonly List<(SceneOperation op, Scene scene)> _unloading = new();
    private Scene? _building;

    internal SceneManager(World world)
    {
        _world = world;
        Persistent = new Scene(PersistentSceneName, persistent: true) { IsLoaded = true };
        ActiveScene = new Scene(DefaultSceneName) { IsLoaded = true };
        _loaded.Add(ActiveScene);
    }

    /// <summary>The scene new root objects go to (outside of builders).</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>The pseudo-scene of the objects kept across loads; searches see it.</summary>
    public Scene Persistent { get; }

    /// <summary>The loaded scenes, oldest first (the persistent scene not included).</summary>
    public IReadOnlyList<Scene> Loaded => _loaded;

    internal Scene SpawnScene => _building ?? ActiveScene;

    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    /// <summary>Whether a builder is registered for the scene.</summary>
    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>A loaded scene by name, or null.</summary>
    public Scene? GetSceneByName(string name)
    {
        foreach (var s in _loaded)
            if (s.Name == name) return s;
        return null;
    }

    /// <summary>Makes a loaded scene the one new root objects go to; throws for a scene that is not loaded or is the persistent one.</summary>
    public void SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || scene.IsPersistent) throw new InvalidOperationException($"scene '{scene.Name}' cannot be made active");
        ActiveScene = scene;
    }

    /// <summary>Loads a scene by its registered builder: at the continuation step of the next frame.</summary>
    public SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"no scene named '{name}' is registered", nameof(name));
        var op = new SceneOperation(name);
        _pending.Enqueue((op, true, mode));
        return op;
    }

    /// <summary>Unloads a loaded scene by name; its objects are destroyed at the end of the frame the unload runs in.</summary>
    public SceneOperation UnloadSceneAsync(string name)
    {
        var op = new SceneOperation(name);
        _pending.Enqueue((op, false, LoadSceneMode.Additive));
        return op;
    }

    internal void MakePersistent(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (root != go)
            _world.Log.Warning($"'{go.Name}' is not a root object: its root '{root.Name}' is kept across loads instead");
        if (root.RootScene == Persistent) return;
        root.RootScene?.RemoveRoot(root);
        root.RootScene = Persistent;
        Persistent.AddRoot(root);
    }

    // Continuation step: run the loads and unloads asked for before this frame.
    internal void RunPending()
    {
        int n = _pending.Count;
        for (int i = 0; i < n; i++)
        {
            var (op, load, mode) = _pending.Dequeue();
            try
            {
                if (load) Load(op, mode);
                else Unload(op);
            }
            catch (Exception e)
            {
                _world.Log.Exception(e, $"loading scene '{op.SceneName}'");
                op.Complete();
            }
        }
    }

    private void Load(SceneOperation op, LoadSceneMode mode)
    {
        var scene = new Scene(op.SceneName);
        var others = mode == LoadSceneMode.Single ? _loaded.ToArray() : [];
        _loaded.Add(scene);
        foreach (var s in others) BeginUnload(s);
        _building = scene;
        var build = _world.Lifecycle.BeginBuild();
        try
        {
            _builders[op.SceneName](scene);
        }
        finally
        {
            _building = null;
            scene.IsLoaded = true;
            if (mode == LoadSceneMode.Single || !ActiveScene.IsLoaded) ActiveScene = scene;
            _world.Lifecycle.EndBuild(build);
            op.Scene = scene;
            op.Complete();
        }
    }

    private void Unload(SceneOperation op)
    {
        var scene = GetSceneByName(op.SceneName);
        if (scene == null)
        {
            _world.Log.Warning($"scene '{op.SceneName}' is not loaded");
            op.Complete();
            return;
        }
        BeginUnload(scene);
        _unloading.Add((op, scene));
    }

    private void BeginUnload(Scene scene)
    {
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        foreach (var root in scene.RootList.ToArray()) root.Destroy();
        if (ActiveScene == scene)
            ActiveScene = _loaded.Count > 0 ? _loaded[^1] : AddDefault();
    }

    private Scene AddDefault()
    {
        var s = new Scene(DefaultSceneName) { IsLoaded = true };
        _loaded.Add(s);
        return s;
    }

    // After the destroy step: unloads whose objects are gone are done.
    internal void FinishUnloads()
    {
        if (_unloading.Count == 0) return;
        foreach (var (op, _) in _unloading) op.Complete();
        _unloading.Clear();
    }
}
