using System.Numerics;

namespace Talvane.Engine.Physics;

/// <summary>An axis-aligned box of <see cref="Size"/>, scaled by the object's scale.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>The box's width and height in world units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <inheritdoc/>
    public override ShapeKind Shape => ShapeKind.Box;

    internal override void UpdateShape()
    {
        ShapeCenter = WorldCenter();
        ShapeHalf = Size * 0.5f * AbsScale();
        ShapeRadius = 0;
        ShapeMin = ShapeCenter - ShapeHalf;
        ShapeMax = ShapeCenter + ShapeHalf;
    }
}
