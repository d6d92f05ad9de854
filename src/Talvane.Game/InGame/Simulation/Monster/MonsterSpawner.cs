using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.InGame.Simulation.Field;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Physics;
using Talvane.Engine.Tiles;

namespace Com.Talvane.Core.InGame.Simulation.Monster;

/// <summary>
/// Places the monsters of the current map (or of the running dungeon or boss raid) at free random points, counts
/// them alive per id, brings them back after a delay on field maps and in survival dungeons, and reports the clear
/// of kill and speed dungeons and of boss raids once every counted monster is gone. Restarted by the game scene on
/// every map change and whenever a run starts or ends.
/// </summary>
public sealed class MonsterSpawner
{
    readonly World world;

    public Map? map;

    /// <summary>Every monster placed since the last <see cref="Initialize"/>, each once, those back in the pool included.</summary>
    public List<MonsterBase> monsters = [];

    /// <summary>One stat map per monster id, shared by every monster of that id.</summary>
    public Dictionary<int, Dictionary<StatType, int>> statCache = new();

    /// <summary>Per monster id: those alive, those fading and those about to come back.</summary>
    public Dictionary<int, int> aliveCounts = new();

    /// <summary>World units kept free along the map edges.</summary>
    public int margin;

    /// <summary>The radius of the free circle and half the side of the tile box around a spawn point.</summary>
    public int clearance;

    public BGDungeon? dungeon;
    public BGBossRaid? bossRaid;
    public DungeonType dungeonType;
    public BossRaidType bossRaidType;

    // one source per id, shared by that id's pending respawns, so a restart drops them all
    Dictionary<int, CancellationTokenSource> respawnTokens = new();

    /// <summary>The most draws for a free point; the last one is used untested.</summary>
    public const int MaxDraws = 1000;

    public MonsterSpawner(World? world = null)
    {
        this.world = world ?? World.Current;
        margin = WorldScale.Units(30);
        clearance = WorldScale.Units(5);
    }

    /// <summary>Pending respawns per monster id.</summary>
    public IReadOnlyDictionary<int, int> PendingRespawns => pending;

    readonly Dictionary<int, int> pending = new();

    public void Initialize()
    {
        respawnTokens = new Dictionary<int, CancellationTokenSource>();
        monsters = [];
        statCache = new Dictionary<int, Dictionary<StatType, int>>();
        aliveCounts = new Dictionary<int, int>();
        pending.Clear();
    }

    public void Dispose()
    {
        foreach (CancellationTokenSource source in respawnTokens.Values)
        {
            source.Cancel();
            source.Dispose();
        }
        respawnTokens.Clear();
        pending.Clear();
    }

    public void SetDungeon(BGDungeon? row)
    {
        dungeon = row;
        dungeonType = row?.DungeonType ?? DungeonType.None;
    }

    public void SetBossRaid(BGBossRaid? row)
    {
        bossRaid = row;
        bossRaidType = row?.BossRaidType ?? BossRaidType.None;
    }

    bool InDungeon => dungeonType is DungeonType.Kill or DungeonType.Speed or DungeonType.Survival;

    bool InBossRaid => bossRaidType is BossRaidType.Boss_0 or BossRaidType.Boss_1;

    /// <summary>The run's monsters, <paramref name="count"/> of each, during a run; otherwise the field map's own.</summary>
    public void Spawn(Map? loaded, IReadOnlyList<int>? monsterIds, int count, int mapId)
    {
        map = loaded;
        if (InDungeon || InBossRaid) SpawnList(monsterIds, count);
        else SpawnField(mapId);
    }

    public static Dictionary<StatType, int> BuildMonsterStats(int statId)
    {
        var stats = new Dictionary<StatType, int>();
        foreach (BGMonsterStat row in BGManager.Instance.GetMonsterStatList(statId)) stats[row.StatType] = row.Value;
        return stats;
    }

    void SpawnList(IReadOnlyList<int>? monsterIds, int count)
    {
        if (monsterIds == null) return;
        foreach (int id in monsterIds)
        {
            // an id listed twice shares the stat map of its first listing
            if (!statCache.TryGetValue(id, out var stats))
            {
                stats = BuildMonsterStats(BGManager.Instance.GetMonster(id).StatId);
                statCache[id] = stats;
            }
            for (int i = 0; i < count; i++)
            {
                aliveCounts[id] = aliveCounts.GetValueOrDefault(id) + 1;
                SpawnOne(id, stats);
            }
        }
    }

    void SpawnField(int mapId)
    {
        BGMap? row = BGManager.Instance.GetMapRow(mapId);
        if (row?.Monster == null) return;
        SpawnList(row.Monster, row.SpawnMax);
    }

