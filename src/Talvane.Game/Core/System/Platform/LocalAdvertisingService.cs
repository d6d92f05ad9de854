using Talvane.Engine;

namespace Com.Talvane.Core.System.Platform;

/// <summary>
/// Our own advertising service for a desktop with no advertising network. A rewarded advert is a full-screen
/// in-game panel that counts down and can be closed; the banner is a strip at the top of the screen. Like a real
/// service it answers on threads of its own, and loads and shows can be told to fail or to be slow.
/// </summary>
public sealed class LocalAdvertisingService : IAdvertisingService
{
    readonly World _world;

    public LocalAdvertisingService(World world) => _world = world;

    public TimeSpan InitializeDelay { get; set; } = TimeSpan.FromMilliseconds(200);
    public TimeSpan LoadDelay { get; set; } = TimeSpan.FromMilliseconds(300);
    public bool FailLoads { get; set; }
    public bool FailShows { get; set; }

    /// <summary>How long the player watches before the reward is earned (real time).</summary>
    public TimeSpan RewardAfter { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>Loads asked for so far.</summary>
    public int Loads => Volatile.Read(ref _loads);

    int _loads;

    internal World World => _world;

    public void Initialize(Action<string> onInitialized) => Later(InitializeDelay, () => onInitialized("ready"));

    public void LoadRewarded(string adUnitId, Action<IRewardedAdvert?, string?> onLoaded)
    {
        Interlocked.Increment(ref _loads);
        Later(LoadDelay, () =>
        {
            if (FailLoads) onLoaded(null, "no advert to show");
            else onLoaded(new LocalRewardedAdvert(this, adUnitId), null);
        });
    }

    public void LoadInterstitial(string adUnitId, Action<IInterstitialAdvert?, string?> onLoaded)
    {
        Interlocked.Increment(ref _loads);
        Later(LoadDelay, () =>
        {
            if (FailLoads) onLoaded(null, "no advert to show");
            else onLoaded(new LocalInterstitialAdvert(), null);
        });
    }

    public IBannerView CreateBanner(string adUnitId) => new LocalBannerView(this, adUnitId);

    /// <summary>
    /// Runs a callback on a worker thread, as the service's own thread would, after a delay of real time counted in
    /// frames. The frame waits for the callback, so a recorded or scripted run sees it at the same frame every time.
    /// </summary>
    internal void Later(TimeSpan delay, Action callback) => _world.Post(() => _world.Run(async () =>
    {
        if (delay > TimeSpan.Zero) await _world.DelayRealtime(delay);
#pragma warning disable RS0030 // the frame blocks on the worker on purpose, so the callback lands in the same frame on every run
        Task.Run(callback).Wait();
#pragma warning restore RS0030
    }));
}
