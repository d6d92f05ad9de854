/*
 * Holds one character's skill list, taken from the character's record by Load and handed back by
 * GetData. Save goes through the owning character, not a key of its own. Load must precede
 * AddLevel, which publishes through the notifier.
 */
using Com.Talvane.Core.DB.Character;
using R3;

namespace Com.Talvane.Core.DB.Skill;

/// <summary>The character's learned skills.</summary>
public sealed partial class DBSkillManager : IDBBaseCharacterManager
{
    public readonly DBCharacterManager Character;

    public DBSkillManager(DBCharacterManager character) => Character = character;

    public List<DBSkill> SkillList = [];

    public BehaviorSubject<List<DBSkill>> SkillListNotifier { get; private set; } = null!;

    public void Load(DBSkillData part)
    {
        SkillList = part.SkillList ?? [];
        CreateNotifiers();
    }

    public void CreateNotifiers() => SkillListNotifier = new BehaviorSubject<List<DBSkill>>(SkillList);

    public DBSkillData GetData() => new() { SkillList = SkillList };

    public void Save() => Character.Save();

    public void InitDefaults()
    {
    }

    /// <summary>
    /// A record found here may still be at level 0, because SetCoolTimeEnd adds one for an
    /// unlearned skill.
    /// </summary>
    public DBSkill? FindSkill(int id)
    {
        // a plain loop: the HUD's skill slots read their cooldowns through it every frame
        foreach (DBSkill skill in SkillList)
            if (skill.Id == id) return skill;
        return null;
    }
}
