using System.Numerics;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.InGame.Simulation.State;
using R3;
using Talvane.Engine;

namespace Com.Talvane.Core.InGame;

/// <summary>
/// Keeps the marker on the live monster nearest the player: every 100 ms of game time it looks whether the player
/// or any monster has moved (or a monster joined) and, if so, marks the nearest one that is neither back in the pool,
/// fading in, dying nor fading out. The first of equally near monsters keeps the marker.
/// </summary>
public sealed class NearMonster : Component
{
    public const int WatchIntervalMs = 100;
    const float Epsilon = 1e-10f;

    Vector3 playerPosition;
    Vector3[] positions = [];
    CompositeDisposable? disposables;
    bool watching;
    double watchedAt;
    List<MonsterBase>? monsters;

    /// <summary>Where the monsters come from: by default the spawner of the scene around the monsters.</summary>
    public Func<MonsterSpawner?>? SpawnerSource { get; set; }

    public void Initialize()
    {
        disposables = new CompositeDisposable();
        playerPosition = PlayerPosition();
        Refetch();
        watching = true;
        Watch();
    }

    public void Dispose()
    {
        watching = false;
        disposables?.Dispose();
        disposables = null;
    }

    protected override void OnDisable() => Dispose();

    MonsterSpawner? Spawner() =>
        SpawnerSource != null ? SpawnerSource() : (World.GetService<IMonsterField>() as MonsterField)?.Spawner;

    static Vector3 PlayerPosition() => InGameModule.Instance?.GetPlayer() is { } p ? p.Transform.Position : Vector3.Zero;

    void Refetch()
    {
        monsters = Spawner()?.monsters;
        int n = monsters?.Count ?? 0;
        if (positions.Length != n) positions = new Vector3[n];
        SnapshotPositions();
    }

    void SnapshotPositions()
    {
        if (monsters == null) return;
        for (int i = 0; i < positions.Length; i++) positions[i] = monsters[i].Transform.Position;
    }

    // checked from the update hook rather than by a loop of delays: a delay costs a task each time
    protected override void Update()
    {
        if (watching && World.Time.Time - watchedAt + 1e-6 >= WatchIntervalMs / 1000.0) Watch();
    }

    void Watch()
    {
        watchedAt = World.Time.Time;
        Vector3 here = PlayerPosition();
        if (Vector3.DistanceSquared(here, playerPosition) >= Epsilon || AnyMonsterMoved())
        {
            playerPosition = here;
            Refetch();
            MarkNearest();
        }
    }

    bool AnyMonsterMoved()
    {
        var list = Spawner()?.monsters;
        if (list == null) return false;
        if (!ReferenceEquals(list, monsters) || list.Count > positions.Length) return true;
        for (int i = 0; i < list.Count; i++)
            if (Vector3.DistanceSquared(list[i].Transform.Position, positions[i]) >= Epsilon) return true;
        return false;
    }

    /// <summary>Marks the nearest live monster and clears every other marker.</summary>
    public void MarkNearest()
    {
        if (monsters == null) return;
        MonsterBase? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (MonsterBase monster in monsters)
        {
            if (!monster.IsAlive()) continue;
            float d = Vector3.Distance(playerPosition, monster.Transform.Position);
            if (d < bestDistance && monster.GetState() is not (NoneState or FadeInState or DieState or FadeOutState))
            {
                best = monster;
                bestDistance = d;
            }
        }
        foreach (MonsterBase monster in monsters)
            if (monster.IsAlive() && monster is MonsterModule m) m.SetNear(ReferenceEquals(monster, best));
    }
}
