/*
 * Checks that a ContentId survives the trip to text and back, and that malformed text is refused.
 */
using Talvane.Engine.Content;

namespace Talvane.Engine.Tests.Content;

public class ContentIdTests
{
    [Fact]
    public void Written_as_two_hex_halves_and_read_back()
    {
        var id = new ContentId(0x4111687300110ddbUL, 0xf48e91c1cc70b896UL);

        Assert.Equal("0x4111687300110ddb/0xf48e91c1cc70b896", id.ToString());
        Assert.Equal(id, ContentId.Parse(id.ToString()));
        // Parsing accepts upper-case digits and spaces around the slash, though ToString writes
        // neither.
        Assert.Equal(id, ContentId.Parse("0x4111687300110DDB / 0xF48E91C1CC70B896"));
        Assert.NotEqual(id, new ContentId(id.Second, id.First));
    }

    /// <summary>
    /// The last text has 17 hex digits in its first half, one more than 64 bits can hold.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("0x1")]
    [InlineData("1/2")]
    [InlineData("0x/0x1")]
    [InlineData("0x1/0xg")]
    [InlineData("0x10000000000000000/0x1")]
    public void Malformed_texts_are_not_ids(string? text) => Assert.False(ContentId.TryParse(text, out _));
}
