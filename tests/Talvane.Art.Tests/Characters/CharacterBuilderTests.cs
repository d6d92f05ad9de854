/*
 * Checks how CharacterBuilder turns its layer properties into a sheet: setting a layer changes
 * nothing until Rebuild, which makes a new sheet only if a layer changed and keeps the old one if
 * it throws. The last test goes round the builder and compares two sheets composed from one look.
 */
using Talvane.Art.Characters;
using Talvane.Art.Imaging;

namespace Talvane.Art.Tests.Characters;

public class CharacterBuilderTests
{
    [Fact]
    public void Layers_apply_only_on_rebuild_and_empty_means_no_part()
    {
        var b = new CharacterBuilder();
        var first = b.Rebuild();
        b.Weapon = "Sword_Iron";
        Assert.Same(first, b.Sheet);
        var armed = b.Rebuild();
        Assert.NotSame(first, armed);
        // Two sheets built so far, the bare one and the armed one.
        Assert.Equal(2, b.Version);
        // unchanged layers keep the sheet
        Assert.Same(armed, b.Rebuild());
        b.Weapon = "";
        var bare = b.Rebuild();
        // Compared by pixels, since going back to no weapon may give a new sheet object.
        Assert.Equal(first.Image.Pixels, bare.Image.Pixels);
    }

    [Fact]
    public void Unknown_part_names_the_layer_and_keeps_the_sheet()
    {
        var b = new CharacterBuilder();
        var sheet = b.Rebuild();
        b.Helmet = "No_Such_Hat";
        var e = Assert.Throws<KeyNotFoundException>(() => b.Rebuild());
        Assert.Contains("Helmet", e.Message);
        Assert.Contains("No_Such_Hat", e.Message);
        Assert.Same(sheet, b.Sheet);
    }

    [Fact]
    public void Sheets_are_the_same_bytes_every_time()
    {
        var look = CharacterLook.Of((CharacterLayer.Body, "Human_Light"), (CharacterLayer.Head, "Human_Light"), (CharacterLayer.Weapon, "Bow_Short"));
        var a = PngWriter.Encode(CharacterComposer.BuildSheet(look, PartLibrary.Default).Image);
        var b = PngWriter.Encode(CharacterComposer.BuildSheet(look, PartLibrary.Default).Image);
        Assert.Equal(a, b);
    }
}