    void SpawnOne(int id, Dictionary<StatType, int> stats)
    {
        GameObject? obj = Pooling.Instance?.GetObjectContaining("Monster");
        if (obj == null)
        {
            world.Log.Warning($"no pooled monster to place for monster {id}");
            return;
        }
        TilemapBounds? bounds = map?.tilemapBounds;
        float xmin = bounds?.GetXmin(0) ?? 0, xmax = bounds?.GetXmax(0) ?? 0;
        float ymin = bounds?.GetYmin(0) ?? 0, ymax = bounds?.GetYmax(0) ?? 0;
        float xlo = xmin + margin, xhi = xmax - margin, ylo = ymin + margin, yhi = ymax - margin;
        // within the map's spawn area where it has one (and the area leaves room inside the margins)
        if (map?.spawnArea is { } area && Math.Max(xlo, area.X) < Math.Min(xhi, area.XMax) && Math.Max(ylo, area.Y) < Math.Min(yhi, area.YMax))
        {
            (xlo, xhi) = (Math.Max(xlo, area.X), Math.Min(xhi, area.XMax));
            (ylo, yhi) = (Math.Max(ylo, area.Y), Math.Min(yhi, area.YMax));
        }
        float x = 0, y = 0;
        for (int draw = 1; draw <= MaxDraws; draw++)
        {
            x = world.Random.Range(xlo, xhi);
            y = world.Random.Range(ylo, yhi);
            if (draw == MaxDraws || IsSpawnPointFree(x, y)) break;
        }
        obj.Transform.Position = new Vector3(x, y, 0);
        MonsterBase? monster = obj.GetComponent<MonsterBase>();
        if (monster == null) return;
        monster.Initialize(stats, BGManager.Instance.GetMonster(id));
        if (!monsters.Contains(monster)) monsters.Add(monster);
    }

    /// <summary>
    /// No player or monster body within the clearance, and no obstacle tile of the loaded map in the box of the
    /// clearance around the point.
    /// </summary>
    public bool IsSpawnPointFree(float x, float y)
    {
        int mask = LayerMask.GetMask(world, GameLayers.PlayerPhy, GameLayers.MonsterPhy);
        if (PhysicsWorld.Of(world).OverlapCircle(new Vector2(x, y), clearance, mask) != null) return false;
        foreach (TileLayer tiles in GetMapTilemaps(GameLayers.MapPhy))
        {
            Cell from = tiles.WorldToCell(new Vector3(x - clearance, y - clearance, -clearance));
            Cell to = tiles.WorldToCell(new Vector3(x + clearance, y + clearance, clearance));
            for (int cx = Math.Min(from.X, to.X); cx <= Math.Max(from.X, to.X); cx++)
                for (int cy = Math.Min(from.Y, to.Y); cy <= Math.Max(from.Y, to.Y); cy++)
                    if (tiles.HasTile(new Cell(cx, cy))) return false;
        }
        return true;
    }

    /// <summary>Every tile layer of the loaded map, switched off ones included, on the named layer.</summary>
    public List<TileLayer> GetMapTilemaps(string layerName)
    {
        var found = new List<TileLayer>();
        if (!map.IsAlive()) return found;
        int layer = world.LayerIndex(layerName);
        foreach (TileLayer tiles in map.GetComponentsInChildren<TileLayer>(true))
            if (tiles.GameObject.Layer == layer) found.Add(tiles);
        return found;
    }

    /// <summary>A monster went back to the pool: count it gone, then respawn it or check the run's clear.</summary>
    public void OnMonsterRemoved(int monsterId)
    {
        aliveCounts[monsterId] = aliveCounts.GetValueOrDefault(monsterId) - 1;
        if (dungeonType == DungeonType.Survival)
            ScheduleRespawn(monsterId, BGManager.GameConst.SurvivalMonsterSpawnTime);
        else if (dungeonType is DungeonType.Kill or DungeonType.Speed)
        {
            if (AllGone() && dungeon != null) DBManager.Instance.CurrentCharacter?.DBDungeonManager.Clear(dungeon);
        }
        else if (dungeonType == DungeonType.None && InBossRaid)
        {
            if (AllGone() && bossRaid != null) DBManager.Instance.CurrentCharacter?.DBBossRaidManager.Clear(bossRaid);
        }
        else ScheduleRespawn(monsterId, BGManager.GameConst.MonsterSpawnTime);
    }

    bool AllGone()
    {
        foreach (int count in aliveCounts.Values)
            if (count >= 1) return false;
        return true;
    }

    // Every death brings its own monster back: the count rises at once for the one on its way.
    void ScheduleRespawn(int id, int seconds)
    {
        aliveCounts[id] = aliveCounts.GetValueOrDefault(id) + 1;
        if (!respawnTokens.TryGetValue(id, out CancellationTokenSource? source))
        {
            source = new CancellationTokenSource();
            respawnTokens[id] = source;
        }
        pending[id] = pending.GetValueOrDefault(id) + 1;
        CancellationToken token = source.Token;
        world.Run(() => Respawn(id, seconds, token));
    }

    async Task Respawn(int id, int seconds, CancellationToken token)
    {
        await world.Delay(TimeSpan.FromSeconds(seconds), token);
        pending[id] = pending.GetValueOrDefault(id) - 1;
        if (statCache.TryGetValue(id, out var stats)) SpawnOne(id, stats);
    }

    /// <summary>Drops the pending respawns of one id.</summary>
    public void CancelRespawn(int id)
    {
        if (!respawnTokens.Remove(id, out CancellationTokenSource? source)) return;
        source.Cancel();
        source.Dispose();
        pending.Remove(id);
    }
}
