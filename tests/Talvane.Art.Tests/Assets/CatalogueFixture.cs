/*
 * Finds the content folder by walking up from the test binaries to the folder that holds
 * Talvane.slnx, then loads the catalogue and generates the art from it, in that order because the
 * art needs the catalogue.
 */
using Talvane.Art.Assets;

namespace Talvane.Art.Tests.Assets;

/// <summary>The shipped content's catalogue and the art generated for it, made once.</summary>
public sealed class CatalogueFixture
{
    public CatalogueFixture()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Talvane.slnx"))) dir = dir.Parent;
        // A null dir means the walk passed the root without a match, and the fixture throws.
        ContentFolder = Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("no repository above the test folder"), "content");
        Catalogue = ContentCatalogue.Load(ContentFolder);
        Art = ArtGenerator.Generate(Catalogue);
    }

    public string ContentFolder { get; }
    public ContentCatalogue Catalogue { get; }
    public GameArt Art { get; }
}
