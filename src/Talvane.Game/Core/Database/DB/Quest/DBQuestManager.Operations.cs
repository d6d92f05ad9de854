using Com.Talvane.Core.BG;

namespace Com.Talvane.Core.DB.Quest;

public sealed partial class DBQuestManager
{
    /// <summary>Quest counter of quest rewards claimed.</summary>
    public const int ClaimQuestId = 0;

    /// <summary>
    /// Counts one event of the kind: the first of the day makes its counter with 1; later ones add 1 until the
    /// quest's requirement is met or its reward claimed. Publishes the list in every case; the caller saves.
    /// </summary>
    public void AddProgress(int id)
    {
        DBQuest? quest = Find(id);
        if (quest is null)
            QuestList.Add(new DBQuest(id, 1, false));
        else if (!quest.Clear && quest.Count < BGManager.Instance.GetQuest(id).Require)
            quest.Count++;
        QuestListNotifier.OnNext(QuestList);
    }

    /// <summary>Whether one more event of the kind would count (callers skip counting and saving otherwise).</summary>
    public bool CanProgress(int id)
    {
        DBQuest? quest = Find(id);
        if (quest is null) return true;
        return !quest.Clear && quest.Count < BGManager.Instance.GetQuest(id).Require;
    }

    /// <summary>The day's reset: every counter restarts from nothing. Saves.</summary>
    public void Reset()
    {
        QuestList.Clear();
        QuestListNotifier.OnNext(QuestList);
        Save();
    }
}
