/*
 * Finds the repository root, loads the catalogue schema from it and hands both to
 * GeneratedSources, which rewrites only what differs. The schema loads before anything is written,
 * so a ContentException there leaves the generated files as they were. A completed run returns 0
 * whether or not files changed.
 */
using Talvane.ContentTool.Generation;
using Talvane.Engine.Content;

namespace Talvane.ContentTool.Commands;

/// <summary>Writes the game's table classes, content enumerations and catalogue records from content/schema.json.</summary>
public sealed class GenerateCommand : IToolCommand
{
    public string Name => "generate";

    public string Usage => "generate [--root DIR]";

    public string Summary => "write the table classes, catalogue records and entries, and Core/Type/*.cs from content/schema.json";

    public int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var line = CommandLine.Parse(args, ["--root"], error);
        if (line is null)
        {
            return 2;
        }

        // A given --root is used as it stands; the upward search runs only when the option is
        // absent.
        var root = line["--root"] ?? RepositoryLayout.FindRoot(Directory.GetCurrentDirectory());
        if (root is null)
        {
            error.WriteLine($"no {RepositoryLayout.SolutionFile} here or above; pass --root DIR");
            return 2;
        }

        CatalogueSchema schema;
        try
        {
            schema = CatalogueSchema.Load(RepositoryLayout.SchemaPath(root));
        }
        catch (ContentException e)
        {
            error.WriteLine(e.Message);
            return 1;
        }

        var touched = GeneratedSources.WriteAll(root, schema);
        foreach (var path in touched)
        {
            output.WriteLine($"wrote {path}");
        }

        // The count covers deleted stale enum files as well as written ones.
        output.WriteLine(touched.Count == 0
            ? "generated sources are up to date"
            : $"{touched.Count} generated file{(touched.Count == 1 ? "" : "s")} changed");
        return 0;
    }
}
