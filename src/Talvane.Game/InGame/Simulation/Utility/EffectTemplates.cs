using Talvane.Engine;
using Talvane.Engine.Animation;
using Talvane.Engine.Content;
using Talvane.Engine.Sprites;

namespace Com.Talvane.Core.InGame.Simulation.Utility;

/// <summary>
/// The pooled hit, level-up and pick-up effects, "InGame/Effect/{name}": a sprite on the effect layer played by the art's
/// animator of that name. Without the art the animator gets a blank one-shot "Effect" state of the same kind, so
/// the effect still runs through and goes back to the pool.
/// </summary>
public static class EffectTemplates
{
    public const string PathPrefix = "InGame/Effect/";

    /// <summary>The sparkle where a drop is picked up.</summary>
    public const string Pickup = "Effect_Pickup";

    /// <summary>The effects the game places: the generic hit, the level-up burst, the pick-up and the skills' hit effects.</summary>
    public static readonly string[] Names = ["Effect_0", "Effect_LevelUp", Pickup, "Effect_Slash", "Effect_Pierce", "Effect_Burst"];

    /// <summary>The template paths, for the pool's list.</summary>
    public static IEnumerable<string> Paths => Names.Select(n => PathPrefix + n);

    public static void Register(World world)
    {
        foreach (var name in Names) world.Resources.RegisterTemplate(PathPrefix + name, w => Build(w, name));
    }

    public static GameObject Build(World world, string name)
    {
        var root = new GameObject(world, name);
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = GameLayers.EffectSorting;
        // the animator first: switched on before the effect, so the effect's choice of state is the last word
        var animator = root.AddComponent<Animator>();
        animator.Controller = ContentDatabase.AssetResolver?.Resolve(ContentAssetKind.Object, name) as AnimatorController ?? Blank(name);
        root.AddComponent<Effect>().animator = animator;
        return root;
    }

    static AnimatorController Blank(string name)
    {
        var frame = ArtSprites.GetOrBlank("", 16);
        return new AnimatorController(name).Add(new AnimationClip("Effect", [frame, frame, frame], 10, loop: false));
    }
}
