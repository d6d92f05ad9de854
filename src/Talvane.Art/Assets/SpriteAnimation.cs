using Talvane.Engine.Rendering;

namespace Talvane.Art.Assets;

/// <summary>
/// An animator asset as the content hands it out: named states, each a run of engine sprites with a frame time
/// and a loop flag. The engine's animator plays it.
/// </summary>
public sealed class SpriteAnimation
{
    private readonly Dictionary<string, SpriteAnimationState> _states;

    public SpriteAnimation(string key, IEnumerable<SpriteAnimationState> states)
    {
        Key = key;
        _states = states.ToDictionary(s => s.Name, StringComparer.Ordinal);
    }

    public string Key { get; }
    public IEnumerable<SpriteAnimationState> States => _states.Values;
    public bool HasState(string name) => _states.ContainsKey(name);

    public SpriteAnimationState this[string name]
        => _states.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"animator \"{Key}\" has no state \"{name}\"");

    public override string ToString() => $"SpriteAnimation '{Key}'";
}
