using R3;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The HUD's auto-battle toggle. Every game starts with auto-battle off.</summary>
public sealed class UIAutoHud : Component
{
    readonly BehaviorSubject<bool> _auto = new(false);

    /// <summary>On and off as the player switches; replays the last value to a new subscriber.</summary>
    public Observable<bool> AutoNotifier => _auto;

    public void SetAuto(bool on) => _auto.OnNext(on);

    protected override void OnDestroy() => _auto.Dispose();
}
