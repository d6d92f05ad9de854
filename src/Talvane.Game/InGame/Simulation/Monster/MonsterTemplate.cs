/*
 * Builds the object tree of a monster in code and hands the builder to the world's resources under
 * a fixed path. Register only passes Build on as a delegate; each call of Build then creates a
 * fresh root with its children and returns it. Picture, colliders, plate and gauge come first,
 * because the MonsterModule added last is given references to them. No stats or monster row are
 * set here: MonsterSpawner supplies those through Initialize when it places a pooled monster.
 */
using System.Numerics;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Talvane.Art.Assets;
using Talvane.Engine;
using Talvane.Engine.Physics;
using Talvane.Engine.Sprites;
using Talvane.Engine.Text;
using Animator = Talvane.Engine.Animation.Animator;

namespace Com.Talvane.Core.InGame.Simulation.Monster;

/// <summary>
/// The pooled "Monster" object: a moving body with its picture under a flip transform (an animator for sprite
/// monsters, a pixel character for pixel-hero ones), a solid body circle on "MonsterPhy", the trigger skills see and
/// the contact trigger that hurts the player's colliders ("PlayerPhy"), both on "MonsterTrigger", the HP gauge and
/// name plate above, and the near-monster mark at the feet.
/// </summary>
public static class MonsterTemplate
{
    public const string Path = "InGame/Monster/Monster";
    /// <summary>
    /// MonsterSpawner asks the pool with its own literal "Monster", so a change here does not reach
    /// that lookup.
    /// </summary>
    public const string Name = "Monster";
    public const string Tag = "Monster";

    /// <summary>World units: the feet circle, the body box skills see, the contact circle and the plate height.</summary>
    public const float BodyRadius = 10f;
    /// <summary>
    /// Static readonly because a struct such as Vector2 cannot be a const.
    /// </summary>
    public static readonly Vector2 HitSize = new(48f, 60f);
    public const float ContactRadius = 18f;
    public const float PlateHeight = 84f;

    public static void Register(World world) => world.Resources.RegisterTemplate(Path, Build);

    public static GameObject Build(World world)
    {
        var root = new GameObject(world, Name) { Tag = Tag };
        // Kinematic, so forces and gravity do not move the body; its position is set by code.
        root.AddComponent<Rigidbody2D>().BodyType = BodyType.Kinematic;

        var flip = root.CreateChild("Flip");
        var img = flip.CreateChild("Image");
        var renderer = img.AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = GameLayers.ActorSorting;
        // Animator, pixel character and blink all get the one renderer created above, so whichever
        // drives the picture, the flip and sorting set up through CharacterImage act on the same
        // sprite.
        var animator = img.AddComponent<Animator>();
        animator.Renderer = renderer;
        var pixel = img.AddComponent<PixelCharacter>();
        pixel.Renderer = renderer;
        img.AddComponent<SpriteBlink>().Renderer = renderer;

        // Centred on the root, the point MonsterSpawner positions; its search for a free point
        // looks for bodies on the monster body layer, so this circle keeps spawns apart.
        var phy = root.CreateChild("ColliderPhy", GameLayers.MonsterPhyIndex);
        phy.AddComponent<CircleCollider2D>().Radius = BodyRadius;
        var trigger = root.CreateChild("ColliderTrigger", GameLayers.MonsterTriggerIndex);
        var box = trigger.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = HitSize;
        // Raised by half its height so the box stands on the root: 60 high gives an offset of 30
        // and a span from 0 to 60.
        box.Offset = new Vector2(0, HitSize.Y / 2);
        var attack = root.CreateChild("ColliderAttack", GameLayers.MonsterTriggerIndex);
        var contact = attack.AddComponent<CircleCollider2D>();
        contact.IsTrigger = true;
        contact.Radius = ContactRadius;
        // Lifted by its own radius, so the circle spans 0 to 36 above the root.
        contact.Offset = new Vector2(0, ContactRadius);

        var level = root.CreateChild("Level");
        level.Transform.LocalPosition = new Vector3(0, PlateHeight, 0);
        var levelText = level.AddComponent<WorldText>();
        levelText.FontSize = 18;
        levelText.OutlineWidth = 1;
        levelText.SortingLayerName = GameLayers.EffectSorting;

        var gauge = root.CreateChild("Gauge");
        // Sits 16 below the level text, at 68.
        gauge.Transform.LocalPosition = new Vector3(0, PlateHeight - 16, 0);
        var frame = gauge.AddComponent<SpriteRenderer>();
        frame.Sprite = ArtSprites.Get("Art/UI/Gauge_Frame");
        frame.SortingLayerName = GameLayers.EffectSorting;
        var fillObj = gauge.CreateChild("Fill");
        var fill = fillObj.AddComponent<SpriteRenderer>();
        fill.Sprite = ArtSprites.Get("Art/UI/Gauge_Enemy");
        fill.DrawMode = SpriteDrawMode.Filled;
        fill.SortingLayerName = GameLayers.EffectSorting;
        // Frame, fill and text share a sorting layer, so the rising orders keep the fill over the
        // frame and the text over both.
        fill.SortingOrder = 1;
        var gaugeText = gauge.CreateChild("Text").AddComponent<WorldText>();
        gaugeText.FontSize = 12;
        gaugeText.SortingLayerName = GameLayers.EffectSorting;
        gaugeText.SortingOrder = 2;

        var near = root.CreateChild("Near");
        var mark = near.AddComponent<SpriteRenderer>();
        mark.Sprite = ArtSprites.Get("Art/UI/Near");
        mark.SortingLayerName = GameLayers.ActorSorting;

        var image = root.AddComponent<CharacterImage>();
        image.flipTransform = flip.Transform;
        image.imgTransform = renderer;
        root.AddComponent<CharacterMove>();

        var monster = root.AddComponent<MonsterModule>();
        // A bit mask, not a layer index: index 3, for example, would give 8.
        monster.targetLayer = 1 << GameLayers.PlayerPhyIndex;
        monster.colliderPhyObj = phy;
        monster.colliderTriggerObj = trigger;
        monster.colliderAttackObj = attack;
        monster.uIGauge = gauge;
        monster.gaugeFill = fill;
        monster.gaugeText = gaugeText;
        monster.near = near;
        monster.levelObj = level;
        monster.levelText = levelText;
        monster.animator = animator;
        monster.imgParent = flip.Transform;
        monster.pixelCharacter = pixel;
        monster.spriteBlink = img.GetComponent<SpriteBlink>();
        return root;
    }
}
