namespace Talvane.Engine.Tweens;

/// <summary>Chained settings of a tween, each returning the tween itself: <c>t.SetEase(Ease.Linear).OnComplete(...)</c>.</summary>
public static class TweenSettings
{
    /// <summary>Sets the shape of the tween over its duration.</summary>
    public static T SetEase<T>(this T t, Ease ease) where T : Tween
    {
        t.Ease = ease;
        return t;
    }

    /// <summary>Seconds to wait before starting.</summary>
    public static T SetDelay<T>(this T t, float seconds) where T : Tween
    {
        t.Delay = MathF.Max(0, seconds);
        return t;
    }

    /// <summary>Rounds to play (-1: forever) and how each next round starts.</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        t.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        t.LoopType = type;
        return t;
    }

    /// <summary>Runs on real time, so it goes on while the game is paused.</summary>
    public static T SetIgnoreTimeScale<T>(this T t, bool ignore = true) where T : Tween
    {
        t.IgnoreTimeScale = ignore;
        return t;
    }

    /// <summary>Reads the duration as units per second: the length becomes distance over speed when the tween starts.</summary>
    public static T SetSpeedBased<T>(this T t, bool speedBased = true) where T : Tween
    {
        if (t.Started) throw new InvalidOperationException("the tween has already started");
        t.SpeedBased = speedBased;
        return t;
    }

    /// <summary>Called after every change of the values.</summary>
    public static T OnUpdate<T>(this T t, Action callback) where T : Tween
    {
        t.UpdateCallback = callback;
        return t;
    }

    /// <summary>Called once when the tween completes (not when it is killed without completing).</summary>
    public static T OnComplete<T>(this T t, Action callback) where T : Tween
    {
        t.CompleteCallback = callback;
        return t;
    }
}
