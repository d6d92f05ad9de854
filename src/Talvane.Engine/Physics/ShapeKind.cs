namespace Talvane.Engine.Physics;

/// <summary>The shape a collider has in the physics world.</summary>
public enum ShapeKind
{
    Circle,
    Box,
    Tiles,
}
