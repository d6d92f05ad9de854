/*
 * Tests the geometry beneath the node classes with bare numbers: resolving anchors to a rectangle
 * and back, scaling about a pivot, and fitting a canvas to a window. Positions grow rightwards and
 * downwards. Inverses are tested together with their forward functions, so the two have to change
 * together.
 */
using System.Numerics;
using Talvane.Engine.UI;

namespace Talvane.Engine.Tests.UI;

public class RectMathTests
{
    /// <summary>
    /// The offset origin and unequal sides make swapped axes or a forgotten parent position show up
    /// as wrong numbers.
    /// </summary>
    static readonly UIRect Parent = new(100, 50, 400, 200);

    [Theory]
    // anchors min, max, pivot, anchored position, size delta -> expected rect
    [InlineData(0, 0, 0, 0, 0, 0, 10, 20, 50, 30, 110, 70, 50, 30)]          // top-left corner, offset down-right
    [InlineData(1, 1, 1, 1, 1, 1, -10, -10, 50, 30, 440, 210, 50, 30)]       // bottom-right corner, pulled in
    [InlineData(.5f, .5f, .5f, .5f, .5f, .5f, 0, 0, 40, 20, 280, 140, 40, 20)] // centred
    [InlineData(0, 0, 1, 1, .5f, .5f, 0, 0, -20, -40, 110, 70, 380, 160)]     // stretched with a 10/20 margin
    [InlineData(0, 1, 1, 1, .5f, 1, 0, 0, 0, 60, 100, 190, 400, 60)]          // a bar along the bottom edge
    public void Resolve_places_the_rect(float amnx, float amny, float amxx, float amxy, float px, float py,
        float ax, float ay, float sx, float sy, float x, float y, float w, float h)
    {
        // In the stretched case the anchors span 400x200, and the negative size delta cuts that to
        // 380x160, centred at (110,70). For the bottom bar both y anchors lie at 250, and pivot 1
        // puts its top at 250-60=190.
        var r = RectLayout.Resolve(Parent, new(amnx, amny), new(amxx, amxy), new(px, py), new(ax, ay), new(sx, sy));
        Assert.Equal(new UIRect(x, y, w, h), r);
        // and Place gives back the numbers that produce it
        var (pos, size) = RectLayout.Place(Parent, new(amnx, amny), new(amxx, amxy), new(px, py), r);
        Assert.Equal(new Vector2(ax, ay), pos);
        Assert.Equal(new Vector2(sx, sy), size);
    }

    [Fact]
    public void Scale_about_the_pivot_keeps_the_pivot_still_and_inverts()
    {
        var parent = new ScaleOffset(new Vector2(2, 2), new Vector2(10, 0));
        var pivot = new Vector2(50, 50);
        // Scaling happens in child space before the parent applies: (100,50) is halfway pulled in
        // to (75,50), which the parent maps to (160,100).
        var child = parent.ScaledAbout(pivot, new Vector2(0.5f, 0.5f));
        Assert.Equal(parent.Apply(pivot), child.Apply(pivot));
        Assert.Equal(parent.Apply(new Vector2(75, 50)), child.Apply(new Vector2(100, 50)));
        Assert.True(child.TryInverse(child.Apply(new Vector2(3, 4)), out var back));
        Assert.Equal(new Vector2(3, 4), back);
        // A zero scale sends every point to one place, so the inverse reports false instead of
        // dividing.
        Assert.False(parent.ScaledAbout(pivot, Vector2.Zero).TryInverse(Vector2.Zero, out _));
    }

    [Theory]
    [InlineData(1280, 720, 1280, 720, 1, 1280, 720)]   // exact
    [InlineData(1920, 1080, 1280, 720, 1.5f, 1280, 720)]
    [InlineData(1280, 1024, 1280, 720, 1, 1280, 1024)]  // taller window: the canvas grows in height
    [InlineData(1440, 1280, 720, 1280, 1, 1440, 1280)]  // portrait reference in a wide window grows in width
    [InlineData(360, 640, 720, 1280, .5f, 720, 1280)]
    public void Canvas_fits_the_reference_inside_the_window(float sw, float sh, float rw, float rh, float scale, float cw, float ch)
    {
        // Scale is the smaller of the two ratios and the size is the window divided by it. For
        // 1440x1280 on 720x1280 that is min(2,1)=1, which leaves a 1440-wide canvas.
        var (s, size) = CanvasFit.Fit(new(sw, sh), new(rw, rh));
        Assert.Equal(scale, s, 4);
        Assert.Equal(cw, size.X, 2);
        Assert.Equal(ch, size.Y, 2);
    }

    [Fact]
    public void The_reference_resolution_is_wide_in_landscape_and_tall_in_portrait()
    {
        Assert.Equal(new Vector2(1280, 720), CanvasFit.ReferenceFor(portrait: false));
        Assert.Equal(new Vector2(720, 1280), CanvasFit.ReferenceFor(portrait: true));
    }
}
