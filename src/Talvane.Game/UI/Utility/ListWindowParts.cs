using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The pieces of the reward and quest windows: a shaded window whose shade closes it (<c>backBtn</c>), a titled box
/// with a close button (<c>closeBtn</c>), a vertical list of rows, and in each row a sideways strip of reward slots.
/// The box is wide in landscape and tall in portrait, so one builder serves both layouts.
/// </summary>
public static class ListWindowParts
{
    public const float TitleHeight = 64;
    public const float RowGap = 10;

    /// <summary>The tint of a button that cannot be used now (it still answers taps unless disabled).</summary>
    public static readonly Color Unavailable = new(0.4902f, 0.4902f, 0.4902f, 1);

    /// <summary>The "#777777" grey of a claim that is not done yet.</summary>
    public static readonly Color NotDone = new(0x77 / 255f, 0x77 / 255f, 0x77 / 255f, 1);

    public static readonly Color RowColor = new(0.22f, 0.2f, 0.32f, 1);
    public static readonly Color CoverColor = new(0.05f, 0.05f, 0.08f, 0.72f);

    /// <summary>The box size for the world's orientation: room for the list in either.</summary>
    public static Vector2 BoxSize(World world, Vector2 landscape, Vector2 portrait) =>
        world.Screen.Orientation == Orientation.Portrait ? portrait : landscape;

    /// <summary>
    /// A window root named <paramref name="name"/> with the shade as <paramref name="backBtn"/>, a centred box with
    /// the title and a close button in its top-right corner.
    /// </summary>
    public static (GameObject Root, RectTransform Box) Window(World world, string name, string titleKey, Vector2 boxSize,
        out Button closeBtn, out Button backBtn)
    {
        var (root, box) = TitleWindowParts.Window(world, name, boxSize);
        var rootRect = (RectTransform)root.Transform;
        // a tap beside the box lands on the shade's button; the box lies over it and keeps its own taps
        var shade = rootRect.Child(nameof(backBtn)).Stretch();
        shade.SetAsFirstSibling();
        var shadeImage = shade.Add<Image>();
        shadeImage.Color = Color.Clear;
        backBtn = shade.Add<Button>();
        TitleWindowParts.Text(box.Child("Title").StretchTop(TitleHeight - 8, 8, 80, 80), titleKey, "", 30);
        var close = box.Child(nameof(closeBtn)).Anchor(Alignment.TopRight, new Vector2(-10, 10), new Vector2(52, 52));
        closeBtn = TitleWindowParts.TextButton(close, null, "X", static () => { });
        closeBtn.OnClick.RemoveAllListeners();
        return (root, box);
    }

    /// <summary>A vertical scroll list filling <paramref name="at"/>; its content stacks the rows from the top.</summary>
    public static ScrollRect List(RectTransform at)
    {
        at.Add<RectMask>();
        var scroll = at.Add<ScrollRect>();
        scroll.Horizontal = false;
        var content = at.Child("Content").StretchTop(0);
        var stack = content.Add<VerticalLayoutGroup>();
        stack.Spacing = RowGap;
        stack.StretchChildren = true;
        stack.FitHeight = true;
        scroll.Content = content;
        return scroll;
    }

    /// <summary>A row of the list: a panel of the given height with the class's component on it.</summary>
    public static RectTransform Row(World world, string name, float height)
    {
        var row = UINode.Create(world, name);
        row.Anchor(Alignment.TopLeft, Vector2.Zero, new Vector2(600, height));
        row.Add<LayoutElement>().PreferredHeight = height;
        var image = row.Add<Image>();
        image.Sprite = UIArt.Sprite(UIArt.Panel);
        image.Type = ImageType.Sliced;
        image.Color = image.Sprite is null ? RowColor : new Color(0.8f, 0.8f, 0.9f, 1);
        return row;
    }

    /// <summary>
    /// A sideways strip of reward slots filling <paramref name="at"/>: its content (the slots' parent) lines them up
    /// from the left, and drags along the list move the list.
    /// </summary>
    public static (UISubScrollRect Strip, RectTransform Content) RewardStrip(RectTransform at)
    {
        at.Add<RectMask>();
        var scroll = at.Add<ScrollRect>();
        scroll.Vertical = false;
        var content = at.Child("content").StretchLeft(0);
        var line = content.Add<HorizontalLayoutGroup>();
        line.Spacing = 8;
        line.ChildAlignment = Alignment.Left;
        line.FitWidth = true;
        scroll.Content = content;
        return (at.Add<UISubScrollRect>(), content);
    }

    /// <summary>A cover over the whole node with a word on it (a claimed row's mark); it takes the taps under it.</summary>
    public static GameObject Cover(RectTransform over, string name, string key)
    {
        var cover = over.Child(name).Stretch();
        cover.Add<Image>().Color = CoverColor;
        var label = TitleWindowParts.Text(cover.Child("Text").Stretch(), key, "", 28);
        label.Color = TitleWindowParts.AccentColor;
        cover.GameObject.SetActive(false);
        return cover.GameObject;
    }

    /// <summary>A button with a label, named after its field; no listener yet.</summary>
    public static Button Button(RectTransform at, string key)
    {
        var button = TitleWindowParts.TextButton(at, key, "", static () => { });
        button.OnClick.RemoveAllListeners();
        return button;
    }

    /// <summary>Replaces every listener of the button with one.</summary>
    public static void Bind(Button button, Action action)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }
}
