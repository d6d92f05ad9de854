using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame.Simulation.Field;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Managers;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Physics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Sprites;
using Talvane.Engine.Tweens;

namespace Com.Talvane.Core.InGame.Simulation.Drop;

/// <summary>
/// Something a monster left on the field: it hops from the monster to a point nearby, becomes collectable when it
/// lands or a second after it appeared, whichever is first, and goes back to the pool when it is collected or after
/// the drop lifetime. What a contact does is up to the derived type.
/// </summary>
public class DropItem : Component, ITriggerStayHandler
{
    /// <summary>How long after it appears a drop can be collected even if it is still flying.</summary>
    public const int PickupDelayMs = 1000;

    /// <summary>Colliders on these layers may collect the drop.</summary>
    public int targetLayer;
    public SpriteRenderer? spriteRenderer;
    public GameObject? colliderPhyObj;
    public GameObject? colliderTriggerObj;
    /// <summary>The highlight under an equipment drop.</summary>
    public SpriteRenderer? dropEffect;

    protected DropItemType dropType;
    protected int itemId;
    protected int count;
    CancellationTokenSource? despawnToken;
    CancellationTokenSource? pickupToken;
    Tween? moveTween;
    Tween? hopTween;
    float moveDuration;
    int hopHeight;
    float minX = -TilemapBounds.Unbounded, maxX = TilemapBounds.Unbounded;
    float minY = -TilemapBounds.Unbounded, maxY = TilemapBounds.Unbounded;

    public DropItemType DropType => dropType;

    public int ItemId => itemId;

    public int Count => count;

    /// <summary>True while the collect trigger is on.</summary>
    public bool IsCollectable => colliderTriggerObj is { ActiveSelf: true };

    /// <summary>The status hub of the character being played: the game manager's, else the placed player's.</summary>
    public static Status? PlayerStatus() =>
        GameManager.Instance?.Status ?? InGameModule.Instance?.GetPlayer()?.Status;

    public void Initialize(DropItemType type, int id, int amount)
    {
        dropType = type;
        itemId = id;
        count = amount;
        BGGameConstItemDrop constants = BGManager.GameConstItemDrop;
        moveDuration = constants.ItemDropMoveDuration;
        hopHeight = WorldScale.Units(constants.ItemDropMoveY);
        if (dropEffect != null) dropEffect.Enabled = false;

        BGItem row = BGManager.Instance.GetItem(id);
        if (spriteRenderer != null) spriteRenderer.Sprite = PictureOf(type, row);
        if (type == DropItemType.Item && row.ItemType == ItemType.Equipment)
        {
            PlayerStatus()?.Feedback.PlaySound(SFXType.DropEquipment);
            if (dropEffect != null) dropEffect.Enabled = true;
        }

        // the map rectangle one cell in from every side
        if (InGameModule.Instance?.GetMap()?.tilemapBounds is { } bounds)
        {
            minX = bounds.GetXmin(-1);
            maxX = bounds.GetXmax(-1);
            minY = bounds.GetYmin(-1);
            maxY = bounds.GetYmax(-1);
        }
        else
        {
            minX = minY = -TilemapBounds.Unbounded;
            maxX = maxY = TilemapBounds.Unbounded;
        }

        colliderTriggerObj?.SetActive(false);
        Restart(ref pickupToken, source => EnablePickupLater(source.Token));
        Restart(ref despawnToken, source => DespawnLater(constants.ItemDropDestroyTime, source.Token));
    }

    public void MoveToPosition(float x, float y)
    {
        moveTween?.Kill();
        // a map narrower than two cells has no inner area: its centre line is the area then
        var target = new Vector3(Clamp(x, minX, maxX), Clamp(y, minY, maxY), 0);
        moveTween = Transform.TweenPosition(target, moveDuration).SetEase(Ease.OutQuad)
            .OnComplete(() => colliderTriggerObj?.SetActive(true));

        hopTween?.Kill();
        if (spriteRenderer == null) return;
        Transform picture = spriteRenderer.Transform;
        float half = moveDuration / 2;
        hopTween = picture.TweenLocalY(picture.LocalPosition.Y + hopHeight, half).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            hopTween = picture.TweenLocalY(0, half).SetEase(Ease.InQuad).OnComplete(() =>
            {
                int order = (int)MathF.Floor(-Transform.Position.Y);
                spriteRenderer.SortingOrder = order;
                if (dropEffect != null) dropEffect.SortingOrder = order - 1;
            });
        });
    }

    public void OnTriggerStay2D(Collider2D other)
    {
        if (!IsCollectable || !GameObject.ActiveInHierarchy) return;
        if (LayerMask.Contains(targetLayer, other.Layer)) OnTargetContact(other);
    }

    /// <summary>A collector touches the collectable drop; called on every physics step of the contact.</summary>
    public virtual void OnTargetContact(Collider2D other) { }

    /// <summary>The pick-up sparkle where the drop lies, so a collect is seen as well as heard.</summary>
    protected void ShowPickupEffect()
    {
        if (Pooling.Instance?.GetObject(EffectTemplates.Pickup) is { } effect) effect.Transform.Position = Transform.Position;
    }

    /// <summary>Back to the pool (or just off, without one).</summary>
    protected void ReturnToPool()
    {
        if (Pooling.Instance is { } pool) pool.ReturnObject(GameObject);
        else GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        Stop(ref pickupToken);
        Stop(ref despawnToken);
        moveTween?.Kill();
        moveTween = null;
        hopTween?.Kill();
        hopTween = null;
    }

    static float Clamp(float v, float min, float max) => min <= max ? Math.Clamp(v, min, max) : (min + max) / 2;

    static Sprite? PictureOf(DropItemType type, BGItem row)
    {
        if (row.DropItemImg?.Value is Sprite sprite) return sprite;
        // an item without its own drop picture shows the generic one of its kind
        string key = type == DropItemType.Exp ? "Art/Drops/ExpOrb" : row.ItemType == ItemType.Currency ? "Art/Drops/Coins" : "Art/Drops/Near";
        return ArtSprites.GetOrBlank(key, 16);
    }

    // the wait runs in the world's context, so it resumes on the main thread at the continuation step
    void Restart(ref CancellationTokenSource? source, Func<CancellationTokenSource, Task> start)
    {
        Stop(ref source);
        var fresh = new CancellationTokenSource();
        source = fresh;
        World.Run(() => start(fresh));
    }

    static void Stop(ref CancellationTokenSource? source)
    {
        if (source == null) return;
        source.Cancel();
        source.Dispose();
        source = null;
    }

    async Task EnablePickupLater(CancellationToken token)
    {
        try
        {
            await World.Delay(PickupDelayMs, token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        colliderTriggerObj?.SetActive(true);
    }

    async Task DespawnLater(int seconds, CancellationToken token)
    {
        try
        {
            await World.Delay(TimeSpan.FromSeconds(seconds), token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        ReturnToPool();
    }
}
