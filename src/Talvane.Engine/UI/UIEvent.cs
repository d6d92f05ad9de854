namespace Talvane.Engine.UI;

/// <summary>
/// A list of listeners a widget calls (a button's click). Listeners added while it runs wait for the next call;
/// one that throws is logged and the others still run. A listener may raise the same event again (a slider's
/// listener setting the slider's value): the inner call runs over its own copy of the list.
/// </summary>
public sealed class UIEvent
{
    private readonly List<Action> _listeners = new();
    private readonly List<Action> _running = new();
    private int _depth;

    /// <summary>How many listeners are registered.</summary>
    public int ListenerCount => _listeners.Count;
    /// <summary>Adds a listener, called at each <see cref="Invoke"/> after those added before it.</summary>
    public void AddListener(Action a) => _listeners.Add(a ?? throw new ArgumentNullException(nameof(a)));
    /// <summary>Removes a listener.</summary>
    public void RemoveListener(Action a) => _listeners.Remove(a);
    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener in the order they were added.</summary>
    public void Invoke()
    {
        if (_depth > 0)
        {
            foreach (var a in _listeners.ToArray()) UISystem.Guard(a);
            return;
        }
        _depth++;
        try
        {
            _running.AddRange(_listeners);
            for (int i = 0; i < _running.Count; i++) UISystem.Guard(_running[i]);
        }
        finally
        {
            _running.Clear();
            _depth--;
        }
    }
}
