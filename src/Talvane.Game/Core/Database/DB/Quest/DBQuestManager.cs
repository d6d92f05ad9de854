/*
 * Keeps one counter per event kind in a list that Load reads and Save writes whole. Load builds
 * the notifier around that same list, so changes made in place must be published again.
 */
using R3;

namespace Com.Talvane.Core.DB.Quest;

/// <summary>The account's daily event counters, saved under "QuestData".</summary>
public sealed partial class DBQuestManager : IDBBaseManager
{
    public const string Key = "QuestData";

    public List<DBQuest> QuestList = [];

    public BehaviorSubject<List<DBQuest>> QuestListNotifier { get; private set; } = null!;

    public void Load()
    {
        QuestList = DBFunc.Load<DBQuestData>(Key).QuestList ?? [];
        InitDefaults();
        CreateNotifiers();
    }

    public void Save() => DBFunc.Save(Key, new DBQuestData { QuestList = QuestList });

    public void InitDefaults()
    {
    }

    public void CreateNotifiers() => QuestListNotifier = new BehaviorSubject<List<DBQuest>>(QuestList);

    /// <summary>
    /// Null means no event of this kind was counted since the last reset.
    /// </summary>
    public DBQuest? Find(int id) => QuestList.Find(q => q.Id == id);
}
