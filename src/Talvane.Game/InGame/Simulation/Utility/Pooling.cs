using Com.Talvane.Core.Base;
using Talvane.Engine;

namespace Com.Talvane.Core.InGame.Simulation.Utility;

/// <summary>
/// The game scene's object pools: reusable copies of the objects that come and go often (player, pets, monsters,
/// drops, skills, projectiles, effects), asked for by template name, handed out active and handed back when done.
/// Every copy made since the last clearing stays in its key's queue, in use or not. The pool object is also the
/// parent of the camera and of the current map.
/// </summary>
public sealed class Pooling : MonoSingleton<Pooling>
{
    const string CloneSuffix = "(Clone)";

    /// <summary>
    /// The pooled templates, as resource paths; the last part of a path is the template's name and its pool key,
    /// which must be unique.
    /// </summary>
    public List<string> pools { get; } = new();

    Dictionary<string, Queue<GameObject>> poolDictionary = new(StringComparer.Ordinal);

    // the keys in the order of pools, for the search by part of a name
    readonly List<string> keyOrder = new();

    /// <summary>The pool key of a template path: its last part.</summary>
    public static string KeyOf(string templatePath) => templatePath[(templatePath.LastIndexOf('/') + 1)..];

    /// <summary>The pool key of a copy: its name without "(Clone)", trimmed.</summary>
    public static string KeyOfInstance(GameObject obj) => obj.Name.Replace(CloneSuffix, "", StringComparison.Ordinal).Trim();

    /// <summary>
    /// Starts an empty queue per template, in list order. A template name used twice is a fault of the scene: it
    /// stops here, and the templates after it get no key.
    /// </summary>
    public void Initialize()
    {
        poolDictionary = new Dictionary<string, Queue<GameObject>>(StringComparer.Ordinal);
        keyOrder.Clear();
        foreach (var path in pools)
        {
            string key = KeyOf(path);
            if (!poolDictionary.TryAdd(key, new Queue<GameObject>()))
                throw new InvalidOperationException($"the pooled template name '{key}' is used twice");
            keyOrder.Add(key);
        }
    }

    /// <summary>True when the pool has a queue for the key.</summary>
    public bool HasKey(string name) => poolDictionary.ContainsKey(name);

    /// <summary>The copies made for the key since the last clearing, in creation order; empty for an unknown key.</summary>
    public IReadOnlyCollection<GameObject> GetInstances(string name) =>
        poolDictionary.TryGetValue(name, out var queue) ? queue : Array.Empty<GameObject>();

    /// <summary>
    /// An active copy of the template: the first idle one still there, else a new one under the pool object. Null
    /// when the name is not a key.
    /// </summary>
    public GameObject? GetObject(string name)
    {
        if (!poolDictionary.TryGetValue(name, out var queue)) return null;
        foreach (var obj in queue)
        {
            // a copy handed back in the frame of a clearing is on its way out: skip it
            if (!obj.IsAlive() || obj.IsDestroyPending || obj.ActiveInHierarchy) continue;
            obj.SetActive(true);
            return obj;
        }
        string? path = pools.Find(p => KeyOf(p) == name);
        if (path == null) return null;
        var made = World.Resources.Instantiate(path, Transform);
        if (made == null) return null;
        // the key is read back from the name when the copy is handed back
        made.Name = name + CloneSuffix;
        made.SetActive(true);
        queue.Enqueue(made);
        return made;
    }

    /// <summary>An active copy of the first key (in template order) that contains the part; null when none does.</summary>
    public GameObject? GetObjectContaining(string part)
    {
        foreach (var key in keyOrder)
        {
            if (key.Contains(part, StringComparison.Ordinal)) return GetObject(key);
        }
        return null;
    }

    /// <summary>
    /// Hands a copy back: it goes inactive and waits in its key's queue (joining it when the pool did not make it).
    /// A copy whose key the pool does not have is destroyed.
    /// </summary>
    public void ReturnObject(GameObject? obj)
    {
        if (!obj.IsAlive()) return;
        obj.SetActive(false);
        if (poolDictionary.TryGetValue(KeyOfInstance(obj), out var queue))
        {
            if (!queue.Contains(obj)) queue.Enqueue(obj);
        }
        else obj.Destroy();
    }

    /// <summary>
    /// Destroys every copy, in use or not (at the end of this frame, so held references stay usable until then),
    /// and forgets every key: until <see cref="Initialize"/> runs again nothing is handed out.
    /// </summary>
    public void ClearAllPools()
    {
        foreach (var queue in poolDictionary.Values)
            while (queue.TryDequeue(out var obj))
                if (obj.IsAlive()) obj.Destroy();
        poolDictionary.Clear();
        keyOrder.Clear();
    }
}
