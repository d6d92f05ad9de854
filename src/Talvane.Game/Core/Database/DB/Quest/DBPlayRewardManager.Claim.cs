using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.DB.Store;

namespace Com.Talvane.Core.DB.Quest;

public sealed partial class DBPlayRewardManager
{
    /// <summary>
    /// Claims a play-time reward once a day when enough minutes were played; refused with "Max_Inventory" or
    /// "Max_Item" when it does not fit. The grant, the claimed mark and the quest count commit together.
    /// </summary>
    /// <returns>Whether the reward was granted.</returns>
    public bool Claim(int id)
    {
        BGPlayReward row = BGManager.Instance.GetPlayReward(id);
        if (!IsClaimable(row)) return false;
        DBManager db = DBManager.Instance;
        if (db.RefuseReward(row.RewardId) is not null) return false;
        List<(BGItem Item, DBItem Record)> rewards;
        using (DBStore.Batch())
        {
            rewards = BGManager.Instance.GiveReward(row.RewardId, 1);
            PlayRewardClearList.Add(row.Id);
            PublishClearList(PlayRewardClearList);
            Save();
            db.DBQuestManager.AddProgress(ClaimQuestId);
            db.DBQuestManager.Save();
        }
        db.ShowGranted(rewards);
        return true;
    }
}
