using Talvane.Engine;

namespace Com.Talvane.Core.InGame.Simulation.Monster;

/// <summary>
/// The scene's one monster driver: once a frame, unless the game is paused, it ticks every monster of the
/// population it is given (the spawner's list, which also holds monsters back in the pool; their tick does nothing).
/// </summary>
public sealed class MonsterController : Component
{
    CancellationTokenSource? loopToken;

    /// <summary>The monsters to tick; the game scene hands it the spawner's list.</summary>
    public Func<IReadOnlyList<MonsterBase>>? Monsters { get; set; }

    protected override void Start() => StartLoop();

    protected override void OnEnable()
    {
        // a driver switched on again after its first start resumes its loop
        if (loopToken == null && started) StartLoop();
    }

    bool started;

    void StartLoop()
    {
        started = true;
        if (loopToken != null) return;
        loopToken = new CancellationTokenSource();
        CancellationToken token = loopToken.Token;
        World.Run(() => Loop(token));
    }

    async Task Loop(CancellationToken ct)
    {
        try
        {
            while (!ct.IsCancellationRequested)
            {
                if (World.Time.TimeScale != 0f && Monsters?.Invoke() is { } monsters)
                {
                    // by index: a tick may add monsters (a respawn) while the list is walked
                    for (int i = 0; i < monsters.Count && !ct.IsCancellationRequested; i++)
                        Tick(monsters[i]);
                }
                await World.NextFrame(ct);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    // A monster whose tick throws is logged once and taken off the field, not logged again every frame.
    void Tick(MonsterBase monster)
    {
        try
        {
            monster.OnUpdate();
        }
        catch (Exception e)
        {
            World.Log.Exception(e, "a monster tick");
            World.Guard(static m => m.OnFault(), monster, "a faulty monster's removal");
        }
    }

    protected override void OnDisable()
    {
        loopToken?.Cancel();
        loopToken?.Dispose();
        loopToken = null;
    }
}
