namespace Talvane.Engine.Particles;

/// <summary>Moves every switched-on <see cref="ParticleEmitter"/> of a world on scaled time, after the animators.</summary>
public sealed class ParticleSimulation
{
    readonly World _world;
    readonly List<ParticleEmitter> _emitters = new();

    ParticleSimulation(World world)
    {
        _world = world;
        world.AddSystem(FramePhase.Animation, Run, order: 200);
    }

    public static ParticleSimulation Of(World world) => world.GetService(static w => new ParticleSimulation(w));

    internal void Add(ParticleEmitter e)
    {
        if (e.SimSlot >= 0) return;
        e.SimSlot = _emitters.Count;
        _emitters.Add(e);
    }

    internal void Remove(ParticleEmitter e)
    {
        int i = e.SimSlot;
        if (i < 0) return;
        int last = _emitters.Count - 1;
        _emitters[i] = _emitters[last];
        _emitters[i].SimSlot = i;
        _emitters.RemoveAt(last);
        e.SimSlot = -1;
    }

    void Run()
    {
        float dt = _world.Time.DeltaTime;
        if (dt <= 0) return;
        for (int i = _emitters.Count - 1; i >= 0; i--)
            if (i < _emitters.Count) _emitters[i].Simulate(dt);
    }
}
