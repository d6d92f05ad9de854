namespace Com.Talvane.Core.Type;

/// <summary>What a tap on a skill place does.</summary>
public enum SkillSlotType
{
    /// <summary>The picker: puts the chosen skill in the place, or takes it out.</summary>
    Equipped = 0,

    /// <summary>The HUD: casts the place's skill.</summary>
    Skill = 1,

    /// <summary>A place not bought yet: buys it.</summary>
    Unlock = 2,
}
