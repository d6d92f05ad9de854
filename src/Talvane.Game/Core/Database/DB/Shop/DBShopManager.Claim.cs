using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.DB.Store;

namespace Com.Talvane.Core.DB.Shop;

public sealed partial class DBShopManager
{
    /// <summary>Whether today's day of the daily package can be claimed: days left and not claimed today.</summary>
    public bool IsDailyPackageClaimable() => DailyCount > 0 && !DailyCheck;

    /// <summary>
    /// Claims today's day of the daily package: refused with "Max_Inventory" or "Max_Item" when its reward does
    /// not fit. The grant, the day spent and today's claimed mark commit together, so a crash neither loses the
    /// day's reward nor lets it be claimed twice.
    /// </summary>
    /// <returns>Whether the reward was granted.</returns>
    public bool ClaimDailyPackage()
    {
        if (!IsDailyPackageClaimable()) return false;
        DBManager db = DBManager.Instance;
        BGShop row = BGManager.Instance.GetShop(BGManager.GameConstPackage.DailyPackageId);
        if (db.RefuseReward(row.RewardId) is not null) return false;
        List<(BGItem Item, DBItem Record)> rewards;
        using (DBStore.Batch())
        {
            rewards = BGManager.Instance.GiveReward(row.RewardId, 1);
            AddDailyCount(-1);
            SetDailyCheck(true);
            Save();
        }
        db.ShowGranted(rewards);
        return true;
    }
}
