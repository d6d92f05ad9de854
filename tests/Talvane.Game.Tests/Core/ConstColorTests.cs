/*
 * Checks the grade colours, both as parsed Color32 values and as the text of a colour tag, and the
 * parser behind colour strings. Nothing here throws on bad input: unreadable text becomes
 * transparent black, and an unknown grade falls back to grade 0.
 */
using Com.Talvane.Core.Define;
using Talvane.Engine.Rendering;

namespace Talvane.Game.Tests.Core;

public class ConstColorTests
{
    /// <summary>
    /// The letter case of each text matters, because the tag must repeat it exactly: #FF6633 and
    /// #ffcc00 are each kept as written.
    /// </summary>
    public static TheoryData<int, string, byte, byte, byte> Grades => new()
    {
        { 0, "#FFFFFF", 255, 255, 255 },
        { 1, "#66ffff", 102, 255, 255 },
        { 2, "#9966ff", 153, 102, 255 },
        { 3, "#ffcc00", 255, 204, 0 },
        { 4, "#FF6633", 255, 102, 51 },
        { 5, "#ccff00", 204, 255, 0 },
        { 6, "#cc6600", 204, 102, 0 },
        { 7, "#ff0066", 255, 0, 102 },
        { 8, "#0066ff", 0, 102, 255 },
        { 9, "#333333", 51, 51, 51 },
    };

    [Theory]
    [MemberData(nameof(Grades))]
    public void Grade_colour_and_tag_keep_the_stored_text(int grade, string text, byte r, byte g, byte b)
    {
        Assert.Equal(new Color32(r, g, b, (byte)255), ConstColor.GetGradeColor(grade));
        Assert.Equal("<color=" + text + ">", ConstColor.GetGradeColorTag(grade));
    }

    [Theory]
    [InlineData("#444444", 68, 68, 68, 255)]
    [InlineData("#777777", 119, 119, 119, 255)]
    [InlineData("#11223344", 0x11, 0x22, 0x33, 0x44)]
    [InlineData("#abc", 0xAA, 0xBB, 0xCC, 255)]
    [InlineData("red", 255, 0, 0, 255)]
    [InlineData("", 0, 0, 0, 0)]
    [InlineData("#12345", 0, 0, 0, 0)]
    [InlineData("#GGGGGG", 0, 0, 0, 0)]
    [InlineData("FFFFFF", 0, 0, 0, 0)]
    [InlineData(null, 0, 0, 0, 0)]
    public void Parse_color_gives_transparent_black_for_what_does_not_parse(string? text, int r, int g, int b, int a)
    {
        // Six digits give full alpha, eight carry their own, and three are doubled, so #abc reads
        // as AA BB CC. Names such as red work, but hex digits without the leading # do not.
        Assert.Equal(new Color32(r, g, b, a), ConstColor.ParseColor(text));
    }

    [Fact]
    public void Tints_parse_to_their_greys()
    {
        Assert.Equal(new Color32(68, 68, 68), ConstColor.ParseColor(ConstColor.SelectedTabColor));
        Assert.Equal(new Color32(119, 119, 119), ConstColor.ParseColor(ConstColor.DimmedColor));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    [InlineData(int.MinValue)]
    public void Grades_outside_the_table_draw_as_grade_zero(int grade)
    {
        // Grades run from 0 to 9, so 10 is the first one past the end. Colour and tag must fall
        // back together, or text and tint would disagree.
        Assert.Equal(new Color32(255, 255, 255), ConstColor.GetGradeColor(grade));
        Assert.Equal("<color=#FFFFFF>", ConstColor.GetGradeColorTag(grade));
    }
}
