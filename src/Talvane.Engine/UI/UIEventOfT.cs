namespace Talvane.Engine.UI;

/// <summary>A list of listeners called with a value (a slider's new value, a toggle's state); see <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    private readonly List<Action<T>> _running = new();
    private int _depth;

    /// <summary>How many listeners are registered.</summary>
    public int ListenerCount => _listeners.Count;
    /// <summary>Adds a listener, called at each <see cref="Invoke"/> after those added before it.</summary>
    public void AddListener(Action<T> a) => _listeners.Add(a ?? throw new ArgumentNullException(nameof(a)));
    /// <summary>Removes a listener.</summary>
    public void RemoveListener(Action<T> a) => _listeners.Remove(a);
    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener with <paramref name="value"/>, in the order they were added.</summary>
    public void Invoke(T value)
    {
        if (_depth > 0)
        {
            foreach (var a in _listeners.ToArray()) UISystem.Guard(a, value);
            return;
        }
        _depth++;
        try
        {
            _running.AddRange(_listeners);
            for (int i = 0; i < _running.Count; i++) UISystem.Guard(_running[i], value);
        }
        finally
        {
            _running.Clear();
            _depth--;
        }
    }
}
