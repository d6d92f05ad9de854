/*
 * Builds every generated file in memory, then reports or applies the differences from the copies
 * on disk. Differences and WriteAll share both For and Stale, so they agree on what is out of
 * date: after a WriteAll that succeeds, Differences finds nothing until the schema or a file
 * changes. Stale covers only the enum folder, where the set of files depends on the schema.
 */
using Talvane.Engine.Content;

namespace Talvane.ContentTool.Generation;

/// <summary>Every source file the schema generates, and how the checked-in copies compare with them.</summary>
public static class GeneratedSources
{
    public const string TableClassesPath = "src/Talvane.Game/Core/Database/BG/BGGenerated.cs";
    public const string RecordsPath = "src/Talvane.Game/Core/Database/BG/BGRecords.cs";
    public const string CatalogueEntriesPath = "src/Talvane.Game/Core/Database/BG/BGManager.Entries.cs";
    public const string EnumFolder = "src/Talvane.Game/Core/Type";

    public static IReadOnlyList<GeneratedFile> For(CatalogueSchema catalogue)
    {
        var schema = catalogue.Content;
        var files = new List<GeneratedFile>
        {
            new(TableClassesPath, TableClassWriter.Write(schema)),
            new(RecordsPath, RecordWriter.Write(catalogue)),
            new(CatalogueEntriesPath, CatalogueEntriesWriter.Write(catalogue)),
        };
        // One file per enum, named after it, so renaming an enum makes a new file and leaves the
        // old one for Stale to find.
        files.AddRange(schema.Enums.Select(e => new GeneratedFile($"{EnumFolder}/{e.Name}.cs", EnumWriter.Write(e))));
        return files;
    }

    /// <summary>
    /// Paths (from <paramref name="root"/>) whose checked-in text differs from what the schema generates now,
    /// including generated enum files the schema no longer has.
    /// </summary>
    public static IReadOnlyList<string> Differences(string root, CatalogueSchema catalogue)
    {
        var differences = new List<string>();
        foreach (var file in For(catalogue))
        {
            var path = Full(root, file.RelativePath);
            // The existence test comes first because ReadAllText throws on a missing file. The
            // text must match exactly, so a copy with "\r\n" line ends counts as different from
            // CodeWriter's "\n".
            if (!File.Exists(path) || File.ReadAllText(path) != file.Text)
            {
                differences.Add(file.RelativePath);
            }
        }

        differences.AddRange(Stale(root, catalogue.Content));
        return differences;
    }

    /// <summary>Writes every generated file that changed and deletes stale generated enum files; returns the paths touched.</summary>
    public static IReadOnlyList<string> WriteAll(string root, CatalogueSchema catalogue)
    {
        var touched = new List<string>();
        foreach (var file in For(catalogue))
        {
            var path = Full(root, file.RelativePath);
            // Files that already match are not rewritten, which keeps their timestamps and keeps
            // them out of the returned list.
            if (File.Exists(path) && File.ReadAllText(path) == file.Text)
            {
                continue;
            }

            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, file.Text);
            touched.Add(file.RelativePath);
        }

        // Stale yields lazily, but its Order call reads all the file names before giving the
        // first, so deleting inside this loop does not disturb the listing.
        foreach (var stale in Stale(root, catalogue.Content))
        {
            File.Delete(Full(root, stale));
            touched.Add(stale);
        }

        return touched;
    }

    private static IEnumerable<string> Stale(string root, ContentSchema schema)
    {
        var folder = Full(root, EnumFolder);
        if (!Directory.Exists(folder))
        {
            yield break;
        }

        var expected = schema.Enums.Select(e => e.Name + ".cs").ToHashSet(StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFiles(folder, "*.cs").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(path);
            // Both tests are needed: a file without the generated first line is kept even when the
            // schema has no such enum. An empty file gives null here and is kept too.
            if (!expected.Contains(name) && File.ReadLines(path).FirstOrDefault() == GeneratedHeader.FirstLine)
            {
                yield return $"{EnumFolder}/{name}";
            }
        }
    }

    /// <summary>
    /// Generated paths use '/' so that reports read the same on each platform; the separator is
    /// changed only for file access.
    /// </summary>
    private static string Full(string root, string relative) => Path.Combine(root, relative.Replace('/', Path.DirectorySeparatorChar));
}
