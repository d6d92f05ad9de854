using Talvane.Engine;
using Talvane.Engine.Particles;

namespace Com.Talvane.Core.InGame.Simulation.Utility;

/// <summary>
/// A particle effect that goes back to the pool once its particle system has died out: checked when it is switched
/// on and then every frame in which game time runs, until it is switched off. Without a particle system it stays
/// until the pool is cleared.
/// </summary>
public sealed class EffectParticle : Component
{
    public ParticleEmitter? particleSys;

    bool watching;

    public bool IsWatching => watching;

    protected override void OnEnable()
    {
        watching = true;
        Check();
    }

    protected override void Update()
    {
        if (World.Time.TimeScale == 0) return;
        Check();
    }

    void Check()
    {
        if (!watching || !particleSys.IsAlive() || particleSys.IsRunning || AboutToPlay(particleSys)) return;
        Pooling.Instance?.ReturnObject(GameObject);
    }

    // A system below this object is switched on after it, in the same activation: it starts playing a moment later.
    static bool AboutToPlay(ParticleEmitter p) =>
        p.PlayOnEnable && p.Enabled && p.GameObject.ActiveSelf && !p.IsActiveAndEnabled;

    protected override void OnDisable() => watching = false;
}
