/*
 * Exercises the immediate-mode GUI, where a handler's body is run again for every pass of a frame
 * and each control answers according to the current event. Most tests build a bare GuiSystem with
 * fake fonts and simplified skin sizes, feed pointer input to RunFrame, and read results from
 * captured variables or a recording draw target. The last two go through a host's world instead,
 * to check that real input and drawing reach the same system.
 */
using System.Numerics;
using Talvane.Engine.Gui;
using Talvane.Engine.Tests.UI;
using Talvane.Engine.UI;

namespace Talvane.Engine.Tests.Gui;

public class GuiTests
{
    /// <summary>
    /// Lets each test write its GUI as a lambda.
    /// </summary>
    sealed class Handler(Action<GuiContext> body) : IGuiHandler
    {
        public void OnGui(GuiContext gui) => body(gui);
    }

    /// <summary>
    /// Sets the skin sizes that the expected rectangles depend on, so changing a value here shifts
    /// numbers in several tests.
    /// </summary>
    static GuiSystem Make(Action<GuiContext> body, out Handler h)
    {
        var sys = new GuiSystem(new FakeFonts()) { ScreenSize = new Vector2(800, 600) };
        // plain sizes keep the expected numbers readable: font 10 -> 5 px per character, 12.5 px lines
        sys.Skin.DefaultFontSize = 10;
        sys.Skin.Spacing = 0;
        sys.Skin.Label.Padding = default;
        sys.Skin.Button.Padding = default;
        sys.Skin.Toggle.Padding = default;
        // Only the top is padded, so window contents start at y = 20.
        sys.Skin.Window.Padding = new Padding(0, 20, 0, 0);
        sys.Skin.VerticalScrollbar.FixedWidth = 10;
        h = new Handler(body);
        sys.Add(h);
        return sys;
    }

    static GuiInput Down(float x, float y) => new(GuiEventType.PointerDown, new Vector2(x, y));
    static GuiInput Up(float x, float y) => new(GuiEventType.PointerUp, new Vector2(x, y));

    [Fact]
    public void Each_frame_runs_layout_before_every_event_and_the_repaint_last()
    {
        var seen = new List<GuiEventType>();
        var sys = Make(g => seen.Add(g.Event.Type), out _);
        // Two inputs give three layout passes, one before each input and one before the repaint,
        // so the body runs six times.
        sys.RunFrame(new[] { Down(1, 1), Up(1, 1) }, null);
        Assert.Equal(new[]
        {
            GuiEventType.Layout, GuiEventType.PointerDown, GuiEventType.Layout, GuiEventType.PointerUp,
            GuiEventType.Layout, GuiEventType.Repaint,
        }, seen);
    }

    [Fact]
    public void Layout_stacks_controls_and_flexible_space_pushes_to_the_far_edge()
    {
        var rects = new Dictionary<string, UIRect>();
        var sys = Make(g => g.Window(0, new UIRect(100, 50, 400, 300), _ =>
        {
            g.Label("title");
            // Rectangles are kept from the repaint pass only, after the layout pass has settled
            // the sizes.
            if (g.Event.Type == GuiEventType.Repaint) rects["label"] = g.GetLastRect();
            g.BeginHorizontal();
            g.Label("ab");
            g.FlexibleSpace();
            g.Toggle(false, "xy", expandWidth: false);
            if (g.Event.Type == GuiEventType.Repaint) rects["toggle"] = g.GetLastRect();
            g.EndHorizontal();
            // Once the group has ended, the last rectangle is that of the whole row and no longer
            // the toggle's.
            if (g.Event.Type == GuiEventType.Repaint) rects["row"] = g.GetLastRect();
            g.Button("Go");
            if (g.Event.Type == GuiEventType.Repaint) rects["button"] = g.GetLastRect();
        }, ""), out _);
        sys.Skin.Label.WordWrap = false;
        sys.RunFrame(Array.Empty<GuiInput>(), null);
        // rects are relative to the window; contents start below the 20 px title
        Assert.Equal(new UIRect(0, 20, 400, 12.5f), rects["label"]);
        // The row starts where the label ends, at 20 + 12.5 = 32.5, and fills the window's width.
        Assert.Equal(new UIRect(0, 32.5f, 400, 12.5f), rects["row"]);
        float toggleW = 9 + 4 + 10;   // check box (0.9 x font), gap, two characters
        // The toggle is 23 px wide, so the flexible space pushes it to x = 400 - 23 = 377.
        Assert.Equal(new UIRect(400 - toggleW, 32.5f, toggleW, 12.5f), rects["toggle"]);
        Assert.Equal(new UIRect(0, 45, 400, 12.5f), rects["button"]);
    }

