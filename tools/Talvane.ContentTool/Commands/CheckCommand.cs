/*
 * Loads the target folder through ContentTarget, prints totals, then, when the folder came from a
 * found repository, compares the generated sources on disk with what its schema produces now. Exit
 * codes tell the outcomes apart: 2 for a bad target, 1 for faults or stale sources, 0 when the
 * stages that ran pass. It only reports differences; GenerateCommand is what writes them.
 */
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
        var target = ContentTarget.FromArgs(args, error);
        if (target is null)
        {
            return 2;
        }

        if (!target.TryLoad(f => ContentLoader.Load(f), error, "", out ContentSet? set))
        {
            return 1;
        }

        var rows = set.Tables.Sum(t => t.CountEntities);
        output.WriteLine($"{set.Tables.Count} tables, {set.Schema.Tables.Sum(t => t.Fields.Count)} fields, {rows} rows: loaded without faults");

        // The repository's own content must also match the checked-in generated sources.
        if (target.Root is { } root)
        {
            IReadOnlyList<string> stale;
            try
            {
                stale = GeneratedSources.Differences(root, CatalogueSchema.Load(RepositoryLayout.SchemaPath(root)));
            }
            catch (ContentException e)
            {
                error.WriteLine(e.Message);
                return 1;
            }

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
