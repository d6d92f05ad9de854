/*
 * Keeps objects and components in unordered lists and stores each item's index on the item itself,
 * so removal needs no search. Adding writes the slot, and removal goes through SwapRemove, which
 * fills the gap with the last item and updates that item's slot. A slot of -1 means not listed.
 */
namespace Talvane.Engine;

/// <summary>Every live object, by tag and components by type, so searches need not walk the tree.</summary>
internal sealed class ObjectRegistry
{
    private readonly List<GameObject> _objects = new();
    private readonly Dictionary<string, List<GameObject>> _byTag = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, List<Component>> _byType = new();
    private readonly Dictionary<Type, Type[]> _matches = new();

    public IReadOnlyList<GameObject> Objects => _objects;

    public void AddObject(GameObject go)
    {
        go.ObjectSlot = _objects.Count;
        _objects.Add(go);
        AddTag(go, go.Tag);
    }

    public void RemoveObject(GameObject go)
    {
        SwapRemove(_objects, go.ObjectSlot, static (g, i) => g.ObjectSlot = i);
        go.ObjectSlot = -1;
        RemoveTag(go, go.Tag);
    }

    /// <summary>
    /// The old tag must be the one the object is filed under, because TagSlot only indexes that
    /// tag's list.
    /// </summary>
    public void Retag(GameObject go, string oldTag, string newTag)
    {
        if (go.ObjectSlot < 0) return;
        RemoveTag(go, oldTag);
        AddTag(go, newTag);
    }

    private void AddTag(GameObject go, string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) _byTag[tag] = list = new List<GameObject>();
        go.TagSlot = list.Count;
        list.Add(go);
    }

    private void RemoveTag(GameObject go, string tag)
    {
        if (go.TagSlot < 0 || !_byTag.TryGetValue(tag, out var list)) return;
        SwapRemove(list, go.TagSlot, static (g, i) => g.TagSlot = i);
        go.TagSlot = -1;
    }

    /// <summary>
    /// Hands out the live list, which may be empty, or null for a tag not yet used.
    /// </summary>
    public List<GameObject>? Tagged(string tag) => _byTag.GetValueOrDefault(tag);

    public void AddComponent(Component c)
    {
        var t = c.GetType();
        if (!_byType.TryGetValue(t, out var list))
        {
            _byType[t] = list = new List<Component>();
            // A new concrete type may match a cached query. Emptied lists keep their key, so
            // removals leave the cache valid.
            _matches.Clear();
        }
        c.TypeSlot = list.Count;
        list.Add(c);
    }

    public void RemoveComponent(Component c)
    {
        if (c.TypeSlot < 0 || !_byType.TryGetValue(c.GetType(), out var list)) return;
        SwapRemove(list, c.TypeSlot, static (x, i) => x.TypeSlot = i);
        c.TypeSlot = -1;
    }

    /// <summary>The concrete component types registered that are a T.</summary>
    public Type[] TypesOf<T>()
    {
        if (_matches.TryGetValue(typeof(T), out var types)) return types;
        types = _byType.Keys.Where(k => typeof(T).IsAssignableFrom(k)).ToArray();
        _matches[typeof(T)] = types;
        return types;
    }

    /// <summary>
    /// Throws for a type never registered; types from TypesOf have a list.
    /// </summary>
    public List<Component> OfExactType(Type t) => _byType[t];

    private static void SwapRemove<T>(List<T> list, int slot, Action<T, int> setSlot)
    {
        int last = list.Count - 1;
        if (slot < 0 || slot > last) return;
        if (slot != last)
        {
            // Removing slot 1 of 5 moves item 4 into slot 1, then drops index 4, so list order
            // changes.
            list[slot] = list[last];
            setSlot(list[slot], slot);
        }
        list.RemoveAt(last);
    }
}
