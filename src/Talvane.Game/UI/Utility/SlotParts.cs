using System.Numerics;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The pieces the HUD's slots and the grid cards share: a framed tap target, an icon, the radial cool-down shade,
/// the slot number, the dark cover with a padlock (and the price of what it locks), and the "Equip" badge.
/// </summary>
public static class SlotParts
{
    /// <summary>The "Art/UI/Lock" padlock drawn on every locked place.</summary>
    public const string LockSprite = "Art/UI/Lock";

    /// <summary>A sliced frame of <paramref name="sprite"/> on <paramref name="at"/> and the button it tints.</summary>
    public static (Image Frame, Button Button) Frame(RectTransform at, string sprite = UIArt.Slot)
    {
        var frame = at.Add<Image>();
        frame.Sprite = UIArt.Sprite(sprite);
        frame.Type = ImageType.Sliced;
        var button = at.Add<Button>();
        button.TargetGraphic = frame;
        return (frame, button);
    }

    /// <summary>A picture filling <paramref name="at"/> at its own aspect that lets taps through.</summary>
    public static Image Icon(RectTransform at)
    {
        var icon = at.Add<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        return icon;
    }

    /// <summary>The cool-down shade: a dark disc that empties clockwise as the wait runs out.</summary>
    public static Image RadialCoolDown(RectTransform at)
    {
        var shade = at.Add<Image>();
        shade.Sprite = UIArt.Sprite(UIArt.White);
        shade.Color = new Color(0, 0, 0, 0.6f);
        shade.Type = ImageType.Filled;
        shade.FillMethod = FillMethod.Radial360;
        shade.RaycastTarget = false;
        return shade;
    }

    /// <summary>The slot's number in its top-left corner.</summary>
    public static Label Number(RectTransform parent, string name, Vector2 inset, Vector2 size, int fontSize)
    {
        var number = Keypad.Text(parent.Child(name).Anchor(Alignment.TopLeft, inset, size), "", fontSize);
        number.Alignment = Alignment.TopLeft;
        NumberFont.Use(number, 2);
        return number;
    }

    /// <summary>
    /// A cover named <paramref name="name"/> over <paramref name="parent"/> (inset by <paramref name="inset"/>): a
    /// shade of the given darkness (plain, or over the white art) with the padlock of <paramref name="lockSize"/>,
    /// <paramref name="lockOffset"/> from the centre. It lets taps through to what it covers.
    /// </summary>
    public static RectTransform LockCover(RectTransform parent, string name, float inset, float darkness, Vector2 lockOffset,
        float lockSize, bool whiteArt = true)
    {
        var cover = parent.Child(name).Stretch(new Padding(inset));
        var shade = cover.Add<Image>();
        if (whiteArt) shade.Sprite = UIArt.Sprite(UIArt.White);
        shade.Color = new Color(0, 0, 0, darkness);
        shade.RaycastTarget = false;
        var padlock = Icon(cover.Child("Lock").Anchor(Alignment.Center, lockOffset, new Vector2(lockSize, lockSize)));
        padlock.Sprite = UIArt.Sprite(LockSprite);
        return cover;
    }

    /// <summary>
    /// The price along a locked place's bottom edge, <paramref name="edge"/> in from it: the item's icon
    /// (<paramref name="iconSize"/> square, <paramref name="iconLeft"/> from the left) and its quantity
    /// (<paramref name="textWidth"/> wide, <paramref name="edge"/> from the right).
    /// </summary>
    public static (Image Icon, Label Quantity) Price(RectTransform cover, string iconName, string quantityName,
        float iconLeft, float edge, float iconSize, float textWidth, int fontSize)
    {
        var icon = Icon(cover.Child(iconName).Anchor(Alignment.BottomLeft, new Vector2(iconLeft, -edge), new Vector2(iconSize, iconSize)));
        var at = cover.Child(quantityName).Anchor(Alignment.BottomRight, new Vector2(-edge, -edge), new Vector2(textWidth, iconSize));
        var quantity = Keypad.Text(at, "", fontSize);
        quantity.Alignment = Alignment.Right;
        NumberFont.Use(quantity, 2);
        return (icon, quantity);
    }

    /// <summary>The "Equip" badge in the top-right corner, hidden until its card's piece is in use.</summary>
    public static GameObject EquipBadge(RectTransform parent, string name)
    {
        var badge = parent.Child(name).Anchor(Alignment.TopRight, new Vector2(-6, 6), new Vector2(58, 26));
        var badgeImg = badge.Add<Image>();
        badgeImg.Color = TitleWindowParts.AccentColor;
        badgeImg.RaycastTarget = false;
        var badgeText = TitleWindowParts.Text(badge.Child("Text").Stretch(), "Common/Equip", "", 16);
        badgeText.Color = Color.Black;
        badgeText.RaycastTarget = false;
        return badge.GameObject;
    }
}
