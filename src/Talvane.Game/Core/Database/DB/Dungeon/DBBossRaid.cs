namespace Com.Talvane.Core.DB.Dungeon;

/// <summary>A boss raid's clears used since the last daily reset.</summary>
public sealed class DBBossRaid
{
    public int Id;
    public int Count;

    public DBBossRaid()
    {
    }

    public DBBossRaid(int id, int count)
    {
        Id = id;
        Count = count;
    }
}
