using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The layout the enchant and option-change windows share: a title, the piece's slot, its cost rows and one action
/// button with a cancel beside it.
/// </summary>
public static class UpgradeWindow
{
    public sealed record Parts(Button Close, Button Back, Button Action, UISlot Slot, RectTransform Costs);

    public static GameObject Build<T>(World world, string titleKey, Action<T, Parts> wire) where T : UIBase, new()
    {
        var (root, box) = TitleWindowParts.Window(world, typeof(T).Name, new Vector2(540, 520));
        var window = root.AddComponent<T>();
        window.scaleTarget = box;
        TitleWindowParts.Text(box.Child("Title").StretchTop(50, 16, 70, 70), titleKey, size: 30);
        var close = WindowSkin.IconButton(box.Child("closeBtn").Anchor(Alignment.TopRight, new Vector2(-12, 12), new Vector2(52, 46)), "X");
        UISlot slot = world.Resources.Instantiate<UISlot>(UISlot.Path, box)
            ?? throw new InvalidOperationException("the slot template is missing");
        slot.GameObject.Name = "slot";
        ((RectTransform)slot.Transform).Anchor(Alignment.Top, new Vector2(0, 84), new Vector2(UISlot.Size, UISlot.Size));
        var costs = box.Child("consumeItem").Stretch(new Padding(40, 210, 40, 110));
        var buttons = box.Child("Buttons").StretchBottom(60, 30, 40, 40);
        var back = TitleWindowParts.TextButton(buttons.Child("backBtn").Span(Vector2.Zero, new Vector2(0.48f, 1)), "Common/Cancel", "", static () => { });
        var action = TitleWindowParts.TextButton(buttons.Child("actionBtn").Span(new Vector2(0.52f, 0), Vector2.One), titleKey, "", static () => { });
        wire(window, new Parts(close, back, action, slot, costs));
        return root;
    }
}
