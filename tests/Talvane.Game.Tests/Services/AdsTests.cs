using Com.Talvane.Core.DB.Shop;
using Com.Talvane.Core.System.Ads;
using Com.Talvane.Core.System.Platform;
using Com.Talvane.Core.Time;
using Com.Talvane.Core.UI;
using R3;

namespace Talvane.Game.Tests.Services;

public sealed class AdsTests : IDisposable
{
    static readonly DateTime Now = new(2025, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    readonly ServiceGame _game = new();
    readonly FakeAdvertising _ads = new();
    readonly AdsManager _manager;

    public AdsTests()
    {
        _manager = AdsManager.Instance;
        _manager.Service = _ads;
        _manager.Initialize();
        _ads.FinishInitialize();
        _game.Host.Step();
        TimeServer.Instance.ServerTime = Now;
    }

    AdsRewarded Unit(int id) => _manager.RewardedAds.Single(u => u.Id == id);

    public static TheoryData<int, int?, double, bool, bool> Gate => new()
    {
        // advert id, views today (null: never watched), minutes since the last view, server time known, allowed
        { 12, null, 0, false, true },   // never watched: allowed even with MaxView 0 and no server time
        { 10, 3, 60, true, false },     // MaxView 3 reached
        { 10, 0, 60, true, true },      // after the day rollover
        { 10, 1, 30, true, false },     // exactly DelayTime minutes: still refused
        { 10, 1, 30 + 1 / 60.0, true, true },
        { 11, 1, 0, true, false },      // DelayTime 0: the same moment is not later
        { 11, 1, 1 / 60.0, true, true },
        { 10, 1, 60, false, false },    // a record but no server time yet
        { 99, 1, 60, true, false },     // a record of an advert no row has
    };

    [Theory]
    [MemberData(nameof(Gate))]
    public void The_gate_counts_views_and_the_cool_down_strictly(int adId, int? views, double minutesAgo, bool timeKnown, bool allowed)
    {
        if (views is int v) _game.DB.DBAdsManager.AdsList.Add(new DBAds { Id = adId, Count = v, ShowTime = Now.AddMinutes(-minutesAgo) });
        if (!timeKnown) TimeServer.Instance.ServerTime = new DateTime(2000, 12, 31);
        Assert.Equal(allowed, AdsManager.PassesGate(adId));
    }

    [Fact]
    public void Units_are_made_for_this_platforms_rewarded_rows_and_the_banner_and_interstitial_load()
    {
        Assert.Equal([10, 11, 12, 14], _manager.RewardedAds.Select(u => u.Id));
        Assert.Equal(1, _ads.LoadsOf("reward-10"));
        Assert.Equal(0, _ads.LoadsOf("reward-13"));
        _game.Host.Step();
        Assert.True(_manager.Interstitial!.IsReady);
        Assert.NotNull(_manager.Banner!.View);
    }

    [Fact]
    public void Shows_while_loading_ask_nothing_more_and_a_failed_load_loads_again_on_the_next_show()
    {
        _game.EnterGame();
        _manager.ShowRewardedAd(10);
        _manager.ShowRewardedAd(10);
        Assert.Equal(1, _ads.LoadsOf("reward-10"));
        _ads.CompleteLoad("reward-10", fail: true);
        _game.Host.Step();
        Assert.False(Unit(10).IsLoading);
        _manager.ShowRewardedAd(10);
        Assert.Equal(2, _ads.LoadsOf("reward-10"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_watched_advert_grants_once_on_the_main_thread_whichever_of_reward_and_close_comes_first(bool rewardFirst)
    {
        _game.EnterGame();
        var ad = _ads.CompleteLoad("reward-10")!;
        _game.Host.Step();
        _manager.ShowRewardedAd(10);
        Assert.True(ad.Shown);
        var threads = new List<bool>();
        using var watch = _game.DB.DBQuestManager.QuestListNotifier.Skip(1).Subscribe(_ => threads.Add(_game.W.IsMainThread));
        if (rewardFirst) { ad.EarnReward(); ad.Close(); }
        else { ad.Close(); ad.EarnReward(); }
        // nothing reaches the game from the service's thread itself
        Assert.Equal(0, _game.QuestCount);
        _game.Host.Step();
        Assert.Equal(100, _game.Owned(ServiceGame.Gold));
        Assert.Equal(1, _game.QuestCount);
        Assert.Equal(1, _game.Views(10));
        Assert.Equal(Now, _game.DB.DBAdsManager.GetData(10)!.ShowTime);
        Assert.All(threads, Assert.True);
        Assert.True(ad.Destroyed);
        Assert.Equal(2, _ads.LoadsOf("reward-10")); // reloaded at once after the close
        Assert.Equal("Message/Success_Reward", _game.W.FindObjectOfType<UIAlertSlot>()!.TextKey);
    }

    [Fact]
    public void Closing_before_the_reward_or_a_failed_show_grants_nothing_and_reloads()
    {
        _game.EnterGame();
        var ad = _ads.CompleteLoad("reward-10")!;
        _game.Host.Step();
        _manager.ShowRewardedAd(10);
        ad.Close();
        _game.Host.Step();
        var second = _ads.CompleteLoad("reward-10")!;
        _game.Host.Step();
        _manager.ShowRewardedAd(10);
        second.FailShow();
        _game.Host.Step();
        Assert.Equal((0, 0, 0L), (_game.QuestCount, _game.Views(10), _game.Owned(ServiceGame.Gold)));
        Assert.Equal(3, _ads.LoadsOf("reward-10"));
    }

    [Fact]
    public void With_adverts_bought_away_the_reward_comes_at_once_without_an_advert()
    {
        _game.EnterGame();
        _game.DB.DBAdsManager.AdBuy = true;
        _manager.ShowRewardedAd(11);
        Assert.Equal(1, _ads.LoadsOf("reward-11")); // only the first load, from the start
        // a row without items whose id is a dungeon's and a boss raid's advert: only the dungeon entry comes back
        Assert.Equal(-1, _game.DB.CurrentCharacter!.DBDungeonManager.FindDungeon(7001)!.Count);
        Assert.Equal(0, _game.DB.CurrentCharacter!.DBBossRaidManager.FindBossRaid(8001)!.Count);
        Assert.Equal(1, _game.Views(11));
    }

    [Fact]
    public void A_reward_that_does_not_fit_the_inventory_is_refused_but_the_view_counts()
    {
        _game.EnterGame();
        _game.DB.DBAdsManager.AdBuy = true;
        _manager.ShowRewardedAd(14); // 999 potions need 11 stacks of 99; the bag holds 3
        Assert.Equal(2, _game.Owned(ServiceGame.Potion));
        Assert.Equal("Message/Max_Inventory", _game.W.FindObjectOfType<UIAlertMessage>()!.TextKey);
        Assert.Equal((1, 1), (_game.Views(14), _game.QuestCount));
    }

    [Fact]
    public void The_reward_and_the_counted_view_commit_together()
    {
        _game.EnterGame();
        _game.DB.DBAdsManager.AdBuy = true;
        int commits = _game.Save.CommitCount;
        _game.Save.FailWrite = c => c.Key == "AdsData"; // the game dies as the view is written
        _manager.ShowRewardedAd(10);
        _game.Save.FailWrite = null;
        // nothing reached the disk: a restart neither keeps the gold without the view nor the view without the gold
        Assert.Equal(commits, _game.Save.CommitCount);
        _manager.ShowRewardedAd(12); // a row with no cool-down: its view, entry and quest count in one commit
        Assert.Equal(commits + 1, _game.Save.CommitCount);
    }

    [Fact]
    public void A_reward_earned_outside_the_game_scene_waits_for_it()
    {
        _game.DB.DBAdsManager.AdBuy = true;
        _manager.ShowRewardedAd(10);
        _game.Host.Step(5);
        Assert.Equal(0, _game.Owned(ServiceGame.Gold));
        Assert.Equal(1, Unit(10).PendingRewards);
        _game.EnterGame();
        _game.Host.Step();
        Assert.Equal(100, _game.Owned(ServiceGame.Gold));
        Assert.Equal(0, Unit(10).PendingRewards);
    }

    [Fact]
    public void An_ad_free_player_never_sees_the_local_banner()
    {
        var local = new LocalAdvertisingService(_game.W) { LoadDelay = TimeSpan.Zero };
        var banner = new AdsBanner();
        _game.DB.DBAdsManager.AdBuy = true;
        banner.Initialize(local, "banner");
        _game.Host.Step(5);
        Assert.False(((LocalBannerView)banner.View!).IsVisible);

        _game.DB.DBAdsManager.AdBuy = false;
        var shown = new AdsBanner();
        shown.Initialize(local, "banner");
        Assert.True(_game.Host.StepUntil(() => ((LocalBannerView)shown.View!).IsVisible, 10));
        _game.Host.Step();
        Assert.True(_game.W.Find(LocalBannerView.CanvasName + "/Banner") != null);
        shown.Hide();
        _game.Host.Step();
        Assert.False(((LocalBannerView)shown.View!).IsVisible);
    }

    public void Dispose() => _game.Dispose();
}
