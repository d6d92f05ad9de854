using BenchmarkDotNet.Attributes;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.BGGenerated;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Content;

namespace Talvane.Bench.Battle;

/// <summary>
/// The player status over the shipped content: the full totals (a map per call, as the HUD and the combat values
/// read them) and the single totals the player's movement reads every frame (the target: no allocation).
/// </summary>
[MemoryDiagnoser]
public class StatusBenchmarks
{
    private World world = null!;
    private IDisposable store = null!;
    private Status status = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        world.MakeCurrent();
        BGRegistry.Load(FindContent());
        BGManager.Instance.LoadAll();
        store = DBStore.Attach(new MemorySaveStore());
        var db = DBManager.Instance;
        db.Initialize();
        db.CreateCharacter(0, JobType.Warrior);
        db.DBAccountManager.AddSlot(0);
        db.characterId = 0;
        var record = db.CurrentCharacter!.DBStatusManager;
        foreach (var stat in new[] { StatType.Str, StatType.Def, StatType.MovSpd }) record.AddStatUp(stat, 10);
        status = new Status();
        status.Initialize();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        status.Dispose();
        store.Dispose();
        ContentDatabase.Unload();
        world.Dispose();
    }

    [Benchmark]
    public int GetTotalStats() => status.GetTotalStats().Count;

    [Benchmark]
    public float GetMovSpd() => status.GetMovSpd();

    [Benchmark]
    public int GetDef() => status.GetDef();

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
