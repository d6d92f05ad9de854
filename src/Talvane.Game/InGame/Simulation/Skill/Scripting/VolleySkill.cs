using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Type;
using Talvane.Art.Characters;

namespace Com.Talvane.Core.InGame.Simulation.Skill.Scripting;

/// <summary>
/// A volley: the gate first, the swing, then one projectile per target, all from the skill object's place; each
/// projectile hits only its own monster.
/// </summary>
public abstract class VolleySkill : SkillBase
{
    protected abstract SFXType Sound { get; }
    protected abstract CharacterMotion Motion { get; }
    protected abstract string Projectile { get; }
    protected virtual bool TurnsToTarget => false;

    public override void Initialize(BGSkill skill, Func<BGSkill, bool> gate)
    {
        if (!gate(skill))
        {
            BackToPool();
            return;
        }
        PlaySkillAnimation(backToPool);
        Setup(skill);
        Swing(Motion);
        PlaySound(Sound);
        var found = FindTargets();
        if (found.Count == 0) return;
        if (TurnsToTarget) TurnPlayer(found[0].Transform.Position.X);
        var from = Transform.Position;
        foreach (var monster in found)
        {
            var shot = Pooling.Instance?.GetObject(Projectile);
            if (shot?.GetComponent<ProjectileSkill>() is not { } projectile) continue;
            shot.Transform.Position = from;
            projectile.Initialize(monster, skill);
        }
    }
}
