namespace Talvane.Art.Assets;

/// <summary>
/// The named states of one animated thing (a sprite monster, a skill, a hit effect), each a clip of sprite keys.
/// State names are the ones the game plays: "Move", "Die", "Damage" for monsters, "Skill" and "Effect" for
/// skill objects and hit effects.
/// </summary>
public sealed class SpriteController
{
    private readonly Dictionary<string, SpriteClip> _states = new(StringComparer.Ordinal);

    public SpriteController(string key, IEnumerable<SpriteClip> clips)
    {
        Key = key;
        foreach (var c in clips)
            if (!_states.TryAdd(c.State, c)) throw new ArgumentException($"animator \"{key}\" has state \"{c.State}\" twice");
        if (_states.Count == 0) throw new ArgumentException($"animator \"{key}\" has no states");
        States = _states.Values.ToArray();
    }

    public string Key { get; }
    public IReadOnlyList<SpriteClip> States { get; }
    public bool HasState(string state) => _states.ContainsKey(state);

    public SpriteClip this[string state]
        => _states.TryGetValue(state, out var c) ? c : throw new KeyNotFoundException($"animator \"{Key}\" has no state \"{state}\"");
}
