using BenchmarkDotNet.Attributes;
using Com.Talvane.Core.BG;
using Talvane.Engine.Content;

namespace Talvane.Bench.Catalogue;

/// <summary>
/// The content check at start over the shipped content: every rule (the first start on new content), and a later
/// start that finds the verdict for the content's hash in the data folder.
/// </summary>
[MemoryDiagnoser]
public class ContentCheckBenchmarks
{
    private string folder = "";
    private string data = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = FindContent();
        data = Directory.CreateTempSubdirectory("talvane-bench-check").FullName;
        ContentCheck.Verify(folder, data);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(data, recursive: true);

    [Benchmark]
    public void EveryRule() => ContentCheck.Verify(folder, "");

    [Benchmark]
    public void CachedVerdict() => ContentCheck.Verify(folder, data);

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
