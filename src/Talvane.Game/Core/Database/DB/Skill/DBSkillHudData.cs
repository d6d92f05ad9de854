namespace Com.Talvane.Core.DB.Skill;

public sealed class DBSkillHudData
{
    public List<DBSkillHud>? SkillHudList;

    /// <summary>Slots opened, free or bought; also the row that prices the next purchase.</summary>
    public int UnlockCount;
}
