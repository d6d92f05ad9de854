/*
 * Passes entering, ticking and leaving the move state to the owner's hooks; requesting it again
 * while current does not re-enter it.
 */
namespace Com.Talvane.Core.InGame.Simulation.State;

public sealed class MoveState : BaseState
{
    public MoveState(ITriggerHandler handler, TimeProvider timeProvider) : base(handler, timeProvider)
    {
    }

    public override void Enter() => handler.TriggerEnterMove();

    public override void Update() => handler.TriggerUpdateMove();

    protected override void ExitHook() => handler.TriggerExitMove();
}
