using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.DB.Store;

namespace Com.Talvane.Core.DB.Quest;

public sealed partial class DBDailyRewardManager
{
    /// <summary>
    /// Claims today's login reward once: nothing when it was claimed today; refused with "Max_Inventory" or
    /// "Max_Item" when it does not fit. The grant, the step along the track and the quest count commit together.
    /// </summary>
    /// <returns>Whether the reward was granted.</returns>
    public bool Claim()
    {
        if (IsChecked()) return false;
        DBManager db = DBManager.Instance;
        BGDailyReward row = BGManager.Instance.GetDailyReward(GetId());
        if (db.RefuseReward(row.RewardId) is not null) return false;
        List<(BGItem Item, DBItem Record)> rewards;
        using (DBStore.Batch())
        {
            rewards = BGManager.Instance.GiveReward(row.RewardId, 1);
            AddDay(1, true);
            Save();
            db.DBQuestManager.AddProgress(ClaimQuestId);
            db.DBQuestManager.Save();
        }
        db.ShowGranted(rewards);
        return true;
    }
}
