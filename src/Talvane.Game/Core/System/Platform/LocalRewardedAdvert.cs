/*
 * Shows one advert and reports the outcome. Show posts the panel to the world, or raises
 * ShowFailed instead when FailShows is set. Reward, close and failure go out through the service's
 * Later, so handlers run on a worker thread, not the main one.
 */
namespace Com.Talvane.Core.System.Platform;

/// <summary>A rewarded advert of the local service: shown once as a full-screen panel.</summary>
public sealed class LocalRewardedAdvert : IRewardedAdvert
{
    readonly LocalAdvertisingService _service;
    volatile bool _used, _destroyed;

    internal LocalRewardedAdvert(LocalAdvertisingService service, string adUnitId)
    {
        _service = service;
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }
    public bool IsDestroyed => _destroyed;

    public event Action? Closed;
    public event Action<string>? ShowFailed;

    /// <summary>
    /// Turns false at the first Show, even one that fails, so another showing needs a newly loaded
    /// advert.
    /// </summary>
    public bool CanShowAd() => !_used && !_destroyed;

    public void Show(Action<string> onReward)
    {
        _used = true;
        if (_service.FailShows)
        {
            _service.Later(TimeSpan.Zero, () => ShowFailed?.Invoke("the advert could not be shown"));
            return;
        }
        _service.World.Post(() => AdvertPanel.Open(_service.World, _service.RewardAfter,
            onEarned: () => _service.Later(TimeSpan.Zero, () => onReward("reward")),
            onClosed: () => _service.Later(TimeSpan.Zero, () => Closed?.Invoke())));
    }

    public void Destroy() => _destroyed = true;
}
