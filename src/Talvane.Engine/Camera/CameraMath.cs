using System.Numerics;

namespace Talvane.Engine.Camera;

/// <summary>Camera helpers that need no camera object.</summary>
public static class CameraMath
{
    /// <summary>
    /// Keeps a camera of half height <paramref name="halfHeight"/> and half width <paramref name="halfWidth"/> inside
    /// the bounds on each axis: below min + half the camera goes to min + half, above max − half to max − half. On an
    /// axis where the bounds are narrower than the view no position keeps both edges inside, and holding one edge
    /// or the other would throw the view from side to side as its target crosses; the view is centred on the
    /// bounds there instead.
    /// </summary>
    public static Vector2 ClampToBounds(Vector2 position, float halfWidth, float halfHeight, float xMin, float xMax,
        float yMin, float yMax) =>
        new(Clamp(position.X, halfWidth, xMin, xMax), Clamp(position.Y, halfHeight, yMin, yMax));

    private static float Clamp(float v, float half, float min, float max)
    {
        if (max - min < 2 * half) return (min + max) / 2;
        if (v < min + half) return min + half;
        if (v > max - half) return max - half;
        return v;
    }

    /// <summary>
    /// One step of critically damped smoothing toward <paramref name="target"/> (the classic game-programming form):
    /// ω = 2 / smoothTime, the distance left is shortened to maxSpeed × smoothTime, and a step that would pass the
    /// target ends on it with the velocity zeroed. A step of no time changes nothing.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed,
        float deltaTime)
    {
        if (!(deltaTime > 0)) return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float e = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var goal = target;
        var change = current - target;
        float maxChange = maxSpeed * smoothTime;
        float dist2 = change.LengthSquared();
        if (dist2 > maxChange * maxChange && dist2 > 0) change = change / MathF.Sqrt(dist2) * maxChange;
        target = current - change;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * e;
        var next = target + (change + temp) * e;
        if (Vector3.Dot(goal - current, next - goal) > 0)
        {
            next = goal;
            velocity = Vector3.Zero;
        }
        return next;
    }
}
