namespace Talvane.Engine.Animation;

/// <summary>
/// The named states an <see cref="Animator"/> can play. The first state added is the default one, played when the
/// animator is switched on or gets this controller.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> _ordered = new();

    /// <summary>An empty controller; states are added to it.</summary>
    public AnimatorController(string name = "") => Name = name ?? "";

    /// <summary>The controller's name, for logs.</summary>
    public string Name { get; }

    /// <summary>The state an animator plays first: the first one added, or null.</summary>
    public AnimatorState? DefaultState => _ordered.Count > 0 ? _ordered[0] : null;

    /// <summary>The states, in the order they were added.</summary>
    public IReadOnlyList<AnimatorState> States => _ordered;

    /// <summary>The clips of every state, once each (to find one by name).</summary>
    public IEnumerable<AnimationClip> Clips => _ordered.Select(s => s.Clip).Distinct();

    /// <summary>Adds a state; a name used twice is an error.</summary>
    public AnimatorController Add(AnimatorState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (!_states.TryAdd(state.Name, state))
            throw new ArgumentException($"controller '{Name}' already has a state '{state.Name}'");
        _ordered.Add(state);
        return this;
    }

    /// <summary>Adds a state named after its clip.</summary>
    public AnimatorController Add(AnimationClip clip, float speed = 1f, string? nextState = null) =>
        Add(new AnimatorState(clip.Name, clip, speed, nextState));

    /// <summary>Whether a state of this name was added.</summary>
    public bool HasState(string name) => name != null && _states.ContainsKey(name);

    /// <summary>The state of this name, or null.</summary>
    public AnimatorState? GetState(string name) => name != null && _states.TryGetValue(name, out var s) ? s : null;
}
