using Com.Talvane.Core.BG;
using Com.Talvane.Core.Type;
using Talvane.Art.Characters;

namespace Com.Talvane.Core.InGame.Simulation.Skill.Scripting;

/// <summary>
/// An area skill: the gate first (so a swing at nothing still spends its mana and cooldown), then the swing and the
/// sound, then one hit on every target in the area.
/// </summary>
public abstract class AreaSkill : SkillBase
{
    protected abstract SFXType Sound { get; }
    protected virtual CharacterMotion Motion => CharacterMotion.Slash;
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
        foreach (var monster in found) HitMonster(monster);
    }
}
