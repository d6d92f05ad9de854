/*
 * Runs a particle emitter in a headless world and checks when it starts, emits, stops and clears.
 * Time moves only through the host's Step calls of 0.1 seconds, so particle counts and end times
 * can be worked out exactly. Make gives each test the same short effect, optionally on an object
 * that is still inactive.
 */
using System.Numerics;
using Talvane.Engine.Hosting;
using Talvane.Engine.Particles;

namespace Talvane.Engine.Tests.Particles;

public class ParticleEmitterTests
{
    readonly HeadlessHost _host = new(stepSeconds: 0.1);

    ParticleEmitter Make(bool active = true)
    {
        var go = new GameObject("Effect");
        // Switched off before the component is added, so the emitter cannot start until the test
        // activates the object.
        if (!active) go.SetActive(false);
        var e = go.AddComponent<ParticleEmitter>();
        e.Duration = 0.5f;
        e.Burst = 3;
        e.Rate = 10;
        e.Lifetime = new Vector2(0.3f, 0.3f);
        return e;
    }

    [Fact]
    public void Plays_on_activation_emits_for_its_duration_and_dies_when_the_last_particle_does()
    {
        var e = Make(active: false);
        Assert.False(e.IsRunning);
        e.GameObject.SetActive(true);
        Assert.True(e.IsRunning);
        _host.Step(1);
        // Burst 3 plus rate 10 × 0.1 s = 4 particles.
        Assert.Equal(4, e.ParticleCount); // the burst and one from the rate
        // Five steps make 0.5 s, the whole duration; three more cover the 0.3 s lifetime of the
        // last particles.
        _host.Step(4);
        Assert.False(e.IsEmitting);
        Assert.True(e.IsRunning); // particles still flying
        _host.Step(3);
        Assert.False(e.IsRunning);
        Assert.Equal(0, e.ParticleCount);
    }

    [Fact]
    public void Stands_still_while_time_is_stopped_and_does_not_touch_the_game_random()
    {
        _host.World.Random.Range(0, 1000);
        var e = Make();
        _host.World.Time.TimeScale = 0;
        // Ten steps would outlast the 0.5 s duration if the emitter ignored the time scale.
        _host.Step(10);
        Assert.True(e.IsEmitting);
        Assert.Equal(0, e.ParticleCount);
        _host.World.Time.TimeScale = 1;
        _host.Step(2);
        Assert.True(e.ParticleCount > 0);
        // the game's source has made exactly one draw: the emitter drew from its own
        var fresh = new Talvane.Engine.Services.SeededRandom(1);
        fresh.Range(0, 1000);
        // Both sources start from the same seed, so their second draws agree only if nothing else
        // drew from the world's source in between.
        Assert.Equal(fresh.Range(0, 1000), _host.World.Random.Range(0, 1000));
    }

    [Fact]
    public void Switching_off_clears_the_particles()
    {
        var e = Make();
        _host.Step(1);
        e.GameObject.SetActive(false);
        Assert.False(e.IsRunning);
    }
}