    [Fact]
    public void A_button_fires_on_release_after_a_press_on_it_only()
    {
        int clicks = 0;
        var sys = Make(g => { if (g.Button(new UIRect(10, 10, 100, 30), "OK")) clicks++; }, out _);
        sys.RunFrame(new[] { Up(50, 20) }, null);              // release without a press
        Assert.Equal(0, clicks);
        sys.RunFrame(new[] { Down(50, 20) }, null);
        Assert.Equal(0, clicks);                                 // not on the press
        // RunFrame returns true when the GUI used an input, which lets a caller keep that input
        // from whatever lies beneath.
        Assert.True(sys.RunFrame(new[] { Up(60, 25) }, null));  // the release is taken
        Assert.Equal(1, clicks);
        sys.RunFrame(new[] { Down(50, 20), Up(300, 300) }, null); // dragged off before release
        Assert.Equal(1, clicks);
        // The earlier release outside ended the press, so this one finds nothing held and is not
        // taken.
        Assert.False(sys.RunFrame(new[] { Up(50, 20) }, null));
    }

    [Fact]
    public void Toggle_flips_on_click_and_fixed_skin_sizes_apply()
    {
        bool on = false;
        UIRect rect = default;
        var sys = Make(g => g.Window(0, new UIRect(0, 0, 300, 300), _ =>
        {
            // The body runs in several passes per frame, so Toggle must return its argument
            // unchanged in all but the one that completes the click.
            on = g.Toggle(on, "Collapse");
            if (g.Event.Type == GuiEventType.Repaint) rect = g.GetLastRect();
        }, ""), out _);
        sys.Skin.Toggle.FixedHeight = 30;
        sys.Skin.Toggle.FontSize = 20;
        // The toggle spans y = 20 to 50, below the title, so y = 30 hits it.
        sys.RunFrame(new[] { Down(5, 30), Up(5, 30) }, null);
        Assert.True(on);
        // A 20 px font would give 25 px lines at the ratio used in Make, so 30 can only come from
        // the fixed height.
        Assert.Equal(30, rect.Height);
        sys.RunFrame(new[] { Down(5, 30), Up(5, 30) }, null);
        Assert.False(on);
    }

    [Fact]
    public void Scroll_view_clamps_scrolls_and_reports_inner_and_outer_rects()
    {
        var pos = Vector2.Zero;
        UIRect inner = default, outer = default;
        int hits = 0;
        var sys = Make(g => g.Window(0, new UIRect(0, 0, 200, 220), _ =>
        {
            pos = g.BeginScrollView(pos);
            g.BeginVertical();
            for (int i = 0; i < 40; i++)
                if (g.Button("row " + i)) hits++;
            g.EndVertical();
            inner = g.GetLastRect();
            g.EndScrollView();
            outer = g.GetLastRect();
            // Far beyond the real limit: 40 rows make 500 px of content in a 200 px view, so the
            // furthest scroll is 300.
            if (g.Event.Type == GuiEventType.Repaint) pos = new Vector2(0, 2147483648f); // stick to the bottom
        }, ""), out _);
        sys.RunFrame(Array.Empty<GuiInput>(), null);
        Assert.Equal(new UIRect(0, 20, 200, 200), outer);
        Assert.Equal(40 * 12.5f, inner.Height);
        Assert.Equal(190, inner.Width);                 // the scrollbar keeps its width
        sys.RunFrame(Array.Empty<GuiInput>(), null);
        Assert.Equal(new Vector2(0, 2147483648f), pos); // the caller's value is kept until the next pass clamps it
        var draw = new RecordingDraw();
        // With the scroll clamped to 300, row 39 lies at 20 + 487.5 - 300 = 207.5 and ends at 220,
        // so y = 215 falls on it.
        sys.RunFrame(new[] { Down(50, 215), Up(50, 215) }, draw);
        Assert.Equal(1, hits);                          // the bottom row, scrolled into view, took the click
        Assert.Contains(draw.Texts, t => t.Text == "row 39" && t.Clip.Bottom <= 220);
        // Row 0 may still be submitted for drawing, but not at a position inside the visible clip.
        Assert.DoesNotContain(draw.Texts, t => t.Text == "row 0" && t.Rect.Y >= t.Clip.Y && t.Rect.Y < t.Clip.Bottom);

        // a wheel moves it, and a drag on the contents scrolls it by the pointer's movement
        var top = new GuiInput(GuiEventType.ScrollWheel, new Vector2(50, 100), -10000);
        // A second system shares pos but does not push it to the bottom, so the effect of the
        // input stays visible.
        var wheelOnly = Make(g => g.Window(0, new UIRect(0, 0, 200, 220), _ =>
        {
            pos = g.BeginScrollView(pos);
            for (int i = 0; i < 40; i++) g.Label("row " + i);
            g.EndScrollView();
        }, ""), out _);
        pos = new Vector2(0, 100);
        wheelOnly.RunFrame(new[] { top }, null);
        // The huge negative wheel value stops at the top and does not take the position below
        // zero.
        Assert.Equal(0, pos.Y);
        wheelOnly.RunFrame(new[] { Down(50, 150), new GuiInput(GuiEventType.PointerDrag, new Vector2(50, 90)), Up(50, 90) }, null);
        // Dragging from 150 up to 90 moves the contents by 60, starting from 0.
        Assert.Equal(60, pos.Y);
    }

