using Talvane.Engine.UI;

namespace Talvane.Engine.Tests.UI;

public class TextInputModelTests
{
    [Theory]
    [InlineData(ContentType.Standard, 0, "hello world!", "hello world!")]
    [InlineData(ContentType.Standard, 5, "hello world", "hello")]          // the limit cuts typed text
    [InlineData(ContentType.Standard, 3, "용사님안녕", "용사님")]           // committed Hangul syllables count one each
    [InlineData(ContentType.Standard, 3, "a😀b", "a😀")]                  // a pair is two units and never split
    [InlineData(ContentType.Standard, 2, "a😀", "a")]
    [InlineData(ContentType.IntegerNumber, 0, "-12a-3.4", "-1234")]
    [InlineData(ContentType.DecimalNumber, 0, "-1.2.3", "-1.23")]
    [InlineData(ContentType.Alphanumeric, 0, "ab c_1용", "abc1")]
    [InlineData(ContentType.Name, 0, "용사 Kim_7!", "용사Kim7")]
    [InlineData(ContentType.Standard, 0, "a\tb\nc", "abc")]                // a single line: no control characters
    public void Typing_respects_the_limit_and_the_content_type(ContentType type, int limit, string typed, string expected)
    {
        var m = new TextInputModel { ContentType = type, CharacterLimit = limit };
        foreach (var chunk in Chunks(typed)) m.Type(chunk);
        Assert.Equal(expected, m.Text);
        Assert.Equal(expected.Length, m.Caret);
        // the same text set by code is held to the same rules
        var set = new TextInputModel { ContentType = type, CharacterLimit = limit, Text = typed };
        Assert.Equal(expected, set.Text);
    }

    static IEnumerable<string> Chunks(string s)
    {
        // text-input events may carry one character or a whole committed word
        int half = s.Length / 2;
        if (half > 0 && char.IsHighSurrogate(s[half - 1])) half++;
        yield return s[..half];
        yield return s[half..];
    }

    [Fact]
    public void Editing_keys_move_and_remove_whole_characters()
    {
        var changes = new List<string>();
        var m = new TextInputModel { CharacterLimit = 6 };
        m.Changed += changes.Add;
        m.Type("ab😀c");
        m.MoveCaret(-1);
        m.MoveCaret(-1);       // steps over the pair in one go
        Assert.Equal(2, m.Caret);
        m.Delete();
        Assert.Equal("abc", m.Text);
        m.Type("XYZW");        // room for three more
        Assert.Equal("abXYZc", m.Text);
        m.End();
        m.Backspace();
        m.Home();
        Assert.False(m.Backspace());
        Assert.Equal("abXYZ", m.Text);
        Assert.Equal(new[] { "ab😀c", "abc", "abXYZc", "abXYZ" }, changes);
    }
}
