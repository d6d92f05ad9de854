/*
 * Passes chosen server times to TimeCheck and checks which reset steps run and how the account's
 * hour, day and week stamps move. A test usually sets a stamp, gets a TimeCheck from Fresh and
 * calls OnServerTime, then looks at _ran, the stamps or the managers' data. Fresh wraps the steps
 * so that they note their names in _ran and still do their real work on DBManager.Instance.
 */
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Quest;
using Com.Talvane.Core.DB.Shop;
using Com.Talvane.Core.Time;
using Com.Talvane.Core.Type;
using Talvane.Engine.Hosting;
using Talvane.Game.Tests.SaveManagers;

namespace Talvane.Game.Tests.Time;

public sealed class TimeCheckTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom before the constructor body, so the host and the
    /// save exist when DBManager.Instance is first used here.
    /// </summary>
    readonly HeadlessHost _host = new();
    readonly SaveGame _save = new();
    readonly DBManager _db;
    /// <summary>
    /// Step names in the order they ran, repeats included, so a count shows a step that ran twice.
    /// </summary>
    readonly List<string> _ran = new();

    public TimeCheckTests()
    {
        _db = DBManager.Instance;
        _db.Initialize();
    }

    /// <summary>
    /// The hour defaults to noon, so a call with only a date means midday, not midnight.
    /// </summary>
    static DateTime Utc(int y, int mo, int d, int h = 12, int mi = 0, int s = 0) => new(y, mo, d, h, mi, s, DateTimeKind.Utc);

    // a fresh rollover, as after a start of the game, with every reset step recorded
    TimeCheck Fresh()
    {
        var tc = new TimeCheck();
        Record(tc.DailyResets);
        Record(tc.WeeklyResets);
        return tc;
    }

    /// <summary>
    /// Swaps each entry in the list that TimeCheck itself runs, keeping name and position. The name
    /// is noted before the step runs, so a step that throws is recorded too.
    /// </summary>
    void Record(List<(string Name, Action Run)> steps)
    {
        for (int i = 0; i < steps.Count; i++)
        {
            // Declared inside the loop so that each lambda keeps its own pair; i would have moved
            // on by the time the step runs.
            var (name, run) = steps[i];
            steps[i] = (name, () =>
            {
                _ran.Add(name);
                run();
            });
        }
    }

    [Fact]
    public void The_first_valid_time_only_sets_the_stamps_and_the_next_day_resets_once()
    {
        var tc = Fresh();
        // DateTime.MinValue stands for no answer yet and must leave the stamps alone.
        tc.OnServerTime(DateTime.MinValue);
        Assert.Equal(DateTime.MinValue, _db.DBAccountManager.LoginTime_Day);
        var first = Utc(2025, 3, 10, 23, 59, 59);
        tc.OnServerTime(first);
        Assert.Empty(_ran);
        Assert.Equal((first, first, first),
            (_db.DBAccountManager.LoginTime_Hour, _db.DBAccountManager.LoginTime_Day, _db.DBAccountManager.LoginTime_Week));

        // Only six seconds after the first time but on the next date, so it is the date that
        // counts, not 24 hours gone by. Both days lie in one week, so no weekly step joins the
        // five below.
        tc.OnServerTime(Utc(2025, 3, 11, 0, 0, 5));
        Assert.Equal(["daily reward", "quests", "play reward", "adverts", "shop daily limits"], _ran);
        tc.OnServerTime(Utc(2025, 3, 11, 0, 0, 15));
        tc.OnServerTime(Utc(2025, 3, 11, 23, 0, 0));
        Assert.Equal(5, _ran.Count);
        // and it was saved
        Assert.Equal(Utc(2025, 3, 11, 0, 0, 5), new DBManagerOnTheSameSave().Account.LoginTime_Day);
    }

    [Fact]
    public void A_stamp_later_than_the_trusted_time_comes_back_to_it_without_a_reset_and_the_next_day_resets()
    {
        // A stamp in 2099 would block the resets for decades if it were kept, so it has to drop
        // back to the time given.
        _db.DBAccountManager.SetLoginTimeDay(Utc(2099, 1, 1));
        var tc = Fresh();
        var now = Utc(2026, 12, 30, 12);
        // Calls the daily check alone, so the hour and week stamps play no part.
        tc.CheckDailyReset(now);
        Assert.Empty(_ran);
        Assert.Equal(now, _db.DBAccountManager.LoginTime_Day);
        tc.CheckDailyReset(Utc(2026, 12, 31, 0, 0, 10));
        Assert.Equal(5, _ran.Count);
    }

    /// <summary>
    /// Loads a second account manager from the save, to show what was stored and not what _db holds
    /// in memory.
    /// </summary>
    sealed class DBManagerOnTheSameSave
    {
        public Com.Talvane.Core.DB.Account.DBAccountManager Account { get; }

        public DBManagerOnTheSameSave()
        {
            Account = new Com.Talvane.Core.DB.Account.DBAccountManager();
            Account.Load();
        }
    }

    /// <summary>
    /// The first row resets after 23 hours and the second does not after almost 16, because only
    /// the first crosses midnight.
    /// </summary>
    [Theory]
    [InlineData("2025-03-10T08:00:00", "2025-03-11T07:00:00", true)]  // a restart on a later date
    [InlineData("2025-03-10T08:00:00", "2025-03-10T23:59:59", false)] // a restart on the same date
    [InlineData("2000-06-01T00:00:00", "2025-03-11T07:00:00", false)] // year 2000: neither unset nor valid
    public void A_restart_compares_with_the_stored_stamp(string stored, string now, bool resets)
    {
        // The parsed text carries no zone; SpecifyKind marks it as UTC without shifting the hour.
        var s = DateTime.SpecifyKind(DateTime.Parse(stored, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        _db.DBAccountManager.SetLoginTimeDay(s);
        Fresh().OnServerTime(DateTime.SpecifyKind(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc));
        Assert.Equal(resets, _ran.Contains("quests"));
        // A stamp from the year 2000 is neither compared nor replaced, so it must still be there
        // afterwards.
        if (s.Year == 2000) Assert.Equal(s, _db.DBAccountManager.LoginTime_Day);
    }

    /// <summary>
    /// Monday the 10th to Tuesday the 18th is eight days. From 30 December to 1 January is only
    /// two, but the week numbers 53 and 1 differ, and that is enough for a reset.
    /// </summary>
    [Theory]
    [InlineData("2025-03-09", "2025-03-10", true)]   // Sunday to Monday
    [InlineData("2025-03-10", "2025-03-16", false)]  // Monday to Sunday of the same week
    [InlineData("2025-03-10", "2025-03-18", true)]   // eight days apart
    [InlineData("2024-12-30", "2025-01-01", true)]   // week 53 of 2024 against week 1 of 2025
    [InlineData("2025-03-10", "2025-03-10", false)]
    public void A_week_ends_on_Monday_or_after_more_than_seven_days(string stamp, string now, bool resets)
    {
        _db.DBAccountManager.SetLoginTimeWeek(DateTime.SpecifyKind(DateTime.Parse(stamp, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc));
        // The time is 09:00 against a stamp at midnight, so the second row is 6 days and 9 hours
        // apart, still under seven days.
        Fresh().OnServerTime(DateTime.SpecifyKind(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture).AddHours(9), DateTimeKind.Utc));
        Assert.Equal(resets, _ran.Contains("weekly shop limits"));
    }

    /// <summary>
    /// Not the same as ISO 8601 at the end of a year: 30 December 2024 and 29 December 2025 are
    /// Mondays that ISO counts as week 1 of the next year, while here they give 53.
    /// </summary>
    [Theory]
    [InlineData("2024-12-30", 53)]
    [InlineData("2025-01-01", 1)]
    [InlineData("2021-01-01", 53)]
    [InlineData("2021-01-04", 1)]
    [InlineData("2026-12-31", 53)]
    [InlineData("2025-12-29", 53)]
    public void Week_numbers_follow_the_four_day_rule_within_the_dates_own_year(string date, int week)
    {
        Assert.Equal(week, TimeCheck.GetWeekOfYear(DateTime.Parse(date, System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Exactly 30 minutes leaves the stamp at 10:00:00. One second more moves it to 10:30:01, the
    /// time received, not to start plus 30 minutes.
    /// </summary>
    [Fact]
    public void The_half_hour_stamp_moves_only_after_more_than_thirty_minutes()
    {
        var start = Utc(2025, 3, 10, 10, 0, 0);
        _db.DBAccountManager.SetLoginTimeHour(start);
        var tc = Fresh();
        tc.OnServerTime(start.AddMinutes(30));
        Assert.Equal(start, _db.DBAccountManager.LoginTime_Hour);
        tc.OnServerTime(start.AddMinutes(30).AddSeconds(1));
        Assert.Equal(start.AddMinutes(30).AddSeconds(1), _db.DBAccountManager.LoginTime_Hour);
    }

    [Fact]
    public void The_daily_resets_clear_the_day_and_the_weekly_one_the_weeks_purchases()
    {
        _db.CreateCharacter(0, JobType.Warrior);
        _db.DBAccountManager.AddSlot(0);
        var character = _db.CurrentCharacter!;
        foreach (var d in character.DBDungeonManager.DungeonList) d.Count = 2;
        foreach (var b in character.DBBossRaidManager.BossRaidList) b.Count = 1;
        _db.DBDailyRewardManager.Check = true;
        _db.DBQuestManager.QuestList.Add(new DBQuest(0, 3, true));
        _db.DBPlayRewardManager.PlayTime = 40;
        _db.DBPlayRewardManager.PlayRewardClearList.Add(1);
        _db.DBAdsManager.AdsList.Add(new DBAds { Id = 4, Count = 5 });
        _db.DBShopManager.DailyCheck = true;
        // Two weekly purchases and one daily one, so the list is empty at the end only if both
        // resets have run.
        _db.DBShopManager.ShopList.AddRange([new DBShop(1, 2, ShopLimitedType.Week), new DBShop(2, 1, ShopLimitedType.Day), new DBShop(3, 1, ShopLimitedType.Week)]);
        // 9 March 2025 is a Sunday and the time sent below a Monday, so a single call turns both
        // the day and the week.
        var stamp = Utc(2025, 3, 9);
        _db.DBAccountManager.SetLoginTimeDay(stamp);
        _db.DBAccountManager.SetLoginTimeWeek(stamp);

        Fresh().OnServerTime(Utc(2025, 3, 10));
        Assert.False(_db.DBDailyRewardManager.Check);
        Assert.Empty(_db.DBQuestManager.QuestList);
        Assert.Equal((0, 0), (_db.DBPlayRewardManager.PlayTime, _db.DBPlayRewardManager.PlayRewardClearList.Count));
        Assert.Equal(0, _db.DBAdsManager.AdsList[0].Count);
        Assert.False(_db.DBShopManager.DailyCheck);
        Assert.Empty(_db.DBShopManager.ShopList); // the day's purchases go at the daily reset, the week's at the weekly one
        // Assert.All passes on an empty list, so this makes sure there were dungeon counts to
        // clear.
        Assert.NotEmpty(character.DBDungeonManager.DungeonList);
        Assert.All(character.DBDungeonManager.DungeonList, d => Assert.Equal(0, d.Count));
        Assert.All(character.DBBossRaidManager.BossRaidList, b => Assert.Equal(0, b.Count));
    }

    [Fact]
    public void A_failing_step_does_not_stop_the_others_nor_run_again_at_the_next_poll()
    {
        _db.DBAccountManager.SetLoginTimeDay(Utc(2025, 3, 9));
        _db.DBQuestManager.QuestList.Add(new DBQuest(0, 3, true));
        var tc = Fresh();
        // Added after Fresh has wrapped the steps, so it notes its own name. It goes first so that
        // every other daily step comes after the failure.
        tc.DailyResets.Insert(0, ("broken", () =>
        {
            _ran.Add("broken");
            throw new InvalidOperationException("step broke");
        }));
        var logged = new List<string>();
        _host.World.Log.MessageLogged += e => logged.Add(e.Message);
        tc.OnServerTime(Utc(2025, 3, 10));
        // Ten seconds later on the same date. The stamp moved in spite of the failure, so the
        // broken step does not get a second try.
        tc.OnServerTime(Utc(2025, 3, 10, 12, 0, 10));
        Assert.Equal(1, _ran.Count(n => n == "broken"));
        Assert.Contains("shop daily limits", _ran);
        Assert.Empty(_db.DBQuestManager.QuestList);
        Assert.Contains(logged, m => m.Contains("step broke"));
        Assert.Equal(Utc(2025, 3, 10), _db.DBAccountManager.LoginTime_Day);
    }

    [Fact]
    public void No_character_being_played_is_no_error()
    {
        // Holds when there is no current character or when it is not loaded; either way no
        // character's data is there to reset.
        Assert.Null(_db.CurrentCharacter is { IsLoaded: true } ? _db.CurrentCharacter : null);
        _db.DBAccountManager.SetLoginTimeDay(Utc(2025, 3, 9));
        var logged = new List<string>();
        _host.World.Log.MessageLogged += e => logged.Add(e.Message);
        Fresh().OnServerTime(Utc(2025, 3, 10));
        Assert.Contains("shop daily limits", _ran);
        // A step that throws is logged, as the test above shows, so an empty log means that no
        // step tripped over the missing character.
        Assert.Empty(logged);
    }

    public void Dispose()
    {
        _host.Dispose();
        _save.Dispose();
    }
}
