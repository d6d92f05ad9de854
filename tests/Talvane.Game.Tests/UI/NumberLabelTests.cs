/*
 * Builds each widget or window that shows a count, price or timer and checks that the named label
 * uses the shared digit font at a whole scale. Numbers supplies the cases, Build turns the widget
 * name into an object tree and LabelAt picks the label out of it. The constructor swaps the static
 * ContentDatabase.AssetResolver for Digits before anything is built, and Dispose puts the earlier
 * resolver back. A new widget in Numbers also needs a case in Build.
 */
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.UI;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Hosting;
using Talvane.Engine.Rendering;
using Talvane.Engine.Text;
using Talvane.Engine.UI;

namespace Talvane.Game.Tests.UI;

/// <summary>The counts, prices and counters of windows and slots are drawn in the art's outlined digits.</summary>
public sealed class NumberLabelTests : IDisposable
{
    /// <summary>Serves a picture for every outlined digit and nothing else.</summary>
    sealed class Digits : IContentAssetResolver
    {
        /// <summary>
        /// Matches by prefix alone and names the sprite after its key; any other kind or key gets
        /// null.
        /// </summary>
        public object? Resolve(ContentAssetKind kind, string key) =>
            kind == ContentAssetKind.Sprite && key.StartsWith("Art/Damage/", StringComparison.Ordinal)
                ? new Sprite(new TextureHandle(1, 64, 64), new RectI(0, 0, 16, 24), default, key)
                : null;
    }

    readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this still reads the resolver that
    /// was in place before Digits replaces it.
    /// </summary>
    readonly IContentAssetResolver? _previous = ContentDatabase.AssetResolver;

    public NumberLabelTests() => ContentDatabase.AssetResolver = new Digits();

    /// <summary>
    /// Single throws when no label or more than one carries the name, so a renamed or doubled label
    /// fails right here.
    /// </summary>
    static Label LabelAt(GameObject root, string name) =>
        root.GetComponentsInChildren<Label>().Single(l => l.GameObject.Name == name);

    /// <summary>
    /// The text is not written into the label; it is only tested against the glyphs of the font.
    /// </summary>
    public static TheoryData<string, string, string> Numbers => new()
    {
        // widget or window, its label, a text it shows
        { nameof(UISlot), "countText", "12" },
        { nameof(UISlot), "countText", "x3" },
        { nameof(UISlot), "enchantText", "+3" },
        { nameof(UISell), "rewardText", "30" },
        { nameof(UISellCount), "rewardCountText", "150" },
        { nameof(UIStorage), "rewardCountText", "10" },
        { nameof(UIStorageExpandSlot), "consumeItemQuantityText", "0/100" },
        { nameof(UICostRow), "consumeItemQuantityText", "0/100" },
        { nameof(UIDungeonCount), "countText", "0/10" },
        { nameof(UIMap), "consumeItemQuantityText", "120/500" },
        { nameof(UIPetSlot), "consumeItemQuantityText", "1000" },
        { nameof(UIPetSlot), "slotNumberText", "3" },
        { nameof(UIPetSlot), "coolTimeText", "12" },
        { nameof(UIAdsSlot), "rewardQuantityText", "10" },
        { nameof(UIAdsSlot), "timeText", "09:42" },
    };

    GameObject Build(string widget)
    {
        World w = _host.World;
        switch (widget)
        {
            case nameof(UISlot): return UISlot.Build(w);
            case nameof(UISell): return UISell.Build(w);
            case nameof(UISellCount): return UISellCount.Build(w);
            case nameof(UIStorage): return UIStorage.Build(w);
            case nameof(UIStorageExpandSlot): return UIStorageExpandSlot.Build(w);
            case nameof(UIDungeonCount): return UIDungeonCount.Build(w);
            case nameof(UIMap): return UIMap.Build(w);
            case nameof(UIPetSlot): return UIPetSlot.Build(w);
            case nameof(UIAdsSlot): return UIAdsSlot.Build(w);
            case nameof(UICostRow):
                // This builder takes a parent node instead of a world, so a bare parent is made
                // for it.
                var parent = UINode.Create(w, "Parent");
                return UICostRow.Build(parent).GameObject;
            // A case in Numbers without a branch above fails loudly with the widget's name.
            default: throw new ArgumentOutOfRangeException(nameof(widget), widget, null);
        }
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_count_or_price_is_drawn_in_the_outlined_digits_on_whole_pixels(string widget, string name, string text)
    {
        Label label = LabelAt(Build(widget), name);
        SpriteFont font = NumberFont.Get()!;
        // Compares references: the label has to hold the very instance NumberFont.Get returns, not
        // an equal copy.
        Assert.Same(font, label.SpriteFont);
        Assert.True(font.HasGlyphs(text), $"no digits for \"{text}\"");
        // each art pixel is a whole number of UI pixels, so the digits stay crisp
        float perArtPixel = label.FontSize / NumberFont.GlyphHeight;
        // A font size of two or three glyph heights passes; two and a half would blur the digits,
        // and a single one is refused as too small.
        Assert.True(perArtPixel >= 2 && perArtPixel == MathF.Floor(perArtPixel), $"{label.FontSize} is not whole art pixels");
    }

    public void Dispose()
    {
        // The resolver is static and outlives this instance, so leaving Digits in place would
        // reach later tests.
        ContentDatabase.AssetResolver = _previous;
        _host.Dispose();
    }
}
