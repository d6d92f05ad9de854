namespace Com.Talvane.Core.DB.Dungeon;

/// <summary>A dungeon's highest unlocked level and the clears used since the last daily reset.</summary>
public sealed class DBDungeon
{
    public int Id;
    public int Level;
    public int Count;

    public DBDungeon()
    {
    }

    public DBDungeon(int id, int level, int count)
    {
        Id = id;
        Level = level;
        Count = count;
    }
}
