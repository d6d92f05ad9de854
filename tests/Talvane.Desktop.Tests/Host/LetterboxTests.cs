using System.Numerics;
using Talvane.Desktop.Host;

namespace Talvane.Desktop.Tests.Host;

public class LetterboxTests
{
    [Theory]
    // window, reference -> where the picture goes and its scale
    [InlineData(1280, 720, 1280, 720, 0, 0, 1280, 720, 1f)]
    [InlineData(2560, 1440, 1280, 720, 0, 0, 2560, 1440, 2f)]
    // 1.5 fits: the whole number below it, with bars all round
    [InlineData(1920, 1080, 1280, 720, 320, 180, 1280, 720, 1f)]
    // a wide window: bars left and right only
    [InlineData(3000, 1440, 1280, 720, 220, 0, 2560, 1440, 2f)]
    // smaller than the picture: scaled down smoothly, not cropped
    [InlineData(640, 400, 1280, 720, 0, 20, 640, 360, 0.5f)]
    // portrait picture in a landscape window
    [InlineData(1280, 720, 720, 1280, 437, 0, 405, 720, 0.5625f)]
    public void ThePictureIsScaledByWholeNumbersAndCentred(int ww, int wh, int rw, int rh, int x, int y, int w, int h, float scale)
    {
        var b = Letterbox.Fit(ww, wh, rw, rh);
        Assert.Equal((x, y, w, h), (b.X, b.Y, b.Width, b.Height));
        Assert.Equal(scale, b.Scale, 4);
        Assert.Equal(scale >= 1, b.IsWholeScale);
    }

    [Fact]
    public void WindowPixelsMapBackToReferencePixels()
    {
        var b = Letterbox.Fit(1920, 1080, 1280, 720);
        Assert.Equal(new Vector2(0, 0), b.ToReference(new Vector2(320, 180)));
        Assert.Equal(new Vector2(1280, 720), b.ToReference(new Vector2(1600, 900)));
        var half = Letterbox.Fit(640, 360, 1280, 720);
        Assert.Equal(new Vector2(200, 100), half.ToReference(new Vector2(100, 50)));
    }
}
