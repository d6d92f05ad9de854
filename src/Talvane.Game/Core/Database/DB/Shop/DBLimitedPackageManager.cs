/*
 * Keeps the offers in one list that Load reads and Save writes whole. The notifier exists only
 * after Load and holds that same list.
 */
using R3;

namespace Com.Talvane.Core.DB.Shop;

/// <summary>The limited packages offered to the account, saved under "PackageData".</summary>
public sealed partial class DBLimitedPackageManager : IDBBaseManager
{
    public const string Key = "PackageData";

    public List<DBLimitedPackage> PackageList = [];

    public BehaviorSubject<List<DBLimitedPackage>> PackageListNotifier { get; private set; } = null!;

    public void Load()
    {
        PackageList = DBFunc.Load<DBLimitedPackageData>(Key).PackageList ?? [];
        InitDefaults();
        CreateNotifiers();
    }

    public void Save() => DBFunc.Save(Key, new DBLimitedPackageData { PackageList = PackageList });

    public void InitDefaults()
    {
    }

    public void CreateNotifiers() => PackageListNotifier = new BehaviorSubject<List<DBLimitedPackage>>(PackageList);

    /// <summary>
    /// Null means never offered. AddOffer relies on this to offer a package once, so bought or
    /// expired entries have to stay in the list.
    /// </summary>
    public DBLimitedPackage? GetData(int id) => PackageList.Find(p => p.Id == id);
}
