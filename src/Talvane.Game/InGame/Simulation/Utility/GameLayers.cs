using Talvane.Engine;
using Talvane.Engine.Rendering;

namespace Com.Talvane.Core.InGame.Simulation.Utility;

/// <summary>
/// The physics layers and sorting layers of the battle world. Physics: the player's body ("PlayerPhy"), the
/// monsters' bodies ("MonsterPhy"), what blocks walking and spawning ("MapPhy": obstacle tiles, edge walls, locked
/// portals) and the portal triggers ("Portal"). Drawing, bottom first: the ground tiles, the actors, effects, then
/// damage numbers over everything.
/// </summary>
public static class GameLayers
{
    public const string PlayerPhy = "PlayerPhy";
    public const string MonsterPhy = "MonsterPhy";
    public const string MapPhy = "MapPhy";
    public const string Portal = "Portal";

    public const int PlayerPhyIndex = 8;
    public const int MonsterPhyIndex = 9;
    public const int MapPhyIndex = 10;
    public const int PortalIndex = 11;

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
        var sorting = RenderSystem.Of(world).SortingLayers;
        if (!sorting.Contains(DamageSorting)) sorting.Define(GroundSorting, ActorSorting, EffectSorting, DamageSorting);
    }
}
