using System.Text.Json;
using System.Text.Json.Nodes;
using Talvane.Tools.Tests.ContentTool;

namespace Talvane.Tools.Tests.Validation;

/// <summary>A throw-away copy of the shipped content folder that a test can break in one place.</summary>
public sealed class ContentCopy : IDisposable
{
    private static readonly JsonSerializerOptions Options = new() { WriteIndented = false };

    public ContentCopy()
    {
        Folder = Path.Combine(Path.GetTempPath(), "talvane-content-" + Guid.NewGuid().ToString("N"));
        foreach (var file in Directory.EnumerateFiles(Repository.Content, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Folder, Path.GetRelativePath(Repository.Content, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string Folder { get; }

    /// <summary>Edits the parsed JSON of a file under the folder and writes it back.</summary>
    public void Json(string relativePath, Action<JsonNode> edit)
    {
        var path = Path.Combine(Folder, relativePath);
        var root = JsonNode.Parse(File.ReadAllText(path))!;
        edit(root);
        File.WriteAllText(path, root.ToJsonString(Options));
    }

    public void Rows(string table, Action<JsonArray> edit) => Json($"tables/{table}.json", root => edit(root["rows"]!.AsArray()));

    /// <summary>Edits the first row whose <paramref name="field"/> is <paramref name="value"/>.</summary>
    public void Row(string table, string field, int value, Action<JsonObject> edit) =>
        Rows(table, rows => edit(rows.First(r => r![field] is { } v && (int)v == value)!.AsObject()));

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
}
