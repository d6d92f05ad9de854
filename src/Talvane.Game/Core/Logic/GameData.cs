using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.DB.Quest;
using Com.Talvane.Core.DB.Shop;
using Com.Talvane.Core.Time;
using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.Logic;

/// <summary>
/// The game-data operations that advert rewards and store payouts use: reward previews and grants, the inventory
/// room checks, the advert quest counter, advert views, dungeon and boss-raid entries given back, and a shop row's
/// payout. They work on the save managers' records and notifiers; where a save manager grows an operation of its
/// own for one of these, the call here goes to it.
/// </summary>
public static class GameData
{
    /// <summary>The reward item that is experience rather than an inventory item.</summary>
    public const int ExperienceItemId = 10000001;

    /// <summary>The quest that counts adverts watched to the end.</summary>
    public const int AdvertQuestId = 2;

    /// <summary>The items of a reward times n, granting nothing.</summary>
    public static List<(BGItem Item, int Count)> GetRewardPreview(int rewardId, int n)
    {
        var list = new List<(BGItem, int)>();
        foreach (var row in BGManager.Instance.GetRewardList(rewardId))
            list.Add((BGManager.Instance.GetItem(row.ItemId), row.ItemQuantity * n));
        return list;
    }

    /// <summary>Grants a reward times n to the character being played and saves its inventory once.</summary>
    public static List<(BGItem Item, int Count)> GiveReward(int rewardId, int n)
    {
        var character = DBManager.Instance.CurrentCharacter
            ?? throw new InvalidOperationException("a reward needs a character being played");
        var granted = new List<(BGItem, int)>();
        bool inventory = false;
        foreach (var row in BGManager.Instance.GetRewardList(rewardId))
        {
            var item = BGManager.Instance.GetItem(row.ItemId);
            int count = row.ItemQuantity * n;
            if (row.ItemId == ExperienceItemId)
            {
                var status = character.DBStatusManager;
                status.Exp += count;
                status.ExpNotifier.OnNext(status.Exp);
                character.DBStatusManager.Save();
            }
            else
            {
                character.DBItemManager.AddItem(item.ItemType, item.Id, item.ItemType == ItemType.Equipment ? 1 : count);
                inventory = true;
                if (item.ItemType == ItemType.Equipment) count = 1;
            }
            granted.Add((item, count));
        }
        if (inventory) character.DBItemManager.Save();
        return granted;
    }

    /// <summary>True when the items would not fit into the free inventory slots of the character being played.</summary>
    public static bool WouldOverflowSlots(List<(BGItem Item, int Count)> items)
    {
        var character = DBManager.Instance.CurrentCharacter;
        if (character == null) return true;
        int stack = Math.Max(1, BGManager.GameConst.Stack);
        var counts = new Dictionary<int, long>();
        int used = 0;
        foreach (var owned in character.DBItemManager.ItemList)
        {
            if (owned is DBEquipment) used++;
            else counts[owned.Id] = counts.GetValueOrDefault(owned.Id) + owned.Count;
        }
        foreach (var (item, count) in items)
        {
            if (item.Id == ExperienceItemId) continue;
            if (item.ItemType == ItemType.Equipment) used++;
            else counts[item.Id] = counts.GetValueOrDefault(item.Id) + count;
        }
        foreach (var (id, count) in counts)
        {
            var row = BGManager.BGItemList.FirstOrDefault(i => i.Id == id);
            if (row == null || row.ItemType == ItemType.Currency || row.Invisible) continue;
            used += (int)((count + stack - 1) / stack);
        }
        int capacity = BGManager.GameConst.BaseSlot + character.DBInventoryManager.ExpandSlot;
        return used > capacity;
    }

    /// <summary>True when any reward row times n would bring its item to the maximum quantity or past it.</summary>
    public static bool AnyWouldExceedMax(List<BGReward> rows, int n)
    {
        var character = DBManager.Instance.CurrentCharacter;
        int max = BGManager.GameConst.MaxQuantity;
        foreach (var row in rows)
        {
            if (row.ItemId == ExperienceItemId) continue;
            long owned = character?.DBItemManager.GetData(row.ItemId)?.Count ?? 0;
            if (owned + (long)row.ItemQuantity * n >= max) return true;
        }
        return false;
    }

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
    public static List<(BGItem Item, int Count)> ApplyShopRow(BGShop row, Action? hideBanner)
    {
        var db = DBManager.Instance;
        var shop = db.DBShopManager;
        var record = shop.GetData(row.Id);
        if (record == null) shop.ShopList.Add(new DBShop(row.Id, 1, row.ShopLimitedType));
        else record.LimitedCount++;
        shop.ShopListNotifier.OnNext(shop.ShopList);
        shop.Save();
        var granted = row.RewardId != 0 && db.CurrentCharacter is { IsLoaded: true } ? GiveReward(row.RewardId, 1) : new();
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
