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
/// advert quest counter, advert views, dungeon and boss-raid entries given back, and a shop row's payout. They work on the save managers' records and notifiers; where a save manager grows an operation of its
/// own for one of these, the call here goes to it.
/// </summary>
public static class GameData
{
    /// <summary>The quest that counts adverts watched to the end.</summary>
    public const int AdvertQuestId = 2;

    /// <summary>The gacha's one free draw (count 1) of a gacha; set by the gacha. Without it nothing is drawn.</summary>
    public static Action<GachaType>? FreeGachaDraw { get; set; }

    public static void DrawFreeGacha(GachaType gacha) => FreeGachaDraw?.Invoke(gacha);

    /// <summary>Counts one event of a daily quest (not saved).</summary>
    public static void AddQuestProgress(int questId)
    {
        var m = DBManager.Instance.DBQuestManager;
        var record = m.Find(questId);
        if (record == null) m.QuestList.Add(new DBQuest(questId, 1, false));
        else if (!record.Clear && record.Count < BGManager.Instance.GetQuest(questId).Require) record.Count++;
        m.QuestListNotifier.OnNext(m.QuestList);
    }

    /// <summary>Counts one view of an advert at the current server time (not saved).</summary>
    public static void RecordAdView(int adId)
    {
        var m = DBManager.Instance.DBAdsManager;
        var now = TimeServer.Instance.ServerTime;
        var record = m.GetData(adId);
        if (record == null) m.AdsList.Add(new DBAds { Id = adId, Count = 1, ShowTime = now });
        else
        {
            record.Count++;
            record.ShowTime = now;
        }
        m.AdsListNotifier.OnNext(m.AdsList);
    }

    /// <summary>Gives the character being played one more entry today to a dungeon and saves it.</summary>
    public static void RestoreDungeonEntry(int dungeonId)
    {
        var c = DBManager.Instance.CurrentCharacter;
        if (c is not { IsLoaded: true }) return;
        var m = c.DBDungeonManager;
        int i = m.DungeonList.FindIndex(d => d.Id == dungeonId);
        if (i < 0) return;
        m.DungeonList[i].Count--;
        if (i < m.CountNotifiers.Count) m.CountNotifiers[i].OnNext((dungeonId, m.DungeonList[i].Count));
        m.Save();
    }

    /// <summary>The same for a boss raid.</summary>
    public static void RestoreBossRaidEntry(int bossRaidId)
    {
        var c = DBManager.Instance.CurrentCharacter;
        if (c is not { IsLoaded: true }) return;
        var m = c.DBBossRaidManager;
        int i = m.BossRaidList.FindIndex(b => b.Id == bossRaidId);
        if (i < 0) return;
        m.BossRaidList[i].Count--;
        if (i < m.CountNotifiers.Count) m.CountNotifiers[i].OnNext((bossRaidId, m.BossRaidList[i].Count));
        m.Save();
    }

    /// <summary>
    /// A bought shop row's payout: the purchase counted, its reward granted, and its action (the removal of
    /// adverts) applied. Returns the granted items.
    /// </summary>
    public static List<(BGItem Item, DBItem Record)> ApplyShopRow(BGShop row, Action? hideBanner)
    {
        var db = DBManager.Instance;
        var shop = db.DBShopManager;
        var record = shop.GetData(row.Id);
        if (record == null) shop.ShopList.Add(new DBShop(row.Id, 1, row.ShopLimitedType));
        else record.LimitedCount++;
        shop.ShopListNotifier.OnNext(shop.ShopList);
        shop.Save();
        var granted = row.RewardId != 0 && db.CurrentCharacter is { IsLoaded: true }
            ? BGManager.Instance.GiveReward(row.RewardId, 1)
            : new List<(BGItem, DBItem)>();
        if (row.Action == ShopActionType.RemoveAd)
        {
            db.DBAdsManager.AdBuy = true;
            db.DBAdsManager.AdBuyNotifier.OnNext(true);
            db.DBAdsManager.Save();
            hideBanner?.Invoke();
        }
        return granted;
    }
}
