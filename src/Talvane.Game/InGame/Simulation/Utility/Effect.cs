using Talvane.Engine;
using Talvane.Engine.Animation;

namespace Com.Talvane.Core.InGame.Simulation.Utility;

/// <summary>
/// An animated effect that plays once and goes back to the pool: each time it is switched on it plays its
/// "Effect" state from the start (else its "Skill" state), and once the state has run through it is handed back,
/// even while the game is paused.
/// </summary>
public sealed class Effect : Component
{
    public Animator? animator;

    protected override void OnEnable()
    {
        if (!animator.IsAlive()) return;
        if (animator.HasState("Effect")) animator.Play("Effect", 0, 0);
        else if (animator.HasState("Skill")) animator.Play("Skill", 0, 0);
    }

    protected override void Update()
    {
        if (animator.IsAlive() && animator.CurrentState != null && animator.NormalizedTime > 1)
            Pooling.Instance?.ReturnObject(GameObject);
    }
}
