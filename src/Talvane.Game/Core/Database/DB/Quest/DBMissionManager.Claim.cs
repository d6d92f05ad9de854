using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.DB.Store;

namespace Com.Talvane.Core.DB.Quest;

public sealed partial class DBMissionManager
{
    /// <summary>
    /// Claims the held mission: a hunt needs its count reached, a delivery its items in the inventory (else
    /// "NotEnough_Mission"); then the reward must fit ("Max_Inventory", "Max_Item"). The payment, the grant and the
    /// next mission commit together, so a crash neither loses the reward nor lets the mission be claimed twice.
    /// </summary>
    /// <returns>Whether the reward was granted.</returns>
    public bool Claim()
    {
        DBManager db = Character.Owner;
        BGMission row = BGManager.Instance.GetMission(Mission.Id) ?? throw BGManager.MissingRow("Mission", $"Id {Mission.Id}");
        bool done = row.ConsumeId == 0
            ? Mission.Count >= row.RequireCount
            : Character.DBItemManager.HasConsume(row.ConsumeId, 1);
        if (!done) return db.Refuse("NotEnough_Mission");
        if (db.RefuseReward(row.RewardId) is not null) return false;
        List<(BGItem Item, DBItem Record)> rewards;
        using (DBStore.Batch())
        {
            if (row.ConsumeId != 0 && !BGManager.Instance.PayConsume(row.ConsumeId, null, 1))
                return db.Refuse("NotEnough_Mission");
            rewards = BGManager.Instance.GiveReward(row.RewardId, 1);
            NewMission();
            Save();
        }
        db.ShowGranted(rewards);
        return true;
    }
}
