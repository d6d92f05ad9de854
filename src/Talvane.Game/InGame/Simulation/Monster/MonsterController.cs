using Talvane.Engine;

namespace Com.Talvane.Core.InGame.Simulation.Monster;

/// <summary>
/// The scene's one monster driver: once a frame, unless the game is paused, it ticks every monster of the
/// population it is given (the spawner's list, which also holds monsters back in the pool; their tick does nothing).
/// </summary>
public sealed class MonsterController : Component
{
    /// <summary>The monsters to tick; the game scene hands it the spawner's list.</summary>
    public Func<IReadOnlyList<MonsterBase>>? Monsters { get; set; }

    // an update hook rather than a loop that waits for the next frame: a wait costs a task every frame
    protected override void Update()
    {
        if (World.Time.TimeScale == 0f || Monsters?.Invoke() is not { } monsters) return;
        // by index: a tick may add monsters (a respawn) while the list is walked; a tick may also switch the driver off
        for (int i = 0; i < monsters.Count && IsActiveAndEnabled; i++)
            Tick(monsters[i]);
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
}
