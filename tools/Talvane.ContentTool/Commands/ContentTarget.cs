using System.Diagnostics.CodeAnalysis;
using Talvane.Engine.Content;

namespace Talvane.ContentTool.Commands;

/// <summary>
/// The content folder a command reads, with the repository it belongs to when it was found rather than given
/// (<see cref="Root"/> is null after --content DIR).
/// </summary>
public sealed record ContentTarget(string Folder, string? Root)
{
    /// <summary>
    /// --content DIR, else the content folder of the repository at or above the working folder. Null, after saying
    /// why on <paramref name="error"/>, when the options are wrong or there is neither (exit code 2).
    /// </summary>
    public static ContentTarget? FromArgs(IReadOnlyList<string> args, TextWriter error)
    {
        var line = CommandLine.Parse(args, ["--content"], error);
        if (line is null)
        {
            return null;
        }

        if (line["--content"] is { } given)
        {
            return new ContentTarget(given, null);
        }

        var root = RepositoryLayout.FindRoot(Directory.GetCurrentDirectory());
        if (root is null)
        {
            error.WriteLine($"no {RepositoryLayout.SolutionFile} here or above; pass --content DIR");
            return null;
        }

        return new ContentTarget(Path.Combine(root, RepositoryLayout.ContentFolder), root);
    }

    /// <summary>
    /// Loads the folder with <paramref name="load"/>. A folder that does not load lists every fault on
    /// <paramref name="error"/>, then their count followed by <paramref name="countTail"/>, and gives false (exit code 1).
    /// </summary>
    public bool TryLoad<T>(Func<string, T> load, TextWriter error, string countTail, [NotNullWhen(true)] out T? loaded)
        where T : class
    {
        try
        {
            loaded = load(Folder);
            return true;
        }
        catch (ContentLoadException e)
        {
            foreach (var fault in e.Errors)
            {
                error.WriteLine(fault.ToString());
            }

            error.WriteLine($"{e.Errors.Count} fault{(e.Errors.Count == 1 ? "" : "s")}{countTail}");
        }
        catch (ContentException e)
        {
            error.WriteLine(e.Message);
        }

        loaded = null;
        return false;
    }
}
