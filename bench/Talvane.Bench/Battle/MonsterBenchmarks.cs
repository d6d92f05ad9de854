using BenchmarkDotNet.Attributes;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.BGGenerated;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Content;

namespace Talvane.Bench.Battle;

/// <summary>
/// One frame of a field's monsters over the shipped content: 30, 300 or 1,000 template monsters of the first monster
/// rows, past their fade-in, roaming with no player near, at the same density (one per 40x40 square of a field that
/// grows with their number), so the time per monster (the PerMonster column) stays flat when the frame scales
/// linearly. The driver's tick and the world's frame (physics contacts included) run every frame; none allocates.
/// Run: dotnet run -c Release --project bench/Talvane.Bench -- --filter *MonsterBenchmarks* --job short
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Columns))]
public class MonsterBenchmarks
{
    sealed class Columns : BenchmarkDotNet.Configs.ManualConfig
    {
        public Columns() => AddColumn(new PerMonsterColumn());
    }

    [Params(30, 300, 1000)]
    public int Monsters { get; set; }

    private World world = null!;
    private IDisposable store = null!;
    private readonly List<MonsterModule> monsters = [];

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
        var rows = BGManager.BGMonsterList;
        int side = (int)MathF.Ceiling(MathF.Sqrt(Monsters));
        for (int i = 0; i < Monsters; i++)
        {
            BGMonster row = rows[i % rows.Count];
            var monster = MonsterTemplate.Build(world).GetComponent<MonsterModule>()!;
            monster.Transform.Position = new System.Numerics.Vector3(i % side * 40, i / side * 40, 0);
            monster.Initialize(MonsterSpawner.BuildMonsterStats(row.StatId), row);
            monsters.Add(monster);
        }
        for (int frame = 0; frame < 90; frame++) Tick();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        ContentDatabase.Unload();
        world.Dispose();
    }

    [Benchmark]
    public void Tick()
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
