/*
 * Checks that the rollover service, driven only by network times, gives every loaded character its
 * entries back and reopens a day-limited shop row. Both characters and the shop use up their
 * limits on day 2, then one call with midnight of day 3 has to reset them all. The results are
 * read after a restart from the store, so a reset that stayed in memory would fail.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.Time;

namespace Talvane.Game.Tests.Progression;

/// <summary>The day change as the game runs it: the rollover service on the network times.</summary>
public sealed class DayChangeTests : IDisposable
{
    private readonly ProgressGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void At_a_new_day_both_characters_get_their_entries_back_and_a_day_limited_row_sells_again()
    {
        DBCharacterManager other = game.Create(1);
        var rollover = new TimeCheck();
        rollover.OnServerTime(ProgressGame.Utc(2, 8)); // the first time: stamps only
        game.Db.characterId = 1; // the second character is played today
        foreach (DBCharacterManager c in new[] { game.Character, other })
        {
            c.DBDungeonManager.Clear(ProgressGame.Dungeon, 1);
            c.DBBossRaidManager.Clear(ProgressGame.Raid);
            c.Save();
        }
        BGShop dayRow = BGManager.Instance.GetShop(ProgressGame.DayRow);
        // The row's limit is 1 for the day, so a single purchase sells it out.
        game.Db.DBShopManager.RecordPurchase(dayRow.Id, dayRow.ShopLimitedType);
        game.Db.DBShopManager.Save();
        Assert.True(game.Db.DBShopManager.IsSoldOut(dayRow));

        rollover.OnServerTime(ProgressGame.Utc(3, 0));

        // Restart loads the same registry again from the store and drops unsaved state.
        DBManager after = game.Restart();
        Assert.False(after.DBShopManager.IsSoldOut(dayRow));
        foreach (int slot in new[] { 0, 1 })
        {
            Assert.Equal(0, after.GetCharacter(slot)!.DBDungeonManager.FindDungeon(ProgressGame.Dungeon)!.Count);
            Assert.Equal(0, after.GetCharacter(slot)!.DBBossRaidManager.FindBossRaid(ProgressGame.Raid)!.Count);
        }
    }
}
