namespace Com.Talvane.Core.DB.Quest;

/// <summary>Today's counter of one kind of event (the quest id is the event kind) and whether its reward was claimed.</summary>
public sealed class DBQuest
{
    public int Id;
    public int Count;
    public bool Clear;

    public DBQuest()
    {
    }

    public DBQuest(int id, int count, bool clear)
    {
        Id = id;
        Count = count;
        Clear = clear;
    }
}
