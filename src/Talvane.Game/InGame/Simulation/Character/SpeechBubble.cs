using System.Numerics;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Talvane.Engine;
using Talvane.Engine.Sprites;
using Talvane.Engine.Text;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.InGame.Simulation.Character;

/// <summary>
/// A villager's speech bubble that fits its line: the text wraps at <see cref="MaxTextWidth"/> and the nine-sliced
/// bubble grows round it in whole art pixels, its tail under the middle. It is sized again only when the text
/// changes (a language switch, a new line), not every frame.
/// </summary>
public sealed class SpeechBubble : Component
{
    /// <summary>World units: the widest a line runs before it wraps.</summary>
    public const float MaxTextWidth = 80 * ArtSprites.PixelScale;

    /// <summary>Art pixels of bubble round the text on each side, across and down.</summary>
    public const int PadX = 5, PadY = 4;

    /// <summary>The smallest bubble, in art pixels (the picture's corners and a little middle).</summary>
    public const int MinWidth = 16, MinHeight = 12;

    public SpriteRenderer? bubble;
    public SpriteRenderer? tail;
    public WorldText? text;

    string? sizedFor;

    /// <summary>The bubble's size in world units (whole art pixels) for a text box of the size in world units.</summary>
    public static Vector2 SizeFor(Vector2 textSize)
    {
        float w = MathF.Max(MinWidth, MathF.Ceiling(textSize.X / ArtSprites.PixelScale) + 2 * PadX);
        float h = MathF.Max(MinHeight, MathF.Ceiling(textSize.Y / ArtSprites.PixelScale) + 2 * PadY);
        return new Vector2(w, h) * ArtSprites.PixelScale;
    }

    // after the text is set, before the draw
    protected override void LateUpdate() => Fit();

    /// <summary>Sizes the bubble to its text now, when the text changed and fonts are at hand.</summary>
    public void Fit()
    {
        if (text == null || bubble == null || ReferenceEquals(sizedFor, text.Text)) return;
        var fonts = UISystem.Of(World).Fonts;
        if (fonts == null) return;
        sizedFor = text.Text;
        text.MaxWidth = MaxTextWidth;
        float height = text.Measure(fonts).Y;
        // the box of a wrapping text is as wide as its limit: the bubble follows the widest line
        float widest = 0;
        foreach (float w in text.Layout.LineWidths) widest = MathF.Max(widest, w);
        Vector2 size = SizeFor(new Vector2(widest, height));
        bubble.Size = size;
        if (tail != null)
            tail.Transform.LocalPosition = new Vector3(0, -size.Y / 2, 0);
    }
}
