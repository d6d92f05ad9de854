/*
 * Builds a picker window of type T on the shared title window, sizing its box from the slot count
 * and handing the empty row to the caller's bind.
 */
using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>The layout of the place pickers: a title, one row of places and a cancel button, in a box sized to the row.</summary>
public static class PickerLayout
{
    public static GameObject Build<T>(World world, string name, string titleKey, float slotSize, int slots,
        Action<T, RectTransform, Button> bind) where T : UIBase, new()
    {
        const float spacing = 12, pad = 30;
        // Gaps lie only between slots, and zero slots count as one: three slots of 100 give 3 *
        // 112 - 12 = 324, whose padded 384 is raised to the 420 minimum.
        float rowWidth = Math.Max(1, slots) * (slotSize + spacing) - spacing;
        var (root, box) = TitleWindowParts.Window(world, name, new Vector2(Math.Max(420, rowWidth + 2 * pad), slotSize + 210));
        var window = root.AddComponent<T>();
        window.scaleTarget = box;
        TitleWindowParts.Text(box.Child("Title").StretchTop(48, 22, 20, 20), titleKey, "", 26);
        var content = box.Child("content").Anchor(Alignment.Top, new Vector2(0, 82), new Vector2(rowWidth, slotSize));
        var row = content.Add<HorizontalLayoutGroup>();
        row.Spacing = spacing;
        row.ChildAlignment = Alignment.Center;
        var cancel = TitleWindowParts.TextButton(box.Child("cancelBtn").Anchor(Alignment.Bottom, new Vector2(0, -24), new Vector2(220, 56)),
            "Common/Cancel", "", () => { });
        // Runs last, once the row and button exist; the cancel button's click does nothing until a
        // listener is added.
        bind(window, content, cancel);
        return root;
    }
}
