/*
 * Passes entering, ticking and leaving the die state to the owner's hooks; nothing here stops a
 * later switch to another state.
 */
namespace Com.Talvane.Core.InGame.Simulation.State;

public sealed class DieState : BaseState
{
    public DieState(ITriggerHandler handler, TimeProvider timeProvider) : base(handler, timeProvider)
    {
    }

    public override void Enter() => handler.TriggerEnterDie();

    public override void Update() => handler.TriggerUpdateDie();

    protected override void ExitHook() => handler.TriggerExitDie();
}
