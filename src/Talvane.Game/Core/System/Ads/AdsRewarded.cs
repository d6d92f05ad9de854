using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.InGame.Logic;
using Com.Talvane.Core.Logic;
using Com.Talvane.Core.Sound;
using Com.Talvane.Core.System.Platform;
using Com.Talvane.Core.Type;
using Com.Talvane.Core.UI;
using Talvane.Engine;

namespace Com.Talvane.Core.System.Ads;

/// <summary>
/// One rewarded-advert unit: keeps at most one loaded advert of its row, shows it when the manager lets a request
/// through, turns the service's reward into the row's reward on the main thread, counts the view and loads a fresh
/// advert after every close or failed show. Every callback of the service is moved to the main thread first.
/// </summary>
public sealed class AdsRewarded
{
    /// <summary>The advert row that grants nothing by itself.</summary>
    public const int NoRewardAdId = 4;

    readonly IAdvertisingService _service;
    World? _world;
    BGAds? row;
    IRewardedAdvert? rewardedAd;
    bool isLoading;
    int _pendingRewards;
    bool _waitingForGame;

    public AdsRewarded(IAdvertisingService service) => _service = service;

    public int Id => row?.Id ?? 0;
    public BGAds? Row => row;
    public bool IsLoading => isLoading;
    public bool IsReady => rewardedAd != null;
    public int PendingRewards => _pendingRewards;

    public void Initialize(BGAds row)
    {
        _world = World.Current;
        this.row = row;
        LoadAd();
    }

    World W => _world ?? World.Current;

    public void LoadAd()
    {
        if (isLoading || row == null) return;
        isLoading = true;
        _service.LoadRewarded(row.AdUnitId ?? "", (ad, error) => W.Post(() => OnAdLoaded(ad, error)));
    }

    public void OnAdLoaded(IRewardedAdvert? ad, string? error)
    {
        isLoading = false;
        if (ad == null || error != null) return;
        if (rewardedAd != null && rewardedAd != ad) Drop(rewardedAd);
        rewardedAd = ad;
        ad.Closed += OnClosedEvent;
        ad.ShowFailed += OnShowFailedEvent;
    }

    public void Show(bool adFree)
    {
        if (adFree)
        {
            GrantReward();
            return;
        }
        if (rewardedAd == null || !rewardedAd.CanShowAd())
        {
            LoadAd();
            return;
        }
        rewardedAd.Show(OnUserEarnedReward);
    }

    // the service's threads
    void OnClosedEvent() => W.Post(OnAdClosed);
    void OnShowFailedEvent(string error) => W.Post(OnAdClosed);

    /// <summary>The player earned the reward (any thread): granted on the main thread, whatever the service passes.</summary>
    public void OnUserEarnedReward(string reward) => W.Post(GrantReward);

    public void OnAdShowFailed(string error) => OnAdClosed();

    public void OnAdClosed()
    {
        if (rewardedAd != null) Drop(rewardedAd);
        rewardedAd = null;
        LoadAd();
    }

    void Drop(IRewardedAdvert ad)
    {
        ad.Closed -= OnClosedEvent;
        ad.ShowFailed -= OnShowFailedEvent;
        ad.Destroy();
    }

    static bool InGame(World w) =>
        w.Scenes.ActiveScene.Name == SceneLoader.GameScene && !SceneLoader.Instance.IsLoading &&
        DBManager.Instance.CurrentCharacter is { IsLoaded: true };

    /// <summary>
    /// Grants the row's reward on the main thread. A reward earned while no game is being played (the title screen,
    /// a scene switch) waits until the game scene is active again.
    /// </summary>
    public void GrantReward()
    {
        _pendingRewards++;
        if (_waitingForGame) return;
        var w = W;
        if (InGame(w))
        {
            GrantPending();
            return;
        }
        _waitingForGame = true;
        w.Run(async () =>
        {
            try
            {
                while (!InGame(w)) await w.NextFrame();
                GrantPending();
            }
            finally
            {
                _waitingForGame = false;
            }
        });
    }

    void GrantPending()
    {
        while (_pendingRewards > 0)
        {
            _pendingRewards--;
            W.Guard(GrantNow, "an advert reward");
        }
    }

    // the reward, the quest count and the counted view commit together: a crash between them would otherwise keep
    // the reward with the view uncounted, and the advert could be watched again for it
    void GrantNow()
    {
        using var batch = DBStore.Batch();
        var r = row!;
        if (r.RewardId != 0) GrantRewardItems();
        else
        {
            var dungeon = BGManager.BGDungeonList.FirstOrDefault(d => d.AdId == r.Id);
            var bossRaid = BGManager.BGBossRaidList.FirstOrDefault(b => b.AdId == r.Id);
            if (dungeon != null) GameData.RestoreDungeonEntry(dungeon.Id);
            else if (bossRaid != null) GameData.RestoreBossRaidEntry(bossRaid.Id);
            else GrantGachaDraw();
        }
        var db = DBManager.Instance;
        GameData.AddQuestProgress(GameData.AdvertQuestId);
        db.DBQuestManager.Save();
        GameData.RecordAdView(r.Id);
        db.DBAdsManager.Save();
    }

    void GrantRewardItems()
    {
        var r = row!;
        var inventory = DBManager.Instance.CurrentCharacter!.DBItemManager;
        var preview = BGManager.Instance.GetRewardPreview(r.RewardId, 1);
        if (!inventory.HasRoomFor(preview))
        {
            UIManager.Instance.ShowAlertMessage("Max_Inventory");
            return;
        }
        if (inventory.AnyWouldExceedMax(BGManager.Instance.GetRewardList(r.RewardId), 1))
        {
            UIManager.Instance.ShowAlertMessage("Max_Item");
            return;
        }
        var granted = BGManager.Instance.GiveReward(r.RewardId, 1);
        UIManager.Instance.ShowAlertSlot("Success_Reward", granted);
        SFX.Instance?.PlaySound(SFXType.Reward);
    }

    /// <summary>The one free draw of the gacha advert rows.</summary>
    void GrantGachaDraw()
    {
        int id = row!.Id;
        if (id == NoRewardAdId) return;
        var ad = BGManager.GameConstAd;
        var db = DBManager.Instance;
        if (id == ad.AdIdArtifactGacha) Gacha.DrawArtifact(db.DBArtifactManager, 1);
        else if (id == ad.AdIdPetGacha) Gacha.DrawPet(db.DBPetManager, 1);
        else if (id == ad.AdIdSkill2Gacha) Gacha.DrawSkill2(db.DBSkill2Manager, 1);
    }
}
