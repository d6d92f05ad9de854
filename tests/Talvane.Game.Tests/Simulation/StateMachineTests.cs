/*
 * Drives a StateMachine through a recording Actor that is both its trigger handler and its state
 * owner. A ChangeState call only stores a request; Machine.Update, called by hand here, performs
 * the switch, publishes the state and fires the hooks. Actions delayed with SetNextState run on
 * the host's game time instead, so those tests step the host too. One step is 0.1 s, which makes a
 * 0.5 s delay five steps long.
 */
using Com.Talvane.Core.InGame.Simulation.State;
using R3;
using Talvane.Engine.Hosting;

namespace Talvane.Game.Tests.Simulation;

public sealed class StateMachineTests : IDisposable
{
    // steps of a tenth of a second
    private readonly HeadlessHost host = new(stepSeconds: 0.1);

    public void Dispose() => host.Dispose();

    /// <summary>An actor that records its hooks and its published states.</summary>
    private sealed class Actor : ITriggerHandler, IState
    {
        public readonly List<string> Calls = [];
        public readonly List<BaseState?> Published = [];
        /// <summary>
        /// A BehaviorSubject replays its current value to a new subscriber, so Published starts
        /// with this null and holds one entry more than there were switches.
        /// </summary>
        private readonly BehaviorSubject<BaseState?> notifier = new(null);
        public readonly StateMachine Machine;

        public Actor()
        {
            Machine = new StateMachine(this, this);
            notifier.Subscribe(Published.Add);
        }

        public BehaviorSubject<BaseState?> GetStateNotifier() => notifier;
        public void SetStateNotifier(BaseState? state) => notifier.OnNext(state);
        public BaseState? GetState() => Machine.CurrentState;

        public void ChangeStateNone() => Machine.ChangeState(Machine.NoneState);
        public void ChangeStateFadeIn() => Machine.ChangeState(Machine.FadeInState);
        public void ChangeStateFadeOut() => Machine.ChangeState(Machine.FadeOutState);
        public void ChangeStateIdle() => Machine.ChangeState(Machine.IdleState);
        public void ChangeStateMove() => Machine.ChangeState(Machine.MoveState);
        public void ChangeStateAttack() => Machine.ChangeState(Machine.AttackState);
        public void ChangeStateDefense() => Machine.ChangeState(Machine.DefenseState);
        public void ChangeStateSkill() => Machine.ChangeState(Machine.SkillState);
        public void ChangeStateDamaged() => Machine.ChangeState(Machine.DamagedState);
        public void ChangeStateEvasion() => Machine.ChangeState(Machine.EvasionState);
        public void ChangeStateDie() => Machine.ChangeState(Machine.DieState);

        /// <summary>
        /// Just the idle, move and die hooks below are recorded. Actor compiles without any others,
        /// so those must have a default body in the interface, and they leave no entry in Calls.
        /// </summary>
        public void TriggerEnterIdle() => Calls.Add("enter idle");
        public void TriggerUpdateIdle() => Calls.Add("update idle");
        public void TriggerExitIdle() => Calls.Add("exit idle");
        public void TriggerEnterMove() => Calls.Add("enter move");
        public void TriggerUpdateMove() => Calls.Add("update move");
        public void TriggerExitMove() => Calls.Add("exit move");
        public void TriggerEnterDie() => Calls.Add("enter die");
        public void TriggerExitDie() => Calls.Add("exit die");
    }

    [Fact]
    public void The_first_tick_without_a_request_does_nothing_and_the_last_request_of_a_frame_wins()
    {
        var a = new Actor();
        a.Machine.Update();
        Assert.Empty(a.Calls);
        Assert.Null(a.GetState());
        Assert.Equal([null], a.Published);

        a.ChangeStateMove();
        a.ChangeStateIdle();
        Assert.Null(a.GetState()); // a request waits for the tick
        // One tick uses up the request that is left: move was overwritten by idle before it ran,
        // so none of its hooks appear.
        a.Machine.Update();
        Assert.Equal(["enter idle", "update idle"], a.Calls);
        Assert.IsType<IdleState>(a.GetState());
        Assert.Equal([null, a.Machine.IdleState], a.Published);
        Assert.Null(a.Machine.NextState);
    }

    [Fact]
    public void A_switch_exits_the_old_state_before_entering_the_new_one_and_asking_for_the_current_state_switches_nothing()
    {
        var a = new Actor();
        a.ChangeStateIdle();
        a.Machine.Update();
        a.Calls.Clear();

        a.ChangeStateIdle();
        a.Machine.Update();
        Assert.Equal(["update idle"], a.Calls);
        // These two are the initial null and the first idle. The subject would pass on a repeated
        // value, so publishing idle again would have made three.
        Assert.Equal(2, a.Published.Count);

        a.ChangeStateMove();
        a.Machine.Update();
        // The first entry is left from the tick before. In the switching tick the old state gets
        // its exit but no further update.
        Assert.Equal(["update idle", "exit idle", "enter move", "update move"], a.Calls);
        Assert.Same(a.Machine.MoveState, a.Published[^1]);
    }

    [Fact]
    public void A_delayed_action_fires_in_game_time_stands_still_while_paused_and_is_cancelled_when_its_state_is_left()
    {
        var a = new Actor();
        a.ChangeStateDie();
        a.Machine.Update();
        int fired = 0;
        a.Machine.DieState.SetNextState(() => fired++, 0.5f);
        // The null call also leaves the 0.5 s action pending, as the single firing below shows.
        a.Machine.DieState.SetNextState(null, 0.1f); // nothing to schedule

        host.World.Time.TimeScale = 0;
        // Ten steps would be a full second, twice the delay, but at time scale 0 no game time
        // passes.
        host.Step(10);
        Assert.Equal(0, fired);
        host.World.Time.TimeScale = 1;
        // Six steps make 0.6 s, one step more than the delay needs.
        host.Step(6);
        Assert.Equal(1, fired);

        a.Machine.DieState.SetNextState(() => fired++, 0.5f);
        // Only 0.2 s of the 0.5 s have passed when the state is left; the ten steps after the
        // switch would be ample for an action that was still pending.
        host.Step(2);
        a.ChangeStateIdle();
        a.Machine.Update();
        host.Step(10);
        Assert.Equal(1, fired);
        Assert.Contains("exit die", a.Calls);
    }

    [Fact]
    public void Disposing_the_machine_cancels_the_pending_actions_of_every_state()
    {
        var a = new Actor();
        int fired = 0;
        a.Machine.FadeInState.SetNextState(() => fired++, 0.2f);
        a.Machine.FadeOutState.SetNextState(() => fired++, 0.2f);
        // Neither fade state was ever entered, so Dispose has to reach the actions of all states
        // and not just those of the current one.
        a.Machine.Dispose();
        host.Step(5);
        Assert.Equal(0, fired);
    }
}
