using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.InGame.Simulation.Skill.Scripting;

/// <summary>Piercing arrow: a heavy arrow on the nearest monster ahead.</summary>
public sealed class Skill_2001001 : FirstTargetSkill
{
    protected override SFXType Sound => SFXType.Skill_2001001;
    protected override void Approach(MonsterBase target) => StrikeAt(target);
}
