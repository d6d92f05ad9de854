/*
 * Passes entering, ticking and leaving the damaged state to the owner's hooks; an action delayed
 * here is dropped on leaving.
 */
namespace Com.Talvane.Core.InGame.Simulation.State;

public sealed class DamagedState : BaseState
{
    public DamagedState(ITriggerHandler handler, TimeProvider timeProvider) : base(handler, timeProvider)
    {
    }

    public override void Enter() => handler.TriggerEnterDamaged();

    public override void Update() => handler.TriggerUpdateDamaged();

    protected override void ExitHook() => handler.TriggerExitDamaged();
}
