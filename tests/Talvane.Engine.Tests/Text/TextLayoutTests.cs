/*
 * Checks line breaking, measuring, alignment and run positions of TextLayout with
 * FixedFontMeasure, whose round widths let the expected numbers be worked out by hand. Most tests
 * go through Lay, which sets the text and options and then calls Update, the step that fills in
 * lines, runs and sizes. The last test drives Update itself to show that repeated layout allocates
 * nothing.
 */
using Talvane.Engine.Text;

namespace Talvane.Engine.Tests.Text;

public class TextLayoutTests
{
    static TextLayout Lay(string text, float width = 0, TextAlignment align = TextAlignment.Left, float spacing = 0)
    {
        var l = new TextLayout { Text = text, MaxWidth = width, Alignment = align, CharacterSpacing = spacing };
        l.Update(new FixedFontMeasure());
        return l;
    }

    /// <summary>
    /// Width 0 means no wrapping. "one two" is 7 * 10 = 70 wide, so it fits at exactly 70 and
    /// breaks at 69; the space at the break is dropped. A word wider than the line is cut by
    /// characters, four to a line at 40. "연결 시간" is 4 * 20 + 10 = 90 and fits in 100.
    /// </summary>
    [Theory]
    [InlineData("one two three", 0, "one two three")]
    [InlineData("one two three", 75, "one two\nthree")]
    [InlineData("one two three", 70, "one two\nthree")]
    [InlineData("one two three", 69, "one\ntwo\nthree")]
    [InlineData("abcdefghij", 40, "abcd\nefgh\nij")]
    [InlineData("a\nb", 0, "a\nb")]
    [InlineData("a\n\nb", 0, "a\n\nb")]
    [InlineData("trail\n", 0, "trail\n")]
    [InlineData("연결 시간 초과", 100, "연결 시간\n초과")]
    [InlineData("Lv.3 <color=#ff0000>슬라임</color>", 80, "Lv.3\n슬라임")]
    public void Breaks_and_wraps(string text, float width, string lines) => Assert.Equal(lines, Lay(text, width).VisibleLines());

    [Fact]
    public void Measures_width_height_and_spacing()
    {
        var l = Lay("ab\nabcd");
        Assert.Equal(40, l.Width);
        Assert.Equal(24, l.Height);
        Assert.Equal(2, l.LineCount);
        // "MISS" with -2.5 spacing: the spacing goes between letters, not after the last
        var miss = Lay("MISS", spacing: -2.5f);
        Assert.Equal(40 - 3 * 2.5f, miss.Width, 3);
        // Empty text still takes the height of one line.
        Assert.Equal(12, Lay("").Height);
    }

    [Theory]
    [InlineData(TextAlignment.Left, 0, 0)]
    [InlineData(TextAlignment.Center, 10, 0)]
    [InlineData(TextAlignment.Right, 20, 0)]
    public void Aligns_lines_in_the_box(TextAlignment align, float shortLineX, float longLineX)
    {
        // With no MaxWidth the box is as wide as the longest line, 40. The short line is 20 wide,
        // which leaves 20 to split when centred or to put in front when right-aligned.
        var l = Lay("ab\nabcd", align: align);
        Assert.Equal(shortLineX, l.Runs[0].X);
        Assert.Equal(longLineX, l.Runs[1].X);
        Assert.Equal(12, l.Runs[1].Y);
    }

    [Fact]
    public void Coloured_runs_start_where_their_text_starts()
    {
        var l = Lay("ab<color=red>cd</color>e");
        Assert.Equal(3, l.Runs.Length);
        Assert.Equal((0f, 20f, 40f), (l.Runs[0].X, l.Runs[1].X, l.Runs[2].X));
        Assert.True(l.Runs[1].HasColor);
    }

    [Fact]
    public void Relaying_out_the_same_text_allocates_nothing()
    {
        var m = new FixedFontMeasure();
        var l = new TextLayout { Text = "Lv.12 <color=#ff0000>Slime</color> 체력", MaxWidth = 60 };
        // Both texts are laid out once before measuring, so buffers have already grown to fit
        // them.
        l.Update(m);
        l.Text = "Lv.13 <color=#ff0000>Slime</color> 체력";
        l.Update(m);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // Alternating two literals makes each pass a real change of text without creating
            // strings in the loop.
            l.Text = i % 2 == 0 ? "Lv.12 <color=#ff0000>Slime</color> 체력" : "Lv.13 <color=#ff0000>Slime</color> 체력";
            l.Update(m);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
