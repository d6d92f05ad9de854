namespace Com.Talvane.Core.DB.Shop;

public sealed partial class DBAdsManager
{
    /// <summary>Counts a finished view of the advert at the network time (published). The caller saves.</summary>
    public void RecordView(int id)
    {
        DateTime now = DBTime.ServerTime;
        if (GetData(id) is { } entry)
        {
            entry.Count++;
            entry.ShowTime = now;
        }
        else
        {
            AdsList.Add(new DBAds(id, 1, now));
        }
        AdsListNotifier.OnNext(AdsList);
    }

    /// <summary>The day's reset: every advert can be watched its full number of times again (last view times kept). Saves unless there is nothing to reset; not published.</summary>
    public void ResetCounts()
    {
        if (AdsList.Count == 0) return;
        foreach (DBAds entry in AdsList) entry.Count = 0;
        Save();
    }

    /// <summary>The advert-removal product was bought (published). The caller saves.</summary>
    public void SetAdBuy()
    {
        AdBuy = true;
        AdBuyNotifier.OnNext(true);
    }
}
