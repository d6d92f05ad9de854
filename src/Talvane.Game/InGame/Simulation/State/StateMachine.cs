using Talvane.Engine;

namespace Com.Talvane.Core.InGame.Simulation.State;

/// <summary>
/// The state machine every actor owns. A request only sets the next state (the last request before the tick
/// wins); the owner's per-frame <see cref="Update"/> switches to it (exit the old, enter the new, publish) and then
/// ticks the current state. Transitions are not restricted here: the owners make their own rules.
/// </summary>
public sealed class StateMachine : IDisposable
{
    readonly IState owner;
    readonly BaseState[] states;

    /// <param name="timeProvider">The clock of delayed actions; by default the current world's scaled game time.</param>
    public StateMachine(ITriggerHandler handler, IState owner, TimeProvider? timeProvider = null)
    {
        this.owner = owner;
        var time = timeProvider ?? World.Current.Reactive.ScaledTime;
        NoneState = new NoneState(handler, time);
        FadeInState = new FadeInState(handler, time);
        FadeOutState = new FadeOutState(handler, time);
        IdleState = new IdleState(handler, time);
        MoveState = new MoveState(handler, time);
        AttackState = new AttackState(handler, time);
        DefenseState = new DefenseState(handler, time);
        SkillState = new SkillState(handler, time);
        DamagedState = new DamagedState(handler, time);
        EvasionState = new EvasionState(handler, time);
        DieState = new DieState(handler, time);
        states =
        [
            NoneState, FadeInState, FadeOutState, IdleState, MoveState, AttackState, DefenseState, SkillState,
            DamagedState, EvasionState, DieState,
        ];
    }

    public NoneState NoneState { get; }
    public FadeInState FadeInState { get; }
    public FadeOutState FadeOutState { get; }
    public IdleState IdleState { get; }
    public MoveState MoveState { get; }
    public AttackState AttackState { get; }
    public DefenseState DefenseState { get; }
    public SkillState SkillState { get; }
    public DamagedState DamagedState { get; }
    public EvasionState EvasionState { get; }
    public DieState DieState { get; }

    /// <summary>The eleven states in their fixed order.</summary>
    public IReadOnlyList<BaseState> States => states;

    /// <summary>The state asked for and not yet switched to; null when none.</summary>
    public BaseState? NextState { get; private set; }

    /// <summary>The state now running; null until the first switch.</summary>
    public BaseState? CurrentState { get; private set; }

    /// <summary>Asks for a state; it replaces an earlier request not yet switched to. Null withdraws the request.</summary>
    public void ChangeState(BaseState? state) => NextState = state;

    /// <summary>The per-frame tick: switch to the requested state if it differs from the current one, then tick the current one.</summary>
    public void Update()
    {
        var next = NextState;
        if (next != null && next != CurrentState)
        {
            CurrentState?.Exit();
            CurrentState = next;
            next.Enter();
            NextState = null;
            owner.GetStateNotifier().OnNext(next);
        }
        CurrentState?.Update();
    }

    /// <summary>Cancels every state's pending delayed actions, in state order.</summary>
    public void Dispose()
    {
        foreach (var s in states) s.Dispose();
    }
}
