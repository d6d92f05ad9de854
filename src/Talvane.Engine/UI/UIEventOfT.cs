namespace Talvane.Engine.UI;

/// <summary>A list of listeners called with a value (a slider's new value, a toggle's state).</summary>
public sealed class UIEvent<T>
{
    readonly List<Action<T>> _listeners = new();
    readonly List<Action<T>> _running = new();

    public int ListenerCount => _listeners.Count;
    public void AddListener(Action<T> a) => _listeners.Add(a ?? throw new ArgumentNullException(nameof(a)));
    public void RemoveListener(Action<T> a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        _running.Clear();
        _running.AddRange(_listeners);
        foreach (var a in _running) UISystem.Guard(a, value);
    }
}
