using Com.Talvane.Core.DB.Character;

namespace Com.Talvane.Core.DB.Skill;

/// <summary>The character's row of skill buttons: which slots are open and the skill on each.</summary>
public sealed class DBSkillHudManager : IDBBaseCharacterManager
{
    public readonly DBCharacterManager Character;

    public DBSkillHudManager(DBCharacterManager character) => Character = character;

    public List<DBSkillHud> SkillHudList = [];
    public int UnlockCount;

    public void Load(DBSkillHudData part)
    {
        SkillHudList = part.SkillHudList ?? [];
        UnlockCount = part.UnlockCount;
    }

    public DBSkillHudData GetData() => new() { SkillHudList = SkillHudList, UnlockCount = UnlockCount };

    public void Save() => Character.Save();

    /// <summary>Nothing on load: a new character's free slots are opened when it is created.</summary>
    public void InitDefaults()
    {
    }

    public DBSkillHud? GetSlot(int index) => SkillHudList.Find(s => s.Index == index);
}
