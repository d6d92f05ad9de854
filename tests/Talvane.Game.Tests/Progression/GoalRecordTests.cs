/*
 * Checks the records that count towards a goal: quests, the character's mission, the login track,
 * the play timer and the play rewards. Each test drives a manager through its public calls and
 * compares the record with the values its notifier published. The notifiers replay their present
 * value on subscribing, so every expected list or count starts with one entry that no call caused.
 * Where a change must be saved, it is read back from a rebooted registry.
 */
using Com.Talvane.Core.DB.Quest;
using Com.Talvane.Core.Time;
using R3;

namespace Talvane.Game.Tests.Progression;

public sealed class GoalRecordTests : IDisposable
{
    private readonly ProgressGame game = new();

    public void Dispose() => game.Dispose();

    private DBQuestManager Quests => game.Db.DBQuestManager;

    [Fact]
    public void A_quest_counts_its_events_up_to_its_requirement_publishing_every_time_and_the_day_clears_it()
    {
        // Ends at 5: one replay on subscribing and four calls, including the fourth, which no
        // longer raises the count. Quest 5 requires 3.
        int published = 0;
        using IDisposable _ = Quests.QuestListNotifier.Subscribe(_ => published++);
        var steps = new List<(bool, int)>();
        for (int kill = 0; kill < 4; kill++)
        {
            bool could = Quests.CanProgress(5);
            Quests.AddProgress(5);
            steps.Add((could, Quests.Find(5)!.Count));
        }
        Assert.Equal([(true, 1), (true, 2), (true, 3), (false, 3)], steps);
        Assert.Equal(5, published);

        // A claimed quest refuses progress too. The reset removes the records altogether, so the
        // quest can count from nothing again.
        Quests.Find(5)!.Clear = true;
        Assert.False(Quests.CanProgress(5));
        Quests.Reset();

        Assert.Empty(Quests.QuestList);
        Assert.True(Quests.CanProgress(5));
        Assert.Empty(game.Reboot().DBQuestManager.QuestList);
    }

    [Theory]
    [InlineData(1, 0, new[] { 1 })] // at level 1 the band is -1..5: the mission at level 2, not the held one
    [InlineData(1, 1, new[] { 0 })]
    [InlineData(9, 0, new[] { 2 })]
    [InlineData(9, 2, new[] { 2 })] // nothing else in the band: the held one again
    [InlineData(20, 0, new[] { 2 })] // nothing in the band: the top level's missions
    public void A_new_mission_is_drawn_near_the_character_level(int level, int held, int[] candidates)
    {
        // The recorder returns the lower bound, so the draw takes the first candidate. The range
        // it was asked for shows how many candidates were left.
        var random = new PickRecorder();
        DBMissionManager missions = game.Character.DBMissionManager;
        missions.Random = random;
        game.Character.DBStatusManager.Level = level;
        missions.Mission.Id = held;
        // A leftover count, so that the 0 expected below proves the new mission starts afresh.
        missions.Mission.Count = 2;
        var published = new List<int>();
        using IDisposable _ = missions.MissionNotifier.Subscribe(m => published.Add(m.Id));

        missions.NewMission();

        // Single also checks that exactly one draw was made. With one candidate the range is 0 to
        // 1, the upper end exclusive.
        Assert.Equal((0, candidates.Length), random.Asked.Single());
        Assert.Equal((candidates[0], 0, false), (missions.Mission.Id, missions.Mission.Count, missions.Mission.Accept));
        // The new mission is published even when it is the held one again, as in the row for level
        // 9 with mission 2 held, which gives 2 twice.
        Assert.Equal([held, candidates[0]], published);
    }

