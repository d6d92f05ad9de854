using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.InGame.Simulation.Skill.Scripting;

/// <summary>Slash: a sweep in front of the warrior, which turns to the nearest monster it caught.</summary>
public sealed class Skill_1001000 : AreaSkill
{
    protected override SFXType Sound => SFXType.Skill_1001000;
    protected override bool TurnsToTarget => true;
}
