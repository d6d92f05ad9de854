namespace Com.Talvane.Core.System.Platform;

/// <summary>
/// The advertising service as the advert units use it. Its completions and events may arrive on a thread of its
/// own; the units move what touches the game to the main thread.
/// </summary>
public interface IAdvertisingService
{
    /// <summary>Starts the service; <paramref name="onInitialized"/> gets its status when it is ready.</summary>
    void Initialize(Action<string> onInitialized);

    /// <summary>Loads a rewarded advert of a unit id; completes with the advert, or with null and a load error.</summary>
    void LoadRewarded(string adUnitId, Action<IRewardedAdvert?, string?> onLoaded);

    /// <summary>Loads an interstitial advert of a unit id; completes with the advert, or with null and a load error.</summary>
    void LoadInterstitial(string adUnitId, Action<IInterstitialAdvert?, string?> onLoaded);

    /// <summary>A standard-size banner view across the top of the screen, hidden until shown.</summary>
    IBannerView CreateBanner(string adUnitId);
}
