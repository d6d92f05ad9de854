using BenchmarkDotNet.Attributes;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.BGGenerated;
using Talvane.Engine.Content;

namespace Talvane.Bench.Catalogue;

/// <summary>
/// The catalogue's start-up load over the shipped content (the target: under 50 ms): the pass over tables already in
/// memory, and a cold boot that also reads the content folder.
/// </summary>
[MemoryDiagnoser]
public class CatalogueLoadBenchmarks
{
    private string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = FindContent();
        BGRegistry.Load(folder);
        BGManager.Instance.LoadAll();
        Console.WriteLine($"// content: {BGRegistry.TableCount} tables, {ContentDatabase.Current!.Tables.Sum(t => t.CountEntities)} rows");
    }

    [GlobalCleanup]
    public void Cleanup() => ContentDatabase.Unload();

    [Benchmark]
    public void LoadAll() => BGManager.Instance.LoadAll();

    [Benchmark]
    public void ColdBoot()
    {
        ContentDatabase.Unload();
        BGRegistry.Load(folder);
        BGManager.Instance.LoadAll();
    }

    // The benchmark runs from a generated build folder, so look for the repository's content folder above it.
    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, ContentLoader.SchemaFileName)))
            {
                return candidate;
            }
        }

        return ContentDatabase.DefaultFolder;
    }
}
