namespace Talvane.Engine.Scenes;

/// <summary>A named set of root objects. Unloading a scene destroys its objects; the persistent scene is never unloaded.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, bool persistent = false)
    {
        Name = name;
        IsPersistent = persistent;
    }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>True once the scene's builder has run, until it starts unloading.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>The pseudo-scene that holds the objects kept across loads.</summary>
    public bool IsPersistent { get; }

    /// <summary>The scene's root objects.</summary>
    public IReadOnlyList<GameObject> RootObjects => _roots;
    internal List<GameObject> RootList => _roots;

    internal void AddRoot(GameObject go) => _roots.Add(go);
    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    /// <inheritdoc/>
    public override string ToString() => Name;
}
