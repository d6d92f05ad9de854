using Com.Talvane.Core.BG;
using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.DB.Shop;

public sealed partial class DBShopManager
{
    /// <summary>Counts <paramref name="count"/> purchases of the row: its entry's count goes up, or a first entry keeps the row's limit kind. Published; the caller saves.</summary>
    public void RecordPurchase(int id, ShopLimitedType limitedType, int count = 1)
    {
        DBShop? entry = GetData(id);
        if (entry is not null) entry.LimitedCount += count;
        else ShopList.Add(new DBShop(id, count, limitedType));
        ShopListNotifier.OnNext(ShopList);
    }

    /// <summary>Whether the row has reached its purchase limit since the limit's last reset (a limit of 0 is none).</summary>
    public bool IsSoldOut(BGShop row) => row.Limited != 0 && (GetData(row.Id)?.LimitedCount ?? 0) >= row.Limited;

    /// <summary>The week's reset: rows limited per week can be bought again. Saves; the list is not published.</summary>
    public void ResetWeekly()
    {
        RemoveLimited(ShopLimitedType.Week);
        Save();
    }

    /// <summary>The day's reset: rows limited per day can be bought again (the list is not published) and today's daily package is unclaimed. Saves.</summary>
    public void ResetDaily()
    {
        RemoveLimited(ShopLimitedType.Day);
        SetDailyCheck(false);
        Save();
    }

    public int GetDailyCount() => DailyCount;

    /// <summary>Days of the daily package still to claim; n may be negative. The caller saves.</summary>
    public void AddDailyCount(int n) => DailyCount += n;

    /// <summary>Whether today's daily package was claimed (published). The caller saves.</summary>
    public void SetDailyCheck(bool check)
    {
        DailyCheck = check;
        DailyCheckNotifier.OnNext(check);
    }

    public int GetExpBoost() => Exp;

    public void AddExpBoost(int n) => Exp += n;

    public int GetDropBoost() => Drop;

    public void AddDropBoost(int n) => Drop += n;

    // Walks from the end so that every matching entry is visited once. A costume's entry is what owning it means,
    // so it stays whatever its row's limit kind.
    private void RemoveLimited(ShopLimitedType type)
    {
        for (int i = ShopList.Count - 1; i >= 0; i--)
            if (ShopList[i].ShopLimitedType == type && !IsCostume(ShopList[i].Id)) ShopList.RemoveAt(i);
    }

    private static bool IsCostume(int shopId)
    {
        foreach (BGShop row in BGManager.BGShopList)
            if (row.Id == shopId) return row.ShopType == ShopType.Costume;
        return false;
    }
}
