using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The pieces the feature screens are built of, on top of the title windows' parts: a window with a title, a
/// shade that closes it and a close button; scroll lists; rows; small texts. Sizes fit both the landscape
/// (1280x720) and the portrait (720x1280) screen.
/// </summary>
public static class ScreenParts
{
    /// <summary>A list window's box: as wide as a portrait screen allows, as tall as the screen allows, with a margin.</summary>
    public static Vector2 BoxSize => BGManager.GameConstFeature.Rotate == RotateType.Vertical ? new Vector2(680, 1040) : new Vector2(680, 660);

    public static readonly Color RowColor = new(0.22f, 0.2f, 0.32f, 1);
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Red = new(1, 0, 0, 1);
    public static readonly Color Grey = Com.Talvane.Core.Define.ConstColor.ParseColor(Com.Talvane.Core.Define.ConstColor.DimmedColor);

    /// <summary>
    /// A window root named <paramref name="name"/>: a full-screen shade (<c>backBtn</c>) behind a centred box with a
    /// title and a close button (<c>closeBtn</c>) at its top right. Null box size: the box fills the screen but a
    /// margin.
    /// </summary>
    public static (GameObject Root, RectTransform Box, Button Back, Button Close) Window(World world, string name, string titleKey, Vector2? boxSize = null)
    {
        var root = UINode.Create(world, name);
        root.Stretch();
        var shade = root.Child("backBtn").Stretch();
        var shadeImage = shade.Add<Image>();
        shadeImage.Color = TitleWindowParts.Shade;
        var back = shade.Add<Button>();
        back.TargetGraphic = shadeImage;
        var box = boxSize is { } size ? root.Child("Box").Anchor(Alignment.Center, Vector2.Zero, size) : root.Child("Box").Stretch(new Padding(24));
        var boxImage = box.Add<Image>();
        boxImage.Sprite = UIArt.Sprite(UIArt.Panel);
        boxImage.Type = ImageType.Sliced;
        boxImage.Color = boxImage.Sprite is null ? TitleWindowParts.BoxColor : Color.White;
        TitleWindowParts.Text(box.Child("Title").StretchTop(56, 12, 80, 80), titleKey, size: 30);
        var close = TitleWindowParts.TextButton(box.Child("closeBtn").Anchor(Alignment.TopRight, new Vector2(-12, 12), new Vector2(56, 56)), null, "X", () => { });
        close.OnClick.RemoveAllListeners();
        return (root.GameObject, box, back, close);
    }

    /// <summary>A scroll list filling <paramref name="at"/>: rows (or columns) laid out one after another in its content.</summary>
    public static ScrollRect List(RectTransform at, bool vertical = true, float spacing = 10)
    {
        at.Add<RectMask>();
        var scroll = at.Add<ScrollRect>();
        scroll.Horizontal = !vertical;
        scroll.Vertical = vertical;
        var content = vertical ? at.Child("Content").StretchTop(0) : at.Child("Content").StretchLeft(0);
        StackLayoutGroup layout = vertical ? content.Add<VerticalLayoutGroup>() : content.Add<HorizontalLayoutGroup>();
        layout.Spacing = spacing;
        layout.StretchChildren = true;
        if (vertical) layout.FitHeight = true;
        else layout.FitWidth = true;
        scroll.Content = content;
        return scroll;
    }

    /// <summary>A row root named <paramref name="name"/> of a fixed height for a vertical list, on a row background.</summary>
    public static RectTransform Row(World world, string name, float height)
    {
        var row = UINode.Create(world, name);
        row.Anchor(Alignment.TopLeft, Vector2.Zero, new Vector2(600, height));
        row.Add<LayoutElement>().PreferredHeight = height;
        var image = row.Add<Image>();
        image.Sprite = UIArt.Sprite(UIArt.Panel);
        image.Type = ImageType.Sliced;
        image.Color = image.Sprite is null ? RowColor : new Color(0.85f, 0.85f, 0.95f, 1);
        return row;
    }

    /// <summary>A one-line label, shrunk to fit its box rather than wrapped.</summary>
    public static Label Line(RectTransform at, string text = "", float size = 22, Alignment align = Alignment.Left)
    {
        var label = TitleWindowParts.Text(at, null, text, size, align);
        label.Wrap = false;
        label.OutlineColor = new Color(0, 0, 0, 0.85f);
        label.OutlineWidth = 2;
        return label;
    }

    /// <summary>A button with a localised label (or a literal one when <paramref name="key"/> is null); its listener is set by the owner.</summary>
    public static Button Button(RectTransform at, string? key, string text = "")
    {
        var button = TitleWindowParts.TextButton(at, key, text, () => { });
        button.OnClick.RemoveAllListeners();
        return button;
    }

    /// <summary>A small red dot at the top right of a button.</summary>
    public static GameObject RedDot(RectTransform on, string name)
    {
        var dot = on.Child(name).Anchor(Alignment.TopRight, new Vector2(4, -4), new Vector2(18, 18));
        var image = dot.Add<Image>();
        image.Color = new Color(0.9f, 0.1f, 0.1f, 1);
        image.RaycastTarget = false;
        return dot.GameObject;
    }

    /// <summary>Destroys every child of a node now-ish (at the end of the frame) and takes them out of its layout at once.</summary>
    public static void Clear(Transform parent)
    {
        foreach (var child in parent.Children.ToArray())
        {
            child.GameObject.SetActive(false);
            child.GameObject.Destroy();
        }
    }
}
