using Com.Talvane.Core.Type;
using Talvane.Art.Characters;

namespace Com.Talvane.Core.InGame.Simulation.Skill.Scripting;

/// <summary>Rain of arrows: a field of arrows falls ahead of the ranger.</summary>
public sealed class Skill_2001003 : AreaSkill
{
    protected override SFXType Sound => SFXType.Skill_2001003;
    protected override CharacterMotion Motion => CharacterMotion.Shot;
}
