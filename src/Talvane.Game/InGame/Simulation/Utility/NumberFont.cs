using System.Runtime.CompilerServices;
using Talvane.Art.Sprites;
using Talvane.Engine.Content;
using Talvane.Engine.Rendering;
using Talvane.Engine.Text;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.InGame.Simulation.Utility;

/// <summary>
/// The art's outlined number glyphs as one font: the damage numbers over the field and the numbers of the HUD's
/// gauges and counters are drawn with it. Made once per art set; without the art (a headless run) there is none and
/// text keeps the system font.
/// </summary>
public static class NumberFont
{
    /// <summary>Art pixels of one glyph picture's height (the digit, its outline and margin).</summary>
    public const int GlyphHeight = 12;

    static readonly ConditionalWeakTable<IContentAssetResolver, SpriteFont> Fonts = new();

    /// <summary>The font of the art set in use, or null without one.</summary>
    public static SpriteFont? Get()
    {
        if (ContentDatabase.AssetResolver is not { } resolver) return null;
        if (Fonts.TryGetValue(resolver, out var made)) return made;
        var glyphs = new Dictionary<char, Sprite>();
        foreach (char c in DamageDigits.Characters)
            if (resolver.Resolve(ContentAssetKind.Sprite, DamageDigits.Key(c)) is Sprite s) glyphs[c] = s;
        if (!glyphs.TryGetValue('0', out var zero)) return null;
        // the glyph pictures carry their own outline and margin: they overlap by that margin
        var font = new SpriteFont(glyphs, zero.Size.Y, letterGap: -2 * ArtSprites.PixelScale, ownOutline: true);
        return Fonts.GetValue(resolver, _ => font);
    }

    /// <summary>
    /// Draws a label's numbers in the font, each art pixel <paramref name="uiPixels"/> whole UI pixels, so they stay
    /// crisp. The glyphs bring their own outline; the label keeps its own for a text the font cannot draw, which
    /// shows in the system font. Without the art the label is unchanged.
    /// </summary>
    public static void Use(Label label, int uiPixels)
    {
        if (Get() is not { } font) return;
        label.SpriteFont = font;
        label.FontSize = GlyphHeight * Math.Max(1, uiPixels);
        label.CharacterSpacing = 0;
    }
}
