using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Physics;
using Talvane.Engine.Sprites;

namespace Com.Talvane.Core.InGame.Simulation.Drop;

/// <summary>
/// The drop the player collects: experience goes to the status hub; an item goes into the inventory, which is saved
/// at once, unless the inventory has no room for it ("Max_Inventory", currencies need none) or its stack would reach
/// the maximum ("Max_Item"). A refused drop stays and tries again on every contact until it expires.
/// </summary>
public sealed class DropItemToLogicModule : DropItem
{
    /// <summary>The pooled template; its pool key is "Item".</summary>
    public const string Path = "InGame/Pool/Item";
    public const string PoolKey = "Item";

    // the one-pair list of this drop and its preview, made once per content so refused contacts allocate less
    readonly (int ItemId, int Quantity)[] pair = new (int, int)[1];
    List<(BGItem Item, DBItem Record)>? preview;

    /// <summary>Adds the drops now on the field (the pool's active copies) to the list, for the pets that run to them.</summary>
    public static void FindLying(World world, List<Transform> into)
    {
        if (Pooling.Instance is not { } pool || pool.World != world) return;
        // the pool's own queue, walked without boxing its enumerator: pets search every frame
        if (pool.GetInstances(PoolKey) is not Queue<GameObject> copies) return;
        foreach (GameObject obj in copies)
            if (obj.IsAlive() && !obj.IsDestroyPending && obj.ActiveInHierarchy) into.Add(obj.Transform);
    }

    public override void OnTargetContact(Collider2D other)
    {
        Status? status = PlayerStatus();
        if (status == null) return;
        if (dropType == DropItemType.Exp)
        {
            status.SetExp(status.GetExp() + count);
            ShowPickupEffect();
            ReturnToPool();
            status.Feedback.PlaySound(SFXType.GetExp);
            return;
        }

        if (DBManager.Instance.CurrentCharacter is not { IsLoaded: true } character) return;
        DBItemManager inventory = character.DBItemManager;
        BGManager catalogue = BGManager.Instance;
        ItemType type = catalogue.GetItem(itemId).ItemType;
        if (pair[0] != (itemId, count) || preview == null)
        {
            pair[0] = (itemId, count);
            preview = catalogue.GetRewardPreview(pair, 1);
        }
        if (type != ItemType.Currency && !inventory.HasRoomFor(preview))
        {
            status.Feedback.ShowInGameMessage("Max_Inventory");
            return;
        }
        if (inventory.AnyWouldExceedMax(pair, 1))
        {
            status.Feedback.ShowInGameMessage("Max_Item");
            return;
        }
        catalogue.GiveItem((itemId, count), 1);
        status.Feedback.PlaySound(type == ItemType.Currency ? SFXType.GetCoin : SFXType.GetItem);
        ShowPickupEffect();
        ReturnToPool();
    }

    /// <summary>
    /// The drop template: a kinematic body with the picture (sorted among the actors) and its highlight, the
    /// physics child and the collect trigger, collected by the player's body.
    /// </summary>
    public static GameObject Build(World world)
    {
        var root = new GameObject(world, PoolKey);
        root.AddComponent<Rigidbody2D>().BodyType = BodyType.Kinematic;
        var drop = root.AddComponent<DropItemToLogicModule>();
        drop.targetLayer = 1 << GameLayers.PlayerPhyIndex;

        var effect = root.CreateChild("DropEffect").AddComponent<SpriteRenderer>();
        effect.Sprite = ArtSprites.GetOrBlank("Art/Drops/Glow", 16);
        effect.SortingLayerName = GameLayers.ActorSorting;
        effect.Enabled = false;
        drop.dropEffect = effect;
        var picture = root.CreateChild("Img").AddComponent<SpriteRenderer>();
        picture.SortingLayerName = GameLayers.ActorSorting;
        drop.spriteRenderer = picture;
        drop.colliderPhyObj = root.CreateChild("Phy");
        drop.colliderTriggerObj = root.CreateChild("Trigger");
        var trigger = drop.colliderTriggerObj.AddComponent<CircleCollider2D>();
        trigger.IsTrigger = true;
        trigger.Radius = 8;
        drop.colliderTriggerObj.SetActive(false);
        return root;
    }
}
