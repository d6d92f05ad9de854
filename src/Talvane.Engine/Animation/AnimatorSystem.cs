using Talvane.Engine.Collections;

namespace Talvane.Engine.Animation;

/// <summary>Advances every enabled <see cref="Animator"/> of a world at the Animation step, after the tweens.</summary>
public sealed class AnimatorSystem
{
    private readonly World _world;
    private readonly SlotList<Animator> _animators = new(static a => ref a.Slot);

    private AnimatorSystem(World world)
    {
        _world = world;
        world.AddSystem(FramePhase.Animation, Run, order: 100);
    }

    /// <summary>The world's animator system, made at first use.</summary>
    public static AnimatorSystem Of(World world) => world.GetService(static w => new AnimatorSystem(w));

    /// <summary>How many animators are switched on.</summary>
    public int Count => _animators.Count;

    internal void Add(Animator a) => _animators.Add(a);

    internal void Remove(Animator a) => _animators.Remove(a);

    private void Run()
    {
        float dt = _world.Time.DeltaTime, unscaled = _world.Time.UnscaledDeltaTime;
        // backwards, so an animator switched off by an event (swapped with the last) is not skipped or run twice
        for (int i = _animators.Count - 1; i >= 0; i--)
        {
            if (i >= _animators.Count) continue;
            var a = _animators[i];
            try
            {
                a.Advance(a.UnscaledTime ? unscaled : dt);
            }
            catch (Exception e)
            {
                _world.Log.Exception(e, $"the animator on '{a.Name}'");
            }
        }
    }
}
