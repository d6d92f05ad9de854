using Com.Talvane.Core.InGame.Simulation.Utility;
using Talvane.Engine;
using Talvane.Engine.Particles;

namespace Com.Talvane.Core.InGame.Simulation.Skill;

/// <summary>
/// A skill2 on the field: its damage area is live for the first tenth of a second of game time, its particles play
/// out, and once none is alive the object goes back to the pool. A paused game holds both.
/// </summary>
public sealed class SkillLogic : Component
{
    /// <summary>Seconds of game time the area is live.</summary>
    public const float AreaSeconds = 0.1f;

    public GameObject? skillRangeObj;
    public SkillRange? skillRange;

    /// <summary>The objects whose particle systems make up the picture.</summary>
    public List<GameObject> effect = [];

    readonly List<ParticleEmitter> particles = [];
    float areaLeft;
    bool areaOn;
    bool watching;

    public bool IsAreaOn => skillRangeObj is { ActiveSelf: true };
    public IReadOnlyList<ParticleEmitter> Particles => particles;

    public void Initialize(int interactionType, int interactionValue)
    {
        skillRangeObj?.SetActive(true);
        skillRange?.Initialize(interactionType, interactionValue);
        particles.Clear();
        foreach (GameObject e in effect)
            if (e.IsAlive() && e.ActiveInHierarchy) e.GetComponentsInChildren(particles);
        areaOn = true;
        areaLeft = AreaSeconds;
        watching = true;
        WatchEnd();
    }

    protected override void Update()
    {
        if (World.Time.TimeScale == 0) return;
        if (areaOn)
        {
            areaLeft -= World.Time.DeltaTime;
            if (areaLeft <= 0)
            {
                areaOn = false;
                skillRangeObj?.SetActive(false);
            }
        }
        WatchEnd();
    }

    void WatchEnd()
    {
        if (!watching) return;
        foreach (ParticleEmitter p in particles)
            if (p.IsAlive() && p.IsRunning) return;
        watching = false;
        if (Pooling.Instance is { } pool) pool.ReturnObject(GameObject);
        else GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        areaOn = false;
        watching = false;
    }
}
