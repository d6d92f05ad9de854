/*
 * Holds the view entries and the advert-removal flag, saved together as one record. Load fills
 * both and then creates their notifiers, which are null until that point. The list notifier shares
 * the manager's list, so an in-place change is announced only by a further OnNext.
 */
using R3;

namespace Com.Talvane.Core.DB.Shop;

/// <summary>The account's rewarded-advert views and the advert-removal flag, saved under "AdsData".</summary>
public sealed partial class DBAdsManager : IDBBaseManager
{
    public const string Key = "AdsData";

    public List<DBAds> AdsList = [];
    public bool AdBuy;

    public BehaviorSubject<bool> AdBuyNotifier { get; private set; } = null!;

    public BehaviorSubject<List<DBAds>> AdsListNotifier { get; private set; } = null!;

    public void Load()
    {
        DBAdsData record = DBFunc.Load<DBAdsData>(Key);
        AdsList = record.AdsList ?? [];
        AdBuy = record.AdBuy;
        InitDefaults();
        CreateNotifiers();
    }

    public void Save() => DBFunc.Save(Key, new DBAdsData { AdsList = AdsList, AdBuy = AdBuy });

    public void InitDefaults()
    {
    }

    public void CreateNotifiers()
    {
        AdBuyNotifier = new BehaviorSubject<bool>(AdBuy);
        AdsListNotifier = new BehaviorSubject<List<DBAds>>(AdsList);
    }

    /// <summary>
    /// Null until the advert's first recorded view; the daily reset keeps the entry and only zeroes
    /// its count.
    /// </summary>
    public DBAds? GetData(int id) => AdsList.Find(a => a.Id == id);
}
