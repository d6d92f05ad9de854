using Talvane.Engine.Content;
using Talvane.Engine.Rendering;

namespace Talvane.Art.Assets;

/// <summary>
/// The host's one call to put the generated art and sound behind the content database:
/// <see cref="Install"/> sets <see cref="ContentDatabase.AssetResolver"/> to a resolver over the generated set,
/// made on first use (a run that never shows a sprite pays nothing). The whole set takes a while to make, so the
/// pictures of the title screen (<see cref="ArtGenerator.GenerateTitle"/>, quick to make) are served from a small
/// set of their own until it is there, and the host starts the whole set on a worker thread with
/// <see cref="GenerateInBackground"/> once the title is on screen; anything else asked for waits for the whole set
/// (making it there and then if nothing started it). Code that asks for art by key rather than through a content row
/// uses <see cref="Resolver"/>.
/// </summary>
public static class ArtAssets
{
    private static Installed? _installed;

    /// <summary>The installed resolver over the whole set, making it or waiting for it first; null before <see cref="Install"/>.</summary>
    public static ArtAssetResolver? Resolver => _installed?.Whole;

    /// <summary>
    /// Installs the resolver. The catalogue of <paramref name="contentFolder"/> maps the content's keys; when it
    /// cannot be read the art is still served under its own keys and the error goes to the content error sink.
    /// </summary>
    public static void Install(IGraphicsResources graphics, string contentFolder)
    {
        _installed = new Installed(graphics, contentFolder, _preparedTitle);
        _preparedTitle = null;
        ContentDatabase.AssetResolver = new Deferred(_installed);
    }

    private static Task<GameArt>? _preparedTitle;

    /// <summary>
    /// Starts making the title's pictures on a worker thread, before there is a graphics device to install for: the
    /// next <see cref="Install"/> serves them once they are made. The pictures are device-free and made by code of
    /// their own, outside any world.
    /// </summary>
    public static void PrepareTitle()
    {
        using (ExecutionContext.SuppressFlow())
            _preparedTitle ??= Task.Run(ArtGenerator.GenerateTitle);
    }

    /// <summary>Starts making the whole set on a worker thread, if it is not made or being made already.</summary>
    public static void GenerateInBackground() => _installed?.Start();

    private sealed class Installed(IGraphicsResources graphics, string contentFolder, Task<GameArt>? preparedTitle)
    {
        private Task<(GameArt Art, string? Error)>? _making;
        private ArtAssetResolver? _whole, _title;

        /// <summary>True while the whole set is not ready to serve.</summary>
        public bool Waiting => _whole == null && _making is not { IsCompleted: true };

        public void Start() => _making ??= Task.Factory.StartNew(Make, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

        public ArtAssetResolver Whole
        {
            get
            {
                if (_whole != null) return _whole;
#pragma warning disable RS0030 // art asked for before the worker is done waits for it: the worker needs nothing of the main thread
                var (art, error) = _making is null ? Make() : _making.GetAwaiter().GetResult();
#pragma warning restore RS0030
                // reported on the thread that asked, as a content error would be
                if (error != null) (ContentDatabase.ErrorSink ?? Console.Error.WriteLine)(error);
                return _whole = new ArtAssetResolver(art, graphics);
            }
        }

#pragma warning disable RS0030 // the title's first picture waits for the worker making it: it needs nothing of the main thread
        public ArtAssetResolver Title => _title ??= new ArtAssetResolver(preparedTitle?.GetAwaiter().GetResult() ?? ArtGenerator.GenerateTitle(), graphics);
#pragma warning restore RS0030

        private (GameArt, string?) Make()
        {
            ContentCatalogue? catalogue = null;
            string? error = null;
            try
            {
                catalogue = ContentCatalogue.Load(contentFolder);
            }
            catch (InvalidDataException e)
            {
                error = $"art: {e.Message}; content keys will not resolve";
            }
            return (ArtGenerator.Generate(catalogue), error);
        }
    }

    private sealed class Deferred(Installed installed) : IContentAssetResolver
    {
        public object? Resolve(ContentAssetKind kind, string key)
        {
            // the title's pictures do not wait for the rest; once the whole set is there it serves everything
            if (installed.Waiting && kind == ContentAssetKind.Sprite && installed.Title.Art.HasSprite(key))
                return installed.Title.Resolve(kind, key);
            return installed.Whole.Resolve(kind, key);
        }
    }
}
