namespace Talvane.Engine.Tweens;

/// <summary>Ease curves: progress 0..1 in, eased progress out (OutBack overshoots past 1 before settling).</summary>
public static class Easing
{
    /// <summary>How far OutBack overshoots (about 10% of the distance).</summary>
    public const float BackOvershoot = 1.70158f;

    /// <summary>The eased progress at <paramref name="t"/> (0 to 1) for <paramref name="ease"/>.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return -t * (t - 2f);
            case Ease.InSine:
                return 1f - MathF.Cos(t * (MathF.PI / 2f));
            case Ease.OutBack:
            {
                float u = t - 1f;
                return u * u * ((BackOvershoot + 1f) * u + BackOvershoot) + 1f;
            }
            default:
                return t;
        }
    }
}
