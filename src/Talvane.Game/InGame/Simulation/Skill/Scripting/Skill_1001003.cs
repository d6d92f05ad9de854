using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.InGame.Simulation.Skill.Scripting;

/// <summary>Whirlwind: the warrior spins, cutting everything around.</summary>
public sealed class Skill_1001003 : AreaSkill
{
    protected override SFXType Sound => SFXType.Skill_1001003;
}
