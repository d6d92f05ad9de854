using BenchmarkDotNet.Attributes;
using Talvane.Art.Assets;
using Talvane.Art.Characters;
using Talvane.Engine.Content;

namespace Talvane.Bench.Art;

/// <summary>
/// The start-up cost of generating the whole art and sound set for the shipped content (the target: under
/// 300 ms), and the cost of rebuilding one character's sheet when its look changes.
/// </summary>
[MemoryDiagnoser]
public class ArtGenerationBenchmarks
{
    private ContentCatalogue _catalogue = null!;
    private CharacterBuilder _builder = null!;
    private bool _flip;

    [GlobalSetup]
    public void Setup()
    {
        _catalogue = ContentCatalogue.Load(FindContent());
        _builder = new CharacterBuilder();
        var art = ArtGenerator.Generate(_catalogue);
        Console.WriteLine($"// {art.Atlas.Regions.Count} pictures on {art.Atlas.Pages.Count} pages, {art.Sounds.Count()} sounds, {art.Controllers.Count()} animators");
    }

    [Benchmark]
    public GameArt GenerateAll() => ArtGenerator.Generate(_catalogue);

    [Benchmark]
    public CharacterSheet RebuildCharacter()
    {
        // a new weapon each time, so the builder really recomposes
        _flip = !_flip;
        _builder.Weapon = _flip ? "Sword_Iron" : "Bow_Short";
        return _builder.Rebuild();
    }

    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, ContentLoader.SchemaFileName))) return candidate;
        }
        throw new DirectoryNotFoundException("no content folder above the benchmark");
    }
}
