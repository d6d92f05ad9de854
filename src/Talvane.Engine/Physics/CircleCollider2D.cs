using System.Numerics;

namespace Talvane.Engine.Physics;

/// <summary>A circle; its radius grows with the larger of the object's x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>The circle's radius in world units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <inheritdoc/>
    public override ShapeKind Shape => ShapeKind.Circle;

    internal override void UpdateShape()
    {
        ShapeCenter = WorldCenter();
        var s = AbsScale();
        ShapeRadius = Radius * MathF.Max(s.X, s.Y);
        ShapeHalf = new Vector2(ShapeRadius, ShapeRadius);
        ShapeMin = ShapeCenter - ShapeHalf;
        ShapeMax = ShapeCenter + ShapeHalf;
    }
}
