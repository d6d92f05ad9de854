/*
 * Keeps the track position and today's claimed flag, read by Load and written together by Save.
 * Load builds the notifier last, so it starts with the loaded flag.
 */
using R3;

namespace Com.Talvane.Core.DB.Quest;

/// <summary>The account's login-day reward track, saved under "DailyRewardData".</summary>
public sealed partial class DBDailyRewardManager : IDBBaseManager
{
    public const string Key = "DailyRewardData";

    /// <summary>
    /// Passes the last row after the final claim: with 7 rows, claiming at 6 leaves 7 until
    /// StartNewDay returns it to 0.
    /// </summary>
    public int Id;
    public bool Check;

    public BehaviorSubject<bool> CheckNotifier { get; private set; } = null!;

    public void Load()
    {
        DBDailyRewardData record = DBFunc.Load<DBDailyRewardData>(Key);
        Id = record.Id;
        Check = record.Check;
        InitDefaults();
        CreateNotifiers();
    }

    public void Save() => DBFunc.Save(Key, new DBDailyRewardData { Id = Id, Check = Check });

    public void InitDefaults()
    {
    }

    public void CreateNotifiers() => CheckNotifier = new BehaviorSubject<bool>(Check);

    public bool IsChecked() => Check;

    public int GetId() => Id;
}
