using Talvane.ContentTool.Generation;
using Talvane.Engine.Content;

namespace Talvane.ContentTool.Commands;

/// <summary>Loads every content table and reports each fault with its file, row and field.</summary>
public sealed class CheckCommand : IToolCommand
{
    public string Name => "check";

    public string Usage => "check [--content DIR]";

    public string Summary => "load the schema and every table file; list every fault; fail when the generated sources are stale";

    public int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var line = CommandLine.Parse(args, ["--content"], error);
        if (line is null)
        {
            return 2;
        }

        var root = RepositoryLayout.FindRoot(Directory.GetCurrentDirectory());
        var folder = line["--content"] ?? (root is null ? null : Path.Combine(root, RepositoryLayout.ContentFolder));
        if (folder is null)
        {
            error.WriteLine($"no {RepositoryLayout.SolutionFile} here or above; pass --content DIR");
            return 2;
        }

        ContentSet set;
        try
        {
            set = ContentLoader.Load(folder);
        }
        catch (ContentLoadException e)
        {
            foreach (var fault in e.Errors)
            {
                error.WriteLine(fault.ToString());
            }

            error.WriteLine($"{e.Errors.Count} fault{(e.Errors.Count == 1 ? "" : "s")}");
            return 1;
        }
        catch (ContentException e)
        {
            error.WriteLine(e.Message);
            return 1;
        }

        var rows = set.Tables.Sum(t => t.CountEntities);
        output.WriteLine($"{set.Tables.Count} tables, {set.Schema.Tables.Sum(t => t.Fields.Count)} fields, {rows} rows: loaded without faults");

        // The repository's own content must also match the checked-in generated sources.
        if (line["--content"] is null && root is not null)
        {
            var stale = GeneratedSources.Differences(root, set.Schema);
            if (stale.Count > 0)
            {
                foreach (var path in stale)
                {
                    error.WriteLine($"{path} is not what the schema generates; run the generate command");
                }

                return 1;
            }
        }

        return 0;
    }
}
