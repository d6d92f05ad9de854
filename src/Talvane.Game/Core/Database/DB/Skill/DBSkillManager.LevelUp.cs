using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.DB.Store;

namespace Com.Talvane.Core.DB.Skill;

public sealed partial class DBSkillManager
{
    /// <summary>
    /// Why the skill cannot be raised one level now, or null when it can: "Max_Level" at its highest level,
    /// "NotEnough_Level" while the character is below the skill's unlock level, "NotEnough_Item" when the price of
    /// its present level is not held in full.
    /// </summary>
    public string? RefuseLevelUp(int id)
    {
        BGManager bg = BGManager.Instance;
        int level = GetLevel(id);
        if (bg.GetSkillMaxLevel(id) < level + 1) return "Max_Level";
        BGSkill row = bg.GetSkill(id, level);
        if (Character.DBStatusManager.GetLevel() < row.UnlockLevel) return "NotEnough_Level";
        if (!Character.DBItemManager.HasConsume(row.ConsumeId, 1)) return "NotEnough_Item";
        return null;
    }

    /// <summary>
    /// Raises the skill one level for the price of its present level (every cost row). A refusal
    /// (<see cref="RefuseLevelUp"/>) is returned with nothing paid; otherwise the payment and the new level commit
    /// together, so a crash neither takes the price without the level nor gives the level for free. Publishes the
    /// skill list.
    /// </summary>
    public string? LevelUp(int id)
    {
        if (RefuseLevelUp(id) is { } refusal) return refusal;
        BGSkill row = BGManager.Instance.GetSkill(id, GetLevel(id));
        DBItemManager items = Character.DBItemManager;
        using SaveBatch batch = DBStore.Batch();
        if (!BGManager.Instance.PayConsume(items, row.ConsumeId, null, 1)) return "NotEnough_Item";
        AddLevel(id, 1);
        Save();
        return null;
    }
}
