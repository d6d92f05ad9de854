using System.Numerics;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Talvane.Art.Assets;
using Talvane.Engine;
using Talvane.Engine.Physics;
using Talvane.Engine.Sprites;

namespace Com.Talvane.Core.InGame.Simulation.Character;

/// <summary>
/// The pooled "Player" object: the character on a moving body, its picture under a flip transform (the facing), a
/// solid body collider at the feet and a hit trigger over the body, both on the player's physics layer ("PlayerPhy", which the portals watch).
/// </summary>
public static class PlayerTemplate
{
    public const string Path = "InGame/Player/Player";
    public const string Name = "Player";
    public const string Tag = "Player";

    /// <summary>World units: the feet circle that blocks walking, and the hit box over the body.</summary>
    public const float BodyRadius = 12f;
    public static readonly Vector2 HitSize = new(36f, 60f);

    public static GameObject Build(World world)
    {
        var root = new GameObject(world, Name) { Tag = Tag };
        root.AddComponent<Rigidbody2D>().BodyType = BodyType.Kinematic;
        const int layer = GameLayers.PlayerPhyIndex;

        var flip = root.CreateChild("Flip");
        var img = flip.CreateChild("Image");
        var renderer = img.AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = GameLayers.ActorSorting;
        var pixel = img.AddComponent<PixelCharacter>();
        pixel.Renderer = renderer;

        var phy = root.CreateChild("ColliderPhy", layer);
        phy.AddComponent<CircleCollider2D>().Radius = BodyRadius;

        var trigger = root.CreateChild("ColliderTrigger", layer);
        var box = trigger.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = HitSize;
        box.Offset = new Vector2(0, HitSize.Y / 2);

        var image = root.AddComponent<CharacterImage>();
        image.flipTransform = flip.Transform;
        image.imgTransform = renderer;

        var player = root.AddComponent<PlayerModule>();
        player.colliderPhyObj = phy;
        player.colliderTriggerObj = trigger;
        return root;
    }
}
