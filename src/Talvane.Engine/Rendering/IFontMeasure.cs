namespace Talvane.Engine.Rendering;

/// <summary>
/// Glyph metrics of the back end's fonts, in pixels at the given size. Text layout (wrapping, measuring, alignment)
/// is done by the engine from these numbers, so the world and the UI lay text out the same way.
/// </summary>
public interface IFontMeasure
{
    /// <summary>Horizontal advance of one character (a Unicode scalar; a surrogate pair comes in as one value).</summary>
    float Advance(FontHandle font, float size, int codepoint);

    /// <summary>Distance from one line's top to the next line's top.</summary>
    float LineHeight(FontHandle font, float size);
}
