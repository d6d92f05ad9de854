using Talvane.Engine.Rendering;

namespace Talvane.Engine.UI;

/// <summary>Whether a font itself (no fallback fonts, nothing baked on demand) has a glyph for a character.</summary>
public interface IGlyphQuery
{
    bool HasGlyph(FontHandle font, int codepoint);
}
