/*
 * Keeps purchase counts, the daily package state and the bonuses as live fields, filled by Load
 * and written back as one record by Save. Purchases and the daily mark are published through
 * notifiers that exist only after Load. Daily count and bonus changes are not published.
 */
using R3;

namespace Com.Talvane.Core.DB.Shop;

/// <summary>The account's shop purchases and bought bonuses, saved under "ShopData".</summary>
public sealed partial class DBShopManager : IDBBaseManager
{
    public const string Key = "ShopData";

    public List<DBShop> ShopList = [];
    public int DailyCount;
    public bool DailyCheck;
    public int Exp;
    public int Drop;

    public BehaviorSubject<List<DBShop>> ShopListNotifier { get; private set; } = null!;

    public BehaviorSubject<bool> DailyCheckNotifier { get; private set; } = null!;

    public void Load()
    {
        DBShopData record = DBFunc.Load<DBShopData>(Key);
        ShopList = record.ShopList ?? [];
        DailyCount = record.DailyCount;
        DailyCheck = record.DailyCheck;
        Exp = record.Exp;
        Drop = record.Drop;
        InitDefaults();
        CreateNotifiers();
    }

    public void Save() => DBFunc.Save(Key, new DBShopData
    {
        ShopList = ShopList,
        DailyCount = DailyCount,
        DailyCheck = DailyCheck,
        Exp = Exp,
        Drop = Drop,
    });

    public void InitDefaults()
    {
    }

    /// <summary>
    /// Runs after the fields are filled, so each subject starts with the loaded value; subscribers
    /// to subjects from an earlier call hear nothing more.
    /// </summary>
    public void CreateNotifiers()
    {
        ShopListNotifier = new BehaviorSubject<List<DBShop>>(ShopList);
        DailyCheckNotifier = new BehaviorSubject<bool>(DailyCheck);
    }

    public DBShop? GetData(int id) => ShopList.Find(s => s.Id == id);
}
