using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Async;

namespace Com.Talvane.Core.UI;

/// <summary>Messages to the player: a request is dropped while a window of the same kind is open.</summary>
public sealed partial class UIManager
{
    UIAlertMessage? _alertMessage;
    UIAlertFuncMessage? _alertFuncMessage;
    UIAlertSlot? _alertSlot;
    UIInGameMessage? _inGameMessage;
    CancellationTokenSource? _delayedAlert;

    /// <summary>The message alert with the key's text, unless one is open.</summary>
    public void ShowAlertMessage(string key)
    {
        if (Open(ref _alertMessage, UIAlertMessage.Path, _group) is { } window) window.Initialize(key);
    }

    /// <summary>A question under the in-game canvas: OK closes it and runs <paramref name="action"/>; Cancel is shown when <paramref name="close"/>.</summary>
    public void ShowAlertFuncMessage(string key, Action? action, bool close)
    {
        if (Open(ref _alertFuncMessage, UIAlertFuncMessage.Path, _groupInGame) is { } window)
            window.Initialize(key, action, close, false);
    }

    /// <summary>
    /// The question after <paramref name="time"/> seconds of game time (the wait stands still while the game is
    /// paused). A newer request replaces a waiting one. When the wait ends while another question is open, this one
    /// follows once that has gone, so a question such as the death notice is never lost.
    /// </summary>
    public void ShowAlertFuncMessageDelayed(string key, float time, Action? action, bool close)
    {
        CancelDelayedAlert();
        var source = new CancellationTokenSource();
        _delayedAlert = source;
        var world = World.Current;
        // on the world's main-thread context, so the wait resumes in the frame loop
        world.Run(() => ShowDelayed(world, source, key, time, action, close)).Forget(world.Log);
    }

    async Task ShowDelayed(World world, CancellationTokenSource source, string key, float time, Action? action, bool close)
    {
        CancellationToken token = source.Token;
        try
        {
            await world.Delay(TimeSpan.FromSeconds(Math.Max(0, time)), token);
            while (_alertFuncMessage.IsAlive()) await world.NextFrame(token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (ReferenceEquals(_delayedAlert, source))
        {
            _delayedAlert = null;
            source.Dispose();
        }
        ShowAlertFuncMessage(key, action, close);
    }

    void CancelDelayedAlert()
    {
        if (_delayedAlert is null) return;
        _delayedAlert.Cancel();
        _delayedAlert.Dispose();
        _delayedAlert = null;
    }

    /// <summary>True while a delayed question waits.</summary>
    public bool HasDelayedMessage => _delayedAlert is not null;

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
        UIAlertSlot? window = Open(ref _alertSlot, UIAlertSlot.Path, _group);
        if (window is null)
        {
            closed?.Invoke();
            return null;
        }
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
        if (Open(ref _inGameMessage, UIInGameMessage.Path, _groupInGame) is { } toast) toast.Initialize(key);
    }
}
