using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "Ads"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGAds
{
    public readonly int Id;

    public readonly PlatformType PlatformType;

    public readonly AdsType AdsType;

    public readonly string? AdUnitId;

    public readonly int DelayTime;

    public readonly int MaxView;

    public readonly int RewardId;

    public readonly bool Hud;

    public BGAds(int id, PlatformType platformType, AdsType adsType, string? adUnitId, int delayTime, int maxView, int rewardId, bool hud)
    {
        Id = id;
        PlatformType = platformType;
        AdsType = adsType;
        AdUnitId = adUnitId;
        DelayTime = delayTime;
        MaxView = maxView;
        RewardId = rewardId;
        Hud = hud;
    }
}
