/*
 * Checks that pooled effects switch themselves off when they are done, which makes them free for
 * the next use. An animated effect is done after one pass of its state, a particle effect once its
 * particles have died. The constructor registers the templates, lists their paths in the pool and
 * then initialises it; the tests ask for an object by its short name, such as "Both" for
 * "Test/Both". Both kinds of effect run in game time, so the tests step the host and watch
 * ActiveSelf.
 */
using Com.Talvane.Core.InGame.Simulation.Utility;
using Talvane.Engine;
using Talvane.Engine.Animation;
using Talvane.Engine.Hosting;
using Talvane.Engine.Particles;
using Talvane.Engine.Rendering;
using Talvane.Engine.Sprites;

namespace Talvane.Game.Tests.Simulation;

public sealed class EffectTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Pooling pool;

    public EffectTests()
    {
        var world = host.World;
        GameLayers.Define(world);
        EffectTemplates.Register(world);
        world.Resources.RegisterTemplate("Test/Both", w => Animated(w, "Both", skillToo: true));
        world.Resources.RegisterTemplate("Test/Sparks", w => Particles(w, "Sparks", withSystem: true));
        world.Resources.RegisterTemplate("Test/Empty", w => Particles(w, "Empty", withSystem: false));
        pool = new GameObject(world, nameof(Pooling)).AddComponent<Pooling>();
        // The list is filled before Initialize, so the pool knows these paths when it sets itself
        // up.
        pool.pools.AddRange(EffectTemplates.Paths);
        pool.pools.AddRange(["Test/Both", "Test/Sparks", "Test/Empty"]);
        pool.Initialize();
    }

    public void Dispose() => host.Dispose();

    private static Sprite Frame() => ArtSprites.GetOrBlank("", 8);

    // an "Effect" state that loops (0.2 s a pass) next to a "Skill" state listed first
    private static GameObject Animated(World world, string name, bool skillToo)
    {
        var root = new GameObject(world, name);
        root.AddComponent<SpriteRenderer>();
        var animator = root.AddComponent<Animator>();
        var controller = new AnimatorController(name);
        // Skill goes in first so that an effect which simply played the first state of its
        // controller would be caught.
        if (skillToo) controller.Add(new AnimationClip("Skill", [Frame(), Frame()], 10, loop: false));
        controller.Add(new AnimationClip("Effect", [Frame(), Frame()], 10, loop: true));
        animator.Controller = controller;
        root.AddComponent<Effect>().animator = animator;
        return root;
    }

    /// <summary>
    /// The emitter has one burst and no steady rate, and its particles live exactly 0.2 s, so it
    /// runs dry well within the 60 frames the tests allow. Without a system, particleSys is left
    /// unset.
    /// </summary>
    private static GameObject Particles(World world, string name, bool withSystem)
    {
        var root = new GameObject(world, name);
        var effect = root.AddComponent<EffectParticle>();
        if (withSystem)
        {
            var child = new GameObject(world, "System");
            child.Transform.SetParent(root.Transform, false);
            var emitter = child.AddComponent<ParticleEmitter>();
            emitter.Duration = 0.1f;
            emitter.Burst = 5;
            emitter.Rate = 0;
            emitter.Lifetime = new System.Numerics.Vector2(0.2f, 0.2f);
            effect.particleSys = emitter;
        }
        return root;
    }

    [Fact]
    public void A_hit_effect_plays_once_and_goes_back_to_the_pool_for_the_next_hit()
    {
        var effect = pool.GetObject("Effect_0")!;
        var animator = effect.GetComponent<Animator>()!;
        Assert.Equal("Effect", animator.CurrentStateName);
        // StepUntil gives up after 60 frames and returns false, so an effect that never ends fails
        // the test instead of hanging it.
        Assert.True(host.StepUntil(() => !effect.ActiveSelf, 60));
        Assert.False(effect.IsDestroyed);
        Assert.Same(effect, pool.GetObject("Effect_0"));
        // The same object comes back with its animator rewound, so the second hit plays from the
        // first frame and does not start out finished.
        Assert.Equal(0, animator.NormalizedTime);
    }

    [Fact]
    public void An_effect_with_both_states_plays_effect_and_a_loop_ends_after_its_first_pass()
    {
        var effect = pool.GetObject("Both")!;
        Assert.Equal("Effect", effect.GetComponent<Animator>()!.CurrentStateName);
        host.Step(11); // 0.18 s: still in the first pass
        Assert.True(effect.ActiveSelf);
        host.Step(3); // the pass ends in the thirteenth frame and the effect sees it in the next

        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void A_particle_effect_goes_back_each_time_its_particles_die_and_one_without_particles_stays()
    {
        // The second round shows that a reused effect emits again: it must still be active after
        // five frames, then end by itself as the first did.
        for (int use = 0; use < 2; use++)
        {
            var sparks = pool.GetObject("Sparks")!;
            Assert.True(sparks.ActiveSelf);
            host.Step(5);
            Assert.True(sparks.ActiveSelf);
            Assert.True(host.StepUntil(() => !sparks.ActiveSelf, 60));
        }
        // Both rounds were served by one object, as the first had gone back before the second was
        // asked for.
        Assert.Single(pool.GetInstances("Sparks"));

        var empty = pool.GetObject("Empty")!;
        // 300 frames are five seconds, far longer than the sparks last; with no particle system
        // nothing ends the effect.
        host.Step(300);
        Assert.True(empty.ActiveSelf);
    }

    [Fact]
    public void A_particle_effect_waits_while_the_game_is_paused()
    {
        var sparks = pool.GetObject("Sparks")!;
        host.World.Time.TimeScale = 0;
        // The 120 paused frames are twice the limit given to the effect below, so it would have
        // ended here if it ran on unscaled time.
        host.Step(120);
        Assert.True(sparks.ActiveSelf);
        host.World.Time.TimeScale = 1;
        Assert.True(host.StepUntil(() => !sparks.ActiveSelf, 60));
    }
}
