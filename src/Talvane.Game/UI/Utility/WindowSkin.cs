using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>The interface skin on the game's own windows: panels, inner frames and small symbol buttons.</summary>
public static class WindowSkin
{
    public static readonly Color Inner = new(0, 0, 0, 0.28f);
    public static readonly Color Grey = new(0.4902f, 0.4902f, 0.4902f, 1);

    /// <summary>The nine-sliced panel picture, or the plain box colour where the art set has none.</summary>
    public static Image Panel(RectTransform at)
    {
        var image = at.Add<Image>();
        image.Sprite = UIArt.Sprite(UIArt.Panel);
        image.Type = ImageType.Sliced;
        image.Color = image.Sprite is null ? TitleWindowParts.BoxColor : Color.White;
        return image;
    }

    /// <summary>A darker area inside a panel.</summary>
    public static Image Frame(RectTransform at)
    {
        var image = at.Add<Image>();
        image.Color = Inner;
        return image;
    }

    /// <summary>A small button showing a symbol ("X", "&lt;") instead of a word.</summary>
    public static Button IconButton(RectTransform at, string symbol) =>
        TitleWindowParts.TextButton(at, null, symbol, static () => { });
}
