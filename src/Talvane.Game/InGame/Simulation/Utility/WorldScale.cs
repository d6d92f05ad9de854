namespace Com.Talvane.Core.InGame.Simulation.Utility;

/// <summary>
/// The one world scale. The design numbers of the field (and the distances in the content tables) are given for a
/// tile of 16 units; our tile is 48 world units (16 art pixels at 3 units each), so every one of them goes through
/// <see cref="Units(float)"/> here, and nowhere else is a design distance multiplied.
///
/// What it converts:
/// - monster chase and roaming radius (100), monster walking step (movement speed, units a frame);
/// - player walking step (movement speed), the auto-attack distance (content), the player's popup height (25);
/// - auto-battle search range (500) and stop distance (50);
/// - spawner edge margin (30) and spawn clearance (5);
/// - map entry offset beside a portal (60);
/// - damage popup offsets (25 plus 7 a hit on monsters) and rise motion (15), the hit effect height (1.5);
/// - drop scatter range and hop height (content);
/// - pet walking step, keep-near range and item reach (content).
///
/// Not converted: times, rates, percentages, and the animation speeds that follow the movement stat (they are
/// played in frames, not in world units).
/// </summary>
public static class WorldScale
{
    /// <summary>World units per design unit.</summary>
    public const float Factor = 3f;

    /// <summary>A design distance or speed in world units.</summary>
    public static float Units(float designUnits) => designUnits * Factor;

    /// <summary>A whole design distance in whole world units.</summary>
    public static int Units(int designUnits) => designUnits * (int)Factor;
}
