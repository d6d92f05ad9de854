using Com.Talvane.Core.BG;

namespace Com.Talvane.Core.DB.Shop;

public sealed partial class DBLimitedPackageManager
{
    /// <summary>
    /// Offers the package once: false when it was offered before. The offer is stamped with the network time; an
    /// offer made while no network time has arrived waits, unstamped, and its countdown starts when the first
    /// network time arrives (<see cref="StampPendingOffers"/>), so playing offline does not let it expire unseen.
    /// Publishes and saves.
    /// </summary>
    public bool AddOffer(int id)
    {
        if (GetData(id) is not null) return false;
        DateTime now = DBTime.ServerTime;
        PackageList.Add(new DBLimitedPackage(id, false, DBTime.IsKnown(now) ? now : DateTime.MinValue));
        PackageListNotifier.OnNext(PackageList);
        Save();
        return true;
    }

    /// <summary>Marks an offered package bought; publishes the list in any case. The caller saves.</summary>
    public void RecordPurchase(int id)
    {
        if (GetData(id) is { } entry) entry.Buy = true;
        PackageListNotifier.OnNext(PackageList);
    }

    /// <summary>Starts the countdown of every offer still waiting for the network time; publishes and saves when one was waiting.</summary>
    public void StampPendingOffers(DateTime serverNow)
    {
        if (!DBTime.IsKnown(serverNow)) return;
        bool stamped = false;
        foreach (DBLimitedPackage entry in PackageList)
        {
            if (DBTime.IsKnown(entry.ShowTime)) continue;
            entry.ShowTime = serverNow;
            stamped = true;
        }
        if (!stamped) return;
        PackageListNotifier.OnNext(PackageList);
        Save();
    }

    /// <summary>
    /// Time left on the package window's countdown (the row's <c>Time</c> minutes from the offer), never below zero;
    /// the full time while the offer waits for the network time. Null when the package was never offered.
    /// </summary>
    public TimeSpan? GetRemainingTime(BGShop row, DateTime serverNow)
    {
        DBLimitedPackage? entry = GetData(row.Id);
        if (entry is null) return null;
        StampPendingOffers(serverNow);
        TimeSpan length = TimeSpan.FromMinutes(row.Time);
        if (!DBTime.IsKnown(entry.ShowTime) || !DBTime.IsKnown(serverNow)) return length;
        TimeSpan left = entry.ShowTime + length - serverNow;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }
}
