namespace Com.Talvane.Core.System.Platform;

/// <summary>An interstitial of the local service. Nothing in the game shows interstitials, so it only waits.</summary>
public sealed class LocalInterstitialAdvert : IInterstitialAdvert
{
    public bool IsDestroyed { get; private set; }

    public event Action? Closed;
    public event Action<string>? ShowFailed;

    public void Destroy() => IsDestroyed = true;

    /// <summary>For tests: the service closes or fails the advert.</summary>
    public void RaiseClosed() => Closed?.Invoke();
    public void RaiseShowFailed() => ShowFailed?.Invoke("the advert could not be shown");
}
