using Talvane.Engine;
using Talvane.Engine.Content;

namespace Com.Talvane.Core.BG;

/// <summary>
/// The shipped content, checked and read on a worker thread from the start of the process, while the window and its
/// graphics device are made; the game's preparation (or, without one, the title's start) takes it instead of checking
/// and reading the folder itself. The
/// worker runs outside any world and touches no world's state: it makes a content set of plain rows, which the main
/// thread installs and the catalogue then gives its table classes. A check or read that fails throws, when the set is
/// taken, the same exception the title's start would have met.
/// </summary>
public sealed class ContentPreload
{
    private static readonly WorldLocal<ContentPreload?> Handed = new(static () => null);

    private readonly Task<ContentSet> _loading;
    private readonly string _folder, _dataFolder;

    private ContentPreload(string folder, string dataFolder)
    {
        _folder = folder;
        _dataFolder = dataFolder;
        // no world flows into the worker: nothing it runs may reach one
        using (ExecutionContext.SuppressFlow())
            _loading = Task.Run(() =>
            {
                ContentCheck.Verify(folder, dataFolder);
                return ContentLoader.Load(folder);
            });
    }

    /// <summary>Starts checking and reading <paramref name="folder"/>, keeping the check's verdict in <paramref name="dataFolder"/>.</summary>
    public static ContentPreload Begin(string folder, string dataFolder) => new(folder, dataFolder);

    /// <summary>Hands the preload to the current world, for its title's start to take.</summary>
    public void HandToCurrentWorld() => Handed.Value = this;

    /// <summary>
    /// The current world's preloaded content for <paramref name="folder"/> checked with the verdict in
    /// <paramref name="dataFolder"/>, waiting for it; null when none was handed over (or it was for other folders).
    /// Taken once. Throws what the check or the read threw.
    /// </summary>
    public static ContentSet? Take(string folder, string dataFolder)
    {
        var preload = Handed.Value;
        if (preload == null) return null;
        Handed.Value = null;
        if (preload._folder != folder || preload._dataFolder != dataFolder) return null;
#pragma warning disable RS0030 // the title's first frame needs the content: the worker needs nothing of the main thread
        return preload._loading.GetAwaiter().GetResult();
#pragma warning restore RS0030
    }
}
