/*
 * Drives a MonsterSpawner by hand on small tile maps: a test builds a map, tells the spawner of a
 * dungeon or boss row if there is one, calls Initialize, then Spawn, and reads the spawner's
 * monsters list and aliveCounts. Time passes only through game.Host.Step, so a respawn is pinned
 * to a number of steps. A death is played by Remove, which does what the end of a fade-out does.
 * The last test skips Spawn and asks about single points instead.
 */
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame.Simulation.Field;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Physics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Services;
using Talvane.Engine.Tiles;
using static Talvane.Game.Tests.Monster.MonsterGame;

namespace Talvane.Game.Tests.Monster;

public sealed class MonsterSpawnerTests
{
    static readonly Sprite Tile = new(default, new RectI(0, 0, 16, 16), new Vector2(0.5f, 0.5f));

    /// <summary>A map of 20 by 10 cells of 16 units (320 by 160), with obstacle tiles at the given cells.</summary>
    static Map BuildMap(World world, int width = 20, int height = 10, params Cell[] obstacles)
    {
        var root = new GameObject(world, "Map_" + FieldMap + "(Clone)");
        var map = root.AddComponent<Map>();
        // With cells of 16 units, cell (10, 5) covers 160 to 176 across and 80 to 96 up; the
        // obstacle test relies on these numbers.
        root.AddComponent<Grid>().CellSize = new Vector2(16, 16);
        var ground = new GameObject(world, "Ground");
        ground.Transform.SetParent(root.Transform, false);
        var groundTiles = ground.AddComponent<TileLayer>();
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++)
                groundTiles.SetTile(new Cell(x, y), Tile);
        // The ground tiles are laid and the layer is assigned before Initialize, which takes no
        // arguments and so has only the component's own state to work from.
        var bounds = ground.AddComponent<TilemapBounds>();
        bounds.tilemap = groundTiles;
        bounds.Initialize();
        map.tilemapBounds = bounds;
        var wall = new GameObject(world, "Obstacles") { Layer = GameLayers.MapPhyIndex };
        wall.Transform.SetParent(root.Transform, false);
        var wallTiles = wall.AddComponent<TileLayer>();
        foreach (Cell c in obstacles) wallTiles.SetTile(c, Tile);
        wall.SetActive(false); // switched-off layers count too
        return map;
    }

    /// <summary>A monster fades out and goes back to the pool, as its fade-out's end does.</summary>
    static void Remove(MonsterGame game, MonsterSpawner spawner, MonsterBase monster)
    {
        // The object goes back to the pool before the spawner hears of the death. The spawner is
        // told only the monster's id, not which object died, so its bookkeeping is per id.
        game.Pool.ReturnObject(monster.GameObject);
        spawner.OnMonsterRemoved(monster.GetBGMonster()!.Id);
    }

    /// <summary>
    /// Removed monsters stay in the spawner's list, so its length does not show a death; the active
    /// objects of the id have to be counted.
    /// </summary>
    static int Active(MonsterSpawner spawner, int id) =>
        spawner.monsters.Count(m => m.GameObject.ActiveSelf && m.GetBGMonster()!.Id == id);

    static MonsterSpawner OnField(MonsterGame game, Map map)
    {
        // Initialize comes before Spawn. A null monster list with a count of 0 is how a plain
        // field map is asked for; dungeons and raids pass their own list and count.
        var spawner = new MonsterSpawner(game.World);
        spawner.Initialize();
        spawner.Spawn(map, null, 0, FieldMap);
        return spawner;
    }

    [Fact]
    public void A_field_map_places_its_monsters_inside_the_margins_and_brings_each_dead_one_back_after_the_spawn_time()
    {
        using var game = Game();
        var map = BuildMap(game.World);
        var spawner = OnField(game, map);

        Assert.Equal(10, spawner.monsters.Count);
        Assert.Equal(new Dictionary<int, int> { [Slime] = 5, [Knight] = 5 }, spawner.aliveCounts);
        // The map is 320 by 160 units, so these ranges keep 30 units clear on each side: 320 - 30
        // = 290 across and 160 - 30 = 130 up.
        Assert.All(spawner.monsters, m =>
        {
            Assert.InRange(m.Transform.Position.X, 30, 290);
            Assert.InRange(m.Transform.Position.Y, 30, 130);
        });
        Assert.Same(spawner.monsters[0].GetStatus(), spawner.monsters[4].GetStatus()); // one stat map per id

        Remove(game, spawner, spawner.monsters[0]);
        // On a field map the alive count stays at 5 during the wait, because a death that will be
        // made good is still counted. Only the active objects drop to 4.
        Assert.Equal(5, spawner.aliveCounts[Slime]);
        Assert.Equal(4, Active(spawner, Slime));
        // At 60 steps a second this stops two steps short of the delay. The three steps that
        // follow end one step past it, so a respawn that comes early or late fails one of the two
        // checks.
        game.Host.Step(60 * MonsterSpawnSeconds - 2);
        Assert.Equal(4, Active(spawner, Slime));
        game.Host.Step(3);
        Assert.Equal(5, Active(spawner, Slime));
        Assert.Equal(10, spawner.monsters.Count); // the pool handed the same object out again
    }

    [Theory]
    // a map of 40 by 20 cells (640 by 320): the margins leave 90 to 550 across and 90 to 230 up
    [InlineData(400, 50, 200, 100, 400, 550, 90, 150)] // inside the area, and inside the margins where it reaches past them
    [InlineData(0, 0, 640, 320, 90, 550, 90, 230)] // an area over the whole map: the margins still hold
    [InlineData(600, 0, 40, 40, 90, 550, 90, 230)] // an area wholly in the margin leaves the whole map
    public void A_map_with_a_spawn_area_places_its_monsters_there(float x, float y, float w, float h, float xlo, float xhi, float ylo, float yhi)
    {
        using var game = Game();
        var map = BuildMap(game.World, 40, 20);
        // The area is x, y, width, height. The first row spans 400 to 600 across and 50 to 150 up,
        // which the margins cut to 400 to 550 and 90 to 150. The last row spans 600 to 640 and 0
        // to 40, shares nothing with the space inside the margins, and so falls back to all of
        // that space.
        map.spawnArea = new RectF(x, y, w, h);
        var spawner = OnField(game, map);

        Assert.Equal(10, spawner.monsters.Count);
        Assert.All(spawner.monsters, m =>
        {
            Assert.InRange(m.Transform.Position.X, xlo, xhi);
            Assert.InRange(m.Transform.Position.Y, ylo, yhi);
        });
    }

    [Fact]
    public void Two_deaths_of_one_id_within_the_delay_bring_both_monsters_back()
    {
        using var game = Game();
        var spawner = OnField(game, BuildMap(game.World));
        // ToList fixes the picks before any death, so the second removal takes a different Slime
        // from the first.
        var slimes = spawner.monsters.Where(m => m.GetBGMonster()!.Id == Slime).ToList();

        Remove(game, spawner, slimes[0]);
        game.Host.Step(60);
        Remove(game, spawner, slimes[1]);
        Assert.Equal(5, spawner.aliveCounts[Slime]);

        // The second death came 60 steps after the first. With a delay of 180 steps, this brings
        // the first to 182 steps, just due, and the second to 122, still waiting. A timer shared
        // by the id would bring both back together or lose one.
        game.Host.Step(60 * MonsterSpawnSeconds - 60 + 2);
        Assert.Equal(4, Active(spawner, Slime)); // the first back 3 s after its death
        game.Host.Step(60);
        Assert.Equal(5, Active(spawner, Slime)); // the second 3 s after its own
        Assert.Equal(5, spawner.aliveCounts[Slime]);
    }

    [Fact]
    public void A_restart_drops_the_pending_respawns()
    {
        using var game = Game();
        var map = BuildMap(game.World);
        var spawner = OnField(game, map);
        Remove(game, spawner, spawner.monsters[0]);

        // Spawn is not called again after the restart, so a monster or count found below could
        // only come from a respawn left over from before Dispose.
        spawner.Dispose();
        spawner.Initialize();
        game.Host.Step(60 * MonsterSpawnSeconds + 10);

        Assert.Empty(spawner.monsters);
        Assert.Empty(spawner.aliveCounts);
    }

    [Theory]
    [InlineData(DungeonType.Kill, true)]
    [InlineData(DungeonType.Speed, true)]
    [InlineData(DungeonType.Survival, false)]
    public void A_dungeon_places_its_list_and_reports_the_clear_when_the_last_counted_monster_is_gone(DungeonType type, bool clears)
    {
        using var game = Game();
        var spawner = new MonsterSpawner(game.World);
        BGDungeon row = BGManager.BGDungeonList.First(d => d.DungeonType == type);
        // The dungeon row is set before Initialize, and the row's own list, count and map id then
        // go to Spawn.
        spawner.SetDungeon(row);
        spawner.Initialize();
        spawner.Spawn(BuildMap(game.World), row.MonsterList, row.SpawnCount, row.MapId);

        Assert.Equal(3, spawner.monsters.Count);
        Assert.Equal(3, spawner.aliveCounts[Slime]);
        Remove(game, spawner, spawner.monsters[0]);
        Remove(game, spawner, spawner.monsters[1]);
        // After two of the three are gone there is still no quest record at all, so the clear
        // cannot have been reported early.
        Assert.Null(game.Db.DBQuestManager.Find(DungeonClearQuest));
        Remove(game, spawner, spawner.monsters[2]);

        // A survival run never reports a clear: Find gives null there, and the expected value is
        // null as well.
        Assert.Equal(clears ? 1 : null, game.Db.DBQuestManager.Find(DungeonClearQuest)?.Count);
        // Past the survival delay all three monsters are active again in a survival run, while a
        // cleared kill or speed run stays empty.
        game.Host.Step(60 * SurvivalSpawnSeconds + 2);
        Assert.Equal(clears ? 0 : 3, spawner.monsters.Count(m => m.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_boss_raid_places_its_one_boss_and_its_removal_clears_the_raid()
    {
        using var game = Game();
        var spawner = new MonsterSpawner(game.World);
        BGBossRaid row = BGManager.BGBossRaidList[0];
        spawner.SetBossRaid(row);
        spawner.Initialize();
        // A raid uses the same Spawn as a dungeon, with a list of one id and a count of 1, so the
        // first removal is also the last.
        spawner.Spawn(BuildMap(game.World), [row.MonsterId], 1, row.MapId);

        MonsterBase boss = Assert.Single(spawner.monsters);
        Assert.Equal(Knight, boss.GetBGMonster()!.Id);
        Remove(game, spawner, boss);

        Assert.Equal(1, game.Db.DBQuestManager.Find(BossRaidClearQuest)?.Count);
    }

    [Fact]
    public void A_point_near_a_body_or_on_an_obstacle_tile_of_the_loaded_map_is_not_free()
    {
        using var game = Game();
        var map = BuildMap(game.World, obstacles: new Cell(10, 5));
        // a dungeon run: the loaded map's tiles still count
        var spawner = new MonsterSpawner(game.World);
        spawner.SetDungeon(BGManager.BGDungeonList[0]);
        spawner.Initialize();
        // The map is assigned directly rather than through Spawn, so no monsters are placed that
        // could block the points tested below.
        spawner.map = map;
        var body = new GameObject(game.World, "Body") { Layer = GameLayers.PlayerPhyIndex };
        body.Transform.Position = new Vector3(100, 100, 0);
        body.AddComponent<CircleCollider2D>().Radius = 2;

        // a clearance of 5 design units is 15 world units
        Assert.False(spawner.IsSpawnPointFree(104, 100));
        Assert.False(spawner.IsSpawnPointFree(110, 100));
        // The body has a radius of 2, so its edge is at 102. The point at 118 is 16 from that
        // edge, just over the clearance of 15, while 110 is only 8 from it.
        Assert.True(spawner.IsSpawnPointFree(118, 100));
        Assert.False(spawner.IsSpawnPointFree(165, 85)); // the box reaches cell (10, 5)
        // This point is 20 units short of the tile on both axes (160 - 140 and 80 - 60) and 40
        // from the body's centre on both, so neither is within 15.
        Assert.True(spawner.IsSpawnPointFree(140, 60));
    }

    /// <summary>The monster field with a seeded random source, so spawn points spread out.</summary>
    static MonsterGame Game()
    {
        // The fixed seed repeats the same draws on every run. It has to be set before a spawner
        // places anything.
        var game = new MonsterGame();
        game.World.Random = new SeededRandom(7);
        return game;
    }
}
