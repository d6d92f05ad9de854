/*
 * Checks the path of the pointer through the UI: which node a point hits, which events that node
 * receives, and how buttons, toggles, sliders and dropdowns answer them. Each test builds its own
 * UIScene, places boxes at known canvas coordinates and drives the pointer through Tap, Drag or
 * the host's input. Input takes effect when the host steps, whereas Raycast, CancelPointer and
 * InputEnabled act at once. Event order is read from a Recorder, and widget changes from lists
 * filled by listeners.
 */
using Talvane.Engine.UI;

namespace Talvane.Engine.Tests.UI;

public class UISystemTests
{
    /// <summary>
    /// Writes down the name of each pointer event in the order of arrival, so a test can compare
    /// whole sequences.
    /// </summary>
    sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler, IPointerClickHandler
    {
        public readonly List<string> Events = new();
        /// <summary>
        /// When set, the press itself turns the drag threshold off. This has to happen in
        /// OnPointerDown, before the first movement is judged.
        /// </summary>
        public bool Immediate;

        public void OnPointerDown(PointerEventData e)
        {
            Events.Add("down");
            if (Immediate) e.UseDragThreshold = false;
        }

        /// <summary>
        /// A cancelled press still ends with an up, so a widget can let go of its pressed state;
        /// the flag tells it apart from a real release.
        /// </summary>
        public void OnPointerUp(PointerEventData e) => Events.Add(e.Cancelled ? "up-cancelled" : "up");
        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
        public void OnDrag(PointerEventData e) => Events.Add("drag");
        public void OnEndDrag(PointerEventData e) => Events.Add("end");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
    }

    [Fact]
    public void Hit_testing_goes_top_down_and_respects_raycast_targets_masks_groups_and_canvas_order()
    {
        using var s = new UIScene();
        var back = s.Box("Back", 0, 0, 400, 400);
        var front = s.Box("Front", 100, 100, 100, 100);
        var child = s.Box("Child", 10, 10, 20, 20, back);              // under "Front" in sibling order
        Assert.Equal("Front", s.UI.Raycast(new(150, 150))?.Name);
        Assert.Equal("Child", s.UI.Raycast(new(15, 15))?.Name);
        Assert.Equal("Back", s.UI.Raycast(new(300, 300))?.Name);
        Assert.Null(s.UI.Raycast(new(500, 500)));

        front.GameObject.GetComponent<Image>()!.RaycastTarget = false;  // a see-through decoration
        Assert.Equal("Back", s.UI.Raycast(new(150, 150))?.Name);

        // a mask cuts off what its children show outside it
        var clip = s.Box("Clip", 0, 0, 50, 50, back);
        clip.Add<RectMask>();
        // The box spans x 40 to 240 but its mask ends at 50: x = 45 hits it, while x = 100 is
        // within its rect yet falls through to "Back".
        s.Box("Spill", 40, 0, 200, 20, clip);
        Assert.Equal("Spill", s.UI.Raycast(new(45, 5))?.Name);
        Assert.Equal("Back", s.UI.Raycast(new(100, 5))?.Name);

        // a canvas group that does not block lets the pointer through its whole subtree
        var g = back.Add<CanvasGroup>();
        g.BlocksRaycasts = false;
        Assert.Null(s.UI.Raycast(new(15, 15)));
        g.BlocksRaycasts = true;

        // a later canvas with a higher order lies on top of the first
        var popup = UINode.CreateCanvas("Popup", sortingOrder: 5);
        var dim = UINode.Create("Dim", popup.Transform).Stretch();
        dim.Add<Image>().Color = new Engine.Rendering.Color(0, 0, 0, 0);  // invisible, still blocks
        Assert.Equal("Dim", s.UI.Raycast(new(15, 15))?.Name);
        // The new order counts from the next raycast, without a step. The point then hits "Clip",
        // which was added to "Back" after "Child" and covers it.
        popup.SortingOrder = -1;
        Assert.Equal("Clip", s.UI.Raycast(new(15, 15))?.Name);
        _ = child;
    }

