namespace Com.Talvane.Core.DB.Skill;

/// <summary>A learned skill: its level (0 = not learned) and the moment it is ready again.</summary>
public sealed class DBSkill
{
    public int Id;
    public int Level;
    public DateTime CoolTimeEnd;

    public DBSkill()
    {
    }

    public DBSkill(int id, int level, DateTime coolTimeEnd)
    {
        Id = id;
        Level = level;
        CoolTimeEnd = coolTimeEnd;
    }
}
