/*
 * Holds one row of the second skill table as readonly values, copied unchecked from the
 * constructor's arguments. It shares no base type or interface with BGSkill, so code that handles
 * both must treat them separately.
 */
using Com.Talvane.Core.Type;
using Talvane.Engine.Content;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "Skill2"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGSkill2
{
    public readonly int Id;

    public readonly int Grade;

    public readonly int Level;

    public readonly int NeedCount;

    public readonly int HitCount;

    public readonly int DamagePercent;

    public readonly int ConsumeId;

    /// <summary>
    /// Whole numbers only, unlike the float Cooldown of BGSkill.
    /// </summary>
    public readonly int Cooldown;

    public readonly string? SkillPrefab;

    public readonly string? EffectPrefab;

    public readonly SkillInteractionType SkillInteractionType;

    public readonly int SkillInteractionValue;

    public readonly ContentAsset? Icon;

    /// <summary>
    /// The first eight parameters are all ints, so the compiler cannot catch a swap: 150 and 3
    /// passed for hitCount and damagePercent instead of 3 and 150 give HitCount 150. Here consumeId
    /// comes after damagePercent, while in BGSkill it comes before targetCount.
    /// </summary>
    public BGSkill2(
        int id,
        int grade,
        int level,
        int needCount,
        int hitCount,
        int damagePercent,
        int consumeId,
        int cooldown,
        string? skillPrefab,
        string? effectPrefab,
        SkillInteractionType skillInteractionType,
        int skillInteractionValue,
        ContentAsset? icon)
    {
        Id = id;
        Grade = grade;
        Level = level;
        NeedCount = needCount;
        HitCount = hitCount;
        DamagePercent = damagePercent;
        ConsumeId = consumeId;
        Cooldown = cooldown;
        SkillPrefab = skillPrefab;
        EffectPrefab = effectPrefab;
        SkillInteractionType = skillInteractionType;
        SkillInteractionValue = skillInteractionValue;
        Icon = icon;
    }
}
