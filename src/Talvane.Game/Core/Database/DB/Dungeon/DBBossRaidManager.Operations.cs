using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.Type;
using R3;

namespace Com.Talvane.Core.DB.Dungeon;

public sealed partial class DBBossRaidManager
{
    /// <summary>Quest counter of boss-raid clears.</summary>
    public const int ClearQuestId = 6;

    public BehaviorSubject<(int Id, int Count)>? GetCountNotifier(int id) => CountNotifiers.Find(n => n.Value.Id == id);

    /// <summary>Starts a raid of the row (a raid in progress is simply replaced). Spends no entry: only a clear does.</summary>
    public void Enter(BGBossRaid row)
    {
        InProgress = true;
        CurrentBossRaid.OnNext(row);
    }

    public void Exit()
    {
        InProgress = false;
        CurrentBossRaid.OnNext(null);
    }

    /// <summary>
    /// A won raid: closes the raid widgets, spends an entry, saves, and counts a boss-raid clear on the quests, all
    /// in one commit; then "Dungeon_Clear" and the reward sound. It grants nothing: the boss's drops pay. The raid
    /// goes on until <see cref="Exit"/>.
    /// </summary>
    public void Clear(BGBossRaid row)
    {
        IProgressFeedback? feedback = Character.Owner.Feedback;
        feedback?.CloseBossRaidHud();
        using (DBStore.Batch())
        {
            Clear(row.Id);
            Character.Save();
            Character.Owner.DBQuestManager.AddProgress(ClearQuestId);
            Character.Owner.DBQuestManager.Save();
        }
        feedback?.ShowAlertMessage("Dungeon_Clear");
        feedback?.PlaySound(SFXType.Reward);
    }

    /// <summary>The bookkeeping of a won raid: one entry spent. An id without a record changes nothing.</summary>
    public void Clear(int id)
    {
        DBBossRaid? b = FindBossRaid(id);
        if (b is null) return;
        b.Count++;
        Publish(b);
    }

    /// <summary>An entry won by watching an advert: one clear fewer counted (no lower bound). The caller saves.</summary>
    public void GrantAdEntry(int id)
    {
        DBBossRaid? b = FindBossRaid(id);
        if (b is null) return;
        b.Count--;
        Publish(b);
    }

    /// <summary>Every raid's entries back (the day's reset), then saves.</summary>
    public void ResetCount()
    {
        foreach (DBBossRaid b in BossRaidList)
        {
            b.Count = 0;
            Publish(b);
        }
        Save();
    }

    private void Publish(DBBossRaid b) => GetCountNotifier(b.Id)?.OnNext((b.Id, b.Count));
}
