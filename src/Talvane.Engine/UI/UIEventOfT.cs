namespace Talvane.Engine.UI;

/// <summary>A list of listeners called with a value (a slider's new value, a toggle's state); see <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T>
{
    readonly List<Action<T>> _listeners = new();
    readonly List<Action<T>> _running = new();
    int _depth;

    public int ListenerCount => _listeners.Count;
    public void AddListener(Action<T> a) => _listeners.Add(a ?? throw new ArgumentNullException(nameof(a)));
    public void RemoveListener(Action<T> a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();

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
