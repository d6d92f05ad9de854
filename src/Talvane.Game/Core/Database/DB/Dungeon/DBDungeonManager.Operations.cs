using Com.Talvane.Core.BG;
using R3;

namespace Com.Talvane.Core.DB.Dungeon;

public sealed partial class DBDungeonManager
{
    /// <summary>Quest counter of dungeon clears.</summary>
    public const int ClearQuestId = 4;

    public BehaviorSubject<(int Id, int Count)>? GetCountNotifier(int id) => CountNotifiers.Find(n => n.Value.Id == id);

    /// <summary>Starts a run of the row (a run in progress is simply replaced). Spends no entry: only a clear does.</summary>
    public void Enter(BGDungeon row)
    {
        InProgress = true;
        CurrentDungeon.OnNext(row);
    }

    public void Exit()
    {
        InProgress = false;
        CurrentDungeon.OnNext(null);
    }

    /// <summary>
    /// The bookkeeping of a won run: clearing the highest unlocked level unlocks the next (never past the table's
    /// top level), and every clear spends one entry. An id without a record changes nothing.
    /// </summary>
    public void Clear(int id, int level)
    {
        DBDungeon? d = FindDungeon(id);
        if (d is null) return;
        if (level == d.Level)
        {
            d.Level++;
            int top = BGManager.Instance.GetDungeonMaxLevel(id);
            if (d.Level >= top) d.Level = top;
        }
        d.Count++;
        Publish(d);
    }

    /// <summary>An entry won by watching an advert: one clear fewer counted (no lower bound). The caller saves.</summary>
    public void GrantAdEntry(int id)
    {
        DBDungeon? d = FindDungeon(id);
        if (d is null) return;
        d.Count--;
        Publish(d);
    }

    /// <summary>Every dungeon's entries back (the day's reset), then saves.</summary>
    public void ResetCount()
    {
        foreach (DBDungeon d in DungeonList)
        {
            d.Count = 0;
            Publish(d);
        }
        Save();
    }

    private void Publish(DBDungeon d) => GetCountNotifier(d.Id)?.OnNext((d.Id, d.Count));
}
