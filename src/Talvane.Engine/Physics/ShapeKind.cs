namespace Talvane.Engine.Physics;

/// <summary>The shape a collider has in the physics world.</summary>
public enum ShapeKind
{
    /// <summary>A circle: <see cref="CircleCollider2D"/>.</summary>
    Circle,
    /// <summary>An axis-aligned box: <see cref="BoxCollider2D"/>.</summary>
    Box,
    /// <summary>The solid cells of a tile layer: <see cref="TileLayerCollider2D"/>.</summary>
    Tiles,
}
