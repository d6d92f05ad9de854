/*
 * Passes entering, ticking and leaving the defense state to the owner's hooks, which do nothing
 * unless the owner implements them.
 */
namespace Com.Talvane.Core.InGame.Simulation.State;

public sealed class DefenseState : BaseState
{
    public DefenseState(ITriggerHandler handler, TimeProvider timeProvider) : base(handler, timeProvider)
    {
    }

    public override void Enter() => handler.TriggerEnterDefense();

    public override void Update() => handler.TriggerUpdateDefense();

    protected override void ExitHook() => handler.TriggerExitDefense();
}
