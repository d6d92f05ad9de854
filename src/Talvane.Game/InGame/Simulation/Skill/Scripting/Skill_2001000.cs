using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.InGame.Simulation.Skill.Scripting;

/// <summary>Quick shot: an arrow bursts on the nearest monster ahead.</summary>
public sealed class Skill_2001000 : FirstTargetSkill
{
    protected override SFXType Sound => SFXType.Skill_2001000;
    protected override void Approach(MonsterBase target) => StrikeAt(target);
}