    [Fact]
    public void Content_colour_tints_text_and_a_throwing_handler_does_not_stop_the_others()
    {
        var errors = new List<Exception>();
        var sys = Make(g =>
        {
            g.ContentColor = new Engine.Rendering.Color(1, 0, 0, 1);
            g.Label(new UIRect(0, 0, 100, 20), "red");
        }, out _);
        // Placed between two working handlers, so the box is drawn only if the pass goes on after
        // the exception.
        sys.Add(new Handler(_ => throw new InvalidOperationException("boom")));
        sys.Add(new Handler(g => g.Box(new UIRect(0, 40, 100, 50), "box")));
        // Receives what handlers throw, so that RunFrame itself does not fail.
        sys.Error = errors.Add;
        var draw = new RecordingDraw();
        sys.RunFrame(Array.Empty<GuiInput>(), draw);
        Assert.Equal(new Engine.Rendering.Color(1, 0, 0, 1), draw.Texts.Single(t => t.Text == "red").Color);
        Assert.Equal(Engine.Rendering.Color.White, draw.Texts.Single(t => t.Text == "box").Color); // reset for each pass
        Assert.Equal(2, errors.Count);                   // layout and repaint passes
        Assert.Equal(Matrix3x2.Identity, draw.View);     // the view is given back
    }

    [Fact]
    public void A_world_runs_its_gui_each_frame_with_the_pointer_and_draws_after_the_ui()
    {
        using var host = new Hosting.HeadlessHost();
        var ui = UISystem.Of(host.World);
        ui.Fonts = new FakeFonts();
        var draw = new RecordingDraw();
        // The GUI is given no draw target of its own; its text is expected in the UI system's
        // context.
        ui.Context = draw;
        int clicks = 0;
        var gui = GuiSystem.Of(host.World);
        var h = new Handler(g =>
        {
            if (g.Button(new UIRect(10, 10, 100, 30), "Console")) clicks++;
        });
        gui.Add(h);
        // The point lies inside the button, and Tap runs the frames it needs, as the click is
        // counted as soon as it returns.
        host.Tap(50, 20);
        Assert.Equal(1, clicks);
        Assert.Contains(draw.Texts, t => t.Text == "Console");
        gui.Remove(h);
        // Same spot after the handler was removed, so the count must stay at 1.
        host.Tap(50, 20);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_mouse_wheel_of_a_world_scrolls_a_gui_scroll_view_under_the_pointer()
    {
        using var host = new Hosting.HeadlessHost();
        UISystem.Of(host.World).Fonts = new FakeFonts();
        var gui = GuiSystem.Of(host.World);
        var pos = Vector2.Zero;
        gui.Add(new Handler(g => g.Window(0, new UIRect(0, 0, 200, 220), _ =>
        {
            pos = g.BeginScrollView(pos);
            // Enough rows to overflow the view, leaving room to scroll without reaching the limit.
            for (int i = 0; i < 100; i++) g.Label("row " + i);
            g.EndScrollView();
        }, "")));
        host.Step();
        host.Input.SetPointerPosition(new Vector2(50, 100));
        host.Input.AddWheel(2);
        host.Step();
        // Read from the skin, so the test holds if the default step changes.
        Assert.Equal(2 * gui.Skin.WheelStep, pos.Y);
        host.Step();
        // A step with no new wheel input must not apply the old movement again.
        Assert.Equal(2 * gui.Skin.WheelStep, pos.Y);
        // The window is 200 px wide, so x = 500 misses it and the wheel movement back must have no
        // effect.
        host.Input.SetPointerPosition(new Vector2(500, 100)); // outside the window
        host.Input.AddWheel(-1);
        host.Step();
        Assert.Equal(2 * gui.Skin.WheelStep, pos.Y);
    }
}
