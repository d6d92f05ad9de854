using R3;

namespace Com.Talvane.Core.InGame.Simulation.State;

/// <summary>
/// What an actor tells others about its state: a notifier of the current state (none at first), and the requests
/// for a state, which take effect at the actor's next tick.
/// </summary>
public interface IState
{
    BehaviorSubject<BaseState?> GetStateNotifier();

    void SetStateNotifier(BaseState? state);

    BaseState? GetState();

    void ChangeStateNone();

    void ChangeStateFadeIn();

    void ChangeStateFadeOut();

    void ChangeStateIdle();

    void ChangeStateMove();

    void ChangeStateAttack();

    void ChangeStateDefense();

    void ChangeStateSkill();

    void ChangeStateDamaged();

    void ChangeStateEvasion();

    void ChangeStateDie();
}
