/*
 * Gathers a content folder into one object for validation. Load reads the tables first and lets
 * their failure end the load, then reads texts, assets and maps, passing one issue list through
 * all three steps. Unreadable texts and rejected map layouts become issues instead of exceptions,
 * so one run can report several faults. The constructor also accepts parts that are already in
 * memory.
 */
using System.Text.Json;
using Talvane.Engine.Content;

namespace Talvane.ContentTool.Validation;

/// <summary>
/// Everything the validator reads from a content folder: the tables, the texts per language, the asset
/// catalogue and the map layouts. Faults found while reading them are kept in <see cref="LoadIssues"/>.
/// </summary>
public sealed class ContentBundle
{
    public const string TextFolder = "text";
    public const string MapsFolder = MapLayout.FolderName;

    /// <summary>The languages every text key must have.</summary>
    public static readonly string[] Languages = ["en", "ko"];

    /// <summary>
    /// Stores the collections as given; leaving out the issues means an empty list, not null.
    /// </summary>
    public ContentBundle(ContentSet set, IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> texts, AssetCatalogue assets, IReadOnlyDictionary<int, MapLayout> maps, IReadOnlyList<ContentIssue>? loadIssues = null)
    {
        Set = set;
        Texts = texts;
        Assets = assets;
        Maps = maps;
        LoadIssues = loadIssues ?? [];
    }

    public ContentSet Set { get; }

    /// <summary>Key to text, per language code.</summary>
    public IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> Texts { get; }

    public AssetCatalogue Assets { get; }

    /// <summary>Map layouts by map id.</summary>
    public IReadOnlyDictionary<int, MapLayout> Maps { get; }

    public IReadOnlyList<ContentIssue> LoadIssues { get; }

    public static string MapFileName(int mapId) => MapLayout.FileName(mapId);

    /// <summary>Reads a content folder; a table that does not load throws <see cref="ContentLoadException"/>.</summary>
    public static ContentBundle Load(string folder)
    {
        var set = ContentLoader.Load(folder);
        var issues = new List<ContentIssue>();
        var texts = new Dictionary<string, IReadOnlyDictionary<string, string>>(StringComparer.Ordinal);
        foreach (var language in Languages)
        {
            var file = $"{TextFolder}/{language}.json";
            var path = Path.Combine(folder, TextFolder, language + ".json");
            try
            {
                // A file holding just the JSON literal null deserializes to null, which becomes an
                // empty set of texts without an issue.
                texts[language] = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path)) ?? [];
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
            {
                issues.Add(new ContentIssue(file, null, null, null, $"cannot be read as an object of key to text: {e.Message}"));
                // The language keeps an entry even when its file is missing or malformed, so after
                // Load, Texts can be indexed by each code in Languages.
                texts[language] = new Dictionary<string, string>();
            }
        }

        var assets = AssetCatalogue.Load(Path.Combine(folder, AssetCatalogue.FileName), issues);
        var maps = new Dictionary<int, MapLayout>();
        var mapsFolder = Path.Combine(folder, MapsFolder);
        if (Directory.Exists(mapsFolder))
        {
            // Directory enumeration promises no order; sorting the paths keeps the issues in the
            // same order from run to run.
            foreach (var path in Directory.EnumerateFiles(mapsFolder, "*.json").Order(StringComparer.Ordinal))
            {
                var file = $"{MapsFolder}/{Path.GetFileName(path)}";
                try
                {
                    var layout = MapLayout.Parse(File.ReadAllBytes(path));
                    // A layout is kept only under the file name its own id calls for, so two files
                    // in the folder cannot supply the same map id.
                    if (Path.GetFileName(path) != MapFileName(layout.Id))
                    {
                        issues.Add(new ContentIssue(file, null, null, "id", $"the layout of map {layout.Id} belongs in {MapFileName(layout.Id)}"));
                    }
                    else
                    {
                        maps[layout.Id] = layout;
                    }
                }
                catch (ContentException e)
                {
                    issues.Add(new ContentIssue(file, null, null, null, e.Message));
                }
            }
        }

        return new ContentBundle(set, texts, assets, maps, issues);
    }
}