    [Fact]
    public void A_press_is_captured_becomes_a_drag_past_the_threshold_and_clicks_only_without_one()
    {
        using var s = new UIScene();
        var box = s.Box("Box", 0, 0, 200, 200);
        var rec = box.Add<Recorder>();
        s.Tap(50, 50);
        Assert.Equal(new[] { "down", "up", "click" }, rec.Events);

        rec.Events.Clear();
        // Five moves of 110 px each; the first, to x = 160, is still inside the box and already
        // past the threshold.
        s.Drag(new(50, 50), new(600, 50));   // released far outside: the up still comes, no click
        // Only the two ends of the sequence are compared, so the number of "drag" events in
        // between is left open.
        Assert.Equal(new[] { "down", "begin" }, rec.Events.Take(2));
        Assert.Equal(new[] { "up", "end" }, rec.Events.TakeLast(2));
        Assert.DoesNotContain("click", rec.Events);

        rec.Events.Clear();
        s.Drag(new(50, 50), new(55, 50), release: false);  // below the threshold
        // Ends the press while the pointer is still down. The real release below must then add
        // neither a second up nor a click.
        s.UI.CancelPointer();
        s.Host.Input.SetPointer(false, new(55, 50));
        s.Host.Step();
        Assert.Equal(new[] { "down", "up-cancelled" }, rec.Events);

        // a stick asks for every movement: the first pixel already drags
        rec.Events.Clear();
        rec.Immediate = true;
        // Two moves of 1 px: the first brings both "begin" and "drag", the second another "drag",
        // and the release in place adds none.
        s.Drag(new(50, 50), new(52, 50), steps: 2);
        Assert.Equal(new[] { "down", "begin", "drag", "drag", "up", "end" }, rec.Events);
    }

    [Fact]
    public void With_input_switched_off_no_pointer_event_reaches_a_widget_but_keys_still_do()
    {
        using var s = new UIScene();
        var box = s.Box("Button", 0, 0, 200, 200);
        var button = box.Add<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var seen = new List<bool>();
        s.UI.InputEnabledChanged += seen.Add;

        s.UI.InputEnabled = false;
        s.Tap(50, 50);
        Assert.Equal(0, clicks);
        // Escape is read through the host's input as BackDown, which InputEnabled does not touch.
        s.Host.Input.SetKey(Input.Key.Escape, true);
        s.Host.Step();
        Assert.True(s.Host.Input.BackDown);
        s.Host.Input.SetKey(Input.Key.Escape, false);

        // switching off in the middle of a press cancels it: no click on release
        s.UI.InputEnabled = true;
        s.Host.Input.SetPointer(true, new(50, 50));
        s.Host.Step();
        Assert.True(button.IsPressed);
        s.UI.InputEnabled = false;
        // No step lies between the switch and this check: the press is cancelled inside the
        // setter.
        Assert.False(button.IsPressed);
        // Input is back on before the pointer is let go, so the missing click comes from the
        // cancelled press and not from input being off.
        s.UI.InputEnabled = true;
        s.Host.Input.SetPointer(false, new(50, 50));
        s.Host.Step();
        Assert.Equal(0, clicks);

        // A fresh press after the cancelled one works as usual, so no state is left over from it.
        s.Tap(50, 50);
        Assert.Equal(1, clicks);
        // One entry for each of the four switches above, holding the new value.
        Assert.Equal(new[] { false, true, false, true }, seen);
    }

    [Fact]
    public void Buttons_replace_listeners_and_ignore_taps_while_not_interactable()
    {
        using var s = new UIScene();
        var box = s.Box("Button", 0, 0, 100, 50);
        var b = box.Add<Button>();
        var calls = new List<string>();
        b.OnClick.AddListener(() => calls.Add("old"));
        b.OnClick.RemoveAllListeners();
        b.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        b.OnClick.AddListener(() => calls.Add("new"));
        s.Tap(10, 10);
        Assert.Equal(new[] { "new" }, calls);              // a throwing listener does not stop the next
        b.Interactable = false;
        s.Tap(10, 10);
        Assert.Single(calls);
        Assert.Equal(b.DisabledTint, box.GetComponent<Image>()!.StateTint);
        // a canvas group that is not interactable has the same effect on everything below it
        b.Interactable = true;
        // The group sits on the canvas root, an ancestor of the button, whose own Interactable is
        // true again by now.
        s.Root.Add<CanvasGroup>().Interactable = false;
        s.Tap(10, 10);
        Assert.Single(calls);
    }

