/*
 * Passes entering, ticking and leaving the skill state to the owner's hooks; the exit hook runs
 * before the next state's enter hook.
 */
namespace Com.Talvane.Core.InGame.Simulation.State;

public sealed class SkillState : BaseState
{
    public SkillState(ITriggerHandler handler, TimeProvider timeProvider) : base(handler, timeProvider)
    {
    }

    public override void Enter() => handler.TriggerEnterSkill();

    public override void Update() => handler.TriggerUpdateSkill();

    protected override void ExitHook() => handler.TriggerExitSkill();
}
