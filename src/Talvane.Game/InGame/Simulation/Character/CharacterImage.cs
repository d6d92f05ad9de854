using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Sprites;

namespace Com.Talvane.Core.InGame.Simulation.Character;

/// <summary>
/// The picture side of an actor (player, monster, pet): the facing, as the sign of the flip transform's horizontal
/// scale (children, sprites and colliders mirror with it), and the draw order by height, so a lower actor draws over
/// a higher one.
/// </summary>
public sealed class CharacterImage : Component
{
    /// <summary>Its horizontal scale sign is the facing: positive faces right.</summary>
    public Transform? flipTransform;

    /// <summary>The sprite whose sorting order follows the actor's height.</summary>
    public SpriteRenderer? imgTransform;

    float? lastTargetX;

    /// <summary>
    /// Turns toward a target x. The same target as last time changes nothing; a target level with the actor keeps the
    /// facing it has.
    /// </summary>
    public void SetFlipX(float targetX)
    {
        if (lastTargetX == targetX) return;
        lastTargetX = targetX;
        var flip = flipTransform;
        if (flip == null) return;
        float x = Transform.Position.X;
        if (x == targetX) return;
        var s = flip.LocalScale;
        float size = MathF.Abs(s.X);
        flip.LocalScale = new Vector3(targetX > x ? size : -size, s.Y, s.Z);
    }

    /// <summary>True when the actor faces right.</summary>
    public bool GetFlipX() => flipTransform != null && flipTransform.LocalScale.X > 0;

    /// <summary>Sorting order := floor(-y) of the actor's position.</summary>
    public void LayerOrderUpdater()
    {
        if (imgTransform.IsAlive()) imgTransform.SortingOrder = OrderOf(Transform.Position.Y);
    }

    public static int OrderOf(float y) => (int)MathF.Floor(-y);
}
