/*
 * Carries dungeon records to and from the save; a null list loads as empty.
 */
namespace Com.Talvane.Core.DB.Dungeon;

public sealed class DBDungeonData
{
    public List<DBDungeon>? DungeonList;
}
