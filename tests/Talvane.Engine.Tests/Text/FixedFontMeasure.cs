using Talvane.Engine.Rendering;

namespace Talvane.Engine.Tests.Text;

/// <summary>Every character is 10 px wide (a wide Hangul syllable 20), lines are 12 px tall.</summary>
internal sealed class FixedFontMeasure : IFontMeasure
{
    public float Advance(FontHandle font, float size, int codepoint) => codepoint >= 0xAC00 && codepoint <= 0xD7A3 ? 20 : 10;
    public float LineHeight(FontHandle font, float size) => 12;
}
