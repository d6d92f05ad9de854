using Com.Talvane.Core.DB.Store;

namespace Com.Talvane.Core.DB.Character;

public sealed partial class DBCharacterManager
{
    /// <summary>
    /// The network time of this character's last daily reset; the minimum date-time when it never had one (a
    /// record from before the stamp existed).
    /// </summary>
    public DateTime LastResetDay = DateTime.MinValue;

    /// <summary>
    /// Gives the character the day's reset (dungeon and boss-raid entries back) when its last one was on an earlier
    /// day than the network time, and stamps the day, in one commit. Each character keeps its own stamp, so a
    /// character that was not being played when the day turned is reset when it is next seen on a later day.
    /// Nothing for a slot that is not loaded or while no network time is known.
    /// </summary>
    /// <returns>Whether the reset ran.</returns>
    public bool CheckDailyReset(DateTime serverNow)
    {
        if (!IsLoaded || !DBTime.IsKnown(serverNow)) return false;
        if (DBTime.IsKnown(LastResetDay) && LastResetDay.Date >= serverNow.Date) return false;
        using SaveBatch _ = DBStore.Batch();
        LastResetDay = serverNow;
        DBDungeonManager.ResetCount();
        DBBossRaidManager.ResetCount();
        return true;
    }
}
