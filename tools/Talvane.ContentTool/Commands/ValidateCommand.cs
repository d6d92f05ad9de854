using Talvane.ContentTool.Validation;
using Talvane.Engine.Content;

namespace Talvane.ContentTool.Commands;

/// <summary>Runs every content rule over a content folder and lists each broken one with its table, row and field.</summary>
public sealed class ValidateCommand : IToolCommand
{
    public string Name => "validate";

    public string Usage => "validate [--content DIR]";

    public string Summary => "check the rules the game relies on: links, id runs, rates, texts, assets, map layouts";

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

        ContentBundle bundle;
        try
        {
            bundle = ContentBundle.Load(folder);
        }
        catch (ContentLoadException e)
        {
            foreach (var fault in e.Errors)
            {
                error.WriteLine(fault.ToString());
            }

            error.WriteLine($"{e.Errors.Count} fault{(e.Errors.Count == 1 ? "" : "s")} while loading; fix them before validating");
            return 1;
        }
        catch (ContentException e)
        {
            error.WriteLine(e.Message);
            return 1;
        }

        var issues = ContentValidator.Validate(bundle);
        foreach (var issue in issues)
        {
            error.WriteLine(issue.ToString());
        }

        if (issues.Count > 0)
        {
            error.WriteLine($"{issues.Count} broken rule{(issues.Count == 1 ? "" : "s")}");
            return 1;
        }

        output.WriteLine($"{bundle.Set.Tables.Sum(t => t.CountEntities)} rows, {bundle.Texts.Values.Sum(t => t.Count)} texts, {bundle.Maps.Count} map layouts: every rule holds");
        return 0;
    }
}
