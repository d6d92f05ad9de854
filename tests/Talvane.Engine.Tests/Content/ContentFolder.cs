/*
 * Builds a real content folder under the system temp directory, so that tests load content from
 * files on disk. The constructor writes the schema and one file for each of its two tables; a test
 * may then replace, add or delete files before Load reads what the folder holds at that moment.
 * Dispose removes the folder, so tests hold it in a using declaration.
 */
using System.Text;
using Talvane.Engine.Content;

namespace Talvane.Engine.Tests.Content;

/// <summary>A throw-away content folder: a small schema and one table file per table.</summary>
public sealed class ContentFolder : IDisposable
{
    /// <summary>
    /// Table "Sample" has a field of every kind; "Other" is a second small table. Ids are distinct and fixed.
    /// </summary>
    public const string Schema = """
        {
          "enums": [ { "name": "Color", "members": { "Red": 0, "Green": 1, "Blue": 5 } } ],
          "tables": [
            { "name": "Sample", "id": "0x0000000000000001/0x0000000000000001", "fields": [
              { "name": "name", "kind": "name", "id": "0x0000000000000002/0x0000000000000001" },
              { "name": "Id", "kind": "int", "id": "0x0000000000000002/0x0000000000000002" },
              { "name": "Rate", "kind": "float", "id": "0x0000000000000002/0x0000000000000003" },
              { "name": "On", "kind": "bool", "id": "0x0000000000000002/0x0000000000000004" },
              { "name": "Text", "kind": "string", "id": "0x0000000000000002/0x0000000000000005" },
              { "name": "Tint", "kind": "enum", "enum": "Color", "id": "0x0000000000000002/0x0000000000000006" },
              { "name": "List", "kind": "intList", "id": "0x0000000000000002/0x0000000000000007" },
              { "name": "Pairs", "kind": "hashtable", "id": "0x0000000000000002/0x0000000000000008" },
              { "name": "Icon", "kind": "sprite", "id": "0x0000000000000002/0x0000000000000009" },
              { "name": "Clip", "kind": "audioClip", "id": "0x0000000000000002/0x000000000000000a" }
            ] },
            { "name": "Other", "id": "0x0000000000000001/0x0000000000000002", "fields": [
              { "name": "name", "kind": "name", "id": "0x0000000000000003/0x0000000000000001" },
              { "name": "Value", "kind": "int", "id": "0x0000000000000003/0x0000000000000002" }
            ] }
          ]
        }
        """;

    /// <summary>
    /// These ids repeat the ones in Schema, first half then second: Tint, 0x…2/0x…6, is new(2, 6).
    /// Change both together, or lookups by id miss.
    /// </summary>
    public static readonly ContentId SampleId = new(1, 1);
    public static readonly ContentId OtherId = new(1, 2);
    public static readonly ContentId SampleIdField = new(2, 2);
    public static readonly ContentId SampleTintField = new(2, 6);

    public ContentFolder(string? sampleRows = null, string? otherRows = null, string schema = Schema)
    {
        // The GUID keeps folders of parallel tests apart. System.IO.Path is spelled out because
        // the Path property hides it here.
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "talvane-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(System.IO.Path.Combine(Path, "tables"));
        File.WriteAllText(System.IO.Path.Combine(Path, "schema.json"), schema);
        WriteTable("Sample", sampleRows ?? "[]");
        WriteTable("Other", otherRows ?? "[]");
    }

    public string Path { get; }

    public void WriteTable(string table, string rows) =>
        WriteFile(table, $"{{\n  \"table\": \"{table}\",\n  \"rows\": {rows}\n}}\n");

    /// <summary>
    /// Writes the text as given, replacing an existing file, so a test can supply broken JSON.
    /// </summary>
    public void WriteFile(string table, string text) =>
        File.WriteAllText(System.IO.Path.Combine(Path, "tables", table + ".json"), text, new UTF8Encoding(false));

    public void DeleteFile(string table) => File.Delete(System.IO.Path.Combine(Path, "tables", table + ".json"));

    public ContentSet Load(Func<ContentId, IEntityFactory?>? factories = null) => ContentLoader.Load(Path, factories);

    public void Dispose()
    {
        // An IOException, as from a file still in use, is ignored so that cleanup doesn't fail a
        // test that passed.
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
