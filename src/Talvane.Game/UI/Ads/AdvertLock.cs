using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.Time;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The lock over a rewarded-advert button (the HUD's advert slot, the draw window's free draw): shut with
/// "Loading" before the first network time, open before the first view, counting the cool-down after a view, and
/// once it has run out shut again only when today's views are used up.
/// </summary>
public static class AdvertLock
{
    /// <summary>
    /// Decides the lock of advert <paramref name="row"/> at the network time <paramref name="now"/>: shows or hides
    /// <paramref name="lockPanel"/>, runs <paramref name="countdown"/> into <paramref name="timeText"/>, and writes
    /// <paramref name="usedUpText"/> there once the views are used up.
    /// </summary>
    public static void Refresh(BGAds row, DateTime now, ServerCountdown countdown, Label timeText, GameObject lockPanel,
        string usedUpText)
    {
        if (!DBTime.IsKnown(now))
        {
            countdown.Stop();
            timeText.Text = ServerCountdown.LoadingText;
            lockPanel.SetActive(true);
            return;
        }
        var record = DBManager.Instance.DBAdsManager.GetData(row.Id);
        if (record is null)
        {
            countdown.Stop();
            lockPanel.SetActive(false);
            return;
        }
        DateTime ready = record.ShowTime.AddMinutes(row.DelayTime);
        if (ready < now)
        {
            countdown.Stop();
            bool used = record.Count >= row.MaxView;
            if (used) timeText.Text = usedUpText;
            lockPanel.SetActive(used);
            return;
        }
        // after the last view of the day the cool-down is counted first, and the used-up text follows it
        lockPanel.SetActive(true);
        countdown.Start(ready - now, text => timeText.Text = text);
    }
}
