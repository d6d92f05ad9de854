/*
 * Runs an interstitial advert through a cycle of load, hold, destroy and load again. Initialize
 * starts it, and the service's callbacks post their work to the world captured there.
 */
using Com.Talvane.Core.System.Platform;
using Talvane.Engine;

namespace Com.Talvane.Core.System.Ads;

/// <summary>Loads one interstitial advert and keeps it; nothing in the game shows it, it is only reloaded if it closes.</summary>
public sealed class AdsInterstitial
{
    IAdvertisingService? _service;
    World? _world;
    string adUnitId = "";
    IInterstitialAdvert? interstitialAd;
    bool isLoading;

    public bool IsReady => interstitialAd != null;
    public bool IsLoading => isLoading;

    public void Initialize(IAdvertisingService service, string adUnitId)
    {
        _service = service;
        _world = World.Current;
        this.adUnitId = adUnitId;
        LoadAd();
    }

    public void LoadAd()
    {
        // Only one request is in flight at a time; before Initialize the call does nothing.
        if (isLoading || _service == null) return;
        isLoading = true;
        _service.LoadInterstitial(adUnitId, (ad, error) => _world!.Post(() => OnAdLoaded(ad, error)));
    }

    public void OnAdLoaded(IInterstitialAdvert? ad, string? error)
    {
        isLoading = false;
        // A failed load is not retried here: the flag is already cleared, so a later LoadAd can
        // try again.
        if (ad == null || error != null) return;
        interstitialAd = ad;
        ad.Closed += () => _world!.Post(OnAdClosed);
        ad.ShowFailed += _ => _world!.Post(OnAdClosed);
    }

    public void OnAdClosed()
    {
        // Destroying first makes IsReady false while the replacement loads.
        DestroyAd();
        LoadAd();
    }

    public void OnAdShowFailed(string error) => OnAdClosed();

    public void DestroyAd()
    {
        interstitialAd?.Destroy();
        interstitialAd = null;
    }
}
