using System.Text.Json;

namespace Talvane.Content.Validation;

/// <summary>
/// content/assets.json: every asset key the content names, by kind, each with a short description of what
/// the asset shows or sounds like, and the pixel-character part names per layer.
/// <code>
/// { "sprites": {"Art/Items/10000000": "stack of gold coins", ...},
///   "audioClips": {...}, "animatorOverrides": {...}, "objects": {...},
///   "parts": {"Head": {"Human_Light": "fair human head", ...}, "Ears": {...}, ...} }
/// </code>
/// </summary>
public sealed class AssetCatalogue
{
    public const string FileName = "assets.json";

    public static readonly string[] Sections = ["sprites", "audioClips", "animatorOverrides", "objects"];

    private readonly Dictionary<string, HashSet<string>> _sections = new(StringComparer.Ordinal);
    private readonly Dictionary<string, HashSet<string>> _parts = new(StringComparer.Ordinal);

    public static AssetCatalogue Empty { get; } = new();

    public bool Has(string section, string key) => _sections.TryGetValue(section, out var keys) && keys.Contains(key);

    public bool HasPart(string layer, string name) => _parts.TryGetValue(layer, out var names) && names.Contains(name);

    /// <summary>Reads the catalogue; a fault in its shape is added to <paramref name="issues"/>.</summary>
    public static AssetCatalogue Load(string path, List<ContentIssue> issues)
    {
        var catalogue = new AssetCatalogue();
        if (!File.Exists(path))
        {
            issues.Add(new ContentIssue(FileName, null, null, null, "the asset catalogue is missing"));
            return catalogue;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (var section in document.RootElement.EnumerateObject())
            {
                if (section.Name == "parts")
                {
                    foreach (var layer in section.Value.EnumerateObject())
                    {
                        catalogue._parts[layer.Name] = layer.Value.EnumerateObject().Select(p => p.Name).ToHashSet(StringComparer.Ordinal);
                    }
                }
                else if (Sections.Contains(section.Name))
                {
                    catalogue._sections[section.Name] = section.Value.EnumerateObject().Select(p => p.Name).ToHashSet(StringComparer.Ordinal);
                }
                else
                {
                    issues.Add(new ContentIssue(FileName, null, null, section.Name, $"unknown section (expected {string.Join(", ", Sections)} or parts)"));
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            issues.Add(new ContentIssue(FileName, null, null, null, $"is not a catalogue of objects of key to description: {e.Message}"));
        }

        return catalogue;
    }
}
