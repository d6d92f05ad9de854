using Com.Talvane.Core.BG;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The confirm message that opens after a delay, and the limited-package offer window.</summary>
public sealed partial class UIManager
{
    public const string AlertFuncMessagePath = "UI/Alert/UI_AlertFuncMessage";
    public const string LimitedPackagePath = "UI/LimitedPackage/UI_LimitedPackage";

    CancellationTokenSource? _delayedMessage;
    UIAlertFuncMessage? _alertFuncMessage;
    UIBase? _limitedPackage;

    /// <summary>The shop row the limited-package window shows: set before the window opens, for the window to read.</summary>
    public BGShop? LimitedPackageShop { get; private set; }

    /// <summary>
    /// Cancels a pending delayed message, then after the delay (real time, so a paused game still gets it) opens the
    /// confirm message with the key, unless one is open. Its confirmation runs the action; <paramref name="close"/>
    /// offers a Cancel button too.
    /// </summary>
    public void ShowAlertFuncMessageDelayed(string key, float delaySeconds, Action confirm, bool close)
    {
        CancelDelayedMessage();
        var cts = new CancellationTokenSource();
        _delayedMessage = cts;
        var world = World.Current;
        _ = world.Run(async () =>
        {
            try
            {
                await world.DelayRealtime(TimeSpan.FromSeconds(Math.Max(0f, delaySeconds)), cts.Token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            if (ReferenceEquals(_delayedMessage, cts)) _delayedMessage = null;
            cts.Dispose();
            if (_alertFuncMessage.IsAlive() && _alertFuncMessage.GameObject.World == world) return;
            _alertFuncMessage = world.Resources.Instantiate<UIAlertFuncMessage>(AlertFuncMessagePath, _group);
            _alertFuncMessage?.Initialize(key, confirm, close, false);
        });
    }

    /// <summary>True while a delayed message waits to open.</summary>
    public bool HasDelayedMessage => _delayedMessage != null;

    void CancelDelayedMessage()
    {
        if (_delayedMessage == null) return;
        _delayedMessage.Cancel();
        _delayedMessage = null;
    }

    /// <summary>The limited-package window for the row, unless one is open; nothing opens where the game has no such window.</summary>
    public void OpenLimitedPackage(BGShop shop)
    {
        LimitedPackageShop = shop;
        var world = World.Current;
        if ((_limitedPackage.IsAlive() && _limitedPackage.GameObject.World == world) || !world.Resources.HasTemplate(LimitedPackagePath)) return;
        _limitedPackage = world.Resources.Instantiate<UIBase>(LimitedPackagePath, _group);
    }
}
