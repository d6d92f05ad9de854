using Talvane.Engine.Content;
using Talvane.Engine.Rendering;

namespace Talvane.Art.Assets;

/// <summary>
/// The host's one call to put the generated art and sound behind the content database:
/// <see cref="Install"/> sets <see cref="ContentDatabase.AssetResolver"/> to a resolver that generates the set on
/// first use (a run that never shows a sprite pays nothing). Code that asks for art by key rather than through a
/// content row uses <see cref="Resolver"/>.
/// </summary>
public static class ArtAssets
{
    private static Lazy<ArtAssetResolver>? _resolver;

    /// <summary>The installed resolver, generating the set now if it has not been; null before <see cref="Install"/>.</summary>
    public static ArtAssetResolver? Resolver => _resolver?.Value;

    /// <summary>
    /// Installs the resolver. The catalogue of <paramref name="contentFolder"/> maps the content's keys; when it
    /// cannot be read the art is still served under its own keys and the error goes to the content error sink.
    /// </summary>
    public static void Install(IGraphicsResources graphics, string contentFolder)
    {
        _resolver = new Lazy<ArtAssetResolver>(() => new ArtAssetResolver(ArtGenerator.Generate(TryCatalogue(contentFolder)), graphics), LazyThreadSafetyMode.None);
        ContentDatabase.AssetResolver = new Deferred();
    }

    private static ContentCatalogue? TryCatalogue(string folder)
    {
        try
        {
            return ContentCatalogue.Load(folder);
        }
        catch (InvalidDataException e)
        {
            (ContentDatabase.ErrorSink ?? Console.Error.WriteLine)($"art: {e.Message}; content keys will not resolve");
            return null;
        }
    }

    private sealed class Deferred : IContentAssetResolver
    {
        public object? Resolve(ContentAssetKind kind, string key) => Resolver?.Resolve(kind, key);
    }
}
