using System.Runtime.CompilerServices;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Talvane.Engine;
using Talvane.Engine.Text;

namespace Com.Talvane.Core.InGame.Simulation.Damage;

/// <summary>
/// The holder of the damage popups: made on first use from its resource, it keeps the popup template, parents every
/// popup, and counts the popups' drawing order so newer ones draw over older ones.
/// </summary>
public sealed class DamageSpawner : Component
{
    public const string Path = "InGame/Damage/DamageSpawner";

    /// <summary>The highest drawing order before the count starts again at 0.</summary>
    public const int SortingLimit = 30000;

    static readonly ConditionalWeakTable<World, DamageSpawner> Instances = new();

    /// <summary>The popup template (a resource path).</summary>
    public string damagePopup = DamagePopup.Path;

    /// <summary>The drawing order of the newest popup.</summary>
    public int SortingCounter { get; internal set; }

    /// <summary>The holder of the running game, made from its resource when there is none.</summary>
    public static DamageSpawner? I
    {
        get
        {
            var world = World.CurrentOrNull;
            if (world == null) return null;
            if (Instances.TryGetValue(world, out var live) && live.IsAlive() && !live.GameObject.IsDestroyPending) return live;
            var made = world.Resources.Instantiate<DamageSpawner>(Path);
            if (made == null) return null;
            Instances.AddOrUpdate(world, made);
            return made;
        }
    }

    internal int NextSortingOrder()
    {
        SortingCounter = SortingCounter < SortingLimit ? SortingCounter + 1 : 0;
        return SortingCounter;
    }

    /// <summary>The damage digits of the art as a font, or null without the art (plain text is drawn then).</summary>
    public SpriteFont? DigitFont => NumberFont.Get();

    public static GameObject Build(World world)
    {
        var root = new GameObject(world, nameof(DamageSpawner));
        root.AddComponent<DamageSpawner>();
        return root;
    }
}
