using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Type;
using Talvane.Art.Characters;
using Talvane.Engine.Tweens;

namespace Com.Talvane.Core.InGame.Simulation.Skill.Scripting;

/// <summary>
/// A dash: the player runs at the place where the nearest target stood at the cast, turning after it on the way,
/// and hits it on arriving within reach. The dash ends with the skill object, so a reused copy never inherits it.
/// </summary>
public abstract class DashSkill : SkillBase
{
    /// <summary>World units a second: 300 art pixels.</summary>
    public const float Speed = 300f * ArtSprites.PixelScale;

    /// <summary>How near the destination the player hits: 10 art pixels.</summary>
    public const float HitDistance = 10f * ArtSprites.PixelScale;

    protected abstract SFXType Sound { get; }

    MonsterBase? target;
    Vector3 destination;
    readonly Action step;
    readonly Action guardedStep;

    protected DashSkill()
    {
        step = Step;
        guardedStep = () => Guarded(step);
    }

    public override void Initialize(BGSkill skill, Func<BGSkill, bool> gate)
    {
        Setup(skill);
        if (NearestTargetThroughGate(skill, gate) is not { } first) return;
        Swing(CharacterMotion.Slash);
        PlaySound(Sound);
        PlaySkillAnimation(backToPool);
        target = first;
        Vector3 at = target.Transform.Position;
        destination = new Vector3(at.X, at.Y, 0);
        if (player == null) return;
        Vector3 s = Transform.LocalScale;
        Transform.LocalScale = s with { X = player.Transform.Position.X < destination.X ? MathF.Abs(s.X) : -MathF.Abs(s.X) };
        tween = player.Transform.TweenPosition(destination, Speed).SetSpeedBased().SetEase(Ease.Linear).OnUpdate(guardedStep);
    }

    void Step()
    {
        if (player == null || target == null) return;
        TurnPlayer(target.Transform.Position.X);
        if (Flat(player.Transform.Position, destination) > HitDistance) return;
        tween?.Kill();
        tween = null;
        HitMonster(target);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        target = null;
    }
}
