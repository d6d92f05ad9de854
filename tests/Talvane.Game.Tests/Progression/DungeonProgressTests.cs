/*
 * Checks the dungeon and boss raid records of a character: levels, used entries, the running
 * dungeon and the daily reset. Most tests act on the live managers of a small game, then compare
 * the records, the notifier output and the number of store commits. What must survive is read from
 * a rebooted registry built from the same store. The daily reset is reached in two ways, by a
 * network time arriving while the game runs and by loading a character whose stamp is from an
 * earlier day.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.DB.Dungeon;
using R3;

namespace Talvane.Game.Tests.Progression;

public sealed class DungeonProgressTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no theory row sees levels or
    /// counts left by another.
    /// </summary>
    private readonly ProgressGame game = new();

    public void Dispose() => game.Dispose();

    private DBDungeonManager Dungeons => game.Character.DBDungeonManager;

    [Theory]
    [InlineData(1, 1, 2)] // clearing the unlocked level unlocks the next
    [InlineData(2, 2, 3)]
    [InlineData(3, 3, 3)] // the top level stays the top level
    [InlineData(3, 1, 3)] // a lower level unlocks nothing
    public void A_clear_unlocks_the_next_level_only_from_the_unlocked_one_and_always_spends_an_entry(int unlocked, int cleared, int after)
    {
        // This is the live record and not a copy, so the clear below shows directly in its Level
        // and Count.
        DBDungeon d = Dungeons.FindDungeon(ProgressGame.Dungeon)!;
        d.Level = unlocked;

        Dungeons.Clear(ProgressGame.Dungeon, cleared);

        Assert.Equal(after, d.Level);
        Assert.Equal(1, d.Count);
    }

    [Fact]
    public void Clears_an_advert_and_the_reset_reach_the_count_notifier_and_the_reset_saves()
    {
        // The notifier replays its present value on subscribing, hence the leading 0. Three clears
        // then give 1, 2 and 3, the advert entry takes one use back to 2, and the reset gives 0.
        var seen = new List<int>();
        using IDisposable _ = Dungeons.GetCountNotifier(ProgressGame.Dungeon)!.Subscribe(p => seen.Add(p.Count));
        for (int i = 0; i < 3; i++) Dungeons.Clear(ProgressGame.Dungeon, 1);
        Dungeons.GrantAdEntry(ProgressGame.Dungeon);
        // Read after the clears and the advert, so the difference checked below belongs to the
        // reset alone.
        int commits = game.Store.CommitCount;

        Dungeons.ResetCount();

        Assert.Equal([0, 1, 2, 3, 2, 0], seen);
        Assert.Equal(commits + 1, game.Store.CommitCount);
        Assert.Contains("\"Count\":0", game.Store.Text("CharacterData_0"));
    }

    [Fact]
    public void A_run_starts_and_ends_through_the_current_row_and_a_new_registry_starts_idle()
    {
        BGDungeon row = BGManager.Instance.GetDungeon(ProgressGame.Dungeon, 2)!;
        var rows = new List<BGDungeon?>();
        using IDisposable _ = Dungeons.CurrentDungeon.Subscribe(rows.Add);

        Dungeons.Enter(row);
        Assert.True(Dungeons.InProgress);
        Dungeons.Exit();

        Assert.False(Dungeons.InProgress);
        Assert.Equal([null, row, null], rows);
        // The rebooted registry knows only what the store holds, so a run never resumes after a
        // restart.
        Assert.False(game.Reboot().GetCharacter(0)!.DBDungeonManager.InProgress);
    }

    [Fact]
    public void A_boss_raid_clear_spends_an_entry_and_counts_the_quest_in_one_commit_then_shows_its_message()
    {
        DBBossRaidManager raids = game.Character.DBBossRaidManager;
        BGBossRaid row = BGManager.Instance.GetBossRaid(ProgressGame.Raid);
        int commits = game.Store.CommitCount;

        // The clear takes the catalogue row here and does the whole finish: entry, quest, save and
        // feedback. The tests below pass an id instead and call Save themselves.
        raids.Clear(row);

        Assert.Equal(commits + 1, game.Store.CommitCount);
        Assert.Equal(1, raids.FindBossRaid(ProgressGame.Raid)!.Count);
        Assert.Equal(1, game.Db.DBQuestManager.Find(DBBossRaidManager.ClearQuestId)!.Count);
        // The list is compared as a whole, so the HUD must close before the message and the sound
        // comes last.
        Assert.Equal(["close boss-raid hud", "Dungeon_Clear", "sound Reward"], game.Feedback.Calls);
        DBManager after = game.Reboot();
        Assert.Equal(1, after.GetCharacter(0)!.DBBossRaidManager.FindBossRaid(ProgressGame.Raid)!.Count);
        Assert.Equal(1, after.DBQuestManager.Find(DBBossRaidManager.ClearQuestId)!.Count);
    }

    [Fact]
    public void Every_character_gets_its_entries_back_on_a_new_day_not_only_the_one_being_played()
    {
        DBCharacterManager other = game.Create(1);
        game.Db.OnServerTime(ProgressGame.Utc(2)); // both stamped today
        foreach (DBCharacterManager c in new[] { game.Character, other })
        {
            c.DBDungeonManager.Clear(ProgressGame.Dungeon, 1);
            c.DBBossRaidManager.Clear(ProgressGame.Raid);
            // The used entries go to the store first, so a 0 after the reboot can come only from a
            // reset that was saved.
            c.Save();
        }
        int commits = game.Store.CommitCount;

        game.Db.OnServerTime(ProgressGame.Utc(2, 23)); // the same day: nothing is due, nothing written
        Assert.Equal(commits, game.Store.CommitCount);

        // Midnight is already the new day: the reset follows the calendar date and not 24 hours
        // since the last one, which was stamped at noon.
        game.Db.OnServerTime(ProgressGame.Utc(3, 0));

        DBManager after = game.Reboot();
        foreach (int slot in new[] { 0, 1 })
        {
            DBCharacterManager c = after.GetCharacter(slot)!;
            Assert.Equal(0, c.DBDungeonManager.FindDungeon(ProgressGame.Dungeon)!.Count);
            // The clear of level 1 unlocked level 2, and the reset touches only the counts.
            Assert.Equal(2, c.DBDungeonManager.FindDungeon(ProgressGame.Dungeon)!.Level); // progress is kept
            Assert.Equal(0, c.DBBossRaidManager.FindBossRaid(ProgressGame.Raid)!.Count);
            Assert.Equal(ProgressGame.Utc(3, 0), c.LastResetDay);
        }
        Assert.Equal(commits + 2, game.Store.CommitCount); // one commit per character
    }

    [Fact]
    public void A_character_last_reset_on_an_earlier_day_is_reset_when_it_is_loaded_and_an_older_record_once()
    {
        game.Db.OnServerTime(ProgressGame.Utc(2));
        game.Character.DBDungeonManager.Clear(ProgressGame.Dungeon, 1);
        game.Character.Save();

        // A reboot reads this time while loading. On the stamped day the used entry stays, and two
        // days later the load itself resets it.
        game.ServerTime = ProgressGame.Utc(2, 20);
        Assert.Equal(1, game.Reboot().GetCharacter(0)!.DBDungeonManager.FindDungeon(ProgressGame.Dungeon)!.Count);

        game.ServerTime = ProgressGame.Utc(4);
        Assert.Equal(0, game.Reboot().GetCharacter(0)!.DBDungeonManager.FindDungeon(ProgressGame.Dungeon)!.Count);

        // a record from before the stamp existed: reset at the first network time, then stamped
        string text = game.Store.Text("CharacterData_0")!;
        // Everything from the stamp to the end is cut and the object closed again, which gives
        // valid text only while LastResetDay is the last property of the record. If the property
        // were missing, the index would be -1 and the slice would throw.
        int at = text.IndexOf(",\"LastResetDay\"", StringComparison.Ordinal);
        game.Store.SetRaw("CharacterData_0", text[..at] + "}");
        // With no network time known, loading cannot tell the day, so the record stays unstamped
        // until OnServerTime brings one.
        game.ServerTime = DateTime.MinValue;
        DBManager booted = game.Reboot();
        DBCharacterManager old = booted.GetCharacter(0)!;
        old.DBDungeonManager.Clear(ProgressGame.Dungeon, 1);
        Assert.Equal(DateTime.MinValue, old.LastResetDay);
        booted.OnServerTime(ProgressGame.Utc(4, 13));
        Assert.Equal(0, old.DBDungeonManager.FindDungeon(ProgressGame.Dungeon)!.Count);
        Assert.Equal(ProgressGame.Utc(4, 13), old.LastResetDay);
    }

    [Fact]
    public void A_slot_that_is_not_loaded_is_never_reset_or_written()
    {
        game.Db.OnServerTime(ProgressGame.Utc(2));

        Assert.False(game.Store.Exists("CharacterData_1"));
        // Slot 2 was never created, yet the registry returns a manager for it. Its check must
        // answer false even for a later day, so that no empty record is written.
        Assert.False(game.Db.GetCharacter(2)!.CheckDailyReset(ProgressGame.Utc(5)));
    }
}
