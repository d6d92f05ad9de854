using System.Security.Cryptography;
using System.Text;
using Talvane.Content.Validation;
using Talvane.Engine.Content;

namespace Com.Talvane.Core.BG;

/// <summary>
/// Checks the content folder by every content rule before the game reads it, so that broken content stops the
/// start with the first broken rule on screen instead of failing later in play. The verdict for content that
/// passed is kept in the data folder under the content's hash: later starts on the same content only hash it.
/// </summary>
public static class ContentCheck
{
    public const string VerdictFileName = "content-check.txt";

    /// <summary>Throws a <see cref="ContentException"/> naming the first broken rule and how many there are.</summary>
    /// <param name="dataFolder">Where the verdict is kept; empty keeps none.</param>
    public static void Verify(string folder, string dataFolder)
    {
        string hash = Hash(folder);
        string? verdict = dataFolder.Length == 0 ? null : Path.Combine(dataFolder, VerdictFileName);
        if (verdict is not null && ReadVerdict(verdict) == hash) return;

        IReadOnlyList<ContentIssue> issues;
        try
        {
            issues = ContentValidator.Validate(ContentBundle.Load(folder));
        }
        catch (ContentException e)
        {
            throw new ContentException($"The game's content in \"{folder}\" cannot be read: {e.Message} Reinstall the game to mend it.");
        }
        if (issues.Count > 0)
        {
            string more = issues.Count == 1 ? "" : $" ({issues.Count - 1} more broken rule{(issues.Count == 2 ? "" : "s")})";
            throw new ContentException(
                $"The game's content in \"{folder}\" is broken: {issues[0]}{more}. Reinstall the game to mend it.");
        }
        if (verdict is null) return;
        try
        {
            Directory.CreateDirectory(dataFolder);
            File.WriteAllText(verdict, hash);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // no verdict kept: the next start checks again
        }
    }

    private static string? ReadVerdict(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>A hash over every file's path and bytes, in a fixed order, and the rules' own version.</summary>
    public static string Hash(string folder)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // new rules must check content that passed the old ones again
        hash.AppendData(Encoding.UTF8.GetBytes(typeof(ContentValidator).Assembly.ManifestModule.ModuleVersionId.ToString()));
        if (Directory.Exists(folder))
        {
            foreach (string path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                         .Select(p => Path.GetRelativePath(folder, p).Replace('\\', '/'))
                         .Order(StringComparer.Ordinal))
            {
                hash.AppendData(Encoding.UTF8.GetBytes(path + "\n"));
                hash.AppendData(File.ReadAllBytes(Path.Combine(folder, path)));
            }
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }
}
