using System.Numerics;

namespace Talvane.Engine.Camera;

/// <summary>Camera helpers that need no camera object.</summary>
public static class CameraMath
{
    /// <summary>
    /// Keeps a camera of half height <paramref name="halfHeight"/> and half width <paramref name="halfWidth"/> inside
    /// the bounds on each axis where the bounds are wide enough: below min + half the camera goes to min + half, above
    /// max − half to max − half. Where the bounds are narrower than the view, the first rule wins.
    /// </summary>
    public static Vector2 ClampToBounds(Vector2 position, float halfWidth, float halfHeight, float xMin, float xMax,
        float yMin, float yMax)
    {
        float x = position.X, y = position.Y;
        if (x < xMin + halfWidth) x = xMin + halfWidth;
        else if (x > xMax - halfWidth) x = xMax - halfWidth;
        if (y < yMin + halfHeight) y = yMin + halfHeight;
        else if (y > yMax - halfHeight) y = yMax - halfHeight;
        return new Vector2(x, y);
    }
}
