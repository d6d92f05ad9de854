using Talvane.Engine.Rendering;

namespace Talvane.Engine.Tests.UI;

/// <summary>Every character is half the font size wide; lines are 1.25 sizes apart.</summary>
internal sealed class FakeFonts : IFontMeasure
{
    public float Advance(FontHandle font, float size, int codepoint) => size * 0.5f;
    public float LineHeight(FontHandle font, float size) => size * 1.25f;
}
