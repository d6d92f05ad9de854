using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Type;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>Messages to the player: a request is dropped while a window of the same kind is open.</summary>
public sealed partial class UIManager
{
    UIAlertMessage? _alertMessage;
    UIAlertSlot? _alertSlot;
    UIInGameMessage? _inGameMessage;

    /// <summary>The message alert with the key's text, unless one is open.</summary>
    public void ShowAlertMessage(string key)
    {
        if (_alertMessage.IsAlive()) return;
        _alertMessage = World.Current.Resources.Instantiate<UIAlertMessage>(UIAlertMessage.Path, _group);
        _alertMessage?.Initialize(key);
    }

    /// <summary>
    /// The reward window with the message and one slot per entry, unless one is open. <paramref name="closed"/>
    /// runs once the window closes, or at once when it did not open.
    /// </summary>
    public void ShowAlertSlot(string key, IReadOnlyList<(BGItem Item, DBItem Record)> entries, Action? closed = null)
    {
        if (OpenAlertSlot(closed) is { } window) window.Initialize(key, entries);
    }

    /// <summary>The result window of a draw, one slot per (id, count, isItem), unless a reward window is open.</summary>
    public void ShowAlertSlotByIds(string key, GachaType type, IReadOnlyList<(int Id, int Count, bool IsItem)> results)
    {
        if (OpenAlertSlot(null) is { } window) window.Initialize(key, type, results);
    }

    // Items and draw results share the one reward window.
    UIAlertSlot? OpenAlertSlot(Action? closed)
    {
        UIAlertSlot? window = _alertSlot.IsAlive() ? null : World.Current.Resources.Instantiate<UIAlertSlot>(UIAlertSlot.Path, _group);
        if (window is null)
        {
            closed?.Invoke();
            return null;
        }
        _alertSlot = window;
        // the reference is let go first, so what the closing runs can open the next reward window
        window.OnClosed(() =>
        {
            if (ReferenceEquals(_alertSlot, window)) _alertSlot = null;
            closed?.Invoke();
        });
        return window;
    }

    /// <summary>The in-game toast with the key, unless a toast is showing.</summary>
    public void ShowInGameMessage(string key)
    {
        if (_inGameMessage.IsAlive()) return;
        _inGameMessage = World.Current.Resources.Instantiate<UIInGameMessage>(UIInGameMessage.Path, _groupInGame);
        _inGameMessage?.Initialize(key);
    }
}
