namespace Com.Talvane.Core.System.Platform;

/// <summary>A loaded rewarded advert.</summary>
public interface IRewardedAdvert
{
    /// <summary>The full-screen advert closed.</summary>
    event Action? Closed;

    /// <summary>The full-screen advert could not be shown.</summary>
    event Action<string>? ShowFailed;

    bool CanShowAd();

    /// <summary>Shows it full-screen; <paramref name="onReward"/> runs when the player has earned the reward.</summary>
    void Show(Action<string> onReward);

    void Destroy();
}
