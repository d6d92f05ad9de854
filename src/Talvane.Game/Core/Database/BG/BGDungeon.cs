/*
 * Bundles the type, ids, counts and int list of one dungeon row, built by DungeonConverter and
 * kept in the catalogue's dungeon list.
 */
using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "Dungeon"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGDungeon
{
    public readonly int Id;

    public readonly DungeonType DungeonType;

    public readonly int Level;

    public readonly int RewardId;

    public readonly int AdId;

    public readonly int MapId;

    /// <summary>
    /// Null is accepted and kept, so a reader has to check for it before walking the list.
    /// </summary>
    public readonly IReadOnlyList<int>? MonsterList;

    public readonly int SpawnCount;

    public readonly int Time;

    public BGDungeon(
        int id,
        DungeonType dungeonType,
        int level,
        int rewardId,
        int adId,
        int mapId,
        IReadOnlyList<int>? monsterList,
        int spawnCount,
        int time)
    {
        Id = id;
        DungeonType = dungeonType;
        Level = level;
        RewardId = rewardId;
        AdId = adId;
        MapId = mapId;
        // Keeps the caller's list by reference; a change made to that list elsewhere would show
        // here.
        MonsterList = monsterList;
        SpawnCount = spawnCount;
        Time = time;
    }
}
