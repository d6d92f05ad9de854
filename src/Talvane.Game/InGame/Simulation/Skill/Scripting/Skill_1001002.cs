using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.InGame.Simulation.Skill.Scripting;

/// <summary>Charge: the warrior dashes at the nearest monster ahead.</summary>
public sealed class Skill_1001002 : DashSkill
{
    protected override SFXType Sound => SFXType.Skill_1001002;
}
