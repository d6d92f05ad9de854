using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.InGame.Simulation.Skill.Scripting;

/// <summary>Ground smash: a ring of broken earth around the warrior.</summary>
public sealed class Skill_1001001 : AreaSkill
{
    protected override SFXType Sound => SFXType.Skill_1001001;
}
