using System.Numerics;
using BenchmarkDotNet.Attributes;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.BGGenerated;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.InGame.Simulation.Skill;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Content;

namespace Talvane.Bench.Battle;

/// <summary>
/// One frame of a fight over the shipped content: thirty template monsters roaming past their fade-in, and five job
/// skills in flight (a magic bolt, four homing orbs, a volley of arrows, a dash and a whirlwind's animation), cast
/// before each measured frame. The frame ticks the monsters and runs the world (the target: no allocation).
/// Run: dotnet run -c Release --project bench/Talvane.Bench -- --filter *SkillBenchmarks*
/// </summary>
[MemoryDiagnoser]
public class SkillBenchmarks
{
    private World world = null!;
    private IDisposable store = null!;
    private Pooling pool = null!;
    private InGameModule module = null!;
    private PlayerBase player = null!;
    private readonly List<MonsterModule> monsters = [];
    private readonly List<Vector3> homes = [];
    private BGSkill[] casts = [];
    private static readonly Func<BGSkill, bool> Allow = static _ => true;

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        world.MakeCurrent();
        GameLayers.Define(world);
        BGRegistry.Load(FindContent());
        BGManager.Instance.LoadAll();
        store = DBStore.Attach(new MemorySaveStore());
        var db = DBManager.Instance;
        db.Initialize();
        db.CreateCharacter(0, JobType.Warrior);
        db.DBAccountManager.AddSlot(0);
        db.characterId = 0;

        SkillTemplates.Register(world);
        pool = new GameObject(world, nameof(Pooling)).AddComponent<Pooling>();
        pool.pools.AddRange(SkillTemplates.Paths);
        pool.Initialize();
        module = new GameObject(world, nameof(InGameModule)).AddComponent<InGameModule>();
        var spawner = new MonsterSpawner(world);
        module.SetMonsterSpawner(spawner);
        player = new GameObject(world, "Player").AddComponent<PlayerBase>();
        player.Initialize();
        player.ChangeStateIdle();
        module.SetPlayer(player);

        var rows = BGManager.BGMonsterList;
        for (int i = 0; i < 30; i++)
        {
            BGMonster row = rows[i % rows.Count];
            var monster = MonsterTemplate.Build(world).GetComponent<MonsterModule>()!;
            var home = new Vector3(240 + i % 6 * 30, (i / 6 - 2) * 40, 0);
            monster.Transform.Position = home;
            monster.Initialize(MonsterSpawner.BuildMonsterStats(row.StatId), row);
            monsters.Add(monster);
            homes.Add(home);
            spawner.monsters.Add(monster);
        }
        for (int frame = 0; frame < 90; frame++) Frame();
        casts = [.. new[] { 3001000, 3001001, 2001002, 1001002, 1001003 }.Select(id => BGManager.Instance.GetSkill(id, 0))];
        // every template used once, so the frames measured reuse their copies
        CastAll();
        for (int frame = 0; frame < 240; frame++) Frame();
    }

    /// <summary>Back to the start: the skill objects in the pool, everyone home, then the five casts.</summary>
    [IterationSetup]
    public void CastAll()
    {
        foreach (var path in pool.pools)
            foreach (var obj in pool.GetInstances(Pooling.KeyOf(path)))
                if (obj.ActiveInHierarchy) pool.ReturnObject(obj);
        player.Transform.Position = Vector3.Zero;
        for (int i = 0; i < monsters.Count; i++) monsters[i].Transform.Position = homes[i];
        foreach (var row in casts) module.CastSkill(row, Allow);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        ContentDatabase.Unload();
        world.Dispose();
    }

    [Benchmark]
    public void Frame()
    {
        foreach (MonsterModule m in monsters) m.OnUpdate();
        world.Update(1 / 60.0);
    }

    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, ContentLoader.SchemaFileName))) return candidate;
        }
        return ContentDatabase.DefaultFolder;
    }
}
