using System.Numerics;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.Type;
using Talvane.Art.Characters;

namespace Com.Talvane.Core.InGame.Simulation.Skill.Scripting;

/// <summary>Lightning step: lightning strikes where the magician stood, and the magician appears at the nearest monster.</summary>
public sealed class Skill_3001002 : FirstTargetSkill
{
    protected override SFXType Sound => SFXType.Skill_3001002;
    protected override CharacterMotion Motion => CharacterMotion.Slash;

    protected override void Approach(MonsterBase target)
    {
        if (player == null) return;
        var at = target.Transform.Position;
        player.SetDestination(new Vector2(at.X, at.Y));
        player.Transform.Position = new Vector3(at.X, at.Y, 0);
    }
}
