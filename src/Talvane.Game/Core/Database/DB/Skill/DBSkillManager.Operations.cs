namespace Com.Talvane.Core.DB.Skill;

public sealed partial class DBSkillManager
{
    /// <summary>The skill's level; 0 when it was never learned.</summary>
    public int GetLevel(int id) => FindSkill(id)?.Level ?? 0;

    /// <summary>Raises the skill's level; a newly learned skill is ready at once. Publishes the list; the caller saves.</summary>
    public void AddLevel(int id, int amount)
    {
        DBSkill? skill = FindSkill(id);
        if (skill is not null) skill.Level += amount;
        else SkillList.Add(new DBSkill(id, amount, DBTime.Now));
        SkillListNotifier.OnNext(SkillList);
    }

    /// <summary>When the skill is ready again (device clock). Publishes and saves nothing.</summary>
    public void SetCoolTimeEnd(int id, DateTime end)
    {
        DBSkill? skill = FindSkill(id);
        if (skill is not null) skill.CoolTimeEnd = end;
        else SkillList.Add(new DBSkill(id, 0, end));
    }

    /// <summary>Seconds until the skill is ready, truncated to tenths; 0 when ready or never used.</summary>
    public float GetRemainingCoolTime(int id)
    {
        DateTime now = DBTime.Now;
        return DBTime.Remaining(FindSkill(id)?.CoolTimeEnd ?? now, now);
    }
}
