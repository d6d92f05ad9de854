/*
 * Carries boss-raid records to and from the save; a null list loads as empty.
 */
namespace Com.Talvane.Core.DB.Dungeon;

public sealed class DBBossRaidData
{
    public List<DBBossRaid>? BossRaidList;
}
