using Talvane.Engine;
using Talvane.Engine.Physics;
using Talvane.Engine.Rendering;

namespace Com.Talvane.Core.InGame.Simulation.Utility;

/// <summary>
/// The physics layers and sorting layers of the battle world. Physics: the player's body ("PlayerPhy"), the
/// monsters' bodies ("MonsterPhy"), what blocks walking and spawning ("MapPhy": obstacle tiles, edge walls, locked
/// portals), the portal triggers ("Portal"), the monsters' hit boxes and contact circles ("MonsterTrigger") and the
/// areas of the skills that hit monsters ("SkillRange"); drops, NPCs and pets stay on the default layer. Drawing,
/// bottom first: the ground tiles, the actors, effects, then damage numbers over everything.
/// </summary>
/// <remarks>
/// Only the layer pairs the game uses meet (<see cref="Meets"/>): the player with the monsters' colliders, the
/// portals, drops and NPCs (whatever touches the player), skill areas with monster bodies, and the walls with what
/// walks. Monsters never meet monsters, so a crowd costs the physics in proportion to its size.
/// </remarks>
public static class GameLayers
{
    public const string PlayerPhy = "PlayerPhy";
    public const string MonsterPhy = "MonsterPhy";
    public const string MapPhy = "MapPhy";
    public const string Portal = "Portal";
    public const string MonsterTrigger = "MonsterTrigger";
    public const string SkillRange = "SkillRange";

    public const int PlayerPhyIndex = 8;
    public const int MonsterPhyIndex = 9;
    public const int MapPhyIndex = 10;
    public const int PortalIndex = 11;
    public const int MonsterTriggerIndex = 12;
    public const int SkillRangeIndex = 13;

    /// <summary>The layer pairs that meet (for triggers and blocking); every other pair of these layers does not.</summary>
    public static readonly (int A, int B)[] Meets =
    [
        (PlayerPhyIndex, MonsterPhyIndex), (PlayerPhyIndex, MonsterTriggerIndex), (PlayerPhyIndex, PortalIndex),
        (PlayerPhyIndex, 0), (MonsterPhyIndex, SkillRangeIndex),
        (MapPhyIndex, PlayerPhyIndex), (MapPhyIndex, MonsterPhyIndex), (MapPhyIndex, 0),
    ];

    static readonly int[] PhysicsLayers = [0, PlayerPhyIndex, MonsterPhyIndex, MapPhyIndex, PortalIndex, MonsterTriggerIndex, SkillRangeIndex];

    public const string GroundSorting = "Ground";
    public const string ActorSorting = "Default";
    public const string EffectSorting = "Effect";
    public const string DamageSorting = "Damage";

    /// <summary>Names the layers in a world and sets the drawing order; safe to call again.</summary>
    public static void Define(World world)
    {
        world.Layers[PlayerPhyIndex] = PlayerPhy;
        world.Layers[MonsterPhyIndex] = MonsterPhy;
        world.Layers[MapPhyIndex] = MapPhy;
        world.Layers[PortalIndex] = Portal;
        world.Layers[MonsterTriggerIndex] = MonsterTrigger;
        world.Layers[SkillRangeIndex] = SkillRange;
        var physics = PhysicsWorld.Of(world);
        foreach (int a in PhysicsLayers)
        {
            foreach (int b in PhysicsLayers)
                physics.SetLayerCollision(a, b, false);
        }
        foreach ((int a, int b) in Meets) physics.SetLayerCollision(a, b, true);
        var sorting = RenderSystem.Of(world).SortingLayers;
        if (!sorting.Contains(DamageSorting)) sorting.Define(GroundSorting, ActorSorting, EffectSorting, DamageSorting);
    }
}
