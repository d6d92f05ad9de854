using Com.Talvane.Core.InGame.Simulation.Utility;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.InGame.Simulation.Drop;
using Com.Talvane.Core.InGame.Simulation.State;
using Talvane.Engine;

namespace Com.Talvane.Core.InGame.Simulation.Pet;

/// <summary>
/// Where a pet walks: to a random point near the player, resting a second on arrival; back toward the player when
/// it falls behind; and to the nearest drop lying close to the player, even while resting.
/// </summary>
public sealed class PetMoveModule : Component
{
    public PetBase? pet;
    public PlayerBase? player;
    public float idleSeconds = 1f;
    public Vector2 wanderTarget;
    public Transform? dropTarget;
    bool waiting;
    // the game time at which the rest on arrival ends (a timer read by the step, so resting allocates nothing)
    double waitEnds;
    readonly List<Transform> drops = [];

    /// <summary>
    /// Fills the list with the drops lying in the scene: by default the pooled drops on the field; a test may plug
    /// in its own.
    /// </summary>
    public Action<World, List<Transform>>? DropSearch { get; set; } = DropItemToLogicModule.FindLying;

    public bool Waiting => waiting;

    public void Initialize(PetBase owner, PlayerBase? target)
    {
        pet = owner;
        player = target;
        PickWanderPoint();
        waiting = false;
    }

    /// <summary>The point the pet heads for: the chased drop, else the wander point.</summary>
    public Vector2 GetDirection() => dropTarget.IsAlive() ? Flat(dropTarget.Position) : wanderTarget;

    static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    Vector2 PlayerPoint => player.IsAlive() ? Flat(player.Transform.Position) : Flat(Transform.Position);

    public void PickWanderPoint() => wanderTarget = PlayerPoint + World.Random.InsideUnitCircle * WorldScale.Units((float)BGManager.GameConst.PetMovRange);

    void StepToward(Vector2 target)
    {
        var next = PlayerModule.MoveTowards(Flat(Transform.Position), target, WorldScale.Units(pet?.GetMovSpd() ?? 0));
        Transform.Position = new Vector3(next, 0);
    }

    /// <summary>One step of the pet.</summary>
    public void Move()
    {
        if (pet == null) return;
        if (waiting && World.Time.Time >= waitEnds) EndWait();
        if (dropTarget != null)
        {
            if (dropTarget.IsAlive())
            {
                StepToward(Flat(dropTarget.Position));
                if (pet.GetState() is not MoveState) pet.ChangeStateMove();
            }
            else PickWanderPoint();
        }
        else if (!waiting)
        {
            StepToward(wanderTarget);
            if (pet.GetState() is not MoveState) pet.ChangeStateMove();
            if (Vector2.Distance(Flat(Transform.Position), wanderTarget) < 0.1f && pet.GetState() is not IdleState)
            {
                pet.ChangeStateIdle();
                waiting = true;
                waitEnds = World.Time.Time + idleSeconds;
            }
        }
        KeepNearOwner();
        FindNearestDrop();
    }

    void EndWait()
    {
        waiting = false;
        if (pet != null && pet.GetState() is not MoveState) pet.ChangeStateMove();
        PickWanderPoint();
    }

    /// <summary>A pet farther than the range from the player heads for the nearest point of the circle around it.</summary>
    public void KeepNearOwner()
    {
        var owner = PlayerPoint;
        var here = Flat(Transform.Position);
        float range = WorldScale.Units((float)BGManager.GameConst.PetMovRange);
        float distance = Vector2.Distance(here, owner);
        if (distance > range) wanderTarget = owner + (here - owner) / distance * range;
    }

    /// <summary>The drop nearest the pet among those lying within the item range of the player.</summary>
    public void FindNearestDrop()
    {
        dropTarget = null;
        if (!player.IsAlive()) return;
        drops.Clear();
        DropSearch?.Invoke(World, drops);
        var owner = player.Transform.Position;
        var here = Transform.Position;
        float range = WorldScale.Units((float)BGManager.GameConst.PetItemRange);
        float best = float.MaxValue;
        foreach (var drop in drops)
        {
            if (!drop.IsAlive() || !drop.GameObject.ActiveInHierarchy) continue;
            var p = drop.Position;
            if (Vector3.Distance(p, owner) >= range) continue;
            float d = Vector3.Distance(p, here);
            if (d < best)
            {
                best = d;
                dropTarget = drop;
            }
        }
    }

    protected override void OnDisable() => waiting = false;
}
