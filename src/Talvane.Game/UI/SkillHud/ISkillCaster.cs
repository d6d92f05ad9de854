using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame;

namespace Com.Talvane.Core.UI;

/// <summary>What a skill place asks to cast: the player status in the game, a recorder in tests.</summary>
public interface ISkillCaster
{
    /// <summary>A job skill: the scene spawns it and the status's gate decides (cooldown, MP).</summary>
    void RequestSkill(BGSkill skill);

    /// <summary>A second-system skill: the status starts it unless it cools down.</summary>
    void UseSkill2(BGSkill2 skill);
}

/// <summary>The player status as the caster of the skill places.</summary>
public sealed class StatusCaster(Status status) : ISkillCaster
{
    public void RequestSkill(BGSkill skill) => status.RequestSkill(skill);

    public void UseSkill2(BGSkill2 skill) => status.UseSkill2(skill);
}
