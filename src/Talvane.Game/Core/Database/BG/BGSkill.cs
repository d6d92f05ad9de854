/*
 * Holds one skill row as readonly values, set once by the constructor and not checked or combined
 * there. The level, the cost reference and the combat numbers sit in the same record, so code that
 * needs another level's numbers must read another row rather than alter this one.
 */
using Com.Talvane.Core.Type;
using Talvane.Engine.Content;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "Skill"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGSkill
{
    public readonly int Id;

    public readonly JobType JobType;

    public readonly bool BaseSkill;

    public readonly SkillType SkillType;

    public readonly StatType StatType;

    public readonly int StatValue;

    public readonly int UnlockLevel;

    /// <summary>
    /// A float, so a fraction such as 1.5 is kept; the Cooldown of BGSkill2 is an int and cannot
    /// hold one.
    /// </summary>
    public readonly float Cooldown;

    public readonly int Level;

    public readonly int ConsumeId;

    public readonly int TargetCount;

    public readonly int HitCount;

    public readonly int DamagePercent;

    public readonly int MPCost;

    /// <summary>
    /// Both prefabs are nullable strings, not ContentAsset references like Icon, so the record
    /// itself gives no loaded object for them.
    /// </summary>
    public readonly string? SkillPrefab;

    public readonly string? EffectPrefab;

    public readonly SkillInteractionType SkillInteractionType;

    public readonly int SkillInteractionValue;

    public readonly ContentAsset? Icon;

    /// <summary>
    /// From level to mPCost six ints follow one another, so a positional call with two of them
    /// swapped compiles and fills the wrong fields. An int passed for cooldown also converts to
    /// float without a cast.
    /// </summary>
    public BGSkill(
        int id,
        JobType jobType,
        bool baseSkill,
        SkillType skillType,
        StatType statType,
        int statValue,
        int unlockLevel,
        float cooldown,
        int level,
        int consumeId,
        int targetCount,
        int hitCount,
        int damagePercent,
        int mPCost,
        string? skillPrefab,
        string? effectPrefab,
        SkillInteractionType skillInteractionType,
        int skillInteractionValue,
        ContentAsset? icon)
    {
        Id = id;
        JobType = jobType;
        BaseSkill = baseSkill;
        SkillType = skillType;
        StatType = statType;
        StatValue = statValue;
        UnlockLevel = unlockLevel;
        Cooldown = cooldown;
        Level = level;
        ConsumeId = consumeId;
        TargetCount = targetCount;
        HitCount = hitCount;
        DamagePercent = damagePercent;
        MPCost = mPCost;
        SkillPrefab = skillPrefab;
        EffectPrefab = effectPrefab;
        SkillInteractionType = skillInteractionType;
        SkillInteractionValue = skillInteractionValue;
        Icon = icon;
    }
}
