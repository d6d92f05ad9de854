using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Tweens;

namespace Com.Talvane.Core.InGame.Simulation.Skill.Scripting;

/// <summary>
/// One projectile of a volley: it flies to where its monster stood at the launch and hits it there; it vanishes
/// without a hit when the monster is gone first.
/// </summary>
public abstract class ProjectileSkill : SkillBase
{
    /// <summary>How near the destination it hits: 1 art pixel.</summary>
    public const float HitDistance = 1f * ArtSprites.PixelScale;

    /// <summary>World units a second.</summary>
    public abstract float Speed { get; }
    protected abstract Ease Ease { get; }
    protected abstract SFXType HitSound { get; }
    protected virtual bool FacesTarget => false;

    MonsterBase? target;
    Vector3 destination;
    readonly Action step;
    readonly Action guardedStep;

    protected ProjectileSkill()
    {
        step = Step;
        guardedStep = () => Guarded(step);
    }

    /// <summary>A projectile is launched at a monster by its volley; cast on its own it has nothing to fly at.</summary>
    public override void Initialize(BGSkill skill, Func<BGSkill, bool> gate) => BackToPool();

    public void Initialize(MonsterBase monster, BGSkill skill)
    {
        ResetFlip();
        row = skill;
        PlaySkillAnimation(Nothing);
        target = monster;
        destination = monster.Transform.Position;
        if (FacesTarget) FaceTo(destination);
        tween = Transform.TweenPosition(destination, Speed).SetSpeedBased().SetEase(Ease).OnUpdate(guardedStep);
    }

    void Step()
    {
        if (target == null) return;
        if (!target.IsAlive() || !target.GameObject.ActiveInHierarchy)
        {
            BackToPool();
            return;
        }
        if (FacesTarget) FaceTo(destination);
        if (Flat(Transform.Position, destination) > HitDistance) return;
        HitMonster(target);
        BackToPool();
        PlaySound(HitSound);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        target = null;
        Transform.LocalRotation = 0;
    }
}
