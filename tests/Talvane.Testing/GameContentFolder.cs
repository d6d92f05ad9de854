using System.Text.Json.Nodes;
using Talvane.Engine.Content;

namespace Talvane.Testing;

/// <summary>
/// A throw-away content folder with the shipped schema and an empty file for every table, unless a test
/// gives rows, drops a table or drops a field. What every saved character is checked against has a few rows of
/// its own until a test gives others: the three jobs, thirty levels, map 101, and a world map that lists every
/// map of the Map table (so a character on any of the test's maps stands on a field map).
/// </summary>
public sealed class GameContentFolder : IDisposable
{
    private readonly JsonObject _schema;

    public GameContentFolder()
    {
        _schema = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentDatabase.DefaultFolder, ContentLoader.SchemaFileName)))!.AsObject();
        Folder = Path.Combine(Path.GetTempPath(), "talvane-game-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Folder, ContentLoader.TablesFolderName));
        foreach (var table in Tables)
        {
            Rows(table!["name"]!.GetValue<string>(), "[]");
        }
        _worldMapGiven = false;
        Rows("JobDesign", """[{ "Job": "Warrior" }, { "Job": "Ranger" }, { "Job": "Magician" }]""");
        Rows("Exp", "[" + string.Join(", ", Enumerable.Range(1, 30).Select(l => $"{{ \"Level\": {l}, \"Exp\": 100 }}")) + "]");
        Rows("Map", """[{ "Id": 101, "Recall": 101 }]""");

        SaveSchema();
    }

    public string Folder { get; }

    private JsonArray Tables => _schema["tables"]!.AsArray();

    private bool _worldMapGiven;

    public GameContentFolder Rows(string table, string rows)
    {
        File.WriteAllText(TablePath(table), $"{{ \"table\": \"{table}\", \"rows\": {rows} }}");
        if (table == "WorldMap") _worldMapGiven = true;
        if (table == "Map" && !_worldMapGiven)
        {
            var ids = JsonNode.Parse(rows)!.AsArray().Select(r => r?["Id"]?.GetValue<int>() ?? 0).Where(id => id != 0);
            File.WriteAllText(TablePath("WorldMap"),
                $"{{ \"table\": \"WorldMap\", \"rows\": [{{ \"Id\": 1, \"MapArray\": \"{{{string.Join(",", ids)}}}\" }}] }}");
        }
        return this;
    }

    public GameContentFolder WithoutTable(string table)
    {
        Tables.Remove(Tables.First(t => t!["name"]!.GetValue<string>() == table));
        File.Delete(TablePath(table));
        SaveSchema();
        return this;
    }

    public GameContentFolder WithoutField(string table, string field)
    {
        var fields = Tables.First(t => t!["name"]!.GetValue<string>() == table)!["fields"]!.AsArray();
        fields.Remove(fields.First(f => f!["name"]!.GetValue<string>() == field));
        SaveSchema();
        return this;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private string TablePath(string table) => Path.Combine(Folder, ContentLoader.TablesFolderName, table + ".json");

    private void SaveSchema() => File.WriteAllText(Path.Combine(Folder, ContentLoader.SchemaFileName), _schema.ToJsonString());
}
