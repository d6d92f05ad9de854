/*
 * Times saving and loading one character record through DBFunc, against either a SQLite store in a
 * temporary folder or a memory store. Setup attaches the chosen store to DBStore, makes the record
 * and saves it once. The two benchmarks then work on that same key, and Cleanup undoes the setup
 * in reverse.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.DB.Store;

namespace Talvane.Bench.Store;

/// <summary>
/// One save of a full character record per iteration, 1,000 iterations, so the percentiles are those of single
/// saves (the target: p99 under 2 ms a save). The memory store shows what the JSON alone costs.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 500, iterationCount: 1000, invocationCount: 1)]
[MemoryDiagnoser]
[GcForce(false)]
[MinColumn, MaxColumn, MedianColumn]
[Config(typeof(Percentiles))]
public class SaveStoreBenchmarks
{
    private string folder = "";
    private ISaveStore store = null!;
    private IDisposable attachment = null!;
    private DBCharacterData record = null!;

    [Params("sqlite", "memory")]
    public string Store { get; set; } = "sqlite";

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("talvane-bench-").FullName;
        // Any value other than "sqlite" selects the memory store; the temporary folder is made in
        // both cases.
        store = Store == "sqlite" ? new SqliteSaveStore(folder) : new MemorySaveStore();
        attachment = DBStore.Attach(store);
        record = FullCharacter.Make();
        // This first save gives LoadCharacter a record to read, since it does no saving of its
        // own.
        DBFunc.Save("CharacterData_0", record);
        Console.WriteLine($"// record size: {SaveJson.Serialize(record).Length} bytes");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Detach first, then close the store, then delete: an open database file can block
        // removing its folder.
        attachment.Dispose();
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void SaveCharacter()
    {
        // Changes the record before each save, so that no two saves in a row write the same
        // content.
        record.DBStatusData!.Exp++;
        DBFunc.Save("CharacterData_0", record);
    }

    [Benchmark]
    public DBCharacterData LoadCharacter() => DBFunc.Load<DBCharacterData>("CharacterData_0");

    private sealed class Percentiles : BenchmarkDotNet.Configs.ManualConfig
    {
        public Percentiles()
        {
            AddColumn(BenchmarkDotNet.Columns.StatisticColumn.P95, new P99Column());
        }
    }
}
