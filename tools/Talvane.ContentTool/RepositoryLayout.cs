namespace Talvane.ContentTool;

/// <summary>Where the repository's content and generated sources are.</summary>
public static class RepositoryLayout
{
    public const string SolutionFile = "Talvane.slnx";
    public const string ContentFolder = "content";

    /// <summary>The nearest folder at or above <paramref name="start"/> that holds the solution file, or null.</summary>
    public static string? FindRoot(string start)
    {
        for (var dir = new DirectoryInfo(Path.GetFullPath(start)); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, SolutionFile)))
            {
                return dir.FullName;
            }
        }

        return null;
    }

    public static string SchemaPath(string root) => Path.Combine(root, ContentFolder, Talvane.Engine.Content.ContentLoader.SchemaFileName);
}
