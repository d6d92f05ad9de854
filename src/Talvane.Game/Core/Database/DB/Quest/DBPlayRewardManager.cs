/*
 * Holds the day's minutes and the ids of claimed rewards, which together decide what is claimable.
 * Load copies the record into the fields and then builds both notifiers from them; Save writes
 * both fields as one record. Load has to come first, because the notifiers are null before it.
 */
using R3;

namespace Com.Talvane.Core.DB.Quest;

/// <summary>Minutes played today and the play-time rewards claimed today, saved under "PlayRewardData".</summary>
public sealed partial class DBPlayRewardManager : IDBBaseManager
{
    public const string Key = "PlayRewardData";

    public int PlayTime;
    public List<int> PlayRewardClearList = [];

    public BehaviorSubject<int> PlayTimeNotifier { get; private set; } = null!;

    public BehaviorSubject<List<int>> ClearListNotifier { get; private set; } = null!;

    public void Load()
    {
        DBPlayRewardData record = DBFunc.Load<DBPlayRewardData>(Key);
        PlayTime = record.PlayTime;
        PlayRewardClearList = record.PlayRewardClearList ?? [];
        InitDefaults();
        CreateNotifiers();
    }

    public void Save() => DBFunc.Save(Key, new DBPlayRewardData { PlayTime = PlayTime, PlayRewardClearList = PlayRewardClearList });

    public void InitDefaults()
    {
    }

    public void CreateNotifiers()
    {
        PlayTimeNotifier = new BehaviorSubject<int>(PlayTime);
        // Holds the live list, not a copy: Claim and Reset change it in place, then publish the
        // same instance again.
        ClearListNotifier = new BehaviorSubject<List<int>>(PlayRewardClearList);
    }
}
