using System.Runtime;

namespace Talvane.Desktop.Host;

/// <summary>
/// The methods the start compiles while it runs (those its ahead-of-time code cannot hold: generic collections over
/// the game's own value types, the stubs of native calls), recorded once in the data folder's cache directory and,
/// on every later start, compiled from that record on spare cores while the window and its graphics device are made,
/// so the main thread finds them ready. The record covers the start up to the first frame on screen. A missing,
/// stale (another build's) or unreadable record only costs that start its head start; a folder that cannot be
/// written leaves the start as it was.
/// </summary>
public static class StartupProfile
{
    /// <summary>The cache directory, under the data folder.</summary>
    public const string CacheFolder = "cache";

    /// <summary>The record's file name, in <see cref="CacheFolder"/>.</summary>
    public const string FileName = "startup.jitprofile";

    /// <summary>Starts compiling from the last start's record of <paramref name="dataDirectory"/> and recording this one.</summary>
    public static void Begin(string dataDirectory)
    {
        try
        {
            string dir = Directory.CreateDirectory(Path.Combine(dataDirectory, CacheFolder)).FullName;
            ProfileOptimization.SetProfileRoot(dir);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // no cache: the start compiles as it goes, as without a record
        }
    }

    /// <summary>Ends the record (written on a worker) once the first frame is on screen.</summary>
    public static void Finish()
    {
        using (ExecutionContext.SuppressFlow())
            Task.Run(() => ProfileOptimization.StartProfile(null));
    }
}