    [Fact]
    public void Toggle_and_slider_tell_listeners_of_changes_from_taps_and_from_code()
    {
        using var s = new UIScene();
        var t = s.Box("Toggle", 0, 0, 50, 50).Add<Toggle>();
        var check = s.Box("Check", 0, 0, 10, 10, t.Transform).GetComponent<Image>()!;
        t.Checkmark = check;
        var states = new List<bool>();
        t.OnValueChanged.AddListener(states.Add);
        s.Tap(20, 20);
        t.IsOn = false;
        t.IsOn = false;                                    // no change, no call
        Assert.Equal(new[] { true, false }, states);
        Assert.False(check.GameObject.ActiveSelf);

        var sliderNode = s.Box("Slider", 100, 0, 200, 20);
        var slider = sliderNode.Add<Slider>();
        // Starts with no size at all; the slider sets its width from the value.
        var fill = s.Box("Fill", 0, 0, 0, 0, sliderNode);
        slider.FillRect = fill;
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        // Whole numbers round 3.4 to 3, and the 99 set next is cut to the maximum of 10. Both
        // reach the listener as the stored value, not as the one asked for.
        slider.Value = 3.4f;
        Assert.Equal(3, slider.Value);
        slider.Value = 99;
        // The slider starts at x = 100 and is 200 wide, so x = 250 is 0.75 of the way, 7.5 of 10,
        // which rounds to the even 8.
        s.Tap(100 + 150, 10);                               // three quarters along
        // The press at 180 gives 80 / 200 = 0.4, so 4. The moves of 10 px then pass 3.5, 3, 2.5, 2
        // and 1.5, which round to 4, 3, 2, 2 and 2; repeats are not reported, leaving 4, 3, 2.
        s.Drag(new(180, 10), new(130, 10));                 // a press at 40%, dragged to 15%; halves round to even
        Assert.Equal(new[] { 3f, 10f, 8f, 4f, 3f, 2f }, values);
        Assert.Equal(2, slider.Value);
        // 2 of 10 is 0.2, so the fill is 40 wide.
        Assert.Equal(slider.NormalizedValue * 200, fill.Width, 3);
    }

    [Fact]
    public void A_dropdown_opens_over_everything_chooses_on_tap_and_closes_on_a_tap_outside()
    {
        using var s = new UIScene();
        var node = s.Box("Mode", 100, 100, 200, 40);
        var dd = node.Add<Dropdown>();
        dd.CaptionText = UINode.Create("Caption", node).Add<Label>();
        dd.ItemHeight = 40;
        dd.AddOptions(new[] { "Off", "Low", "High" });
        var chosen = new List<int>();
        dd.OnValueChanged.AddListener(chosen.Add);
        // The first option shows without a choice being made, and the listener has not been
        // called, as the single entry in the check after the tap proves.
        Assert.Equal("Off", dd.CaptionText.Text);

        s.Tap(150, 120);
        Assert.True(dd.IsExpanded);
        // The list starts at the dropdown's lower edge, y = 140. Two items of 40 come first, so
        // the third runs from 220 to 260 and the tap hits its middle at 240.
        s.Tap(150, 140 + 40 * 2 + 20);                  // the third option, below the dropdown
        Assert.Equal(new[] { 2 }, chosen);
        Assert.Equal("High", dd.CaptionText.Text);
        Assert.False(dd.IsExpanded);

        // Added to the canvas after the dropdown and lying well away from its list, so a tap there
        // would click it if the open dropdown let the pointer through.
        var under = s.Box("Under", 600, 600, 50, 50).Add<Button>();
        int underClicks = 0;
        under.OnClick.AddListener(() => underClicks++);
        s.Tap(150, 120);
        s.Tap(620, 620);                                 // outside: closes, and does not reach what is below
        Assert.False(dd.IsExpanded);
        Assert.Equal(0, underClicks);
        Assert.Single(chosen);

        dd.Value = 7;                                    // clamped to the last option: no change from 2
        Assert.Single(chosen);
        // With no options left the caption is emptied and Value falls from 2 to 0, though there is
        // no option 0 to show.
        dd.ClearOptions();
        Assert.Equal("", dd.CaptionText.Text);
        Assert.Equal(0, dd.Value);
    }
}
