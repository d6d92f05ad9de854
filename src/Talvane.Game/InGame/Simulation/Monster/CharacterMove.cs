using Com.Talvane.Core.InGame.Simulation.Utility;
using System.Numerics;
using Com.Talvane.Core.InGame.Simulation.State;
using Talvane.Engine;

namespace Com.Talvane.Core.InGame.Simulation.Monster;

/// <summary>
/// How a monster walks: straight at the player when the player is near, otherwise to random points around itself
/// with a rest at each. Steps are per frame (speed in world units per frame), not scaled by frame time.
/// </summary>
public sealed class CharacterMove : Component
{
    /// <summary>The monster moved; set by its initialisation.</summary>
    public MonsterBase? owner;

    /// <summary>The chase radius and the roaming radius, in world units.</summary>
    public float range = WorldScale.Units(100f);

    /// <summary>Seconds between roaming points while walking.</summary>
    public float rePickInterval = 1f;

    /// <summary>The game seconds a monster rests at a roaming point.</summary>
    public const float RestSeconds = 2f;

    Vector3 targetPoint;
    float frameCounter;
    bool resting;
    double restStart;

    public Vector3 TargetPoint => targetPoint;

    public bool Resting => resting;

    /// <summary>One step of the monster for this frame; <paramref name="player"/> null when there is no player.</summary>
    public void Move(Transform? player)
    {
        if (owner == null) return;
        Vector3 position = Transform.Position;
        if (player != null && Vector3.Distance(position, player.Position) < range)
        {
            targetPoint = player.Position;
            Transform.Position = MoveTowards(position, targetPoint, WorldScale.Units(owner.GetMovSpd()));
            if (owner.GetState() is not MoveState) owner.ChangeStateMove();
            return;
        }
        Roam(position);
    }

    /// <summary>The point the monster heads for; it faces toward its x.</summary>
    public Vector2 GetDirection() => new(targetPoint.X, targetPoint.Y);

    void Roam(Vector3 position)
    {
        double now = World.Time.Time;
        if (!resting && Vector3.Distance(position, targetPoint) <= 0.1f)
        {
            resting = true;
            restStart = now;
            owner!.ChangeStateIdle();
        }
        if (resting && now - restStart >= RestSeconds)
        {
            resting = false;
            PickTarget(position);
        }
        frameCounter += 1;
        if (frameCounter >= rePickInterval * World.Time.TargetFrameRate)
        {
            PickTarget(position);
            frameCounter = 0;
        }
        if (resting) return;
        if (owner!.GetState() is not MoveState) owner.ChangeStateMove();
        Transform.Position = MoveTowards(position, targetPoint, WorldScale.Units(owner.GetMovSpd()));
    }

    void PickTarget(Vector3 position)
    {
        Vector2 offset = World.Random.InsideUnitCircle * range;
        targetPoint = new Vector3(position.X + offset.X, position.Y + offset.Y, position.Z);
    }

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        Vector3 delta = to - from;
        float distance = delta.Length();
        if (distance <= maxStep || distance == 0f) return to;
        return from + delta / distance * maxStep;
    }

    /// <summary>Forgets the walk: the monster first rests where it stands now.</summary>
    public void ResetWalk()
    {
        frameCounter = 0;
        resting = false;
        restStart = 0;
        targetPoint = Transform.Position;
    }

    // A monster switched on again first rests where it stands.
    protected override void OnDisable() => ResetWalk();
}
