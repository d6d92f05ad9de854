namespace Talvane.Engine.Resources;

/// <summary>
/// Templates and assets by path. A template is a builder function that makes an object tree; instantiating it
/// builds a fresh copy under a parent. A path that ends in "_" names a pair of layouts: it gets the orientation
/// suffix ("Horizontal" in landscape, "Vertical" in portrait) here and nowhere else.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly World _world;
    private readonly Dictionary<string, Func<World, GameObject>> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object>> _assetMakers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);

    internal ResourceRegistry(World world) => _world = world;

    /// <summary>The full path: "UI/Window_" becomes "UI/Window_Horizontal" or "UI/Window_Vertical".</summary>
    public string ResolvePath(string path) => path.EndsWith('_') ? path + _world.Screen.OrientationSuffix : path;

    /// <summary>Registers (or replaces) the builder of a template; register both orientations of a "_" path by their full paths.</summary>
    public void RegisterTemplate(string path, Func<World, GameObject> build) => _templates[path] = build;

    /// <summary>Whether a template is registered for the path (resolved for the orientation).</summary>
    public bool HasTemplate(string path) => _templates.ContainsKey(ResolvePath(path));

    /// <summary>
    /// Builds the template under <paramref name="parent"/> (null: a root in the active scene) and returns its root,
    /// named "Name(Clone)". Awake and OnEnable of the whole copy run after it is built and parented.
    /// Returns null (and logs an error) for an unknown path.
    /// </summary>
    public GameObject? Instantiate(string path, Transform? parent = null)
    {
        string full = ResolvePath(path);
        if (!_templates.TryGetValue(full, out var build))
        {
            _world.Log.Error($"no resource at '{full}'");
            return null;
        }
        var token = _world.Lifecycle.BeginBuild();
        GameObject root;
        try
        {
            root = build(_world);
            root.Name += "(Clone)";
            if (parent != null) root.Transform.SetParent(parent, worldPositionStays: false);
        }
        finally
        {
            _world.Lifecycle.EndBuild(token);
        }
        return root;
    }

    /// <summary>As <see cref="Instantiate{T}"/>, for a template the caller cannot do without: an unknown path or a copy without T throws.</summary>
    public T InstantiateRequired<T>(string path, Transform? parent = null) where T : class =>
        Instantiate<T>(path, parent) ?? throw new InvalidOperationException($"the resource at '{ResolvePath(path)}' gives no {typeof(T).Name}");

    /// <summary>Instantiates and returns the component of type T on the copy's root (or below it); null when it has none.</summary>
    public T? Instantiate<T>(string path, Transform? parent = null) where T : class
    {
        var go = Instantiate(path, parent);
        if (go == null) return null;
        var c = go.GetComponent<T>() ?? go.GetComponentInChildren<T>(includeInactive: true);
        if (c == null) _world.Log.Error($"the resource at '{ResolvePath(path)}' has no {typeof(T).Name}");
        return c;
    }

    /// <summary>Registers an asset (sprite, clip, data) made on first load and then shared.</summary>
    public void RegisterAsset<T>(string path, Func<T> make) where T : class
    {
        _assetMakers[path] = make;
        _assets.Remove(path);
    }

    /// <summary>The asset at the path, or null when there is none of that type.</summary>
    public T? Load<T>(string path) where T : class
    {
        string full = ResolvePath(path);
        if (_assets.TryGetValue(full, out var a)) return a as T;
        if (!_assetMakers.TryGetValue(full, out var make)) return null;
        var made = make();
        _assets[full] = made;
        return made as T;
    }
}
