/*
 * Loads a content bundle through ContentTarget, runs ContentValidator over it and prints what it
 * finds. Rules are checked only on a bundle that loaded, so load faults and broken rules do not
 * appear in the same run, though both return 1.
 */
using Talvane.Content.Validation;

namespace Talvane.ContentTool.Commands;

/// <summary>Runs every content rule over a content folder and lists each broken one with its table, row and field.</summary>
public sealed class ValidateCommand : IToolCommand
{
    public string Name => "validate";

    public string Usage => "validate [--content DIR]";

    public string Summary => "check the rules the game relies on: links, id runs, rates, texts, assets, map layouts";

    public int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var target = ContentTarget.FromArgs(args, error);
        if (target is null)
        {
            return 2;
        }

        // The tail completes the fault count, as in "3 faults while loading; fix them before
        // validating".
        if (!target.TryLoad(ContentBundle.Load, error, " while loading; fix them before validating", out ContentBundle? bundle))
        {
            return 1;
        }

        var issues = ContentValidator.Validate(bundle);
        foreach (var issue in issues)
        {
            error.WriteLine(issue.ToString());
        }

        // Totals are printed only when there are no issues, so output stays empty on failure.
        if (issues.Count > 0)
        {
            error.WriteLine($"{issues.Count} broken rule{(issues.Count == 1 ? "" : "s")}");
            return 1;
        }

        output.WriteLine($"{bundle.Set.Tables.Sum(t => t.CountEntities)} rows, {bundle.Texts.Values.Sum(t => t.Count)} texts, {bundle.Maps.Count} map layouts: every rule holds");
        return 0;
    }
}
