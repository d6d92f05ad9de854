namespace Talvane.Engine.UI;

/// <summary>
/// A list of listeners a widget calls (a button's click). Listeners added while it runs wait for the next call;
/// one that throws is logged and the others still run.
/// </summary>
public sealed class UIEvent
{
    readonly List<Action> _listeners = new();
    readonly List<Action> _running = new();

    public int ListenerCount => _listeners.Count;
    public void AddListener(Action a) => _listeners.Add(a ?? throw new ArgumentNullException(nameof(a)));
    public void RemoveListener(Action a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        _running.Clear();
        _running.AddRange(_listeners);
        foreach (var a in _running) UISystem.Guard(a);
    }
}
