using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Talvane.Art.Assets;
using Talvane.Engine;
using Talvane.Engine.Physics;
using Talvane.Engine.Sprites;

namespace Com.Talvane.Core.InGame.Simulation.Pet;

/// <summary>
/// The pooled "Pet" object: the pet on a moving body, its picture under a flip transform, a small body collider and
/// a touch trigger on the default layer (no portal, monster or player layer, so it neither travels nor takes hits).
/// </summary>
public static class PetTemplate
{
    public const string Path = "InGame/Pet/Pet";
    public const string Name = "Pet";

    public const float BodyRadius = 8f;

    public static GameObject Build(World world)
    {
        var root = new GameObject(world, Name);
        root.AddComponent<Rigidbody2D>().BodyType = BodyType.Kinematic;

        var flip = root.CreateChild("Flip");
        var img = flip.CreateChild("Image");
        var renderer = img.AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = GameLayers.ActorSorting;
        img.AddComponent<PixelCharacter>().Renderer = renderer;

        var phy = root.CreateChild("ColliderPhy");
        phy.AddComponent<CircleCollider2D>().Radius = BodyRadius;

        var trigger = root.CreateChild("ColliderTrigger");
        var touch = trigger.AddComponent<CircleCollider2D>();
        touch.IsTrigger = true;
        touch.Radius = BodyRadius * 2;

        var image = root.AddComponent<CharacterImage>();
        image.flipTransform = flip.Transform;
        image.imgTransform = renderer;

        root.AddComponent<PetMoveModule>();
        var pet = root.AddComponent<PetModule>();
        pet.colliderPhyObj = phy;
        pet.colliderTriggerObj = trigger;
        return root;
    }
}
