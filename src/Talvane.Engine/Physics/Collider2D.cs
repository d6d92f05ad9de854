using System.Numerics;
using Talvane.Engine.Rendering;

namespace Talvane.Engine.Physics;

/// <summary>
/// A shape on an object for trigger callbacks, overlap queries and blocking. Its layer is its object's layer.
/// <see cref="Offset"/> is in the object's space, so a mirrored (negative x scale) parent mirrors it too. Rotation is
/// not taken into account: shapes stay axis-aligned. Switching the collider or its object off takes it out at once.
/// </summary>
public abstract class Collider2D : Component
{
    private static int _activations;

    internal int Slot = -1;
    internal int ActiveId;
    internal Vector2 ShapeCenter;
    internal Vector2 ShapeHalf;
    internal float ShapeRadius;
    internal Vector2 ShapeMin, ShapeMax;

    /// <summary>How far the shape's centre lies from the object's position, in world units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>A trigger reports overlaps and never blocks.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The body this collider belongs to (the nearest one on its object or above), found when it is switched on.</summary>
    public Rigidbody2D? AttachedBody { get; private set; }

    /// <summary>The shape this collider has.</summary>
    public abstract ShapeKind Shape { get; }

    /// <summary>The object's layer, which decides what the collider meets.</summary>
    public int Layer => GameObject.Layer;

    internal void FindBody()
    {
        var body = GetComponentInParent<Rigidbody2D>();
        AttachedBody = body is { IsActiveAndEnabled: true } ? body : null;
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        FindBody();
        ActiveId = Interlocked.Increment(ref _activations);
        PhysicsWorld.Of(World).Add(this);
    }

    /// <inheritdoc/>
    protected override void OnDisable() => PhysicsWorld.Of(World).Remove(this);

    /// <summary>The world-space box around the shape, as of now.</summary>
    public RectF WorldBounds
    {
        get
        {
            UpdateShape();
            return RectF.FromMinMax(ShapeMin, ShapeMax);
        }
    }

    /// <summary>Takes part in the physics world right now.</summary>
    internal bool Usable => Slot >= 0 && !GameObject.IsDestroyPending && !IsDestroyPending &&
                            (AttachedBody == null || (AttachedBody.Simulated && !AttachedBody.IsDestroyed));

    internal abstract void UpdateShape();

    internal Vector2 WorldCenter()
    {
        var p = Transform.TransformPoint(new Vector3(Offset, 0));
        return new Vector2(p.X, p.Y);
    }

    internal Vector2 AbsScale()
    {
        var s = Transform.LossyScale;
        return new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
    }
}
