using Talvane.Engine.Collections;

namespace Talvane.Engine.Particles;

/// <summary>Moves every switched-on <see cref="ParticleEmitter"/> of a world on scaled time, after the animators.</summary>
public sealed class ParticleSimulation
{
    private readonly World _world;
    private readonly SlotList<ParticleEmitter> _emitters = new(static e => ref e.SimSlot);

    private ParticleSimulation(World world)
    {
        _world = world;
        world.AddSystem(FramePhase.Animation, Run, order: 200);
    }

    /// <summary>The world's particle simulation, made at first use.</summary>
    public static ParticleSimulation Of(World world) => world.GetService(static w => new ParticleSimulation(w));

    internal void Add(ParticleEmitter e) => _emitters.Add(e);

    internal void Remove(ParticleEmitter e) => _emitters.Remove(e);

    private void Run()
    {
        float dt = _world.Time.DeltaTime;
        if (dt <= 0) return;
        for (int i = _emitters.Count - 1; i >= 0; i--)
            if (i < _emitters.Count) _emitters[i].Simulate(dt);
    }
}
