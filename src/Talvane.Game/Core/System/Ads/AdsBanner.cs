using Com.Talvane.Core.DB;
using Com.Talvane.Core.System.Platform;

namespace Com.Talvane.Core.System.Ads;

/// <summary>The banner across the top of the screen, shown only to players who have not bought adverts away.</summary>
public sealed class AdsBanner
{
    string adUnitId = "";
    IBannerView? bannerView;
    volatile bool _adFree;

    public IBannerView? View => bannerView;

    public void Initialize(IAdvertisingService service, string adUnitId)
    {
        this.adUnitId = adUnitId;
        CreateAndLoad(service);
    }

    void CreateAndLoad(IAdvertisingService service)
    {
        // read here, on the main thread: the loaded event comes on the service's thread
        _adFree = DBManager.Instance.DBAdsManager.AdBuy;
        bannerView = service.CreateBanner(adUnitId);
        bannerView.Loaded += OnBannerLoaded;
        bannerView.Load();
        bannerView.Hide();
    }

    /// <summary>Each loaded advert is shown, unless adverts have been bought away.</summary>
    public void OnBannerLoaded()
    {
        if (!_adFree) bannerView?.Show();
    }

    /// <summary>Hides the banner for the rest of the run (after the purchase).</summary>
    public void Hide()
    {
        _adFree = true;
        bannerView?.Hide();
    }
}
