namespace Talvane.Engine.UI;

/// <summary>
/// A list of listeners a widget calls (a button's click). Listeners added while it runs wait for the next call;
/// one that throws is logged and the others still run. A listener may raise the same event again (a slider's
/// listener setting the slider's value): the inner call runs over its own copy of the list.
/// </summary>
public sealed class UIEvent
{
    readonly List<Action> _listeners = new();
    readonly List<Action> _running = new();
    int _depth;

    public int ListenerCount => _listeners.Count;
    public void AddListener(Action a) => _listeners.Add(a ?? throw new ArgumentNullException(nameof(a)));
    public void RemoveListener(Action a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();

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
