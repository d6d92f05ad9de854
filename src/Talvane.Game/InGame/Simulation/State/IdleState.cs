/*
 * Passes entering, ticking and leaving the idle state to the owner's hooks; the first tick comes
 * right after entering.
 */
namespace Com.Talvane.Core.InGame.Simulation.State;

public sealed class IdleState : BaseState
{
    public IdleState(ITriggerHandler handler, TimeProvider timeProvider) : base(handler, timeProvider)
    {
    }

    public override void Enter() => handler.TriggerEnterIdle();

    public override void Update() => handler.TriggerUpdateIdle();

    protected override void ExitHook() => handler.TriggerExitIdle();
}
