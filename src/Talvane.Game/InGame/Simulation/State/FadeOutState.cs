/*
 * Passes entering, ticking and leaving the fade-out state to the owner's hooks; what follows the
 * fade is not chosen here.
 */
namespace Com.Talvane.Core.InGame.Simulation.State;

public sealed class FadeOutState : BaseState
{
    public FadeOutState(ITriggerHandler handler, TimeProvider timeProvider) : base(handler, timeProvider)
    {
    }

    public override void Enter() => handler.TriggerEnterFadeOut();

    public override void Update() => handler.TriggerUpdateFadeOut();

    protected override void ExitHook() => handler.TriggerExitFadeOut();
}
