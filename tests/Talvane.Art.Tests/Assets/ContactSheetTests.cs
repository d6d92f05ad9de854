using Talvane.Art.Assets;
using Talvane.Art.Characters;

namespace Talvane.Art.Tests.Assets;

public class ContactSheetTests(CatalogueFixture fixture) : IClassFixture<CatalogueFixture>
{
    [Fact]
    public void The_whole_sheet_renders_at_one_zoom()
    {
        var sheet = ContactSheet.Render(fixture.Art, PartLibrary.Default, Showcase.Looks, fixture.Catalogue.Looks, zoom: 2);
        Assert.Equal(2400, sheet.Width);
        Assert.True(sheet.Height > 2000, $"only {sheet.Height} pixels tall");
        // zoom 2: every pixel is doubled, so no colour ever stands alone in a 2x2 block
        for (int y = 0; y < sheet.Height; y += 2)
            for (int x = 0; x < sheet.Width; x += 2)
                Assert.True(sheet[x, y] == sheet[x + 1, y + 1], $"pixel block at {x},{y} is not one colour");
    }
}
