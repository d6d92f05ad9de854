using System.Numerics;
using Com.Talvane.Core.InGame.Simulation.State;
using Com.Talvane.Core.Managers;
using Com.Talvane.Core.UI;
using R3;
using Talvane.Engine;
using Talvane.Engine.Physics;

namespace Com.Talvane.Core.InGame.Simulation.Character;

/// <summary>
/// The player character's state, numbers and aim: its state machine, the player status it reads every number from
/// (it keeps none of its own), the destination the joystick sets, and the short invulnerability after a hit. The
/// player's behaviour is <see cref="PlayerModule"/>'s.
/// </summary>
public class PlayerBase : Component, ITriggerHandler, IState, IStatus, ITriggerStayHandler, IJoyStickPlayer
{
    /// <summary>The actor's fader, shared with the other actors.</summary>
    protected AnimatorController animatorController = new();

    protected BehaviorSubject<BaseState?> stateNotifier = new(null);

    protected StateMachine? stateMachine;

    protected Status? status;

    /// <summary>Touching a trigger collider of one of these layers runs <see cref="OnTargetContact"/>.</summary>
    public int targetLayer;

    protected CancellationTokenSource? invulnerableCts;

    protected bool isInvulnerable;

    /// <summary>Where the stick points; the zero point means no destination.</summary>
    public Vector2 Destination { get; set; }

    /// <summary>The last destination already acted on.</summary>
    public Vector2 DestinationTemp { get; set; }

    /// <summary>The character's position on the map (y up).</summary>
    public Vector2 Position
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    // the joystick steers through these: while dragged, the destination runs ahead of the character; let go, both
    // points become the character's position
    public void SetDestination(Vector2 point) => Destination = point;

    public void SetDestinationTemp(Vector2 point) => DestinationTemp = point;

    public AnimatorController AnimatorController => animatorController;

    public StateMachine? StateMachine => stateMachine;

    public Status? Status => status;

    public bool IsInvulnerable => isInvulnerable;

    /// <summary>
    /// A new state notifier, state machine and fader, and the status of the running game (or, with no game
    /// manager, the one set through <see cref="SetStatus"/>).
    /// </summary>
    public virtual void Initialize()
    {
        stateNotifier = new BehaviorSubject<BaseState?>(null);
        stateMachine = new StateMachine(this, this);
        animatorController = new AnimatorController();
        status = GameManager.Instance?.Status ?? status;
    }

    Status RequireStatus => status ?? throw new InvalidOperationException("the player has no status to read");

    StateMachine Machine => stateMachine ?? throw new InvalidOperationException("the player is not initialized");

    // ---------------------------------------------------------------- state

    public BehaviorSubject<BaseState?> GetStateNotifier() => stateNotifier;

    public void SetStateNotifier(BaseState? state) => stateNotifier.OnNext(state);

    public BaseState? GetState() => stateMachine?.CurrentState;

    public virtual void ChangeStateNone() { }

    public virtual void ChangeStateFadeIn() { }

    public virtual void ChangeStateFadeOut() { }

    public virtual void ChangeStateIdle() => Machine.ChangeState(Machine.IdleState);

    public virtual void ChangeStateMove() => Machine.ChangeState(Machine.MoveState);

    public virtual void ChangeStateAttack() => Machine.ChangeState(Machine.AttackState);

    public virtual void ChangeStateDefense() { }

    public virtual void ChangeStateSkill() => Machine.ChangeState(Machine.SkillState);

    public virtual void ChangeStateDamaged() => Machine.ChangeState(Machine.DamagedState);

    public virtual void ChangeStateEvasion() => Machine.ChangeState(Machine.EvasionState);

    public virtual void ChangeStateDie() => Machine.ChangeState(Machine.DieState);

    // ---------------------------------------------------------------- contact

    void ITriggerStayHandler.OnTriggerStay2D(Collider2D other)
    {
        if (LayerMask.Contains(targetLayer, other.Layer)) OnTargetContact(other);
    }

    /// <summary>A collider of the target layers stays in contact; the player does nothing with it.</summary>
    protected virtual void OnTargetContact(Collider2D other) { }

    // ---------------------------------------------------------------- numbers, all from the status

    public void SetStatus(Status value) => status = value;

    public int GetAtk() => RequireStatus.GetAtk();

    public float GetAtkSpd() => RequireStatus.GetAtkSpd();

    public float GetMovSpd() => RequireStatus.GetMovSpd();

    public float GetEvasionRate() => RequireStatus.GetEvasionRate();

    public int GetHPMax() => RequireStatus.GetHPMax();

    public int GetHP() => RequireStatus.GetHP();

    public int GetMPMax() => RequireStatus.GetMPMax();

    public int GetMP() => RequireStatus.GetMP();

    public int GetExp() => RequireStatus.GetExp();

    public int GetLv() => RequireStatus.GetLevel();

    public void SetHP(int value) => RequireStatus.SetHP(value);

    public void SetMP(int value) => RequireStatus.SetMP(value);

    public void SetEXP(int value) => RequireStatus.SetExp(value);

    public int GetDef() => RequireStatus.GetDef();

    public int GetHitrate() => RequireStatus.GetHitrate();

    public float GetCritRate() => RequireStatus.GetCritRate();

    public int GetCritDmg() => RequireStatus.GetCritDmg();

    public float GetDeadlyRate() => RequireStatus.GetDeadlyRate();

    public int GetStun() => RequireStatus.GetStun();

    public Status GetStatus() => RequireStatus;

    /// <summary>One attack of the player, rolled on the world's random source.</summary>
    public DamageParam GiveDamage() => RequireStatus.GiveDamage(World.Random);
}
