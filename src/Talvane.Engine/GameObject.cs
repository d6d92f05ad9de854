using Talvane.Engine.Scenes;

namespace Talvane.Engine;

/// <summary>
/// A named object in the world's tree: a <see cref="Transform"/> (always the first component), further components,
/// a tag, a layer and an active flag.
/// </summary>
/// <remarks>
/// <c>new GameObject("Name")</c> creates the object in <see cref="World.Current"/>; pass a world to choose one.
/// A new root object goes into the scene being built (inside a scene or resource builder) or else the active scene.
/// </remarks>
public sealed class GameObject : EngineObject
{
    /// <summary>The tag of an object nobody has tagged.</summary>
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new(4);
    private string _tag = Untagged;
    private bool _activeSelf = true;
    internal bool ActiveCached;
    internal bool Suspended;     // built by a builder that has not finished yet: no hooks run
    internal bool Dying;         // being destroyed: counts as inactive
    internal Scene? RootScene;   // set while the object is a root
    internal bool Persistent;
    internal int TagSlot = -1;
    internal int ObjectSlot = -1;

    /// <summary>A new root object in the current world.</summary>
    public GameObject(string name = "GameObject") : this(World.Current, name) { }

    /// <summary>A new root object in <paramref name="world"/>; it goes to the scene being built, else the active scene.</summary>
    public GameObject(World world, string name = "GameObject")
    {
        World = world ?? throw new ArgumentNullException(nameof(world));
        world.CheckThread();
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        world.Lifecycle.Created(this);
        RootScene = world.Scenes.SpawnScene;
        RootScene.AddRoot(this);
        world.Lifecycle.RefreshActive(this);
    }

    /// <summary>
    /// A new object of the same world under this one, at its origin (local position zero, no rotation, unit scale):
    /// the one way builders make a child node.
    /// </summary>
    /// <param name="name">The child's name.</param>
    /// <param name="layer">The child's layer index (0..31).</param>
    public GameObject CreateChild(string name, int layer = 0)
    {
        var child = new GameObject(World, name) { Layer = layer };
        child.Transform.SetParent(Transform, worldPositionStays: false);
        return child;
    }

    /// <summary>The world the object lives in.</summary>
    public World World { get; }

    /// <summary>The object's transform; <see cref="AddComponent{T}"/> with a subclass of Transform replaces it.</summary>
    public Transform Transform { get; private set; }

    /// <summary>The object's components, its transform first.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The tag used by <see cref="World.FindWithTag"/>; "Untagged" by default.</summary>
    public string Tag
    {
        get => _tag;
        set
        {
            value = string.IsNullOrEmpty(value) ? Untagged : value;
            if (_tag == value) return;
            World.Registry.Retag(this, _tag, value);
            _tag = value;
        }
    }

    /// <summary>Whether the object carries the tag.</summary>
    public bool CompareTag(string tag) => _tag == tag;

    /// <summary>Layer index 0..31, used in masks; see <see cref="World.Layers"/> for the names.</summary>
    public int Layer { get; set; }

    /// <summary>Whether the object itself is active (its parents may not be).</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, all its ancestors active, and not inside an unfinished build.</summary>
    public bool ActiveInHierarchy => ActiveCached;

    /// <summary>The scene the object belongs to (that of its root).</summary>
    public Scene Scene => Transform.Root.GameObject.RootScene!;

    /// <summary>Switches the object on or off; OnEnable/OnDisable of it and its children run before this returns.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        World.CheckThread();
        _activeSelf = value;
        World.Lifecycle.RefreshActive(this);
    }

    /// <summary>Keeps the object (moved to its root) in the persistent scene, which scene loads and unloads never touch.</summary>
    public void KeepAcrossLoads() => World.Scenes.MakePersistent(this);

    /// <summary>Adds a component; Awake and OnEnable run before this returns when the object is active.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component made by the caller (it must not be attached yet).</summary>
    public Component AddComponent(Component c)
    {
        ArgumentNullException.ThrowIfNull(c);
        World.CheckThread();
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed");
        if (c is Transform t)
        {
            ReplaceTransform(t);
            return t;
        }
        c.Attach(this);
        _components.Add(c);
        World.Registry.AddComponent(c);
        if (ActiveCached) World.Lifecycle.Activate(c);
        return c;
    }

    private void ReplaceTransform(Transform t)
    {
        t.Attach(this);
        t.CopyFrom(Transform);
        Transform.Detached();
        World.Registry.RemoveComponent(Transform);
        Transform.IsDestroyed = true;
        Transform = t;
        _components[0] = t;
        World.Registry.AddComponent(t);
    }

    /// <summary>The first component of type T on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T found && !_components[i].IsDestroyed) return found;
        return null;
    }

    /// <summary>The first live component of type T on this object, as a try.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>All components of type T on this object.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Adds the components of type T on this object to <paramref name="into"/> (no allocation).</summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T found && !_components[i].IsDestroyed) into.Add(found);
    }

    /// <summary>The first T on this object or a descendant, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveCached) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of type T on this object and below it (active ones only unless asked).</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Adds every T on this object and its descendants to <paramref name="into"/>, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveCached) return;
        GetComponents(into);
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.GetComponentsInChildren(into, includeInactive);
    }

    /// <summary>The first T on this object or its nearest ancestor.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            if (!includeInactive && !t.GameObject.ActiveCached) continue;
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Destroys the object with its children at the end of this frame.</summary>
    public override void Destroy()
    {
        if (IsDestroyPending || IsDestroyed) return;
        MarkPending(this);
        World.Lifecycle.QueueDestroy(this);
    }

    private static void MarkPending(GameObject go)
    {
        go.IsDestroyPending = true;
        foreach (var c in go.Transform.ChildList) MarkPending(c.GameObject);
    }

    internal List<Component> ComponentList => _components;

    internal void RemoveComponent(Component c) => _components.Remove(c);

    // Shortcuts to the current world's searches, for code written in the usual engine style.
    /// <summary>The first active object of this name in the current world, or null.</summary>
    public static GameObject? Find(string name) => World.Current.Find(name);
    /// <summary>An active object with the tag in the current world, or null.</summary>
    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);
    /// <summary>Every active object with the tag in the current world.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.FindGameObjectsWithTag(tag);
}
