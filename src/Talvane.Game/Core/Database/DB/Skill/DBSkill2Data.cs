namespace Com.Talvane.Core.DB.Skill;

public sealed class DBSkill2Data
{
    public List<DBSkill2>? Skill2List;

    /// <summary>Skill2 gacha draws made.</summary>
    public int GachaCount;
}
