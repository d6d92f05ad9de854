/*
 * Passes entering, ticking and leaving the none state to the owner's hooks; it is a real state,
 * unlike a null CurrentState.
 */
namespace Com.Talvane.Core.InGame.Simulation.State;

public sealed class NoneState : BaseState
{
    public NoneState(ITriggerHandler handler, TimeProvider timeProvider) : base(handler, timeProvider)
    {
    }

    public override void Enter() => handler.TriggerEnterNone();

    public override void Update() => handler.TriggerUpdateNone();

    protected override void ExitHook() => handler.TriggerExitNone();
}
