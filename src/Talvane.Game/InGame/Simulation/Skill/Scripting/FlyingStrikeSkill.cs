using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Type;
using Talvane.Art.Characters;
using Talvane.Engine;
using Talvane.Engine.Tweens;

namespace Com.Talvane.Core.InGame.Simulation.Skill.Scripting;

/// <summary>
/// A strike that flies: the effect itself travels to where the nearest target stood at the cast, pointing its way,
/// and hits on arrival; it vanishes without a hit when the target is gone first.
/// </summary>
public abstract class FlyingStrikeSkill : SkillBase
{
    /// <summary>World units a second: 150 art pixels.</summary>
    public const float Speed = 150f * ArtSprites.PixelScale;

    /// <summary>How near the destination it hits: 1 art pixel.</summary>
    public const float HitDistance = 1f * ArtSprites.PixelScale;

    protected abstract SFXType Sound { get; }

    MonsterBase? target;
    Vector3 destination;
    readonly Action step;
    readonly Action guardedStep;

    protected FlyingStrikeSkill()
    {
        step = Step;
        guardedStep = () => Guarded(step);
    }

    public override void Initialize(BGSkill skill, Func<BGSkill, bool> gate)
    {
        Setup(skill);
        var found = FindTargets();
        ResetFlip();
        if (found.Count == 0)
        {
            ShowMessage(FirstTargetSkill.NoTargetMessage);
            BackToPool();
            return;
        }
        if (!gate(skill))
        {
            BackToPool();
            return;
        }
        Swing(CharacterMotion.Slash);
        PlaySound(Sound);
        PlaySkillAnimation(Nothing);
        target = found[0];
        destination = target.Transform.Position;
        TurnPlayer(destination.X);
        FaceTo(destination);
        tween = Transform.TweenPosition(destination, Speed).SetSpeedBased().SetEase(Ease.Linear).OnUpdate(guardedStep);
    }

    void Step()
    {
        if (target == null) return;
        if (!target.IsAlive() || !target.GameObject.ActiveInHierarchy)
        {
            BackToPool();
            return;
        }
        FaceTo(destination);
        if (Flat(Transform.Position, destination) > HitDistance) return;
        HitMonster(target);
        BackToPool();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        target = null;
        Transform.LocalRotation = 0;
    }
}
