/*
 * Carries the skill list between DBSkillManager and the character's save.
 */
namespace Com.Talvane.Core.DB.Skill;

public sealed class DBSkillData
{
    public List<DBSkill>? SkillList;
}
