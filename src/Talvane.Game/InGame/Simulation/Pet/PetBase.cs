using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.InGame.Simulation.State;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;

namespace Com.Talvane.Core.InGame.Simulation.Pet;

/// <summary>
/// A pet in the field: its pet row, its fader and its state machine. It fights nothing; <see cref="PetModule"/>
/// walks it about the player.
/// </summary>
public class PetBase : Component, ITriggerHandler, IState
{
    public BGPet? bGPet;

    protected AnimatorController animatorController = new();

    protected BehaviorSubject<BaseState?> stateNotifier = new(null);

    protected StateMachine? stateMachine;

    public virtual void Initialize(BGPet row)
    {
        bGPet = row;
        stateNotifier = new BehaviorSubject<BaseState?>(null);
        stateMachine = new StateMachine(this, this);
        animatorController = new AnimatorController();
    }

    /// <summary>World units per frame: (8 / DefaultSpd) * (PetMovSpd + 100) / 100.</summary>
    public float GetMovSpd() => 8f / BGManager.GameConst.DefaultSpd * (StatValue(StatType.PetMovSpd) + 100) / 100f;

    /// <summary>The wander range scaled by the pet's range stat; the walk itself keeps to the unscaled range.</summary>
    public float GetMovRange() => BGManager.GameConst.PetMovRange * (StatValue(StatType.PetMovRange) + 100) / 100f;

    // the first of the pet's stat rows of that type, read in table order without building the list (the speed is
    // read every frame); every pet has its speed and range rows, one without counts them as 0
    int StatValue(StatType type)
    {
        if (bGPet == null) return 0;
        int statId = bGPet.StatId;
        var rows = BGManager.BGPetStatList;
        for (int i = 0; i < rows.Count; i++)
            if (rows[i].Id == statId && rows[i].StatType == type) return rows[i].Value;
        return 0;
    }

    public BaseState? GetState() => stateMachine?.CurrentState;

    public StateMachine? GetStateMachine() => stateMachine;

    public BehaviorSubject<BaseState?> GetStateNotifier() => stateNotifier;

    public void SetStateNotifier(BaseState? state) => stateNotifier.OnNext(state);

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
}
