using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.DB.Store;

namespace Com.Talvane.Core.DB.Quest;

public sealed partial class DBQuestManager
{
    /// <summary>Whether the quest's reward can be claimed: counted to its requirement today and not claimed.</summary>
    public bool IsClaimable(int id) => Find(id) is { Clear: false } quest && quest.Count >= BGManager.Instance.GetQuest(id).Require;

    /// <summary>
    /// Claims the quest's reward once: refused with "Max_Inventory" or "Max_Item" when it does not fit. The grant,
    /// the claimed mark and the quest-claim count commit together, so a crash neither loses the reward nor lets it
    /// be claimed twice.
    /// </summary>
    /// <returns>Whether the reward was granted.</returns>
    public bool Claim(int id)
    {
        if (!IsClaimable(id)) return false;
        DBManager db = DBManager.Instance;
        BGQuest row = BGManager.Instance.GetQuest(id);
        if (db.RefuseReward(row.RewardId) is not null) return false;
        List<(BGItem Item, DBItem Record)> rewards;
        using (DBStore.Batch())
        {
            rewards = BGManager.Instance.GiveReward(row.RewardId, 1);
            Find(id)!.Clear = true;
            AddProgress(ClaimQuestId);
            Save();
        }
        db.ShowGranted(rewards);
        return true;
    }
}
