/*
 * Saved form of the day's quest counters; a null list loads as empty.
 */
namespace Com.Talvane.Core.DB.Quest;

public sealed class DBQuestData
{
    public List<DBQuest>? QuestList;
}
