using System.Numerics;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Talvane.Engine;
using Talvane.Engine.Hosting;
using Talvane.Engine.Rendering;
using Talvane.Engine.Sprites;
using Talvane.Engine.Text;
using Talvane.Engine.UI;

namespace Talvane.Game.Tests.Simulation;

/// <summary>A villager's bubble holds its line: sized to the text, wrapped when the line is long, in both languages.</summary>
public sealed class SpeechBubbleTests : IDisposable
{
    // 8 units a character (a Hangul syllable 16), lines 20 units tall
    sealed class Fonts : IFontMeasure
    {
        public float Advance(FontHandle font, float size, int codepoint) => codepoint is >= 0xAC00 and <= 0xD7A3 ? 16 : 8;
        public float LineHeight(FontHandle font, float size) => 20;
    }

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Hi", 2 * 8, 1)]
    [InlineData("Where shall I send you today?", 29 * 8, 1)] // 232 units: one line under the 240 limit
    [InlineData("Bring me materials and I'll make you something fine.", SpeechBubble.MaxTextWidth, 2)]
    [InlineData("재료를 가져오면 멋진 물건을 만들어 주지.", SpeechBubble.MaxTextWidth, 2)]
    public void The_bubble_grows_round_its_line_in_whole_art_pixels_and_a_long_line_wraps(string line, float widest, int lines)
    {
        UISystem.Of(host.World).Fonts = new Fonts();
        var go = new GameObject(host.World, "Talk");
        var bubble = go.AddComponent<SpriteRenderer>();
        var tail = new GameObject(host.World, "Tail");
        tail.Transform.SetParent(go.Transform, false);
        var text = go.AddComponent<WorldText>();
        var fit = go.AddComponent<SpeechBubble>();
        (fit.bubble, fit.tail, fit.text) = (bubble, tail.AddComponent<SpriteRenderer>(), text);

        text.Text = line;
        host.Step();

        Assert.Equal(lines, text.Layout.LineCount);
        float lineWidth = text.Layout.LineWidths.ToArray().Max();
        Assert.InRange(lineWidth, 1, widest);
        Vector2 size = bubble.Size;
        // the text and the padding inside, the size a whole number of art pixels
        Assert.True(size.X >= lineWidth + 2 * SpeechBubble.PadX * ArtSprites.PixelScale, $"{size.X} too narrow");
        Assert.True(size.Y >= lines * 20 + 2 * SpeechBubble.PadY * ArtSprites.PixelScale, $"{size.Y} too low");
        Assert.Equal(0, size.X % ArtSprites.PixelScale);
        Assert.Equal(0, size.Y % ArtSprites.PixelScale);
        Assert.Equal(-size.Y / 2, fit.tail!.Transform.LocalPosition.Y);

        // a new line (a language switch) sizes it again
        text.Text = "Hi";
        host.Step();
        Assert.Equal(SpeechBubble.SizeFor(new Vector2(16, 20)), bubble.Size);
    }
}
