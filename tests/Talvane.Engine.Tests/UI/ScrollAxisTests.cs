/*
 * Checks a single scroll axis without a scene: dragging, gliding after release, springing back and
 * the normalized position. Axis puts a content of 1000 in a view of 200, so offsets at rest run
 * from 0 to 800, and Run passes time in frames of 1/60 s. Drag moves the offset at once, while a
 * velocity or a spring needs Update to act.
 */
using Talvane.Engine.UI;

namespace Talvane.Engine.Tests.UI;

public class ScrollAxisTests
{
    const float Dt = 1 / 60f;

    static ScrollAxis Axis(bool elastic = true) => new() { ContentSize = 1000, ViewSize = 200, Elastic = elastic };

    static void Run(ScrollAxis a, float seconds)
    {
        for (float t = 0; t < seconds; t += Dt) a.Update(Dt);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_and_clamps_or_stretches_at_the_ends()
    {
        var clamped = Axis(elastic: false);
        clamped.BeginDrag();
        clamped.Drag(-300);                 // pointer up by 300: the content scrolls on by 300
        Assert.Equal(300, clamped.Offset);
        clamped.Drag(-2000);
        Assert.Equal(800, clamped.Offset);  // never past the far end
        clamped.Drag(5000);
        Assert.Equal(0, clamped.Offset);

        var elastic = Axis();
        elastic.BeginDrag();
        elastic.Drag(100);                  // pulled past the start: follows with resistance
        Assert.InRange(elastic.Offset, -100, -1);
        elastic.EndDrag();
        Run(elastic, 1);
        Assert.Equal(0, elastic.Offset);    // and springs back
        Assert.Equal(0, elastic.Velocity);
    }

    [Fact]
    public void A_fling_keeps_going_slows_down_and_stops()
    {
        var a = Axis();
        a.BeginDrag();
        // An Update has to follow each Drag: without time passing between the moves there is no
        // speed to carry into the fling.
        for (int i = 0; i < 10; i++) { a.Drag(-10); a.Update(Dt); } // 600 units per second
        a.EndDrag();
        Assert.InRange(a.Velocity, 300, 600);
        float released = a.Offset;
        a.Update(Dt);
        Assert.True(a.Offset > released);
        Run(a, 10);
        Assert.Equal(0, a.Velocity);
        Assert.InRange(a.Offset, released + 100, 800);
    }

    [Fact]
    public void A_velocity_set_by_code_flings_and_no_inertia_means_no_glide()
    {
        var a = Axis();
        // Velocity has the sign of the offset, the reverse of Drag: a positive one scrolls on
        // towards the far end.
        a.Velocity = 2000;
        Run(a, 0.1f);
        Assert.True(a.Offset > 100);
        Run(a, 10);
        Assert.Equal(800, a.Offset, 1);     // ran into the far end and settled there

        var b = Axis();
        b.Inertia = false;
        b.Velocity = 2000;
        // With inertia off, Update drops the velocity without moving the content by it.
        b.Update(Dt);
        Assert.Equal(0, b.Offset);
        Assert.Equal(0, b.Velocity);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.25f, 200)]
    [InlineData(1, 800)]
    [InlineData(1.5f, 800)]
    [InlineData(-1, 0)]
    public void Normalized_position_maps_onto_the_scroll_range(float n, float offset)
    {
        var a = Axis();
        // The axis starts out moving so that the check below can show that setting Normalized
        // stops it.
        a.Velocity = 50;
        a.Normalized = n;
        Assert.Equal(offset, a.Offset);
        Assert.Equal(0, a.Velocity);
        Assert.Equal(Math.Clamp(n, 0, 1), a.Normalized);
    }

    [Fact]
    public void Content_smaller_than_the_view_does_not_scroll()
    {
        // 100 - 200 would make a negative range; it counts as none, so Normalized reads 0 even
        // after being set to 1.
        var a = new ScrollAxis { ContentSize = 100, ViewSize = 200 };
        a.Normalized = 1;
        Assert.Equal(0, a.Offset);
        Assert.Equal(0, a.Normalized);
        a.BeginDrag();
        a.Drag(-50);
        a.EndDrag();
        Run(a, 1);
        Assert.Equal(0, a.Offset);
    }
}
