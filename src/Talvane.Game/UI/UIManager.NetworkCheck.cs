using Com.Talvane.Core.Time;
using R3;
using Talvane.Engine;
using Talvane.Engine.Services;

namespace Com.Talvane.Core.UI;

/// <summary>
/// While the game scene runs, a lost connection or a network time source that keeps failing pauses the game behind
/// the network-lost window until the connection is back.
/// </summary>
public sealed partial class UIManager
{
    public const int NetworkFailLimit = 3;
    public static readonly TimeSpan NetworkCheckInterval = TimeSpan.FromSeconds(1);

    IDisposable? _networkCheck;
    UINetworkCheck? _networkCheckWindow;
    bool _networkLost;

    /// <summary>Where the check learns whether the device is online.</summary>
    public INetworkReachability Reachability { get; set; } = SystemNetworkReachability.Instance;

    /// <summary>The clock the check ticks by (the system's, on a worker thread).</summary>
    public TimeProvider NetworkCheckClock { get; set; } = TimeProvider.System;

    /// <summary>The network-lost window while it is shown.</summary>
    public UINetworkCheck? NetworkCheckWindow => _networkCheckWindow.IsAlive() ? _networkCheckWindow : null;

    /// <summary>Ticks once a second on a worker thread and hands each tick to the main thread for one check step.</summary>
    public void StartNetworkCheck()
    {
        StopNetworkCheck();
        var world = World.Current;
        _networkCheck = Observable.Interval(NetworkCheckInterval, NetworkCheckClock)
            .ObserveOn(world.Context)
            .Subscribe(_ => world.Guard(UpdateNetworkCheck, "the network check"));
    }

    void StopNetworkCheck()
    {
        _networkCheck?.Dispose();
        _networkCheck = null;
    }

    /// <summary>True while the check runs (from Initialize to Dispose).</summary>
    public bool IsNetworkCheckRunning => _networkCheck is not null;

    /// <summary>No connection, or the network time has failed <see cref="NetworkFailLimit"/> times in a row.</summary>
    public bool IsNetworkLost => !Reachability.IsReachable || TimeServer.Instance.FailCount >= NetworkFailLimit;

    /// <summary>One check step: shows the window and pauses when the network went, closes it and resumes when it came back.</summary>
    public void UpdateNetworkCheck()
    {
        bool shown = _networkCheckWindow.IsAlive();
        if (!shown && IsNetworkLost)
        {
            if (Open(ref _networkCheckWindow, UINetworkCheck.Path, _group) is { } window) window.Initialize();
            _networkLost = true;
            ApplyTimeScale();
        }
        else if (shown && !IsNetworkLost)
        {
            _networkCheckWindow!.Destroy();
            _networkLost = false;
            ApplyTimeScale();
        }
    }
}
