using Com.Talvane.Core.Base;
using Talvane.Engine;

namespace Com.Talvane.Core.InGame;

/// <summary>The game scene's object pools: one queue of idle copies per pooled template, keyed by its name.</summary>
public sealed class Pooling : MonoSingleton<Pooling>
{
    Dictionary<string, Queue<GameObject>> _pools = new(StringComparer.Ordinal);

    /// <summary>The templates this scene pools (resource paths).</summary>
    public List<string> Templates { get; } = new();

    /// <summary>Starts every pool empty.</summary>
    public void Initialize()
    {
        _pools = new Dictionary<string, Queue<GameObject>>(StringComparer.Ordinal);
        foreach (var path in Templates)
        {
            string name = path[(path.LastIndexOf('/') + 1)..];
            _pools[name] = new Queue<GameObject>();
        }
    }

    public int PoolCount => _pools.Count;
}
