/*
 * Checks how a character gets into places: travel on the world map, dungeon entries and boss raid
 * entries, together with the map's scroll position and the number of entries left. The refusal
 * tests bring the game into a named state, call the registry and expect false, exactly one message
 * and an unchanged place. The success tests then check the payment, the map shown and the commits.
 * The map on display and the field map the character stands on are kept apart: a run changes the
 * first and leaves the second for the way back.
 */
using Com.Talvane.Core.DB;
using Com.Talvane.Core.UI;
using Talvane.Game.Tests.Database;
using Talvane.Game.Tests.Inventory;

namespace Talvane.Game.Tests.Runs;

/// <summary>Travel by the world map and the entries into dungeons and boss raids: the checks in order, the payment and the counts.</summary>
[Collection(ContentDatabaseCollection.Name)]
public sealed class RunEntryTests : IDisposable
{
    readonly RunGame _run = new();

    public void Dispose() => _run.Dispose();

    DBManager Db => _run.Db;

    [Theory]
    [InlineData(2, 1, 4, 2, 0.5f, 0.5f)]    // a grid smaller than the view: nothing to scroll, the middle
    [InlineData(0, 0, 10, 10, 0f, 1f)]      // the top-left cell: the top-left end
    [InlineData(9, 9, 10, 10, 1f, 0f)]      // the bottom-right cell: the other end
    [InlineData(5, 4, 10, 10, 0.625f, 0.5833f)] // (5.5 x 100 - 300) / 400 across, 1 - (4.5 x 100 - 200) / 600 down
    [InlineData(3, 0, 4, 10, 0.5f, 1f)]     // larger one way only: that way scrolls, the other stays in the middle
    public void The_world_map_centres_the_current_cell_within_the_grid_ends(int column, int row, int columns, int rows, float x, float y)
    {
        // Cells are 100 wide, so ten columns are 1000 across and 400 more than the view. The last
        // cell would give (950 - 300) / 400 = 1.625 and 1 - (950 - 200) / 600 = -0.25, which the
        // grid ends hold at 1 and 0.
        var view = new System.Numerics.Vector2(600, 400);
        var at = UIWorldMap.Centre(column, row, columns, rows, 100, view);
        Assert.Equal(x, at.X, 3);
        Assert.Equal(y, at.Y, 3);
        Assert.False(float.IsNaN(at.X) || float.IsNaN(at.Y));
    }

    /// <summary>
    /// Each state with the message it must show, in the order in which the checks are made.
    /// </summary>
    public static TheoryData<string, string> TravelRefusals => new()
    {
        { "down", "AlreadyDie" },
        { "dungeon", "DungeonProgress" },
        { "raid", "BossRaidProgress" },
        { "poor", "NotEnough_Item" },
    };

    [Theory]
    [MemberData(nameof(TravelRefusals))]
    public void Travel_is_refused_in_order_and_then_neither_pays_nor_moves(string state, string message)
    {
        // every later reason holds too, so the first one in the order must be the one shown
        _run.Game.Hold(InventoryGame.Gold, state == "poor" ? RunGame.TravelCost - 1 : 0);
        if (state == "down") _run.Character.DBStatusManager.SetHP(0);
        // The states build on each other: "down" has no life, both runs in progress and no gold,
        // "dungeon" lacks only the first of these, and "raid" also the second. Swapping two checks
        // would therefore show another message.
        if (state is "down" or "dungeon") _run.Character.DBDungeonManager.InProgress = true;
        if (state is "down" or "dungeon" or "raid") _run.Character.DBBossRaidManager.InProgress = true;
        // Read after the setup, so the comparison below shows that a refusal takes nothing.
        int gold = _run.Gold;

        Assert.False(Db.TravelTo(RunGame.Field));

        Assert.Equal([message], _run.Feedback.Calls);
        Assert.Equal((RunGame.Village, gold), (_run.Character.DBWorldMapManager.GetHere(), _run.Gold));
    }

    [Fact]
    public void Travel_pays_moves_and_saves_in_one_commit_and_a_restart_keeps_it()
    {
        _run.Game.Hold(InventoryGame.Gold, 100);
        var seen = new List<int>();
        using var _ = R3.ObservableSubscribeExtensions.Subscribe(_run.Character.DBWorldMapManager.MapNotifier, m => seen.Add(m.MapId));
        // Taken after the gold was handed out. The payment and the move must share one commit, or
        // a crash between two would keep one without the other.
        int commits = _run.Game.Store.CommitCount;

        Assert.True(Db.TravelTo(RunGame.Field));

        Assert.Equal(commits + 1, _run.Game.Store.CommitCount);
        // The trip costs 70 of the 100 gold.
        Assert.Equal((RunGame.Field, 30), (_run.Character.DBWorldMapManager.GetHere(), _run.Gold));
        Assert.Equal([RunGame.Village, RunGame.Field], seen);
        var again = _run.Game.Reboot();
        Assert.Equal(RunGame.Field, again.DBWorldMapManager.GetHere());
        Assert.Equal(30, again.DBItemManager.GetData(InventoryGame.Gold)!.Count);
    }

    /// <summary>
    /// Here each state sets up one reason alone.
    /// </summary>
    public static TheoryData<string, string> DungeonRefusals => new()
    {
        { "down", "AlreadyDie" },
        { "dungeon", "DungeonProgress" },
        { "raid", "BossRaidProgress" },
        { "full", "Max_Inventory" },
        { "max", "Max_Item" },
        { "used", "NotEnough_Count" },
    };

