using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.InGame.Simulation.Damage;
using Com.Talvane.Core.InGame.Simulation.State;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;

namespace Com.Talvane.Core.InGame.Simulation.Monster;

/// <summary>
/// The base of every monster: its content row, its stats (a map shared by every monster of the same id), its
/// current HP and MP, its state machine and the notifiers the HUD and the drivers read.
/// </summary>
public abstract class MonsterBase : Component, ITriggerHandler, IState, IUpdatableMonster
{
    protected BGMonster? bGMonster;
    protected AnimatorController animatorController = new();
    protected BehaviorSubject<BaseState?> stateNotifier = new(null);
    protected StateMachine? stateMachine;
    protected Dictionary<StatType, int> status = new();
    protected int hp;
    protected int mp;
    protected BehaviorSubject<int> hpNotifier = new(0);

    /// <summary>Colliders on these layers are contact partners (the player's hit collider).</summary>
    public int targetLayer;

    public StateMachine? StateMachine => stateMachine;

    public int GetLevel() => bGMonster?.Level ?? 0;

    public BGMonster? GetBGMonster() => bGMonster;

    public Dictionary<StatType, int> GetStatus() => status;

    public void SetStatus(Dictionary<StatType, int> stats)
    {
        status = stats;
        hpNotifier = new BehaviorSubject<int>(hp);
    }

    public int GetHPMax() => status.GetValueOrDefault(StatType.HPMax);

    public int GetAtk() => status.GetValueOrDefault(StatType.Atk);

    public int GetExp() => status[StatType.Exp];

    public int GetMPMax() => status[StatType.MPMax];

    /// <summary>World units per frame: the speed stat as a share of the default speed; 0 without one.</summary>
    public float GetMovSpd() =>
        status.TryGetValue(StatType.MovSpd, out int spd) ? spd / (float)BGManager.GameConst.DefaultSpd : 0f;

    public int GetHP() => hp;

    public int GetMP() => mp;

    public BehaviorSubject<int> GetHPNotifier() => hpNotifier;

    public void SetHP(int value)
    {
        hp = Math.Clamp(value, 0, Math.Max(0, GetHPMax()));
        hpNotifier.OnNext(hp);
    }

    public void SetMP(int value) => mp = Math.Clamp(value, 0, Math.Max(0, GetMPMax()));

    public void SetHPMax(int value) => status[StatType.HPMax] = value;

    public void SetMPMax(int value) => status[StatType.MPMax] = value;

    /// <summary>False with no state yet and while fading in, dying, fading out or back in the pool.</summary>
    public bool CanPerformAction() =>
        stateMachine?.CurrentState is { } s && s is not (NoneState or DieState or FadeInState or FadeOutState);

    public BaseState? GetState() => stateMachine?.CurrentState;

    public BehaviorSubject<BaseState?> GetStateNotifier() => stateNotifier;

    public void SetStateNotifier(BaseState? state) => stateNotifier.OnNext(state);

    /// <summary>The scene around the monsters, when the game scene provides one.</summary>
    protected IMonsterField? Field => World.GetService<IMonsterField>();

    public void ShowDamagePopup(float x, float y, long damage, bool critical, bool playerHurt) =>
        DamagePopup.Create(x, y, damage, critical, playerHurt);

    public void SpawnHitEffect(string? name, float x, float y)
    {
        if (string.IsNullOrEmpty(name)) return;
        GameObject? effect = Pooling.Instance?.GetObject(name);
        if (effect != null) effect.Transform.Position = new global::System.Numerics.Vector3(x, y, 0);
    }

    public abstract void Initialize(Dictionary<StatType, int> stats, BGMonster row);

    public virtual void OnUpdate() { }

    /// <summary>Called once when a tick threw; the monster is taken off the field.</summary>
    public virtual void OnFault() { }

    public virtual void ChangeStateNone() { }
    public virtual void ChangeStateFadeIn() { }
    public virtual void ChangeStateFadeOut() { }
    public virtual void ChangeStateIdle() { }
    public virtual void ChangeStateMove() { }
    public virtual void ChangeStateAttack() { }
    public virtual void ChangeStateDefense() { }
    public virtual void ChangeStateSkill() { }
    public virtual void ChangeStateDamaged() { }
    public virtual void ChangeStateEvasion() { }
    public virtual void ChangeStateDie() { }

    public virtual void TriggerEnterIdle() { }
    public virtual void TriggerEnterDie() { }
    public virtual void TriggerExitFadeOut() { }
}
