using BenchmarkDotNet.Attributes;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.BGGenerated;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.InGame.Simulation.Field;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Content;

namespace Talvane.Bench.Field;

/// <summary>
/// One update of a shipped field map as the game scene holds it: the village's tiles, walls and open portals
/// blinking, the camera keeping to the map. Steady state allocates nothing. And the one piece of work a map adds
/// when it is built: each cell's picture picked from its neighbours (a field map of 40x32 cells).
/// Run: dotnet run -c Release --project bench/Talvane.Bench -- --filter *MapFrame*
/// </summary>
[MemoryDiagnoser]
public class MapFrameBenchmarks
{
    private World world = null!;
    private IDisposable store = null!;
    private MapLayout field = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        world.MakeCurrent();
        string content = FindContent();
        BGRegistry.Load(content);
        BGManager.Instance.LoadAll();
        store = DBStore.Attach(new MemorySaveStore());
        var db = DBManager.Instance;
        db.Initialize();
        db.CreateCharacter(0, JobType.Warrior);
        db.DBAccountManager.AddSlot(0);
        db.characterId = 0;
        var status = db.CurrentCharacter!.DBStatusManager;
        status.Level = 99; // every portal open and blinking
        status.LevelNotifier.OnNext(99);

        GameLayers.Define(world);
        MapTemplates.Register(world, content);
        world.Resources.RegisterTemplate(BasicCameraFollow.Path, BasicCameraFollow.Build);
        new GameObject(world, nameof(Pooling)).AddComponent<Pooling>().Initialize();
        var module = new GameObject(world, nameof(InGameModule)).AddComponent<InGameModule>();
        module.Initialize();
        for (int i = 0; i < 10; i++) world.Update(1 / 60.0);
        field = MapLayout.Load(content, 102);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        ContentDatabase.Unload();
        world.Dispose();
    }

    [Benchmark]
    public void MapUpdate() => world.Update(1 / 60.0);

    [Benchmark]
    public Autotiler.Tiles MapTilesChosen() => Autotiler.Choose(field);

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
