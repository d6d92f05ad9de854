using System.Globalization;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.Time;
using R3;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The entry counter and the advert button of a dungeon or boss-raid row: entries left while there are some, else
/// the advert with its views left today, locked and counting down while it cools down, locked with no text once the
/// day's views are used up, "Loading" until a network time has arrived.
/// </summary>
public sealed class RunEntryAdvert : IDisposable
{
    readonly ServerCountdown _countdown = new();
    readonly CompositeDisposable _subscriptions = new();
    BGAds? _ad;
    Button? _enterBtn, _adBtn;
    Label? _enterCountText, _adCountText, _timeText;
    GameObject? _lockPanel, _redDotEnter, _redDotAd;

    public void Bind(BehaviorSubject<(int Id, int Count)>? counts, int max, BGAds ad, Button enterBtn, Button adBtn,
        Label enterCountText, Label adCountText, Label timeText, GameObject lockPanel, GameObject redDotEnter, GameObject redDotAd)
    {
        _ad = ad;
        (_enterBtn, _adBtn, _enterCountText, _adCountText, _timeText) = (enterBtn, adBtn, enterCountText, adCountText, timeText);
        (_lockPanel, _redDotEnter, _redDotAd) = (lockPanel, redDotEnter, redDotAd);
        counts?.Subscribe(c => ShowCounts(c.Count, max)).AddTo(_subscriptions);
        var ads = DBManager.Instance.DBAdsManager;
        ads.AdsListNotifier.Subscribe(_ => ShowViews()).AddTo(_subscriptions);
        TimeServer.Instance.TimeSubject.Subscribe(_ => ShowLock(DBTime.ServerTime)).AddTo(_subscriptions);
        ads.AdsListNotifier.Subscribe(_ => ShowLock(DBTime.ServerTime)).AddTo(_subscriptions);
    }

    int Views => _ad == null ? 0 : DBManager.Instance.DBAdsManager.GetData(_ad.Id)?.Count ?? 0;

    void ShowCounts(int used, int max)
    {
        bool left = used < max;
        _enterBtn!.GameObject.SetActive(left);
        _adBtn!.GameObject.SetActive(!left);
        if (left)
        {
            _enterCountText!.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", DBManager.EntriesLeft(used, max), max);
            _redDotEnter!.SetActive(used != max);
        }
        else ShowViews();
    }

    void ShowViews()
    {
        if (_ad == null) return;
        int views = Views;
        _adCountText!.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Max(0, _ad.MaxView - views), _ad.MaxView);
        _redDotAd!.SetActive(views != _ad.MaxView);
    }

    void ShowLock(DateTime now)
    {
        if (_ad != null) AdvertLock.Refresh(_ad, now, _countdown, _timeText!, _lockPanel!);
    }

    public void Dispose()
    {
        _countdown.Dispose();
        _subscriptions.Dispose();
    }
}
