using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Character;
using R3;

namespace Com.Talvane.Core.DB.Skill;

/// <summary>The character's row of skill buttons: which slots are open and the skill on each.</summary>
public sealed partial class DBSkillHudManager : IDBBaseCharacterManager
{
    public readonly DBCharacterManager Character;

    public DBSkillHudManager(DBCharacterManager character) => Character = character;

    public List<DBSkillHud> SkillHudList = [];
    public int UnlockCount;

    /// <summary>The slot list after every change (opened, a skill put on or taken off); the HUD and the picker follow it.</summary>
    public BehaviorSubject<List<DBSkillHud>> SkillHudListNotifier { get; private set; } = new([]);

    public void Load(DBSkillHudData part)
    {
        SkillHudList = part.SkillHudList ?? [];
        UnlockCount = part.UnlockCount;
        SkillHudListNotifier = new BehaviorSubject<List<DBSkillHud>>(SkillHudList);
    }

    /// <summary>Tells the followers of the slot list that it changed.</summary>
    public void Publish() => SkillHudListNotifier.OnNext(SkillHudList);

    public DBSkillHudData GetData() => new() { SkillHudList = SkillHudList, UnlockCount = UnlockCount };

    public void Save() => Character.Save();

    /// <summary>Nothing on load: a new character's free slots are opened when it is created.</summary>
    public void InitDefaults()
    {
    }

    /// <summary>
    /// Opens every slot whose price is free (its first cost row names no item); a free last slot gets the job's
    /// start skill. Run once, when the character is created; the caller saves.
    /// </summary>
    public void OpenFreeSlots()
    {
        IReadOnlyList<BGSkillHud> rows = BGManager.BGSkillHudList;
        for (int a = 0; a < rows.Count; a++)
        {
            if (SkillHudList.Exists(s => s.Index == a)) continue;
            List<BGConsume> cost = BGManager.Instance.GetConsumeList(rows[a].ConsumeId);
            if (cost.Count > 0 && cost[0].ItemId != 0) continue;
            var slot = new DBSkillHud(a, 0, true);
            SkillHudList.Add(slot);
            UnlockCount++;
            if (a + 1 == rows.Count)
            {
                slot.SkillId = BGManager.Instance.GetBaseSkillId(Character.DBStatusManager.Job);
            }
        }
        Publish();
    }

    public DBSkillHud? GetSlot(int index) => SkillHudList.Find(s => s.Index == index);

    /// <summary>Puts the skill on the open slot; a slot that is not open changes nothing.</summary>
    public void SetSkill(int index, int skillId)
    {
        if (GetSlot(index) is not { } slot) return;
        slot.SkillId = skillId;
        Publish();
    }
}
