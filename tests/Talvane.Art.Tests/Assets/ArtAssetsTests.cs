/*
 * Checks ArtAssets.Install, which puts a resolver for the generated art behind the static
 * ContentDatabase. One test covers lazy upload and a missing catalogue, the other the small title
 * set that is served before the whole set. Both change static state, so each saves the resolver
 * and error sink first and restores them in a finally block, even when an assertion fails.
 */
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

            // A second Install replaces the first resolver. With no catalogue to read, art keys
            // still resolve, content keys give null, and the error sink receives a message naming
            // the catalogue file.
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

    [Fact]
    public void The_title_pictures_are_served_before_the_whole_set_and_are_the_same_pixels()
    {
        var before = (ContentDatabase.AssetResolver, ContentDatabase.ErrorSink);
        try
        {
            var gfx = new FakeGraphics();
            ArtAssets.Install(gfx, fixture.ContentFolder);
            // the title's board, its prompt and its meadow come from the small set: one page, nothing else made
            string[] title = ["Art/UI/Popup", "Art/UI/Button", "Art/Tiles/Meadow/Grass", "Art/Props/Meadow/Tree"];
            // ToArray makes the lookups run now; a lazy Select would run them only when read,
            // after the texture count below was checked.
            var early = title.Select(k => (Sprite)ContentDatabase.AssetResolver!.Resolve(ContentAssetKind.Sprite, k)!).ToArray();
            Assert.Single(gfx.Textures);

            // anything else waits for the whole set, which then serves the title's keys too, with the same pixels
            ArtAssets.GenerateInBackground();
            Assert.IsType<Sprite>(ContentDatabase.AssetResolver!.Resolve(ContentAssetKind.Sprite, "Art/Items/10000000"));
            for (int i = 0; i < title.Length; i++)
            {
                var late = (Sprite)ContentDatabase.AssetResolver.Resolve(ContentAssetKind.Sprite, title[i])!;
                // Different textures prove that the key moved to the whole set's page, so the
                // pixel loop compares two separate uploads.
                Assert.NotEqual(early[i].Texture, late.Texture);
                // Only the rectangle's size is compared, not its position, since the same picture
                // may lie elsewhere on the other page.
                Assert.Equal((early[i].Rect.Width, early[i].Rect.Height, early[i].Pivot, early[i].Border), (late.Rect.Width, late.Rect.Height, late.Pivot, late.Border));
                for (int y = 0; y < late.Rect.Height; y++)
                for (int x = 0; x < late.Rect.Width; x++)
                    Assert.Equal(gfx.Pixel(early[i], x, y), gfx.Pixel(late, x, y));
            }
        }
        finally
        {
            (ContentDatabase.AssetResolver, ContentDatabase.ErrorSink) = before;
        }
    }
}
