namespace Com.Talvane.Core.DB.Skill;

/// <summary>An open skill button of the HUD and the skill on it (0 = empty); a closed slot has no record.</summary>
public sealed class DBSkillHud
{
    public int Index;
    public int SkillId;
    public bool Unlock;

    public DBSkillHud()
    {
    }

    public DBSkillHud(int index, int skillId, bool unlock)
    {
        Index = index;
        SkillId = skillId;
        Unlock = unlock;
    }
}