    [Fact]
    public void A_mission_counts_only_once_accepted_and_below_its_requirement()
    {
        DBMissionManager missions = game.Character.DBMissionManager;
        Assert.Equal((0, 0, true), (missions.Mission.Id, missions.Mission.Count, missions.Mission.Accept)); // a new character's mission
        var counts = new List<int>();
        using IDisposable _ = missions.MissionCountNotifier.Subscribe(counts.Add);

        // The requirement is 2: the first two calls give 1 and 2, and the third publishes 2 again
        // without counting.
        for (int i = 0; i < 3; i++) missions.AddProgress(0);
        Assert.False(missions.CanProgress(0));
        missions.Mission.Accept = false;
        missions.Mission.Count = 0;
        Assert.False(missions.CanProgress(0));
        missions.AddProgress(0);
        missions.AcceptMission();

        // The first 0 is the replay. After the mission is put back to not accepted with count 0,
        // the remaining calls add a single 0, so progress made before accepting is not counted.
        Assert.Equal([0, 1, 2, 2, 0], counts);
        Assert.True(missions.CanProgress(0));
    }

    [Fact]
    public void The_login_track_moves_one_claimed_day_at_a_time_and_starts_over_after_its_last_day()
    {
        DBDailyRewardManager daily = game.Db.DBDailyRewardManager;
        // Collects the replayed false, true for each AddDay and false for each StartNewDay, also
        // for the one that finds nothing claimed.
        var checks = new List<bool>();
        using IDisposable _ = daily.CheckNotifier.Subscribe(checks.Add);

        daily.AddDay(1, true);
        daily.StartNewDay();
        daily.StartNewDay(); // a day missed: the track waits
        Assert.Equal((1, false), (daily.GetId(), daily.IsChecked()));
        // Day 1 plus 2 is 3, beyond the last row. The track goes back to 0 only when the next day
        // starts.
        daily.AddDay(2, true); // past the last day (2)
        daily.StartNewDay();

        Assert.Equal((0, false), (daily.GetId(), daily.IsChecked()));
        Assert.Equal([false, true, false, false, true, false], checks);
        Assert.Equal(0, game.Reboot().DBDailyRewardManager.GetId());
    }

    [Fact]
    public void The_play_timer_credits_a_minute_for_every_six_network_answers_and_saves_once_a_minute()
    {
        DBPlayRewardManager play = game.Db.DBPlayRewardManager;
        var answers = new BehaviorSubject<DateTime>(DateTime.MinValue);
        var timer = new PlayTimer();
        int commits = game.Store.CommitCount;

        timer.Initialize(answers); // the replay on subscription is the first answer
        // With the replay these five make six answers, which is one minute, one save and a counter
        // back at 0.
        for (int i = 0; i < 5; i++) answers.OnNext(ProgressGame.Utc(2).AddSeconds(10 * i));
        Assert.Equal((1, 0), (play.PlayTime, timer.Counter));
        Assert.Equal(commits + 1, game.Store.CommitCount);

        for (int i = 0; i < 7; i++) answers.OnNext(ProgressGame.Utc(2).AddMinutes(1).AddSeconds(10 * i));

        // Seven more answers make thirteen: two full sixes and one left over.
        Assert.Equal((2, 1), (play.PlayTime, timer.Counter)); // thirteen answers
        Assert.Equal(2, game.Reboot().DBPlayRewardManager.PlayTime);
        timer.Initialize(answers); // once: a second call does not count twice
        Assert.Equal(1, timer.Counter);
    }

    [Fact]
    public void Play_rewards_open_at_their_minutes_once_a_day()
    {
        DBPlayRewardManager play = game.Db.DBPlayRewardManager;
        var row = Com.Talvane.Core.BG.BGManager.Instance.GetPlayReward(1);
        // The first reward requires 30 minutes, so 29 keeps it closed and the next minute opens
        // it.
        play.AddPlayTime(29);
        Assert.False(play.IsClaimable(row));
        play.AddPlayTime(1);
        Assert.True(play.IsClaimable(row));
        // Having the id in this list is what marks the reward as claimed, and the play time stays
        // at 30.
        play.PlayRewardClearList.Add(1);
        Assert.False(play.IsClaimable(row));

        play.Reset();

        Assert.Equal((0, 0), (play.PlayTime, play.PlayRewardClearList.Count));
        Assert.Equal(0, play.PlayTimeNotifier.Value);
        Assert.Equal(0, game.Reboot().DBPlayRewardManager.PlayTime);
    }
}
