using Talvane.Engine.Rendering;

namespace Talvane.Engine.UI;

/// <summary>
/// Whether a font (any face of its fallback chain) has a glyph for a character, as against drawing a replacement
/// or nothing for it.
/// </summary>
public interface IGlyphQuery
{
    /// <summary>Whether <paramref name="font"/> can draw the character <paramref name="codepoint"/>.</summary>
    bool HasGlyph(FontHandle font, int codepoint);
}
