using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>The pieces the title-screen windows are built of: a shaded full-screen window with a box, texts and buttons.</summary>
public static class TitleWindowParts
{
    public static readonly Color Shade = new(0.04f, 0.03f, 0.08f, 0.82f);
    public static readonly Color BoxColor = new(0.16f, 0.14f, 0.24f, 1);
    public static readonly Color ButtonColor = new(0.32f, 0.28f, 0.48f, 1);
    public static readonly Color AccentColor = new(0.85f, 0.62f, 0.22f, 1);
    public static readonly Color TextColor = new(0.96f, 0.94f, 0.9f, 1);

    /// <summary>A window root that fills its parent and takes every tap, with a centred box of the size.</summary>
    public static (GameObject Root, RectTransform Box) Window(World world, string name, Vector2 boxSize)
    {
        var root = UINode.Create(world, name);
        root.Stretch();
        root.Add<Image>().Color = Shade;
        var box = root.Child("Box").Anchor(Alignment.Center, Vector2.Zero, boxSize);
        Skin(box.Add<Image>(), UIArt.Panel, BoxColor);
        return (root.GameObject, box);
    }

    // the skin's nine-sliced picture, or the plain colour where the art set has none
    static void Skin(Image image, string sprite, Color fallback)
    {
        image.Sprite = UIArt.Sprite(sprite);
        image.Type = ImageType.Sliced;
        image.Color = image.Sprite is null ? fallback : Color.White;
    }

    /// <summary>A label from a localisation key, or a literal text when <paramref name="key"/> is null.</summary>
    public static Label Text(RectTransform at, string? key, string text = "", float size = 26, Alignment align = Alignment.Center)
    {
        var label = at.Add<Label>();
        if (key != null) label.Key = key;
        else label.Text = text;
        label.FontSize = size;
        label.Color = TextColor;
        label.Alignment = align;
        label.Wrap = true;
        return label;
    }

    /// <summary>A button with a label (a localisation key, or a literal when <paramref name="key"/> is null).</summary>
    public static Button TextButton(RectTransform at, string? key, string text, Action click, Color? color = null)
    {
        var image = at.Add<Image>();
        if (color is { } plain) image.Color = plain;
        else Skin(image, UIArt.Button, ButtonColor);
        var button = at.Add<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(click);
        var label = Text(at.Child("Text").Stretch(new Padding(8, 4)), key, text, 24);
        label.RaycastTarget = false;
        return button;
    }
}
