using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.DB.Quest;
using Com.Talvane.Core.DB.Shop;
using Com.Talvane.Core.Time;
using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.Logic;

/// <summary>
/// The game-data operations that advert rewards and store payouts use beside the catalogue's reward grants: the
/// advert quest counter, advert views, dungeon and boss-raid entries given back, and a shop row's payout, each
/// through its save manager's own operation.
/// </summary>
public static class GameData
{
    /// <summary>The quest that counts adverts watched to the end.</summary>
    public const int AdvertQuestId = 2;

    /// <summary>The gacha's one free draw (count 1) of a gacha; set by the gacha. Without it nothing is drawn.</summary>
    public static Action<GachaType>? FreeGachaDraw { get; set; }

    public static void DrawFreeGacha(GachaType gacha) => FreeGachaDraw?.Invoke(gacha);

    /// <summary>Counts one event of a daily quest (not saved).</summary>
    public static void AddQuestProgress(int questId) => DBManager.Instance.DBQuestManager.AddProgress(questId);

    /// <summary>Counts one view of an advert at the current server time (not saved).</summary>
    public static void RecordAdView(int adId) => DBManager.Instance.DBAdsManager.RecordView(adId);

    /// <summary>Gives the character being played one more entry today to a dungeon and saves it.</summary>
    public static void RestoreDungeonEntry(int dungeonId)
    {
        var c = DBManager.Instance.CurrentCharacter;
        if (c is not { IsLoaded: true }) return;
        c.DBDungeonManager.GrantAdEntry(dungeonId);
        c.DBDungeonManager.Save();
    }

    /// <summary>The same for a boss raid.</summary>
    public static void RestoreBossRaidEntry(int bossRaidId)
    {
        var c = DBManager.Instance.CurrentCharacter;
        if (c is not { IsLoaded: true }) return;
        c.DBBossRaidManager.GrantAdEntry(bossRaidId);
        c.DBBossRaidManager.Save();
    }

    /// <summary>
    /// A bought shop row's payout: the purchase counted, its reward granted, and its action (the removal of
    /// adverts) applied. Returns the granted items.
    /// </summary>
    public static List<(BGItem Item, DBItem Record)> ApplyShopRow(BGShop row, Action? hideBanner)
    {
        var db = DBManager.Instance;
        var shop = db.DBShopManager;
        shop.RecordPurchase(row.Id, row.ShopLimitedType);
        shop.Save();
        var granted = row.RewardId != 0 && db.CurrentCharacter is { IsLoaded: true }
            ? BGManager.Instance.GiveReward(row.RewardId, 1)
            : new List<(BGItem, DBItem)>();
        if (row.Action == ShopActionType.RemoveAd)
        {
            db.DBAdsManager.SetAdBuy();
            db.DBAdsManager.Save();
            hideBanner?.Invoke();
        }
        return granted;
    }
}
