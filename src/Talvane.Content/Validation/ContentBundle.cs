using System.Text.Json;
using Talvane.Engine.Content;

namespace Talvane.Content.Validation;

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

    public ContentBundle(ContentSet set, IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> texts, AssetCatalogue assets, IReadOnlyDictionary<int, MapLayout> maps, IReadOnlyList<ContentIssue>? loadIssues = null, IReadOnlyList<string>? settingsTables = null)
    {
        Set = set;
        Texts = texts;
        Assets = assets;
        Maps = maps;
        LoadIssues = loadIssues ?? [];
        SettingsTables = settingsTables ?? [];
    }

    /// <summary>The settings tables (one row each), as the schema's "catalogue" section lists them.</summary>
    public IReadOnlyList<string> SettingsTables { get; }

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
        CheckEveryFieldGiven(folder, set, issues);
        var settings = ReadSettingsTables(Path.Combine(folder, ContentLoader.SchemaFileName), issues);
        var texts = new Dictionary<string, IReadOnlyDictionary<string, string>>(StringComparer.Ordinal);
        foreach (var language in Languages)
        {
            var file = $"{TextFolder}/{language}.json";
            var path = Path.Combine(folder, TextFolder, language + ".json");
            try
            {
                texts[language] = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path)) ?? [];
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
            {
                issues.Add(new ContentIssue(file, null, null, null, $"cannot be read as an object of key to text: {e.Message}"));
                texts[language] = new Dictionary<string, string>();
            }
        }

        var assets = AssetCatalogue.Load(Path.Combine(folder, AssetCatalogue.FileName), issues);
        var maps = new Dictionary<int, MapLayout>();
        var mapsFolder = Path.Combine(folder, MapsFolder);
        if (Directory.Exists(mapsFolder))
        {
            foreach (var path in Directory.EnumerateFiles(mapsFolder, "*.json").Order(StringComparer.Ordinal))
            {
                var file = $"{MapsFolder}/{Path.GetFileName(path)}";
                try
                {
                    var layout = MapLayout.Parse(File.ReadAllBytes(path));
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

        return new ContentBundle(set, texts, assets, maps, issues, settings);
    }

    /// <summary>
    /// The "settings" list of the schema's "catalogue" section: the tables the game reads as one settings row. A
    /// section that is missing or is not a list of table names is a fault, and no table is checked as settings.
    /// </summary>
    private static string[] ReadSettingsTables(string schemaPath, List<ContentIssue> issues)
    {
        var field = $"{ContentSchema.CatalogueKey}.settings";
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(schemaPath));
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(ContentSchema.CatalogueKey, out var section)
                && section.ValueKind == JsonValueKind.Object
                && section.TryGetProperty("settings", out var list)
                && list.ValueKind == JsonValueKind.Array
                && list.EnumerateArray().All(e => e.ValueKind == JsonValueKind.String && !string.IsNullOrEmpty(e.GetString())))
            {
                return list.EnumerateArray().Select(e => e.GetString()!).ToArray();
            }

            issues.Add(new ContentIssue(ContentLoader.SchemaFileName, null, null, field, "must be a list of table names: the settings tables are not checked without it"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            issues.Add(new ContentIssue(ContentLoader.SchemaFileName, null, null, field, $"cannot be read: {e.Message}"));
        }

        return [];
    }

    /// <summary>
    /// The loader takes a left-out cell for the field's empty value (0, false, absent): in shipped content that is
    /// a row someone forgot to finish, so every row must give every field of its table, if only as null.
    /// </summary>
    private static void CheckEveryFieldGiven(string folder, ContentSet set, List<ContentIssue> issues)
    {
        foreach (var table in set.Tables)
        {
            var path = Path.Combine(folder, ContentLoader.TablesFolderName, table.Name + ".json");
            JsonDocument document;
            try
            {
                document = JsonDocument.Parse(File.ReadAllBytes(path));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
            {
                continue; // the loader has read it, so this cannot happen but by a race; nothing to add
            }

            using (document)
            {
                if (!document.RootElement.TryGetProperty("rows", out var rows) || rows.ValueKind != JsonValueKind.Array)
                {
                    continue;
                }

                var index = 0;
                foreach (var row in rows.EnumerateArray())
                {
                    if (row.ValueKind == JsonValueKind.Object)
                    {
                        var missing = table.Schema.Fields.Where(f => !row.TryGetProperty(f.Name, out _)).Select(f => f.Name).ToArray();
                        if (missing.Length > 0)
                        {
                            issues.Add(new ContentIssue(table.Name, index, null, missing[0],
                                $"the row leaves out {string.Join(", ", missing)}: every row gives every field (null where it has none)"));
                        }
                    }

                    index++;
                }
            }
        }
    }
}
