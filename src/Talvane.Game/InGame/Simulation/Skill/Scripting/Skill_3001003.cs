using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.InGame.Simulation.Skill.Scripting;

/// <summary>Meteor: a meteor crashes around the magician, who turns to the nearest monster caught.</summary>
public sealed class Skill_3001003 : AreaSkill
{
    protected override SFXType Sound => SFXType.Skill_3001003;
    protected override bool TurnsToTarget => true;
}
