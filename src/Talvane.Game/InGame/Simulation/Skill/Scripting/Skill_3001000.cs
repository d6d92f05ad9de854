using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.InGame.Simulation.Skill.Scripting;

/// <summary>Magic bolt: a bolt flies at the nearest monster around.</summary>
public sealed class Skill_3001000 : FlyingStrikeSkill
{
    protected override SFXType Sound => SFXType.Skill_3001000;
}
