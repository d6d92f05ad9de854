using Talvane.Art.Assets;
using Talvane.Engine.Content;
using Talvane.Engine.Rendering;

namespace Talvane.Art.Tests.Assets;

public class ArtAssetsTests(CatalogueFixture fixture) : IClassFixture<CatalogueFixture>
{
    [Fact]
    public void Install_puts_the_art_behind_the_content_database_and_a_missing_catalogue_only_loses_content_keys()
    {
        var before = (ContentDatabase.AssetResolver, ContentDatabase.ErrorSink);
        var errors = new List<string>();
        try
        {
            ContentDatabase.ErrorSink = errors.Add;
            var gfx = new FakeGraphics();
            ArtAssets.Install(gfx, fixture.ContentFolder);
            // nothing is generated or uploaded until something is asked for
            Assert.Empty(gfx.Textures);
            Assert.IsType<Sprite>(ContentDatabase.AssetResolver!.Resolve(ContentAssetKind.Sprite, "Art/Items/10000000"));
            Assert.Single(gfx.Textures);
            Assert.Empty(errors);

            ArtAssets.Install(new FakeGraphics(), Path.Combine(fixture.ContentFolder, "no-such-folder"));
            Assert.IsType<Sprite>(ContentDatabase.AssetResolver.Resolve(ContentAssetKind.Sprite, "Art/Items/Gold"));
            Assert.Null(ContentDatabase.AssetResolver.Resolve(ContentAssetKind.Sprite, "Art/Items/10000000"));
            Assert.Contains(errors, e => e.Contains(ContentCatalogue.FileName));
        }
        finally
        {
            (ContentDatabase.AssetResolver, ContentDatabase.ErrorSink) = before;
        }
    }
}
