using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.DB.Store;

namespace Com.Talvane.Core.DB.Shop;

public sealed partial class DBMileageManager
{
    /// <summary>Whether the mileage step can be claimed: enough points and not claimed before.</summary>
    public bool IsClaimable(int id) => GetData(id) is not { Rewarded: true } && TotalMileage >= BGManager.Instance.GetMileage(id).Require;

    /// <summary>
    /// Claims a mileage step once; refused with "Max_Inventory" or "Max_Item" when the reward does not fit. The
    /// grant and the claimed mark commit together.
    /// </summary>
    /// <returns>Whether the reward was granted.</returns>
    public bool Claim(int id)
    {
        if (!IsClaimable(id)) return false;
        DBManager db = DBManager.Instance;
        BGMileage row = BGManager.Instance.GetMileage(id);
        if (db.RefuseReward(row.RewardId) is not null) return false;
        List<(BGItem Item, DBItem Record)> rewards;
        using (DBStore.Batch())
        {
            rewards = BGManager.Instance.GiveReward(row.RewardId, 1);
            MarkRewarded(id);
            Save();
        }
        db.ShowGranted(rewards);
        return true;
    }
}
