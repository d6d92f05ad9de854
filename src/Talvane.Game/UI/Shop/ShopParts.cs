using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The pieces the shop, purchase, package and mileage windows are built of: a window over a shade that closes it
/// (the back button), a box, a title with a close button, texts, buttons and scroll lists. Node names are the
/// windows' field names.
/// </summary>
public static class ShopParts
{
    public static readonly Color RowColor = new(0.24f, 0.21f, 0.34f, 1);
    public static readonly Color CoverColor = new(0.05f, 0.05f, 0.08f, 0.72f);

    /// <summary>
    /// A window root named <paramref name="name"/> that fills the screen: the shade <c>backBtn</c>, the box (inset by
    /// <paramref name="inset"/>, or a centred box of <paramref name="size"/>), its title and <c>closeBtn</c>.
    /// </summary>
    public static (RectTransform Root, RectTransform Box, Button BackBtn, Button CloseBtn) Window(
        World world, string name, string? titleKey, Padding? inset = null, Vector2? size = null)
    {
        var root = UINode.Create(world, name);
        root.Stretch();
        var back = root.Child("backBtn").Stretch();
        var shade = back.Add<Image>();
        shade.Color = TitleWindowParts.Shade;
        var backBtn = back.Add<Button>();
        backBtn.TargetGraphic = shade;

        var box = size is { } s ? root.Child("Box").Anchor(Alignment.Center, Vector2.Zero, s) : root.Child("Box").Stretch(inset ?? new Padding(24));
        var skin = box.Add<Image>();
        skin.Sprite = UIArt.Sprite(UIArt.Panel);
        skin.Type = ImageType.Sliced;
        skin.Color = skin.Sprite is null ? TitleWindowParts.BoxColor : Color.White;
        if (titleKey != null) Text(box.Child("titleText").StretchTop(48, 14, 70, 70), titleKey, 30);

        var close = box.Child("closeBtn").Anchor(Alignment.TopRight, new Vector2(-12, 12), new Vector2(48, 48));
        var closeImg = close.Add<Image>();
        closeImg.Sprite = UIArt.Sprite("Art/UI/Close");
        if (closeImg.Sprite is null) closeImg.Color = TitleWindowParts.ButtonColor;
        var closeBtn = close.Add<Button>();
        closeBtn.TargetGraphic = closeImg;
        if (closeImg.Sprite is null) Text(close.Child("Text").Stretch(), null, 28, "X");
        return (root, box, backBtn, closeBtn);
    }

    /// <summary>A label of a localisation key, or of a literal text when the key is null.</summary>
    public static Label Text(RectTransform at, string? key, float size = 24, string text = "", Alignment align = Alignment.Center)
    {
        var label = TitleWindowParts.Text(at, key, text, size, align);
        label.Wrap = false;
        return label;
    }

    /// <summary>A green button with an optional label (its child "Text").</summary>
    public static Button Button(RectTransform at, string? key, float fontSize = 24)
    {
        var image = at.Add<Image>();
        image.Sprite = UIArt.Sprite(UIArt.ButtonGreen);
        image.Type = ImageType.Sliced;
        if (image.Sprite is null) image.Color = new Color(0.22f, 0.55f, 0.3f, 1);
        var button = at.Add<Button>();
        button.TargetGraphic = image;
        if (key != null) Text(at.Child("Text").Stretch(new Padding(6, 2)), key, fontSize);
        return button;
    }

    /// <summary>A vertical scroll list over the node: returns the scroll view; its content stacks its children.</summary>
    public static ScrollRect VerticalList(RectTransform at, float spacing)
    {
        at.Add<RectMask>();
        var scroll = at.Add<ScrollRect>();
        scroll.Horizontal = false;
        var content = at.Child("Content").StretchTop(0);
        var column = content.Add<VerticalLayoutGroup>();
        column.StretchChildren = true;
        column.FitHeight = true;
        column.Spacing = spacing;
        scroll.Content = content;
        return scroll;
    }

    /// <summary>
    /// A sideways strip of reward slots nested in a vertical list (its <c>uISubScrollRect</c>); returns the strip's
    /// content, the parent of the slots.
    /// </summary>
    public static (RectTransform Content, UISubScrollRect Sub) RewardStrip(RectTransform at)
    {
        at.Add<RectMask>();
        var scroll = at.Add<ScrollRect>();
        scroll.Vertical = false;
        var sub = at.GameObject.AddComponent<UISubScrollRect>();
        var content = at.Child("content");
        content.Anchor(Alignment.Left, Vector2.Zero, new Vector2(0, UISlot.Size));
        var row = content.Add<HorizontalLayoutGroup>();
        row.Spacing = 8;
        row.FitWidth = true;
        row.ChildAlignment = Alignment.Left;
        scroll.Content = content;
        return (content, sub);
    }

    /// <summary>A cover over a node that shows a text and lets taps through to what lies under it.</summary>
    public static GameObject Cover(RectTransform at, string key)
    {
        var image = at.Add<Image>();
        image.Color = CoverColor;
        image.RaycastTarget = false;
        Text(at.Child("Text").Stretch(), key, 24).Color = TitleWindowParts.AccentColor;
        return at.GameObject;
    }

    /// <summary>Destroys every child of a node at once (out of its layout in the same frame).</summary>
    public static void Clear(Transform parent)
    {
        for (int i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i).GameObject;
            child.SetActive(false);
            child.Destroy();
        }
    }
}
