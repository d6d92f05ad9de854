/*
 * Turns a map layout's NPC entries into objects in the world. Place resolves each entry's type
 * name, has Build make the object, then hangs it under the map at its cell. Build sets up the body
 * and trigger, has Dress choose the outfit, and adds either NPC_Mission with three marks from Mark
 * or a plain NPC with a SpeechBubble. The class keeps no state: what the components need later is
 * handed over through their public fields.
 */
using System.Numerics;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Type;
using Talvane.Art.Assets;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Physics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Sprites;
using Talvane.Engine.Text;

namespace Com.Talvane.Core.InGame.Simulation.Character;

/// <summary>
/// The villagers of a map: each stands on its layout cell, wears the look of its trade, and has a trigger around its
/// feet that the player's colliders set off. An ordinary one carries a speech bubble over its head, the mission giver
/// its three marks.
/// </summary>
public static class NPCTemplate
{
    /// <summary>World units: the reach of the trigger around the feet, and the height of the things over the head.</summary>
    public const float TriggerRadius = 40f;
    public const float OverHead = 84f;

    /// <summary>Places the layout's NPCs under a map; a type the game does not know is reported and left out.</summary>
    public static void Place(World world, GameObject map, MapLayout layout, float cell)
    {
        foreach (var (name, x, y) in layout.Npcs)
        {
            // TryParse also accepts digits, so "99" could parse to a value with no name; IsDefined
            // turns that away. Case counts: "shop" for Shop is reported, and the remaining NPCs
            // are still placed.
            if (!Enum.TryParse(name, ignoreCase: false, out NPCType type) || !Enum.IsDefined(type))
            {
                world.Log.Error($"map {layout.Id} places an NPC of unknown type \"{name}\" at cell ({x}, {y}); it is left out");
                continue;
            }
            var npc = Build(world, type);
            npc.Transform.SetParent(map.Transform, worldPositionStays: false);
            // Set after parenting, so it is measured from the map. The half centres the NPC in its
            // cell: with a cell of 40, cell (2, 3) gives (100, 140).
            npc.Transform.LocalPosition = new Vector3((x + 0.5f) * cell, (y + 0.5f) * cell, 0);
        }
    }

    public static GameObject Build(World world, NPCType type)
    {
        var root = new GameObject(world, "NPC_" + type);
        root.AddComponent<Rigidbody2D>().BodyType = BodyType.Static;
        var trigger = root.AddComponent<CircleCollider2D>();
        trigger.Radius = TriggerRadius;
        trigger.IsTrigger = true;

        // Only the picture hangs under Flip. The trigger, bubble and marks belong to the root, so
        // mirroring by a scale of -1 does not turn the bubble's text backwards.
        var flip = root.CreateChild("Flip");
        var img = flip.CreateChild("Image");
        var renderer = img.AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = GameLayers.ActorSorting;
        var pixel = img.AddComponent<PixelCharacter>();
        pixel.Renderer = renderer;
        Dress(pixel, type);
        // villagers face the village's middle
        if (type is NPCType.Warp or NPCType.Dungeon) flip.Transform.LocalScale = new Vector3(-1, 1, 1);

        var image = root.AddComponent<CharacterImage>();
        image.flipTransform = flip.Transform;
        image.imgTransform = renderer;

        NPC npc;
        if (type == NPCType.Mission)
        {
            var mission = root.AddComponent<NPC_Mission>();
            mission.questionObj = Mark(world, root, "Question", "Mark_Quest");
            mission.exclamationtalkObj = Mark(world, root, "Exclamation", "Mark_Complete");
            mission.ingObj = Mark(world, root, "Ing", "Mark_Progress");
            npc = mission;
        }
        else
        {
            npc = root.AddComponent<NPC>();
            var talk = root.CreateChild("Talk");
            talk.Transform.LocalPosition = new Vector3(0, OverHead, 0);
            var bubble = talk.AddComponent<SpriteRenderer>();
            bubble.Sprite = ArtSprites.GetOrBlank("Art/Npc/Bubble", 15);
            bubble.DrawMode = SpriteDrawMode.Sliced;
            // With no text, padding alone gives 10 by 8 art pixels, which the minimums raise to 16
            // by 12.
            bubble.Size = SpeechBubble.SizeFor(Vector2.Zero); // fitted to the line once it is known
            bubble.SortingLayerName = GameLayers.EffectSorting;
            var tail = talk.CreateChild("Tail").AddComponent<SpriteRenderer>();
            tail.Sprite = ArtSprites.GetOrBlank("Art/Npc/Bubble_Tail", 7);
            // A starting offset: SpeechBubble.Fit moves the tail to half the bubble's height below
            // its centre.
            tail.Transform.LocalPosition = new Vector3(0, -30, 0);
            tail.SortingLayerName = GameLayers.EffectSorting;
            var text = talk.AddComponent<WorldText>();
            text.SortingLayerName = GameLayers.EffectSorting;
            text.SortingOrder = 1;
            text.FontSize = 16;
            text.MaxWidth = SpeechBubble.MaxTextWidth;
            text.Alignment = TextAlignment.Center;
            text.Color = Color.Black;
            var fit = talk.AddComponent<SpeechBubble>();
            (fit.bubble, fit.tail, fit.text) = (bubble, tail, text);
            npc.talkObj = talk;
            npc.talkText = text;
        }
        npc.type = type;
        // A bit mask, not an index: index 3 would become 8. PlayerTemplate puts both of the
        // player's colliders on this layer.
        npc.targetLayer = 1 << GameLayers.PlayerPhyIndex;
        npc.characterImage = image;
        npc.characterAnimation = pixel;
        return root;
    }

    /// <summary>
    /// Mission has no arm of its own and takes the last one; a newly added type would do the same
    /// without an error.
    /// </summary>
    static void Dress(PixelCharacter pixel, NPCType type)
    {
        var b = pixel.Builder;
        (b.Hair, b.Armor, b.Helmet) = type switch
        {
            NPCType.Shop => ("Bob_Pink", "Witch_Dress", ""),
            NPCType.Craft => ("Short_Black", "Leather_Vest", ""),
            NPCType.Warp => ("Long_Silver", "Mage_Robe", "Wizard_Hat"),
            NPCType.Dungeon => ("Spiky_Red", "Iron_Plate", "Knight_Helm"),
            NPCType.Storage => ("Ponytail_Black", "Cloth_Tunic", ""),
            _ => ("Long_Blonde", "Royal_Gown", "Feather_Hat"),
        };
        pixel.Rebuild();
    }

    static GameObject Mark(World world, GameObject parent, string name, string art)
    {
        var go = parent.CreateChild(name);
        go.Transform.LocalPosition = new Vector3(0, OverHead - 24, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = ArtSprites.GetOrBlank("Art/Npc/" + art, 16);
        r.SortingLayerName = GameLayers.EffectSorting;
        // The three marks share one spot, so they start hidden until NPC_Mission.ShowMark turns on
        // exactly one.
        go.SetActive(false);
        return go;
    }

}
