/*
 * Only fills in a volley's sound, motion and projectile name; flight and hit run in the
 * projectile's own script.
 */
using Com.Talvane.Core.Type;
using Talvane.Art.Characters;

namespace Com.Talvane.Core.InGame.Simulation.Skill.Scripting;

/// <summary>Multi-shot: one arrow at each monster ahead.</summary>
public sealed class Skill_2001002 : VolleySkill
{
    /// <summary>
    /// Same text as the projectile's class name, Skill_2001002_0.
    /// </summary>
    public const string ProjectileName = "Skill_2001002_0";

    protected override SFXType Sound => SFXType.Skill_2001002;
    protected override CharacterMotion Motion => CharacterMotion.Shot;
    protected override string Projectile => ProjectileName;
}
