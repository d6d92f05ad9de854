using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.DB.Store;

namespace Com.Talvane.Core.DB.Dungeon;

public sealed partial class DBDungeonManager
{
    /// <summary>
    /// A won run: closes the run's widgets, grants the row's reward with no checks, unlocks and counts the clear,
    /// and counts a dungeon clear on the quests, all in one commit, so a crash keeps either the whole clear or none
    /// of it; then the result window and the reward sound. The run goes on until <see cref="Exit"/>.
    /// </summary>
    public List<(BGItem Item, DBItem Record)> Clear(BGDungeon row)
    {
        DBManager owner = Character.Owner;
        owner.Feedback?.CloseDungeonHud();
        List<(BGItem Item, DBItem Record)> rewards;
        using (DBStore.Batch())
        {
            rewards = BGManager.Instance.GiveReward(row.RewardId, 1);
            Clear(row.Id, row.Level);
            Character.Save();
            owner.DBQuestManager.AddProgress(ClearQuestId);
            owner.DBQuestManager.Save();
        }
        owner.ShowGranted(rewards);
        return rewards;
    }
}
