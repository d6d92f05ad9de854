/*
 * Notes every rewarded load without answering it, so that the test decides when and how the load
 * ends. CompleteLoad answers the latest one, with an Advert or an error, and that advert's
 * EarnReward, Close and FailShow then raise the callbacks of a show. These answers go through the
 * thread pool and the call blocks until they have run, so the callback is over when the test
 * continues, while work it passed on to the main thread still needs a host step.
 */
using Com.Talvane.Core.System.Platform;

namespace Talvane.Game.Tests.Services;

/// <summary>An advertising service under the test's control; it answers on another thread, as a real one may.</summary>
internal sealed class FakeAdvertising : IAdvertisingService
{
    public sealed class Advert : IRewardedAdvert
    {
        public Action<string>? Reward;
        public bool Shown, Destroyed;
        public event Action? Closed;
        public event Action<string>? ShowFailed;
        public bool CanShowAd() => !Shown && !Destroyed;
        public void Show(Action<string> onReward)
        {
            Shown = true;
            Reward = onReward;
        }

        public void Destroy() => Destroyed = true;
        /// <summary>
        /// Show stores the callback, so a reward can only be earned after a show; Close before
        /// EarnReward is possible too.
        /// </summary>
        public void EarnReward() => OffThread(() => Reward!("coins"));
        public void Close() => OffThread(() => Closed?.Invoke());
        public void FailShow() => OffThread(() => ShowFailed?.Invoke("no"));
    }

    public readonly List<(string Unit, Action<IRewardedAdvert?, string?> Done)> Loads = new();
    Action<string>? _init;

    public void Initialize(Action<string> onInitialized) => _init = onInitialized;
    public void FinishInitialize() => OffThread(() => _init!("ready"));

    public void LoadRewarded(string adUnitId, Action<IRewardedAdvert?, string?> onLoaded) => Loads.Add((adUnitId, onLoaded));

    /// <summary>
    /// Answered before the call returns and not noted in Loads, unlike a rewarded load.
    /// </summary>
    public void LoadInterstitial(string adUnitId, Action<IInterstitialAdvert?, string?> onLoaded) =>
        OffThread(() => onLoaded(new LocalInterstitialAdvert(), null));

    public IBannerView CreateBanner(string adUnitId) => new Banner();

    /// <summary>Completes the latest load of a unit with a new advert (or an error).</summary>
    public Advert? CompleteLoad(string unit, bool fail = false)
    {
        // Completing a load leaves its entry in the list, so Last matters: after a reload it picks
        // the new request and not the one already answered. A unit that was never requested
        // throws.
        var (_, done) = Loads.Last(l => l.Unit == unit);
        var ad = fail ? null : new Advert();
        OffThread(() => done(ad, fail ? "no fill" : null));
        return ad;
    }

    public int LoadsOf(string unit) => Loads.Count(l => l.Unit == unit);

#pragma warning disable RS0030 // the fake answers on a worker thread and returns once it has, like the real service
    /// <summary>
    /// Wait rethrows what the callback threw, wrapped in an AggregateException, so a failing
    /// handler fails the test.
    /// </summary>
    public static void OffThread(Action a) => Task.Run(a).Wait();
#pragma warning restore RS0030

    sealed class Banner : IBannerView
    {
        public event Action? Loaded;
        public void Load() => Loaded?.Invoke();
        public void Show() { }
        public void Hide() { }
    }
}
