namespace Talvane.Engine.Tweens;

/// <summary>
/// Runs the tweens of a world at the Animation step (before animators and particles), each on scaled or unscaled
/// time as it asks. Tweens made during the step start at the next one. Nothing is allocated per frame.
/// </summary>
public sealed class TweenSystem
{
    private readonly World _world;
    private readonly List<Tween> _tweens = new();

    private TweenSystem(World world)
    {
        _world = world;
        world.AddSystem(FramePhase.Animation, Run, order: 0);
    }

    /// <summary>The world's tween system, made at first use.</summary>
    public static TweenSystem Of(World world) => world.GetService(static w => new TweenSystem(w));

    /// <summary>Top-level tweens still running (a sequence counts once).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens)
                if (t.IsActive) n++;
            return n;
        }
    }

    internal void Add(Tween t) => _tweens.Add(t);

    internal void Remove(Tween t)
    {
        int i = _tweens.LastIndexOf(t);
        if (i >= 0) _tweens.RemoveAt(i);
    }

    private void Run()
    {
        float dt = _world.Time.DeltaTime, unscaled = _world.Time.UnscaledDeltaTime;
        int n = _tweens.Count;
        bool ended = false;
        for (int i = 0; i < n && i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            t.Advance(t.IgnoreTimeScale ? unscaled : dt);
            if (!t.IsActive) ended = true;
        }
        if (ended) _tweens.RemoveAll(static t => !t.IsActive);
    }

    /// <summary>
    /// Stops every tween driving <paramref name="target"/> (also inside sequences); for an object, also those driving
    /// its components (its transform, its renderers). Returns how many.
    /// </summary>
    public int Kill(EngineObject target, bool complete = false)
    {
        int n = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive) continue;
            if (Drives(t, target))
            {
                t.Kill(complete);
                n++;
            }
            else if (t is Sequence s)
            {
                n += s.KillChildrenOf(target);
            }
        }
        return n;
    }

    /// <summary>Stops every tween of the world.</summary>
    public void KillAll(bool complete = false)
    {
        for (int i = 0; i < _tweens.Count; i++)
            if (_tweens[i].IsActive) _tweens[i].Kill(complete);
    }

    internal static bool Drives(Tween t, EngineObject target) =>
        t.Target == target || (target is GameObject go && t.Target is Component c && c.GameObject == go);

    internal void Invoke(Action callback, string where)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            _world.Log.Exception(e, where);
        }
    }
}
