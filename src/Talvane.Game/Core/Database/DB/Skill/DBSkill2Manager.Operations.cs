namespace Com.Talvane.Core.DB.Skill;

public sealed partial class DBSkill2Manager
{
    public int GetLevel(int id) => FindSkill(id)?.Level ?? 0;

    public int GetCount(int id) => FindSkill(id)?.Count ?? 0;

    /// <summary>Adds copies; a first copy makes a record (level 0) that is ready at once. Publishes nothing: the gacha's <see cref="Refresh"/> does.</summary>
    public void AddCount(int id, int n)
    {
        DBSkill2? skill = FindSkill(id);
        if (skill is not null) skill.Count += n;
        else Skill2List.Add(new DBSkill2(id, 0, n, DBTime.Now));
    }

    /// <summary>
    /// Raises the level and replaces the copies left (the level-up screen passes what remains after paying the
    /// copies). Publishes the level, then the count. The caller saves.
    /// </summary>
    public void LevelUp(int id, int addLevel, int newCount)
    {
        DBSkill2? skill = FindSkill(id);
        if (skill is not null)
        {
            skill.Level += addLevel;
            skill.Count = newCount;
        }
        else
        {
            skill = new DBSkill2(id, addLevel, newCount, DBTime.Now);
            Skill2List.Add(skill);
            Skill2ListNotifier.OnNext(Skill2List);
        }
        skill.LevelNotifier.OnNext(skill.Level);
        skill.CountNotifier.OnNext(skill.Count);
    }

    public int GetGachaCount() => GachaCount;

    /// <summary>Adds gacha draws (published). The caller saves.</summary>
    public void AddGachaCount(int n)
    {
        GachaCount += n;
        GachaCountNotifier.OnNext(GachaCount);
    }

    /// <summary>Publishes the list, then every record's count.</summary>
    public void Refresh()
    {
        Skill2ListNotifier.OnNext(Skill2List);
        foreach (DBSkill2 skill in Skill2List) skill.CountNotifier.OnNext(skill.Count);
    }

    /// <summary>When the skill2 is ready again (device clock); nothing for a skill2 not owned.</summary>
    public void SetCoolTimeEnd(int id, DateTime end)
    {
        if (FindSkill(id) is { } skill) skill.CoolTimeEnd = end;
    }

    /// <summary>Seconds until the skill2 is ready, truncated to tenths; 0 when ready or not owned.</summary>
    public float GetRemainingCoolTime(int id)
    {
        DateTime now = DBTime.Now;
        return DBTime.Remaining(FindSkill(id)?.CoolTimeEnd ?? now, now);
    }
}
