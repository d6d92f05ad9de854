using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.Type;
using Talvane.Art.Characters;

namespace Com.Talvane.Core.InGame.Simulation.Skill.Scripting;

/// <summary>
/// A skill on the nearest target: with nobody in reach it says so and spends nothing; otherwise the gate, the
/// swing, the skill's own move and one hit on that target.
/// </summary>
public abstract class FirstTargetSkill : SkillBase
{
    public const string NoTargetMessage = "NotEnough_Target";

    protected abstract SFXType Sound { get; }
    protected virtual CharacterMotion Motion => CharacterMotion.Shot;

    /// <summary>What the skill does with its target before the hit.</summary>
    protected abstract void Approach(MonsterBase target);

    public override void Initialize(BGSkill skill, Func<BGSkill, bool> gate)
    {
        Setup(skill);
        if (NearestTargetThroughGate(skill, gate) is not { } first) return;
        Swing(Motion);
        PlaySound(Sound);
        PlaySkillAnimation(backToPool);
        Approach(first);
        HitMonster(first);
    }

    /// <summary>The player turns to the target and the effect jumps onto it.</summary>
    protected void StrikeAt(MonsterBase target)
    {
        var at = target.Transform.Position;
        TurnPlayer(at.X);
        Transform.Position = at;
    }
}
