using System.Globalization;
using Com.Talvane.Core.Base;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Account;
using R3;
using Talvane.Engine;

namespace Com.Talvane.Core.Time;

/// <summary>
/// The day and week rollover. On every server time it compares the account's stored stamps with the new time and,
/// when a new UTC day (or week, Monday first) has begun, runs the daily (or weekly) resets in a fixed order, then
/// stamps the account. It also keeps a half-hour stamp.
/// </summary>
public sealed class TimeCheck : Singleton<TimeCheck>
{
    static readonly GregorianCalendar Calendar = new();

    DateTime _hour = DateTime.MinValue, _day = DateTime.MinValue, _week = DateTime.MinValue;
    IDisposable? _subscription;
    readonly List<(string Name, Action Run)> _daily = new();
    readonly List<(string Name, Action Run)> _weekly = new();

    public TimeCheck()
    {
        _daily.Add(("daily reward", ResetDailyReward));
        _daily.Add(("quests", ResetQuests));
        _daily.Add(("play reward", ResetPlayReward));
        _daily.Add(("adverts", ResetAds));
        _daily.Add(("shop daily limits", ResetShopDaily));
        _weekly.Add(("weekly shop limits", ResetShopWeekly));
    }

    /// <summary>The daily resets, run in this order at a new UTC day.</summary>
    public List<(string Name, Action Run)> DailyResets => _daily;

    /// <summary>The weekly resets, run at a new week.</summary>
    public List<(string Name, Action Run)> WeeklyResets => _weekly;

    /// <summary>Follows the server-time stream; after the save data are loaded. Once.</summary>
    public void Initialize()
    {
        if (_subscription != null) return;
        _subscription = TimeServer.Instance.TimeSubject.Subscribe(OnServerTime);
    }

    static DBAccountManager Account => DBManager.Instance.DBAccountManager;

    public void OnServerTime(DateTime now)
    {
        CheckHalfHour(now);
        CheckDailyReset(now);
        CheckWeeklyReset(now);
        // each character keeps its own reset day, so one not played when the day turned is reset when next seen
        DBManager.Instance.OnServerTime(now);
    }

    static bool IsUnset(DateTime t) => t.Year <= 1999;

    // The same first steps for each stamp: an unset stamp takes the first valid time without a reset; a valid stored
    // stamp becomes the cached one that the check compares with.
    void Check(ref DateTime cached, DateTime stored, Action<DateTime> store, Func<DateTime, DateTime, bool> due,
        List<(string Name, Action Run)>? resets, DateTime now)
    {
        if (IsUnset(stored) && DBTime.IsKnown(now))
        {
            store(now);
            Account.Save();
        }
        if (DBTime.IsKnown(stored) && DBTime.IsKnown(now) && stored > now)
        {
            // a stamp from a time later than the trusted one (a lying server believed earlier) would hold the
            // resets back until that time: it comes back to now, without a reset, so nothing is paid twice
            store(now);
            Account.Save();
            stored = now;
        }
        if (DBTime.IsKnown(stored)) cached = stored;
        if (!DBTime.IsKnown(cached) || !DBTime.IsKnown(now) || !due(cached, now)) return;
        if (resets != null) RunResets(resets);
        // the stamp moves on even when a step failed: a failing step must not run again at every poll
        store(now);
        Account.Save();
    }

    static void RunResets(List<(string Name, Action Run)> resets)
    {
        foreach (var (name, run) in resets)
        {
            try
            {
                run();
            }
            catch (Exception e)
            {
                if (World.CurrentOrNull is { } w) w.Log.Exception(e, $"the {name} reset");
                else throw;
            }
        }
    }

    public void CheckHalfHour(DateTime now) =>
        Check(ref _hour, Account.LoginTime_Hour, Account.SetLoginTimeHour, static (c, n) => c.AddMinutes(30) < n, null, now);

    public void CheckDailyReset(DateTime now) =>
        Check(ref _day, Account.LoginTime_Day, Account.SetLoginTimeDay, static (c, n) => c.Date < n.Date, _daily, now);

    public void CheckWeeklyReset(DateTime now) =>
        Check(ref _week, Account.LoginTime_Week, Account.SetLoginTimeWeek,
            static (c, n) => c.Date.AddDays(7) < n.Date || (c.Date < n.Date && GetWeekOfYear(c) != GetWeekOfYear(n)),
            _weekly, now);

    /// <summary>
    /// The week number within the date's own year: weeks begin on Monday and week 1 is the first with four days in
    /// the year; late-December days keep their 52 or 53 even when they belong to next year's first week.
    /// </summary>
    public static int GetWeekOfYear(DateTime date) =>
        Calendar.GetWeekOfYear(date, CalendarWeekRule.FirstFourDayWeek, DayOfWeek.Monday);

    // ------------------------------------------------------------------ the resets of the save data

    static void ResetDailyReward() => DBManager.Instance.DBDailyRewardManager.StartNewDay();

    static void ResetQuests() => DBManager.Instance.DBQuestManager.Reset();

    static void ResetPlayReward() => DBManager.Instance.DBPlayRewardManager.Reset();

    static void ResetAds() => DBManager.Instance.DBAdsManager.ResetCounts();

    static void ResetShopDaily() => DBManager.Instance.DBShopManager.ResetDaily();

    static void ResetShopWeekly() => DBManager.Instance.DBShopManager.ResetWeekly();
}