    [Theory]
    [MemberData(nameof(DungeonRefusals))]
    public void A_dungeon_entry_is_refused_in_order_and_nothing_starts(string state, string message)
    {
        var c = _run.Character;
        if (state == "down") c.DBStatusManager.SetHP(0);
        if (state == "dungeon") c.DBDungeonManager.InProgress = true;
        if (state == "raid") c.DBBossRaidManager.InProgress = true;
        // Five stacks of ore leave no free slot in the bag, so the entry is refused before the run
        // and not at its reward.
        if (state == "full") for (int i = 0; i < 5; i++) _run.Game.Hold(InventoryGame.Ore, 10);
        if (state == "max") _run.Game.Hold(InventoryGame.Gold, 9950);
        if (state == "used")
        {
            // Two clears use up the day's entries of this dungeon.
            c.DBDungeonManager.Clear(RunGame.KillDungeon, 1);
            c.DBDungeonManager.Clear(RunGame.KillDungeon, 1);
        }

        Assert.False(Db.EnterDungeon(_run.Dungeon(RunGame.KillDungeon)));

        Assert.Equal([message], _run.Feedback.Calls);
        // Setting InProgress by hand does not set a current row, so null is expected in the
        // "dungeon" state too.
        Assert.Null(c.DBDungeonManager.CurrentDungeon.Value);
        // The flag is true only where the setup raised it, so a refusal neither starts nor ends a
        // run.
        Assert.Equal(state == "dungeon", c.DBDungeonManager.InProgress);
        Assert.Equal(RunGame.Village, c.DBWorldMapManager.MapNotifier.Value.MapId);
    }

    [Fact]
    public void Entering_shows_the_run_map_without_leaving_the_field_map_and_an_advert_entry_lets_a_used_up_dungeon_in_again()
    {
        var dungeons = _run.Character.DBDungeonManager;
        dungeons.Clear(RunGame.KillDungeon, 1);
        dungeons.Clear(RunGame.KillDungeon, 1);
        Assert.False(Db.EnterDungeon(_run.Dungeon(RunGame.KillDungeon)));
        // Takes the used entries from 2 back to 1, which leaves room for one more run.
        dungeons.GrantAdEntry(RunGame.KillDungeon);

        // Level 2 is open because clearing level 1 unlocked it.
        Assert.True(Db.EnterDungeon(_run.Dungeon(RunGame.KillDungeon, 2)));

        Assert.Equal((true, 2), (dungeons.InProgress, dungeons.CurrentDungeon.Value!.Level));
        // The notifier already shows run map 901 while GetHere still names the village, the place
        // LeaveDungeon returns to.
        Assert.Equal((901, RunGame.Village), (_run.Character.DBWorldMapManager.MapNotifier.Value.MapId, _run.Character.DBWorldMapManager.GetHere()));
        Db.LeaveDungeon();
        Assert.Equal((false, RunGame.Village), (dungeons.InProgress, _run.Character.DBWorldMapManager.MapNotifier.Value.MapId));
        // Two clears less the advert entry. Only a clear spends an entry, so going in and out
        // leaves the count alone.
        Assert.Equal(1, dungeons.FindDungeon(RunGame.KillDungeon)!.Count); // leaving spends nothing

        // an exit question still open when the time ran out: leaving again reloads nothing
        int announced = 0;
        using var _ = R3.ObservableSubscribeExtensions.Subscribe(_run.Character.DBWorldMapManager.MapNotifier, _ => announced++);
        Db.LeaveDungeon();
        Assert.Equal(1, announced); // the replay on subscribing only
    }

    /// <summary>
    /// A null message stands for an entry that succeeds.
    /// </summary>
    public static TheoryData<string, string?> RaidEntries => new()
    {
        { "down", "AlreadyDie" },
        { "raid", "BossRaidProgress" },
        { "dungeon", "DungeonProgress" },
        { "low", "NotEnough_Level" },
        { "used", "NotEnough_Count" },
        { "ready", null },
    };

    [Theory]
    [MemberData(nameof(RaidEntries))]
    public void A_raid_entry_checks_life_runs_level_and_entries_in_that_order(string state, string? message)
    {
        var c = _run.Character;
        if (state == "down") c.DBStatusManager.SetHP(0);
        // As with travel, a state also carries the reasons that are checked after its own: "down"
        // has all five, "low" only the level and the used entry. The message shown thus proves the
        // order.
        if (state is "down" or "raid") c.DBBossRaidManager.InProgress = true;
        if (state is "down" or "raid" or "dungeon") c.DBDungeonManager.InProgress = true;
        if (state is "down" or "raid" or "dungeon" or "low") c.DBStatusManager.Level = 4;
        // One clear is enough to use up the raid's entries for the day.
        if (state != "ready") c.DBBossRaidManager.Clear(RunGame.Raid);

        bool entered = Db.EnterBossRaid(_run.RaidRow);

        Assert.Equal(message == null, entered);
        Assert.Equal(message == null ? [] : [message], _run.Feedback.Calls);
        // 951 is the map of the raid, shown only after a successful entry.
        Assert.Equal(message == null ? 951 : RunGame.Village, c.DBWorldMapManager.MapNotifier.Value.MapId);
    }

    /// <summary>
    /// The result is the maximum less the used entries, held at 0: 2 - 3 gives 0, and 2 - (-1)
    /// gives 3.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(1, 2, 1)]
    [InlineData(2, 2, 0)]
    [InlineData(3, 2, 0)]   // more used than the day has (a lowered constant): none left, never a negative count
    [InlineData(-1, 2, 3)]  // an advert entry on a fresh day
    public void Entries_left_are_the_days_entries_less_the_used_ones(int used, int max, int left) =>
        Assert.Equal(left, DBManager.EntriesLeft(used, max));
}
