using Com.Talvane.Core.Base;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.System.Platform;
using Com.Talvane.Core.Time;
using Com.Talvane.Core.Type;
using Talvane.Engine;

namespace Com.Talvane.Core.System.Ads;

/// <summary>
/// The game's one entry to the advertising service: starts it at boot, builds one unit per advert row of this
/// platform, lets a rewarded advert through only within its views per day and after its cool-down in server time,
/// and hides the banner once adverts have been bought away.
/// </summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    World? _world;
    AdsBanner? banner;
    AdsInterstitial? interstitial;
    List<AdsRewarded>? rewardedAds;

    /// <summary>The advertising service; the local one of this game unless one is set before <see cref="Initialize"/>.</summary>
    public IAdvertisingService? Service { get; set; }

    public AdsBanner? Banner => banner;
    public AdsInterstitial? Interstitial => interstitial;
    public IReadOnlyList<AdsRewarded> RewardedAds => rewardedAds ?? (IReadOnlyList<AdsRewarded>)[];

    /// <summary>True once the service has answered and the units exist.</summary>
    public bool IsReady => rewardedAds != null;

    /// <summary>Starts the service; the units are built when it reports that it is ready.</summary>
    public void Initialize()
    {
        _world = World.Current;
        Service ??= new LocalAdvertisingService(_world);
        Service.Initialize(OnAdsInitialized);
    }

    /// <summary>The service is ready (on its own thread): the units are built on the main thread, never during a request.</summary>
    public void OnAdsInitialized(string status)
    {
        var world = _world ?? World.Current;
        world.Post(BuildUnits);
    }

    void BuildUnits()
    {
        var service = Service!;
        var units = new List<AdsRewarded>();
        banner = new AdsBanner();
        interstitial = new AdsInterstitial();
        var platform = PlatformIndex();
        foreach (var row in BGManager.BGAdsList)
        {
            if (row.PlatformType != platform) continue;
            switch (row.AdsType)
            {
                case AdsType.Rewarded:
                    var unit = new AdsRewarded(service);
                    unit.Initialize(row);
                    units.Add(unit);
                    break;
                case AdsType.Interstitial:
                    interstitial.Initialize(service, row.AdUnitId ?? "");
                    break;
                case AdsType.Banner:
                    banner.Initialize(service, row.AdUnitId ?? "");
                    break;
            }
        }
        rewardedAds = units;
    }

    public static bool IsAdFree() => DBManager.Instance.DBAdsManager.AdBuy;

    /// <summary>This game runs on desktops, where the Android rows of the advert table apply.</summary>
    public static PlatformType PlatformIndex() => OperatingSystem.IsIOS() ? PlatformType.iOS : PlatformType.Android;

    /// <summary>
    /// Whether an advert may be shown now: never watched, or fewer views today than its maximum and strictly more
    /// than its cool-down minutes of server time since the last view (with a server time known).
    /// </summary>
    public static bool PassesGate(int adId)
    {
        var record = DBManager.Instance.DBAdsManager.GetData(adId);
        if (record == null) return true;
        var row = BGManager.BGAdsList.FirstOrDefault(r => r.Id == adId);
        if (row == null) return false;
        if (record.Count >= row.MaxView) return false;
        var now = TimeServer.Instance.ServerTime;
        if (!DBTime.IsKnown(now)) return false;
        return record.ShowTime < now.AddMinutes(-row.DelayTime);
    }

    /// <summary>An advert button: shows the rewarded advert of the row when the gate lets it through; else nothing.</summary>
    public void ShowRewardedAd(int adId)
    {
        if (!PassesGate(adId)) return;
        bool adFree = IsAdFree();
        if (rewardedAds == null) return;
        foreach (var unit in rewardedAds)
            if (unit.Id == adId) unit.Show(adFree);
    }

    public void HideBanner() => banner?.Hide();
}
