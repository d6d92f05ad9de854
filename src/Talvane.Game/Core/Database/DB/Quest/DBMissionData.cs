/*
 * Carries a character's mission to and from DBMissionManager; null makes it start mission 0.
 */
namespace Com.Talvane.Core.DB.Quest;

public sealed class DBMissionData
{
    public DBMission? Mission;
}
