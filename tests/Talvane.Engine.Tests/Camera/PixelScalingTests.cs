/*
 * Checks the arithmetic that fits a fixed reference picture into a window of another size. Scale
 * picks the factor, Viewport centres the scaled picture and leaves bars around it, and ToReference
 * uses that viewport to turn window pixels into reference pixels.
 */
using System.Numerics;
using Talvane.Engine.Camera;
using Talvane.Engine.Rendering;

namespace Talvane.Engine.Tests.Camera;

public class PixelScalingTests
{
    // window, reference, expected scale and where the picture lands
    [Theory]
    [InlineData(1280, 720, 1280, 720, 1f, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 1280, 720, 1f, 320, 180, 1280, 720)]
    [InlineData(2560, 1440, 1280, 720, 2f, 0, 0, 2560, 1440)]
    [InlineData(2600, 1600, 1280, 720, 2f, 20, 80, 2560, 1440)]
    [InlineData(3840, 1440, 1280, 720, 2f, 640, 0, 2560, 1440)]
    [InlineData(1440, 2560, 720, 1280, 2f, 0, 0, 1440, 2560)]
    [InlineData(1280, 1400, 720, 1280, 1f, 280, 60, 720, 1280)]
    [InlineData(640, 360, 1280, 720, 0.5f, 0, 0, 640, 360)]
    [InlineData(1280, 720, 720, 1280, 0.5625f, 437, 0, 405, 720)]
    [InlineData(3000, 1440, 1280, 720, 2f, 220, 0, 2560, 1440)]
    [InlineData(640, 400, 1280, 720, 0.5f, 0, 20, 640, 360)]
    public void Picks_the_largest_whole_scale_and_letterboxes(int ww, int wh, int rw, int rh, float scale, int x, int y, int w, int h)
    {
        // From 1 up the scale is cut to a whole number: 1920 / 1280 is 1.5, so 1, with bars of
        // (1920 - 1280) / 2 = 320. Below 1 the fraction stays: 720 / 1280 = 0.5625 gives a width
        // of 405, and the left bar of 437.5 is cut to 437.
        Assert.Equal(scale, PixelScaling.Scale(ww, wh, rw, rh), 4);
        Assert.Equal(new RectI(x, y, w, h), PixelScaling.Viewport(ww, wh, rw, rh));
    }

    [Fact]
    public void Window_pixels_map_back_to_reference_pixels()
    {
        var barred = PixelScaling.Viewport(1920, 1080, 1280, 720);
        Assert.Equal(new Vector2(0, 0), PixelScaling.ToReference(new Vector2(320, 180), barred, 1280, 720));
        // The far corner of the picture is 320 + 1280 and 180 + 720 in window pixels.
        Assert.Equal(new Vector2(1280, 720), PixelScaling.ToReference(new Vector2(1600, 900), barred, 1280, 720));
        var half = PixelScaling.Viewport(640, 360, 1280, 720);
        Assert.Equal(new Vector2(200, 100), PixelScaling.ToReference(new Vector2(100, 50), half, 1280, 720));
        // A window of size zero has an empty viewport, and the answer is then zero instead of a
        // division by zero.
        Assert.Equal(Vector2.Zero, PixelScaling.ToReference(new Vector2(5, 5), PixelScaling.Viewport(0, 0, 1280, 720), 1280, 720));
    }
}
