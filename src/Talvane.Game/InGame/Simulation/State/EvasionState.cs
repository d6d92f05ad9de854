/*
 * Passes entering, ticking and leaving the evasion state to the owner's hooks; how long it lasts
 * is not decided here.
 */
namespace Com.Talvane.Core.InGame.Simulation.State;

public sealed class EvasionState : BaseState
{
    public EvasionState(ITriggerHandler handler, TimeProvider timeProvider) : base(handler, timeProvider)
    {
    }

    public override void Enter() => handler.TriggerEnterEvasion();

    public override void Update() => handler.TriggerUpdateEvasion();

    protected override void ExitHook() => handler.TriggerExitEvasion();
}
