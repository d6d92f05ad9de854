/*
 * Drives the run screens on a headless host and checks what the player would see. Each test starts
 * from a fresh RunGame and an initialised UIManager, enters a run or opens a window, steps the
 * host and then reads widgets, saved progress and recorded feedback. Widgets appear and disappear
 * as the host steps, so a step has to come between an operation and a check on the HUD. Tests that
 * need the real alert windows swap the recorder for UIProgressFeedback after entering the run.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.System;
using Com.Talvane.Core.UI;
using Talvane.Engine;
using Talvane.Engine.Hosting;
using Talvane.Engine.Services;
using Talvane.Engine.UI;
using Talvane.Game.Tests.Inventory;

namespace Talvane.Game.Tests.Runs;

/// <summary>The run widgets on the HUD, the dungeon and raid rows, the map window and the collection, over the window manager of a game start.</summary>
public sealed class RunScreensTests : IDisposable
{
    /// <summary>
    /// A fixed answer keeps the tests independent of the network of the machine they run on.
    /// </summary>
    sealed class Online : INetworkReachability
    {
        public bool IsReachable => true;
    }

    /// <summary>
    /// A monster with no behaviour of its own, enough for the boss bar to find and read. The two
    /// made in the bar's test differ in their table row and their HPMax.
    /// </summary>
    sealed class FakeBoss : MonsterBase
    {
        public override void Initialize(Dictionary<Com.Talvane.Core.Type.StatType, int> stats, BGMonster row)
        {
            bGMonster = row;
            // The stats go in before the HP, so HPMax is already set when the HP is filled.
            SetStatus(stats);
            SetHP(int.MaxValue);
        }
    }

    // a tenth of a second a step keeps the three-minute timers quick
    readonly HeadlessHost _host = new(stepSeconds: 0.1);
    /// <summary>
    /// Created in the constructor body, after the host's field initialiser, so a world already
    /// exists when the game data is built.
    /// </summary>
    readonly RunGame _run;

    public RunScreensTests()
    {
        // The order matters: the game data comes first, then the templates and canvases in the
        // world, and Ui.Initialize last, once the things it builds on and the reachability are in
        // place.
        _run = new RunGame();
        GameScenes.RegisterTemplates(W);
        GameScenes.CreateWindowCanvases(W);
        Ui.Reachability = new Online();
        Ui.Initialize();
    }

    public void Dispose()
    {
        // Teardown reverses the setup: the UI goes while its data and world still exist, then the
        // game, then the host.
        Ui.Dispose();
        _run.Dispose();
        _host.Dispose();
    }

    World W => _host.World;
    static UIManager Ui => UIManager.Instance;
    UIHud Hud => Ui.Hud!;
    DBManager Db => _run.Db;

    /// <summary>
    /// Turns seconds into whole steps, so 5 seconds is 50 steps of 0.1. A time between two steps
    /// goes to the nearest one, which is why tests add a little to a limit they want to pass.
    /// </summary>
    void Seconds(double s) => _host.Step((int)Math.Round(s / _host.StepSeconds));

    /// <summary>
    /// An object already destroyed or waiting to be destroyed counts as gone, so a window that is
    /// on its way out does not satisfy a test looking for an open one.
    /// </summary>
    T? Find<T>() where T : Component => W.FindObjectOfType<T>() is { IsDestroyed: false, IsDestroyPending: false } c ? c : null;

    [Fact]
    public void A_kill_run_brings_its_widgets_its_timer_stands_still_while_paused_and_the_time_out_fails_it_back_on_the_field()
    {
        Assert.Null(Hud.DungeonTimer);
        Assert.True(Db.EnterDungeon(_run.Dungeon(RunGame.KillDungeon)));
        // The HUD builds the run's widgets on a step, not inside EnterDungeon.
        _host.Step();

        UIDungeonTimer timer = Hud.DungeonTimer!;
        Assert.NotNull(Hud.DungeonExit);
        Assert.NotNull(Hud.DungeonCount);
        Assert.True(timer.Transform.IsChildOf(Hud.dungeonTimerContent!));
        Assert.Equal(("03:00", 1f), (timer.valueText.Text, timer.slider.NormalizedValue));

        // With the time scale at 0 the host still steps 50 times, yet the full 180 seconds must
        // remain. The timer therefore follows game time, not the number of steps.
        W.Time.TimeScale = 0;
        Seconds(5);
        Assert.Equal(RunGame.DungeonTime, timer.Remaining);
        W.Time.TimeScale = 1;
        Seconds(1.05);
        Assert.Equal(("02:59", RunGame.DungeonTime - 1), (timer.valueText.Text, timer.Remaining));

        // About a second has already run, so another 180 goes past the end.
        Seconds(RunGame.DungeonTime);

        Assert.Equal(["Dungeon_Fail"], _run.Feedback.Calls);
        var dungeons = _run.Character.DBDungeonManager;
        // Count is the number of entries used today. A failed run leaves it at 0, so the player
        // may try again.
        Assert.Equal((false, 0), (dungeons.InProgress, dungeons.FindDungeon(RunGame.KillDungeon)!.Count));
        Assert.Equal(RunGame.Village, _run.Character.DBWorldMapManager.MapNotifier.Value.MapId);
        // The timer can still be read here because its widget is removed on the next step, after
        // which the HUD references are null.
        Assert.Equal("00:00", timer.valueText.Text);
        _host.Step();
        Assert.Null(Hud.DungeonTimer);
        Assert.Null(Hud.DungeonExit);
        Assert.Null(Hud.DungeonCount);
    }

    [Fact]
    public void A_survival_run_has_no_counter_starts_at_its_own_time_and_clears_at_the_time_out()
    {
        Assert.True(Db.EnterDungeon(_run.Dungeon(RunGame.SurvivalDungeon)));
        _host.Step();
        UIDungeonTimer timer = Hud.DungeonTimer!;
        Assert.Null(Hud.DungeonCount);
        Assert.Equal("00:03", timer.valueText.Text);
        // The slider is measured against the common 180 seconds, not the dungeon's own time, so 3
        // seconds starts it at 3/180, about 0.017.
        Assert.Equal(RunGame.SurvivalTime / (float)RunGame.DungeonTime, timer.slider.NormalizedValue, 3);

        Seconds(RunGame.SurvivalTime + 0.05);

        var dungeons = _run.Character.DBDungeonManager;
        Assert.False(dungeons.InProgress);
        // Lasting until the end counts as a clear: one entry is used and reward 1 pays its 100
        // gold. Unlike a cleared kill run, this one also ends by itself and returns the character
        // to map 101.
        Assert.Equal(1, dungeons.FindDungeon(RunGame.SurvivalDungeon)!.Count);
        Assert.Equal(100, _run.Gold);
        Assert.Contains("close dungeon hud", _run.Feedback.Calls);
        Assert.Contains(_run.Feedback.Calls, c => c.StartsWith("Success_Reward"));
        Assert.Equal(RunGame.Village, _run.Character.DBWorldMapManager.MapNotifier.Value.MapId);
    }

    [Fact]
    public void The_kill_counter_reads_the_spawners_live_counts_and_a_clear_closes_the_timer_and_counter_but_not_the_exit()
    {
        Assert.True(Db.EnterDungeon(_run.Dungeon(RunGame.KillDungeon)));
        _host.Step();
        var spawner = new MonsterSpawner(W);
        // The counter shows kills as the spawn count less those alive: 10 - 6 gives "4/10".
        spawner.aliveCounts[RunGame.Slime] = 6;
        // The source is a function, so the test can put its own spawner in place of the one the
        // widget would look up.
        Hud.DungeonCount!.SpawnerSource = () => spawner;
        Seconds(0.2);
        Assert.Equal("4/10", Hud.DungeonCount.countText.Text);

        // the last monster's death: the spawner reports the clear, which the game shows through its windows and HUD
        Db.Feedback = new UIProgressFeedback();
        // Called directly in place of killing ten monsters. Clearing level 1 also unlocks level 2,
        // which the last assertion checks.
        _run.Character.DBDungeonManager.Clear(_run.Dungeon(RunGame.KillDungeon));
        _host.Step();

        Assert.Null(Hud.DungeonTimer);
        Assert.Null(Hud.DungeonCount);
        Assert.NotNull(Hud.DungeonExit);
        Assert.NotNull(Find<UIAlertSlot>());
        Assert.True(_run.Character.DBDungeonManager.InProgress); // the player leaves by the exit
        Assert.Equal(2, _run.Character.DBDungeonManager.FindDungeon(RunGame.KillDungeon)!.Level);
    }

    [Fact]
    public void A_raid_clear_closes_its_timer_and_boss_bar_and_leaves_the_exit()
    {
        Assert.True(Db.EnterBossRaid(_run.RaidRow));
        _host.Step();
        // Swapped in after entering, so the clear opens the real message window and closes HUD
        // widgets rather than being written to the recorder.
        Db.Feedback = new UIProgressFeedback();

        _run.Character.DBBossRaidManager.Clear(_run.RaidRow);
        _host.Step();

        Assert.Null(Hud.BossRaidTimer);
        Assert.Null(Hud.BossHP);
        Assert.NotNull(Hud.BossRaidExit);
        Assert.Equal("Message/Dungeon_Clear", Find<UIAlertMessage>()!.TextKey);
        // The clear uses up the one raid entry of the day.
        Assert.Equal(1, _run.Character.DBBossRaidManager.FindBossRaid(RunGame.Raid)!.Count);
    }

    [Fact]
    public void The_exit_asks_first_and_leaves_for_the_field_map_with_nothing_spent()
    {
        Assert.True(Db.EnterDungeon(_run.Dungeon(RunGame.KillDungeon)));
        _host.Step();
        Hud.DungeonExit!.exitBtn.OnClick.Invoke();
        var ask = Find<UIAlertFuncMessage>()!;
        // Pressing the button does nothing to the run yet; it is still in progress until the
        // question is confirmed.
        Assert.Equal(("Message/DungeonExit", true), (ask.TextKey, _run.Character.DBDungeonManager.InProgress));

        // Confirming ends the run without a clear, so the entry count stays at 0 and the character
        // is back on map 101.
        ask.OnConfirm();
        _host.Step();

        Assert.False(_run.Character.DBDungeonManager.InProgress);
        Assert.Equal(0, _run.Character.DBDungeonManager.FindDungeon(RunGame.KillDungeon)!.Count);
        Assert.Equal(RunGame.Village, _run.Character.DBWorldMapManager.MapNotifier.Value.MapId);
        Assert.Null(Hud.DungeonExit);
    }

    [Fact]
    public void A_raid_brings_its_timer_and_boss_bar_and_fails_at_the_time_out()
    {
        Assert.True(Db.EnterBossRaid(_run.RaidRow));
        _host.Step();
        UIBossRaidTimer timer = Hud.BossRaidTimer!;
        Assert.NotNull(Hud.BossHP);
        Assert.NotNull(Hud.BossRaidExit);
        Assert.Equal("05:00", timer.valueText.Text);
        Assert.Null(Hud.BossHP!.Boss); // nothing spawned: nothing shown

        // 300 seconds at 0.1 a step is some 3000 steps, the longest wait in these tests.
        Seconds(RunGame.BossRaidTime + 0.05);

        Assert.Equal(["BossRaid_Fail"], _run.Feedback.Calls);
        Assert.False(_run.Character.DBBossRaidManager.InProgress);
        _host.Step();
        Assert.Null(Hud.BossRaidTimer);
        Assert.Null(Hud.BossHP);
    }

    /// <summary>
    /// The window has to be open before its rows exist. Single also checks that a dungeon with two
    /// levels gets one row, not one per level.
    /// </summary>
    UIDungeonList DungeonRow(int id)
    {
        Ui.OpenDungeon();
        return W.FindObjectsOfType<UIDungeonList>().Single(r => r.Id == id);
    }

    [Theory]
    [InlineData(1, 1, "Lv.1", false, false)]
    [InlineData(2, 2, "Lv.MAX", true, false)]
    public void A_dungeon_row_opens_on_the_highest_unlocked_level_with_arrows_only_where_a_level_is(int unlocked, int shown, string text, bool left, bool right)
    {
        // Set before the window opens, since the row picks its starting level when it is built.
        _run.Character.DBDungeonManager.FindDungeon(RunGame.KillDungeon)!.Level = unlocked;
        UIDungeonList row = DungeonRow(RunGame.KillDungeon);

        Assert.Equal((shown, text), (row.Selected, row.levelText.Text));
        Assert.Equal((left, right), (row.leftBtn.GameObject.ActiveSelf, row.rightBtn.GameObject.ActiveSelf));
        row.ChangeLevel(+1);
        Assert.Equal(shown, row.Selected); // never past the unlocked level
        if (unlocked == 2)
        {
            row.ChangeLevel(-1);
            Assert.Equal((1, "Lv.1", false, true), (row.Selected, row.levelText.Text, row.leftBtn.GameObject.ActiveSelf, row.rightBtn.GameObject.ActiveSelf));
            Assert.Equal(10, row.Current!.SpawnCount); // level 1's row
        }
    }

    [Fact]
    public void A_row_shows_entries_left_then_the_advert_with_its_views_and_enter_starts_the_run_and_closes_the_window()
    {
        UIDungeonList row = DungeonRow(RunGame.KillDungeon);
        Assert.Equal((true, false, "2/2"), (row.enterBtn.GameObject.ActiveSelf, row.adBtn.GameObject.ActiveSelf, row.enterCountText.Text));

        // Two clears use up both daily entries. The row was opened beforehand and is not rebuilt
        // by the test, so it has to follow the change itself: Enter gives way to the advert button
        // with all 3 views left.
        _run.Character.DBDungeonManager.Clear(RunGame.KillDungeon, 1);
        _run.Character.DBDungeonManager.Clear(RunGame.KillDungeon, 1);
        Assert.Equal((false, true, "3/3"), (row.enterBtn.GameObject.ActiveSelf, row.adBtn.GameObject.ActiveSelf, row.adCountText.Text));
        Assert.True(row.redDotAd.ActiveSelf);

        // An advert gives back one entry, which Enter then spends on a new run.
        _run.Character.DBDungeonManager.GrantAdEntry(RunGame.KillDungeon);
        row.Enter();
        Assert.True(_run.Character.DBDungeonManager.InProgress);
        // The window may still exist while it plays its closing, so a closing one passes as well
        // as a missing one.
        Assert.Null(Find<UIDungeon>() is { IsClosing: false } open ? open : null);
    }

    [Theory]
    [InlineData(-1, 1, "Loading", true)]   // no network time yet
    [InlineData(0, 0, null, false)]        // never watched
    [InlineData(2, 1, "03:00", true)]      // watched 2 minutes ago, 5 minutes apart: counting down
    [InlineData(2, 3, "03:00", true)]
    [InlineData(6, 3, "", true)]           // cooled down but the day's views are used up
    [InlineData(6, 2, null, false)]        // cooled down with views left: open
    public void The_advert_lock_follows_the_network_time_the_cool_down_and_the_days_views(int minutesAgo, int views, string? text, bool locked)
    {
        var ad = BGManager.Instance.GetAds(5);
        var now = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        // DateTime.MinValue stands for a network time that has not arrived. In that case the
        // record is dated now, as Math.Max turns -1 into 0.
        DateTime at = minutesAgo < 0 ? DateTime.MinValue : now;
        var record = minutesAgo == 0 ? null : new Com.Talvane.Core.DB.Shop.DBAds(5, views, now.AddMinutes(-Math.Max(0, minutesAgo)));

        var state = AdvertLock.Decide(at, record, ad);

        Assert.Equal((locked, text), (state.Locked, state.Text));
        Assert.Equal(text == "03:00", state.Countdown is not null);
    }

    [Fact]
    public void A_raid_row_lists_the_bosss_drops_with_their_rates_and_its_level()
    {
        Ui.OpenBossRaid();
        UIBossRaidList row = Assert.Single(W.FindObjectsOfType<UIBossRaidList>());
        var drops = row.content.GetComponentsInChildren<UIDrop>();
        string label = Talvane.Engine.Localisation.Localizer.Current.Tr("Map/DropRate");
        // Rates are stored in ten-thousandths of a percent: 2500 reads 0.25% and 10000 reads 1%.
        // The drops keep the order of the table, gold and then ore.
        Assert.Equal([label + "0.25%", label + "1%"], drops.Select(d => d.rateText.Text));
        // This is the raid's required level, not the boss's own level, which is 9 in the table.
        Assert.EndsWith(" 5", row.reqLevelText.Text);
    }

    [Theory]
    [InlineData(RunGame.Field, true, true)]      // visited, elsewhere, at the warp villager
    [InlineData(RunGame.Field, false, false)]    // from the HUD: look only
    [InlineData(RunGame.Village, true, false)]   // where the player stands
    [InlineData(RunGame.Unvisited, true, false)] // not visited yet
    public void The_map_window_offers_the_move_only_at_the_warp_villager_to_another_visited_map(int map, bool npc, bool move)
    {
        // 50 gold is less than the fare of 70 on purpose: the cost turns red in each case, yet the
        // move button is still offered in the first one. Being short of gold does not hide it.
        _run.Game.Hold(InventoryGame.Gold, 50);
        Ui.OpenMap(map, npc);
        UIMap window = Find<UIMap>()!;
        Assert.Equal(move, window.moveBtn.GameObject.ActiveSelf);
        Assert.Equal("50/70", window.consumeItemQuantityText.Text);
        Assert.Equal(ScreenParts.Red, window.consumeItemQuantityText.Color);
        Assert.Equal(map != RunGame.Village, window.scrollRect.GameObject.ActiveSelf); // no monster list in a village
    }

    [Fact]
    public void Moving_from_the_map_window_closes_both_windows_and_the_game_runs_again()
    {
        // Exactly the fare, so the move succeeds and leaves 0 gold.
        _run.Game.Hold(InventoryGame.Gold, 70);
        Ui.OpenWorldMap(true);
        Assert.Equal(0, W.Time.TimeScale);
        UIWorldMap world = Find<UIWorldMap>()!;
        // The cell is column, then row. Map 101 is second in the first row of
        // "{0,101,102},{1,103,0}", hence (1, 0); the two rows of three give the 6 cells below.
        Assert.Equal((1, 0), world.CurrentCell);
        var cells = W.FindObjectsOfType<UIWorldMapList>();
        Assert.Equal(6, cells.Count());
        var field = cells.Single(c => c.Row!.Id == RunGame.Field);
        var unvisited = cells.Single(c => c.Row!.Id == RunGame.Unvisited);
        Assert.Equal((false, true), (field.lockedArray[0].ActiveSelf, unvisited.lockedArray[0].ActiveSelf));
        // Map 1 fills a cell of the grid but cannot be pressed.
        Assert.False(cells.Single(c => c.Row!.Id == 1).mapBtn.Interactable);

        field.mapBtn.OnClick.Invoke();
        Find<UIMap>()!.moveBtn.OnClick.Invoke();

        Assert.Equal((RunGame.Field, 0), (_run.Character.DBWorldMapManager.GetHere(), _run.Gold));
        // Time runs again as soon as the move is made, while the windows need a little longer to
        // close; hence the wait before looking for them.
        Assert.Equal(1, W.Time.TimeScale);
        Seconds(0.5);
        Assert.Null(Find<UIMap>());
        Assert.Null(Find<UIWorldMap>());
    }

    [Fact]
    public void A_collection_entry_without_defeats_is_locked_with_a_grey_reward_that_does_nothing_and_a_claimed_one_has_none()
    {
        Ui.OpenCollection();
        Assert.Equal(0, W.Time.TimeScale);
        UICollectionList row = Assert.Single(W.FindObjectsOfType<UICollectionList>());
        Assert.EndsWith("0/2", row.defeatCountText.Text);
        Assert.EndsWith("+1%", row.bonusText.Text);
        Assert.True(row.lockObj.ActiveSelf);
        Assert.Equal(ListWindowParts.NotDone, ((Image)row.rewardBtn.TargetGraphic!).Color);
        // With 0 of 2 defeats a claim must change nothing: no feedback is recorded and the button
        // stays.
        row.Claim();
        Assert.Empty(_run.Feedback.Calls);
        Assert.True(row.rewardBtn.GameObject.ActiveSelf);

        // Two kills meet the RequireCount of 2, and the entry is then marked as claimed directly
        // in the data.
        Db.DBCollectionManager.CountKill(RunGame.Slime);
        Db.DBCollectionManager.CountKill(RunGame.Slime);
        Db.DBCollectionManager.MarkRewarded(RunGame.Slime);
        // The row is filled again from its own table row so that it shows the new state.
        row.Initialize(row.Row!);
        Assert.Equal((false, false), (row.lockObj.ActiveSelf, row.rewardBtn.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_boss_bar_shows_nothing_until_the_boss_is_found_then_follows_its_hp()
    {
        var spawner = new MonsterSpawner(W);
        Assert.True(Db.EnterBossRaid(_run.RaidRow));
        _host.Step();
        UIGaugeBossHP bar = Hud.BossHP!;
        bar.SpawnerSource = () => spawner;
        Seconds(0.3);
        Assert.Null(bar.Boss);

        // The slime goes into the list ahead of the boss, so a bar that took the first monster it
        // found would fail here.
        var other = new GameObject(W, "Monster").AddComponent<FakeBoss>();
        other.Initialize(new() { [Com.Talvane.Core.Type.StatType.HPMax] = 100 }, BGManager.Instance.GetMonster(RunGame.Slime));
        var boss = new GameObject(W, "Monster").AddComponent<FakeBoss>();
        boss.Initialize(new() { [Com.Talvane.Core.Type.StatType.HPMax] = 5000 }, BGManager.Instance.GetMonster(RunGame.Boss));
        spawner.monsters.AddRange([other, boss]);
        // The bar looks at its spawner from time to time, so the test waits a moment after each
        // change before reading it.
        Seconds(0.15);
        Assert.Same(boss, bar.Boss);
        boss.SetHP(5000 - 1200);
        Seconds(0.15);

        Assert.Equal(("3800/5000", 3800f, 5000f), (bar.valueText.Text, bar.slider.Value, bar.slider.MaxValue));
    }
}
