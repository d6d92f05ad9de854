using Com.Talvane.Core.Type;
using Talvane.Art.Characters;

namespace Com.Talvane.Core.InGame.Simulation.Skill.Scripting;

/// <summary>Homing orbs: one orb at each monster around; the magician turns to the nearest.</summary>
public sealed class Skill_3001001 : VolleySkill
{
    public const string ProjectileName = "Skill_3001001_0";

    protected override SFXType Sound => SFXType.Skill_3001001;
    protected override CharacterMotion Motion => CharacterMotion.Slash;
    protected override string Projectile => ProjectileName;
    protected override bool TurnsToTarget => true;
}
