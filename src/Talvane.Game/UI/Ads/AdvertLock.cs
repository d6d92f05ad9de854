using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Shop;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The lock over a rewarded-advert button (the HUD's advert slot, the free draw, a run row's advert entry): shut with
/// "Loading" before the first network time, open before the first view, counting the cool-down after a view, and
/// once it has run out shut again only when today's views are used up.
/// </summary>
public static class AdvertLock
{
    /// <summary>
    /// The lock at the network time <paramref name="now"/> of advert <paramref name="ad"/> with its views
    /// <paramref name="record"/>: whether it is shut, the text to show (null: keep the text shown) and the cool-down
    /// left to count; <paramref name="usedUpText"/> is the text once today's views are used up.
    /// </summary>
    public static (bool Locked, string? Text, TimeSpan? Countdown) Decide(DateTime now, DBAds? record, BGAds ad, string usedUpText = "")
    {
        if (!DBTime.IsKnown(now)) return (true, ServerCountdown.LoadingText, null);
        if (record == null) return (false, null, null);
        DateTime ready = record.ShowTime.AddMinutes(ad.DelayTime);
        if (ready < now) return record.Count >= ad.MaxView ? (true, usedUpText, null) : (false, null, null);
        // after the last view of the day the cool-down is counted first, and the used-up text follows it
        return (true, ServerCountdown.Format(ready - now), ready - now);
    }

    /// <summary>
    /// Shows the lock of advert <paramref name="ad"/> at the network time <paramref name="now"/>: shows or hides
    /// <paramref name="lockPanel"/>, writes the text into <paramref name="timeText"/> and runs
    /// <paramref name="countdown"/> there while the advert cools down.
    /// </summary>
    public static void Refresh(BGAds ad, DateTime now, ServerCountdown countdown, Label timeText, GameObject lockPanel,
        string usedUpText = "")
    {
        var (locked, text, span) = Decide(now, DBManager.Instance.DBAdsManager.GetData(ad.Id), ad, usedUpText);
        countdown.Stop();
        lockPanel.SetActive(locked);
        if (text != null) timeText.Text = text;
        if (span is { } left) countdown.Start(left, t => timeText.Text = t);
    }
}
