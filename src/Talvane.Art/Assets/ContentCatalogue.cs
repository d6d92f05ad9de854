using System.Text.Json;
using Talvane.Art.Characters;

namespace Talvane.Art.Assets;

/// <summary>
/// What the content asks of the art: the asset catalogue ("assets.json": every key the rows use with a few words
/// on what it shows, and the character part names per layer) and, for equipment icons, the item grades and the
/// equipment kinds and part names of the rows. Read straight from the content folder's JSON.
/// </summary>
public sealed class ContentCatalogue
{
    public const string FileName = "assets.json";

    public IReadOnlyDictionary<string, string> Sprites { get; private init; } = new Dictionary<string, string>();
    public IReadOnlyDictionary<string, string> AudioClips { get; private init; } = new Dictionary<string, string>();
    public IReadOnlyDictionary<string, string> Animators { get; private init; } = new Dictionary<string, string>();
    public IReadOnlyDictionary<string, string> Objects { get; private init; } = new Dictionary<string, string>();
    /// <summary>Part names by layer name ("Head", "Weapon"...).</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<string>> Parts { get; private init; } = new Dictionary<string, IReadOnlyList<string>>();
    /// <summary>Item id to grade.</summary>
    public IReadOnlyDictionary<int, int> ItemGrades { get; private init; } = new Dictionary<int, int>();
    /// <summary>Equipment item id to its equipment type name and part name ("" for none).</summary>
    public IReadOnlyDictionary<int, (string Type, string SpriteName)> Equipment { get; private init; } = new Dictionary<int, (string, string)>();

    /// <summary>Every look of the design tables as the builder would wear it, named by table and row.</summary>
    public IReadOnlyList<(string Name, CharacterLook Look)> Looks { get; private init; } = [];

    private static readonly string[] LookTables = ["JobDesign", "CostumeDesign", "MonsterDesign", "PetDesign"];

    /// <summary>Reads the catalogue of a content folder; a missing or malformed file is an error naming it.</summary>
    public static ContentCatalogue Load(string contentFolder)
    {
        string path = Path.Combine(contentFolder, FileName);
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = doc.RootElement;
            var parts = new Dictionary<string, IReadOnlyList<string>>();
            if (root.TryGetProperty("parts", out var p))
            {
                foreach (var layer in p.EnumerateObject())
                {
                    parts[layer.Name] = layer.Value.ValueKind == JsonValueKind.Object
                        ? layer.Value.EnumerateObject().Select(e => e.Name).ToArray()
                        : layer.Value.EnumerateArray().Select(e => e.GetString() ?? "").ToArray();
                }
            }

            var grades = new Dictionary<int, int>();
            foreach (var row in Rows(contentFolder, "Item"))
                if (row.TryGetProperty("Id", out var id) && row.TryGetProperty("Grade", out var g)) grades[id.GetInt32()] = g.GetInt32();
            var equipment = new Dictionary<int, (string, string)>();
            foreach (var row in Rows(contentFolder, "Equipment"))
            {
                if (row.TryGetProperty("ItemId", out var id))
                    equipment[id.GetInt32()] = (Text(row, "EquipmentType"), Text(row, "SpriteName"));
            }

            var looks = new List<(string, CharacterLook)>();
            foreach (var table in LookTables)
            {
                foreach (var row in Rows(contentFolder, table))
                {
                    // pets and monsters wear exactly their row; people start from the builder's own body
                    var look = table is "JobDesign" or "CostumeDesign" ? CharacterBuilder.DefaultLook() : new CharacterLook();
                    foreach (var layer in Enum.GetValues<CharacterLayer>())
                        if (Text(row, layer.ToString()) is { Length: > 0 } part) look[layer] = part;
                    looks.Add(($"{table} {Text(row, "name")}", look));
                }
            }

            return new ContentCatalogue
            {
                Looks = looks,
                Sprites = Section(root, "sprites"),
                AudioClips = Section(root, "audioClips"),
                Animators = Section(root, "animatorOverrides"),
                Objects = Section(root, "objects"),
                Parts = parts,
                ItemGrades = grades,
                Equipment = equipment,
            };
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException($"cannot read the asset catalogue {path}: {e.Message}", e);
        }
    }

    private static string Text(JsonElement row, string field)
        => row.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";

    private static Dictionary<string, string> Section(JsonElement root, string name)
    {
        var d = new Dictionary<string, string>(StringComparer.Ordinal);
        if (root.TryGetProperty(name, out var s))
            foreach (var e in s.EnumerateObject()) d[e.Name] = e.Value.ValueKind == JsonValueKind.String ? e.Value.GetString() ?? "" : "";
        return d;
    }

    private static IEnumerable<JsonElement> Rows(string folder, string table)
    {
        string path = Path.Combine(folder, "tables", table + ".json");
        if (!File.Exists(path)) return [];
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        return doc.RootElement.GetProperty("rows").EnumerateArray().Select(r => r.Clone()).ToArray();
    }
}
