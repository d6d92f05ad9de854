/*
 * Passes entering, ticking and leaving the fade-in state to the owner's hooks; the fade itself is
 * left to them.
 */
namespace Com.Talvane.Core.InGame.Simulation.State;

public sealed class FadeInState : BaseState
{
    public FadeInState(ITriggerHandler handler, TimeProvider timeProvider) : base(handler, timeProvider)
    {
    }

    public override void Enter() => handler.TriggerEnterFadeIn();

    public override void Update() => handler.TriggerUpdateFadeIn();

    protected override void ExitHook() => handler.TriggerExitFadeIn();
}
