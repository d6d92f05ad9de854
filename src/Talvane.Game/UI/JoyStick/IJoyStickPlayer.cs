using System.Numerics;
using Com.Talvane.Core.InGame.Simulation.State;
using R3;

namespace Com.Talvane.Core.UI;

/// <summary>What the joystick steers: the player character's position and walk targets, and its state (death releases the stick).</summary>
public interface IJoyStickPlayer
{
    /// <summary>The character's position in world units (y up).</summary>
    Vector2 Position { get; }

    /// <summary>The point the character walks toward.</summary>
    void SetDestination(Vector2 point);

    /// <summary>The destination the movement last acted on; both equal to the position stop the walk.</summary>
    void SetDestinationTemp(Vector2 point);

    BehaviorSubject<BaseState?> GetStateNotifier();
}
