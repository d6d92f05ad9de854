/*
 * Loads the mileage total and claimed steps into live fields, which the other methods change in
 * place. Save writes both back as one record. Load must run first, since AddMileage and
 * MarkRewarded publish through notifiers that are null until then.
 */
using R3;

namespace Com.Talvane.Core.DB.Shop;

/// <summary>The account's mileage points and claimed mileage rewards, saved under "MileageData".</summary>
public sealed partial class DBMileageManager : IDBBaseManager
{
    public const string Key = "MileageData";

    public int TotalMileage;
    public List<DBMileage> MileageList = [];

    public BehaviorSubject<List<DBMileage>> MileageListNotifier { get; private set; } = null!;

    public BehaviorSubject<int> TotalMileageNotifier { get; private set; } = null!;

    public void Load()
    {
        DBMileageData record = DBFunc.Load<DBMileageData>(Key);
        TotalMileage = record.TotalMileage;
        MileageList = record.MileageList ?? [];
        InitDefaults();
        CreateNotifiers();
    }

    public void Save() => DBFunc.Save(Key, new DBMileageData { TotalMileage = TotalMileage, MileageList = MileageList });

    public void InitDefaults()
    {
    }

    public void CreateNotifiers()
    {
        MileageListNotifier = new BehaviorSubject<List<DBMileage>>(MileageList);
        TotalMileageNotifier = new BehaviorSubject<int>(TotalMileage);
    }

    /// <summary>
    /// Null when the step has no entry, which IsClaimable treats as not yet claimed.
    /// </summary>
    public DBMileage? GetData(int id) => MileageList.Find(m => m.Id == id);
}
