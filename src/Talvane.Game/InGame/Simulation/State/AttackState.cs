/*
 * Passes entering, ticking and leaving the attack state to the owner's attack hooks; BaseState
 * cancels delayed actions before the exit hook.
 */
namespace Com.Talvane.Core.InGame.Simulation.State;

public sealed class AttackState : BaseState
{
    public AttackState(ITriggerHandler handler, TimeProvider timeProvider) : base(handler, timeProvider)
    {
    }

    public override void Enter() => handler.TriggerEnterAttack();

    public override void Update() => handler.TriggerUpdateAttack();

    protected override void ExitHook() => handler.TriggerExitAttack();
}
