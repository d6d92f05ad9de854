/*
 * Keeps the schema as an editable JSON tree and writes it, with one rows file per table, to a
 * uniquely named folder under the temp path. Schema edits change the tree and then write the whole
 * schema file again. Rows and the two Without methods return the same object so that calls can be
 * chained, and the tests make them before they load Folder.
 */
using System.Text.Json.Nodes;
using Talvane.Engine.Content;

namespace Talvane.Game.Tests.Database;

/// <summary>
/// A throw-away content folder with the shipped schema and an empty file for every table, unless a test
/// gives rows, drops a table or drops a field.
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

        SaveSchema();
    }

    public string Folder { get; }

    private JsonArray Tables => _schema["tables"]!.AsArray();

    /// <summary>
    /// Takes the rows as JSON text and rewrites the whole file, so a second call for a table
    /// replaces the first call's rows.
    /// </summary>
    public GameContentFolder Rows(string table, string rows)
    {
        File.WriteAllText(TablePath(table), $"{{ \"table\": \"{table}\", \"rows\": {rows} }}");
        return this;
    }

    public GameContentFolder WithoutTable(string table)
    {
        // First throws when no table has this name, so a misspelt name fails the test at once.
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
        // An IOException while deleting leaves the folder in the temp path and does not fail the
        // test.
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
