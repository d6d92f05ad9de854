/*
 * Locates the source tree once, upward of the running test binaries, so tests can read the shipped
 * content and checked-in sources.
 */
using Talvane.ContentTool;

namespace Talvane.Tools.Tests.ContentTool;

/// <summary>The source tree the tests run from.</summary>
public static class Repository
{
    public static string Root { get; } = RepositoryLayout.FindRoot(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException("the tests run outside the repository");

    public static string Content => Path.Combine(Root, RepositoryLayout.ContentFolder);
}
