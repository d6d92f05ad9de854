using System.Numerics;
using Talvane.Engine.Camera;
using Talvane.Engine.Hosting;

namespace Talvane.Engine.Tests.Camera;

public class CameraTests
{
    readonly HeadlessHost _host = new();

    [Theory]
    // inside: unchanged; past an edge: held half a view inside; narrower bounds than the view: the low edge wins
    [InlineData(0, 0, 0, 0)]
    [InlineData(-700, 0, -360, 0)]
    [InlineData(700, 500, 360, 140)]
    [InlineData(0, -900, 0, -140)]
    public void ClampKeepsTheViewInsideTheBounds(float x, float y, float ex, float ey)
    {
        var p = CameraMath.ClampToBounds(new Vector2(x, y), 640, 360, -1000, 1000, -500, 500);
        Assert.Equal(new Vector2(ex, ey), p);
    }

    [Fact]
    public void NarrowBoundsHoldTheViewAtTheLowEdge() =>
        Assert.Equal(new Vector2(-100 + 640, 0 + 360), CameraMath.ClampToBounds(new Vector2(50, 50), 640, 360, -100, 100, 0, 100));

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    [InlineData(1920, 1080)] // scale 1, with bars
    public void WorldToScreenAndBackRoundTrip(int windowW, int windowH)
    {
        _host.World.Screen.Width = windowW;
        _host.World.Screen.Height = windowH;
        var cam = new GameObject("Cam").AddComponent<Camera2D>();
        cam.Transform.LocalPosition = new Vector3(100, 50, -10);
        var centre = cam.WorldToScreen(new Vector3(100, 50, 0));
        Assert.Equal(new Vector2(windowW / 2f, windowH / 2f), centre);
        var up = cam.WorldToScreen(new Vector3(100, 60, 0));
        float scale = Talvane.Engine.Camera.PixelScaling.Scale(windowW, windowH, 1280, 720);
        Assert.Equal(centre.Y - 10 * scale, up.Y, 3); // y up in the world is up on screen
        var back = cam.ScreenToWorld(new Vector2(37, 410));
        Assert.Equal(new Vector2(37, 410), cam.WorldToScreen(back), new Vec2Near());
        // the reference picture's pixels (where the pointer is reported) do not depend on the window
        Assert.Equal(new Vector2(640, 350), cam.WorldToReference(new Vector3(100, 60, 0)), new Vec2Near());
        Assert.Equal(new Vector3(100, 60, 0), cam.ReferenceToWorld(new Vector2(640, 350)));
    }

    [Fact]
    public void PortraitOrientationSwapsTheReferenceResolution()
    {
        var cam = new GameObject("Cam").AddComponent<Camera2D>();
        Assert.Equal(360, cam.OrthographicSize);
        _host.World.Screen.Orientation = Orientation.Portrait;
        Assert.Equal(640, cam.OrthographicSize);
        Assert.Equal(720f / 1280f, cam.Aspect, 5);
    }

    sealed class Vec2Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-2f;
        public int GetHashCode(Vector2 v) => 0;
    }
}
