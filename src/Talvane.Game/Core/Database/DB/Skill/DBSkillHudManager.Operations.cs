namespace Com.Talvane.Core.DB.Skill;

public sealed partial class DBSkillHudManager
{
    /// <summary>Empties an open slot (it stays open); the skill argument is not used. A slot that is not open changes nothing.</summary>
    public void ClearSlot(int index, int skillId)
    {
        if (GetSlot(index) is not { } slot) return;
        slot.SkillId = 0;
        Publish();
    }

    /// <summary>
    /// Opens a bought slot. Its price is the skill-HUD row whose id is the number of slots open so far; the button
    /// pays it first and offers this only for a slot that is not open. The caller saves.
    /// </summary>
    public void UnlockSlot(int index)
    {
        SkillHudList.Add(new DBSkillHud(index, 0, true));
        UnlockCount++;
        Publish();
    }
}
