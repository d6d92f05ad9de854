/*
 * Checks that a glyph lookup searches a whole chain of font faces, using the fonts found on the
 * machine running the tests.
 */
using Talvane.Desktop.Rendering;
using Talvane.Engine.Rendering;

namespace Talvane.Desktop.Tests.Rendering;

public class FontLibraryTests
{
    /// <summary>
    /// The order matters: the first face is the one used alone below.
    /// </summary>
    static readonly IReadOnlyList<string> Fonts = FontLocator.FindFonts();

    [Theory]
    [InlineData('A', true)]
    [InlineData('é', true)]
    [InlineData(0xE000, false)] // private use: no face has it
    [InlineData(0x10FFFD, false)]
    public void A_glyph_is_present_when_a_face_of_the_chain_has_it(int codepoint, bool present)
    {
        using var fonts = new FontLibrary(Fonts);
        Assert.Equal(present, fonts.HasGlyph(FontHandle.Default, codepoint));
    }

    [Fact]
    public void Hangul_comes_from_the_fallback_face_and_is_missing_without_it()
    {
        // Returning early counts as a pass, so on such a machine this test checks nothing.
        if (!RenderHarness.HasHangulFont) return; // a machine without a Hangul face
        using var full = new FontLibrary(Fonts);
        // With only the first face loaded, the Hangul syllable must be missing, which proves that
        // the full chain found it in a later face.
        using var latinOnly = new FontLibrary([Fonts[0]]);
        Assert.True(full.HasGlyph(FontHandle.Default, '닉'));
        Assert.True(full.HasGlyph(FontHandle.Default, 'A'));
        Assert.False(latinOnly.HasGlyph(FontHandle.Default, '닉'));
    }
}
