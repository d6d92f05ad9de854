namespace Com.Talvane.Core.System.Platform;

/// <summary>A loaded interstitial (full-screen) advert.</summary>
public interface IInterstitialAdvert
{
    event Action? Closed;
    event Action<string>? ShowFailed;
    void Destroy();
}
