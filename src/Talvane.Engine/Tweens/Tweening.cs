using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Sprites;

namespace Talvane.Engine.Tweens;

/// <summary>
/// Making tweens: <c>transform.TweenPosition(to, 0.5f).SetEase(Ease.Linear)</c>,
/// <c>renderer.TweenAlpha(0, 0.3f)</c>, <c>Tweening.Value(0, 1, 2, v => ...)</c>. Each tween is owned by the world of
/// its target and stops when the target is destroyed. The default ease is <see cref="Ease.OutQuad"/>.
/// </summary>
public static class Tweening
{
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector3, Vector3, float> VectorDistance = Vector3.Distance;
    private static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<float, float, float> FloatDistance = static (a, b) => MathF.Abs(b - a);
    private static readonly Func<Color, Color, float, Color> LerpColor = static (a, b, t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>World position to <paramref name="to"/>; with SetSpeedBased the duration is a speed in units per second.</summary>
    public static Tweener<Vector3> TweenPosition(this Transform t, Vector3 to, float duration) =>
        new(t.World, t, () => t.Position, v => t.Position = v, to, duration, LerpVector, VectorDistance);

    /// <summary>Local position to <paramref name="to"/>; with SetSpeedBased the duration is a speed in units per second.</summary>
    public static Tweener<Vector3> TweenLocalPosition(this Transform t, Vector3 to, float duration) =>
        new(t.World, t, () => t.LocalPosition, v => t.LocalPosition = v, to, duration, LerpVector, VectorDistance);

    /// <summary>The local y alone (a hop), leaving x and z to other code.</summary>
    public static Tweener<float> TweenLocalY(this Transform t, float to, float duration) =>
        new(t.World, t, () => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, to, duration, LerpFloat,
            FloatDistance);

    /// <summary>Local scale; the object's position is the pivot it scales about.</summary>
    public static Tweener<Vector3> TweenScale(this Transform t, Vector3 to, float duration) =>
        new(t.World, t, () => t.LocalScale, v => t.LocalScale = v, to, duration, LerpVector, VectorDistance);

    /// <summary>Local scale to <paramref name="to"/> on every axis.</summary>
    public static Tweener<Vector3> TweenScale(this Transform t, float to, float duration) => t.TweenScale(new Vector3(to, to, to), duration);

    /// <summary>The alpha of a sprite, a world text, a canvas group... anything fadeable.</summary>
    public static Tweener<float> TweenAlpha(this IFadeable f, float to, float duration)
    {
        var owner = f as Component;
        return new Tweener<float>(owner?.World ?? World.Current, owner, () => f.Alpha, v => f.Alpha = v, to, duration, LerpFloat, FloatDistance);
    }

    /// <summary>A sprite's colour to <paramref name="to"/>.</summary>
    public static Tweener<Color> TweenColor(this SpriteRenderer r, Color to, float duration) =>
        new(r.World, r, () => r.Color, v => r.Color = v, to, duration, LerpColor);

    /// <summary>A plain number from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="set"/>.</summary>
    public static Tweener<float> Value(float from, float to, float duration, Action<float> set, EngineObject? target = null)
    {
        var world = (target as Component)?.World ?? (target as GameObject)?.World ?? World.Current;
        float v = from;
        return new Tweener<float>(world, target, () => v, x =>
        {
            v = x;
            set(x);
        }, to, duration, LerpFloat, FloatDistance).From(from);
    }

    /// <summary>An empty sequence in the current world.</summary>
    public static Sequence Sequence() => new(World.Current);

    /// <summary>Stops every tween driving this object or component; returns how many.</summary>
    public static int KillTweens(this EngineObject target, bool complete = false)
    {
        var world = (target as Component)?.World ?? (target as GameObject)?.World;
        return world == null ? 0 : TweenSystem.Of(world).Kill(target, complete);
    }
}
