namespace Com.Talvane.Core.DB.Quest;

/// <summary>The mission a character holds, its progress and whether the player accepted it.</summary>
public sealed class DBMission
{
    public int Id;
    public int Count;
    public bool Accept;

    public DBMission()
    {
    }

    public DBMission(int id, int count, bool accept)
    {
        Id = id;
        Count = count;
        Accept = accept;
    }
}
