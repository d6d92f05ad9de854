/*
 * Runs tagged strings through TextLayout with a fixed-width font and compares both the text a
 * reader sees and the runs that carry a colour. A tag that does not parse must stay visible as
 * typed. The remaining tests call the HTML colour parsers directly, for accepted forms and for
 * rejected ones.
 */
using Talvane.Engine.Rendering;
using Talvane.Engine.Text;

namespace Talvane.Engine.Tests.Text;

public class ColorTagTests
{
    // text in, what a reader sees, then each coloured run as "text=#RRGGBBAA"
    [Theory]
    [InlineData("plain", "plain", "")]
    [InlineData("<color=#ff0000>red</color> rest", "red rest", "red=#FF0000FF")]
    [InlineData("<color=#00FF0080>half</color>", "half", "half=#00FF0080")]
    [InlineData("<COLOR=#0000ff>up</COLOR>", "up", "up=#0000FFFF")]
    [InlineData("<color=green>+5</color>)", "+5)", "+5=#008000FF")]
    [InlineData("<color=\"yellow\">q</color>", "q", "q=#FFFF00FF")]
    [InlineData("a<color=#ffcc00>[b]</color> c", "a[b] c", "[b]=#FFCC00FF")]
    [InlineData("<color=#ff0000>x<color=#00ff00>y</color>z</color>", "xyz", "x=#FF0000FF y=#00FF00FF z=#FF0000FF")]
    [InlineData("<color=#ff0000>never closed", "never closed", "never closed=#FF0000FF")]
    [InlineData("stray</color> close", "stray close", "")]
    [InlineData("<color=#12>bad hex", "<color=#12>bad hex", "")]
    [InlineData("<color=notacolour>x", "<color=notacolour>x", "")]
    [InlineData("<b>bold</b>", "<b>bold</b>", "")]
    [InlineData("a < b > c", "a < b > c", "")]
    [InlineData("<color=#ff0000", "<color=#ff0000", "")]
    [InlineData("<", "<", "")]
    [InlineData("", "", "")]
    public void Tags_become_coloured_runs_and_anything_else_stays_text(string text, string visible, string coloured)
    {
        var layout = new TextLayout { Text = text };
        layout.Update(new FixedFontMeasure());
        Assert.Equal(visible, layout.VisibleLines());
        var runs = new List<string>();
        // Start and Length index the source string with its tags, not the visible text. In
        // "<color=#ff0000>red</color> rest" the opening tag takes 15 characters, so the coloured
        // run is Start 15, Length 3. Runs outside a tag have no colour and are skipped.
        foreach (var r in layout.Runs)
            if (r.HasColor) runs.Add($"{text.Substring(r.Start, r.Length)}={r.Color.ToColor32()}");
        Assert.Equal(coloured, string.Join(" ", runs));
    }

    [Fact]
    public void With_rich_text_off_tags_are_text()
    {
        var layout = new TextLayout { Text = "<color=red>x</color>", RichText = false };
        layout.Update(new FixedFontMeasure());
        Assert.Equal("<color=red>x</color>", layout.VisibleLines());
    }

    /// <summary>
    /// A short form doubles each digit, so #abc reads as AA BB CC, which is 170, 187, 204. Without
    /// alpha digits the colour is opaque; the 80 in #FF663380 gives alpha 128.
    /// </summary>
    [Theory]
    [InlineData("#FFFFFF", 255, 255, 255, 255)]
    [InlineData("#66ffff", 102, 255, 255, 255)]
    [InlineData("#FF663380", 255, 102, 51, 128)]
    [InlineData("#abc", 170, 187, 204, 255)]
    [InlineData("red", 255, 0, 0, 255)]
    public void Html_colours_parse(string text, int r, int g, int b, int a)
    {
        Assert.True(Color32.TryParseHtml(text, out var c));
        Assert.Equal(new Color32(r, g, b, a), c);
        Assert.True(Color.TryParseHtml(text, out var f));
        // Converting the float colour back to bytes must lose nothing, so 102 has to return as
        // 102.
        Assert.Equal(new Color32(r, g, b, a), f.ToColor32());
    }

    /// <summary>
    /// Rejected here are an empty string, a lone #, five or nine digits, non-hex letters and hex
    /// digits without the #.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#12345")]
    [InlineData("#GGGGGG")]
    [InlineData("FFFFFF")]
    [InlineData("#FFFFFFFFF")]
    public void Bad_colours_are_transparent_black(string text)
    {
        Assert.False(Color.TryParseHtml(text, out var c));
        Assert.Equal(Color.Clear, c);
    }
}
