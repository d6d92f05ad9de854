using R3;

namespace Com.Talvane.Core.InGame.Simulation.State;

/// <summary>
/// One state of an actor's <see cref="StateMachine"/>. It decides nothing: entering, ticking and leaving forward to
/// the owner's hooks, and a delayed action scheduled on it is cancelled when the state is left.
/// </summary>
public abstract class BaseState : IDisposable
{
    protected readonly ITriggerHandler handler;
    readonly TimeProvider timeProvider;

    /// <summary>The pending delayed actions of this state.</summary>
    protected readonly CompositeDisposable disposables = new();

    protected BaseState(ITriggerHandler handler, TimeProvider timeProvider)
    {
        this.handler = handler;
        this.timeProvider = timeProvider;
    }

    public abstract void Enter();

    /// <summary>
    /// Runs the action once after the delay in game seconds (so it stands still while the game is paused), unless
    /// this state is left first. A missing action schedules nothing.
    /// </summary>
    public virtual void SetNextState(Action? action, float delay)
    {
        if (action == null) return;
        Observable.Timer(TimeSpan.FromSeconds(Math.Max(0f, delay)), timeProvider)
            .Subscribe(action, static (_, a) => a())
            .AddTo(disposables);
    }

    public abstract void Update();

    /// <summary>Cancels this state's pending delayed actions, then runs the owner's exit hook.</summary>
    public virtual void Exit()
    {
        disposables.Clear();
        ExitHook();
    }

    protected abstract void ExitHook();

    /// <summary>Cancels the pending delayed actions; the state can still be used afterwards.</summary>
    public virtual void Dispose() => disposables.Clear();
}
