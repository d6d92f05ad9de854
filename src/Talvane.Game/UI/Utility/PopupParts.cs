using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The pieces the in-game popups are built of: a shade that closes the popup (its back button), a skinned box with
/// a close cross, buttons, texts and icons. Nodes carry the names the windows' fields have.
/// </summary>
public static class PopupParts
{
    public static readonly Color Red = new(1, 0, 0, 1);

    /// <summary>A full-screen root named after the window, its shade as the back button, and a centred box with a close cross.</summary>
    public static (RectTransform Root, RectTransform Box, Button BackBtn, Button CloseBtn) Window(World world, string name, Vector2 boxSize, Vector2 offset = default)
    {
        var root = UINode.Create(world, name);
        root.Stretch();
        var back = Shade(root);
        var box = root.Child("Box").Anchor(Alignment.Center, offset, boxSize);
        Skin(box.Add<Image>(), "Art/UI/Popup");
        var close = CloseCross(box);
        return (root, box, back, close);
    }

    /// <summary>The dark shade over the game behind a popup; a tap on it is the popup's back button.</summary>
    public static Button Shade(RectTransform root)
    {
        var shade = root.Child("backBtn").Stretch();
        var image = shade.Add<Image>();
        image.Color = TitleWindowParts.Shade;
        var button = shade.Add<Button>();
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>The close cross at the top right of a box.</summary>
    public static Button CloseCross(RectTransform box)
    {
        var close = box.Child("closeBtn").Anchor(Alignment.TopRight, new Vector2(-8, 8), new Vector2(48, 48));
        var image = close.Add<Image>();
        image.Sprite = UIArt.Sprite("Art/UI/Close");
        var button = close.Add<Button>();
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>A skinned button with a localised caption under a node already placed.</summary>
    public static Button TextButton(RectTransform at, string key, string sprite = UIArt.ButtonGreen, float fontSize = 24)
    {
        var image = at.Add<Image>();
        Skin(image, sprite);
        var button = at.Add<Button>();
        button.TargetGraphic = image;
        var label = Text(at.Child("Text").Stretch(new Padding(6, 2)), "", fontSize);
        label.Key = key;
        return button;
    }

    /// <summary>A single-line outlined label.</summary>
    public static Label Text(RectTransform at, string text, float size, Alignment align = Alignment.Center)
    {
        var label = at.Add<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = align;
        label.Wrap = false;
        label.Color = Color.White;
        label.OutlineColor = new Color(0, 0, 0, 0.85f);
        label.OutlineWidth = 2;
        return label;
    }

    /// <summary>A localised heading across the top of a box.</summary>
    public static Label Title(RectTransform box, string key, float top = 18)
    {
        var label = Text(box.Child("Title").StretchTop(40, top, 64, 64), "", 28);
        label.Key = key;
        return label;
    }

    /// <summary>An icon that keeps its aspect and lets taps through.</summary>
    public static Image Icon(RectTransform at)
    {
        var image = at.Add<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The skin's nine-sliced picture.</summary>
    public static void Skin(Image image, string sprite)
    {
        image.Sprite = UIArt.Sprite(sprite);
        image.Type = ImageType.Sliced;
    }

    /// <summary>Replaces a button's listeners with one action (a window set up again must not act twice).</summary>
    public static void Bind(Button button, Action action)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }
}
