using System.Numerics;
using Talvane.Engine.UI;

namespace Talvane.Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>A 400x300 viewport at (0,0) scrolling a content of the given height.</summary>
    static ScrollRect List(UIScene s, float contentHeight, bool vertical = true, bool horizontal = false, Transform? parent = null,
        float x = 0, float y = 0, float width = 400)
    {
        var vp = s.Box("Viewport", x, y, width, 300, parent);
        vp.Add<RectMask>();
        var sr = vp.Add<ScrollRect>();
        sr.Vertical = vertical;
        sr.Horizontal = horizontal;
        var content = UINode.Create("Content", vp).StretchTop(contentHeight);
        content.Add<Image>().Color = new Engine.Rendering.Color(0, 0, 0, 0);
        sr.Content = content;
        return sr;
    }

    /// <summary>A sideways page: a 400x300 viewport at (0,0) over a strip of 1600 px, to hold a vertical list.</summary>
    static (ScrollRect Page, RectTransform Strip) Page(UIScene s)
    {
        var page = s.Box("Page", 0, 0, 400, 300);
        page.Add<RectMask>();
        var sr = page.Add<ScrollRect>();
        sr.Vertical = false;
        var strip = UINode.Create("Strip", page);
        strip.Anchor(Alignment.TopLeft, Vector2.Zero, new Vector2(1600, 300));
        sr.Content = strip;
        return (sr, strip);
    }

    [Fact]
    public void Drags_clamp_or_spring_back_at_the_ends()
    {
        using var s = new UIScene();
        var sr = List(s, 1000);
        sr.Elastic = false;
        sr.Inertia = false;
        s.Drag(new(200, 250), new(200, 50));             // the content follows the finger up by 200
        Assert.Equal(200, sr.ScrollOffset.Y, 1);
        Assert.Equal(-200, sr.Content!.Rect.Y, 1);
        s.Drag(new(200, 290), new(200, -2000));
        Assert.Equal(700, sr.ScrollOffset.Y, 1);         // no further than the end
        Assert.Equal(0, sr.VerticalNormalizedPosition, 3);

        sr.Elastic = true;
        sr.VerticalNormalizedPosition = 1;
        s.Drag(new(200, 50), new(200, 280), release: false);
        Assert.True(sr.ScrollOffset.Y < 0);              // pulled past the top with a rubber band...
        Assert.True(sr.ScrollOffset.Y > -230);           // ...that gives less than the finger moved
        s.Host.Input.SetPointer(false, new(200, 280));
        s.Host.Step(60);
        Assert.Equal(0, sr.ScrollOffset.Y, 2);           // and springs back on release
    }

    [Fact]
    public void A_fling_glides_on_and_slows_down_and_code_may_set_velocity_and_position()
    {
        using var s = new UIScene();
        var sr = List(s, 5000);
        s.Drag(new(200, 280), new(200, 80), steps: 4);  // 50 px a frame at 60 fps
        float atRelease = sr.ScrollOffset.Y;
        s.Host.Step();
        float v1 = sr.ScrollOffset.Y - atRelease;
        s.Host.Step(30);
        float before = sr.ScrollOffset.Y;
        s.Host.Step();
        float v2 = sr.ScrollOffset.Y - before;
        Assert.True(v1 > 10, $"still moving after release ({v1})");
        Assert.InRange(v2, 0.01f, v1 - 0.01f);           // slower later
        s.Host.Step(600);
        Assert.Equal(0, sr.Velocity.Y);

        // the time scale does not matter: the list scrolls while the game is paused
        s.Host.World.Time.TimeScale = 0;
        sr.Velocity = new Vector2(0, -1000);             // content moving up
        float start = sr.ScrollOffset.Y;
        s.Host.Step(10);
        Assert.True(sr.ScrollOffset.Y > start + 50);
        sr.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(0, sr.Velocity.Y);
        Assert.Equal(-(5000 - 300) / 2f, sr.Content!.Rect.Y, 1);
        var seen = new List<Vector2>();
        sr.OnValueChanged.AddListener(seen.Add);
        sr.VerticalNormalizedPosition = 1;
        Assert.Equal(new Vector2(0, 1), seen.Single());
    }

    [Fact]
    public void A_nested_scroll_area_passes_drags_along_the_other_axis_to_its_parent()
    {
        using var s = new UIScene();
        var (outer, strip) = Page(s);
        var inner = List(s, 2000, parent: strip);
        inner.Elastic = outer.Elastic = false;
        inner.Inertia = outer.Inertia = false;

        s.Drag(new(200, 250), new(190, 100));           // mostly up: the list takes it
        Assert.Equal(150, inner.ScrollOffset.Y, 1);
        Assert.Equal(0, outer.ScrollOffset.X, 1);
        s.Drag(new(300, 150), new(100, 140));           // mostly sideways: the page takes it
        Assert.Equal(200, outer.ScrollOffset.X, 1);
        Assert.Equal(150, inner.ScrollOffset.Y, 1);
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer_within_its_range()
    {
        using var s = new UIScene();
        var sr = List(s, 1000);
        var other = List(s, 1000, x: 500);
        void Wheel(float notches, float x = 200, float y = 150)
        {
            s.Host.Input.SetPointerPosition(new(x, y));
            s.Host.Input.AddWheel(notches);
            s.Host.Step();
        }

        Wheel(1.5f);
        Wheel(0.5f);
        Assert.Equal(80, sr.ScrollOffset.Y);               // 40 a notch, down
        Assert.Equal(0, other.ScrollOffset.Y);
        s.Host.Step(30);
        Assert.Equal(80, sr.ScrollOffset.Y);               // no glide, and a turn counts once
        Wheel(-1);
        Assert.Equal(40, sr.ScrollOffset.Y);
        Wheel(100);
        Assert.Equal(700, sr.ScrollOffset.Y);              // no further than the end
        Wheel(-100);
        Assert.Equal(0, sr.ScrollOffset.Y);
        Wheel(1, x: 450);                                  // between the two views
        Wheel(1, x: 600);
        Assert.Equal((0f, 40f), (sr.ScrollOffset.Y, other.ScrollOffset.Y));
        s.UI.InputEnabled = false;
        Wheel(1);
        Assert.Equal(0, sr.ScrollOffset.Y);
    }

    [Fact]
    public void The_wheel_goes_to_the_nearest_vertical_view_else_scrolls_a_sideways_one()
    {
        using var s = new UIScene();
        var (outer, strip) = Page(s);
        var inner = List(s, 2000, parent: strip, width: 200);     // narrower than the page
        s.Host.Input.SetPointerPosition(new(100, 150));  // over the list
        s.Host.Input.AddWheel(1);
        s.Host.Step();
        Assert.Equal((40f, 0f), (inner.ScrollOffset.Y, outer.ScrollOffset.X));
        s.Host.Input.SetPointerPosition(new(300, 150));  // over the page beside it
        s.Host.Input.AddWheel(2);
        s.Host.Step();
        Assert.Equal((40f, 80f), (inner.ScrollOffset.Y, outer.ScrollOffset.X));
    }

    [Fact]
    public void The_viewport_clips_what_the_content_draws()
    {
        using var s = new UIScene();
        var sr = List(s, 1000);
        var row = s.Box("Row", 0, 500, 400, 40, sr.Content);
        row.GetComponent<Image>()!.Color = Engine.Rendering.Color.Red;
        var draw = new RecordingDraw();
        s.UI.Draw(draw);
        var op = draw.Ops.Single(o => o.Color == Engine.Rendering.Color.Red);
        Assert.Equal(new UIRect(0, 500, 400, 40), op.Rect);
        Assert.Equal(new UIRect(0, 0, 400, 300), op.Clip);   // drawn, but outside the clip rect
        Assert.Null(s.UI.Raycast(new Vector2(10, 510)));        // nor does the pointer reach it there
    }
}
