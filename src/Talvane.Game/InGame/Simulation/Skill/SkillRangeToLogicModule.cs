using Com.Talvane.Core.InGame.Simulation.Monster;
using Talvane.Engine.Physics;

namespace Com.Talvane.Core.InGame.Simulation.Skill;

/// <summary>The area that hits monsters: one hit at 100 % with the generic hit effect, whatever the skill2's level.</summary>
public sealed class SkillRangeToLogicModule : SkillRange
{
    public const string HitEffect = "Effect_0";

    public override void OnTarget(Collider2D other)
    {
        if (other.GameObject.GetComponentInParent<MonsterModule>() is not { } monster) return;
        var at = Transform.Position;
        monster.SetSkillInteraction(InteractionType, interactionValue, at.X, at.Y);
        monster.TakeDamage(1, 100, HitEffect);
    }
}
