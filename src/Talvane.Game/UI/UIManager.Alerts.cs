using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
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

    /// <summary>The reward window with the message and one slot per entry, unless one is open.</summary>
    public void ShowAlertSlot(string key, IReadOnlyList<(BGItem Item, DBItem Record)> entries)
    {
        if (_alertSlot.IsAlive()) return;
        _alertSlot = World.Current.Resources.Instantiate<UIAlertSlot>(UIAlertSlot.Path, _group);
        _alertSlot?.Initialize(key, entries);
    }

    /// <summary>The in-game toast with the key, unless a toast is showing.</summary>
    public void ShowInGameMessage(string key)
    {
        if (_inGameMessage.IsAlive()) return;
        _inGameMessage = World.Current.Resources.Instantiate<UIInGameMessage>(UIInGameMessage.Path, _groupInGame);
        _inGameMessage?.Initialize(key);
    }
}
