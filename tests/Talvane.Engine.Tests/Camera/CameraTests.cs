using System.Numerics;
using Talvane.Engine.Camera;
using Talvane.Engine.Hosting;

namespace Talvane.Engine.Tests.Camera;

public class CameraTests
{
    readonly HeadlessHost _host = new();

    [Theory]
    // inside: unchanged; past an edge: held half a view inside
    [InlineData(0, 0, 0, 0)]
    [InlineData(-700, 0, -360, 0)]
    [InlineData(700, 500, 360, 140)]
    [InlineData(0, -900, 0, -140)]
    public void Clamp_keeps_the_view_inside_the_bounds(float x, float y, float ex, float ey)
    {
        var p = CameraMath.ClampToBounds(new Vector2(x, y), 640, 360, -1000, 1000, -500, 500);
        Assert.Equal(new Vector2(ex, ey), p);
    }

    [Theory]
    // bounds narrower than the view on an axis: centred there wherever the camera was, so it never flips between edges
    [InlineData(50, 50)]
    [InlineData(600, -900)]
    [InlineData(-600, 900)]
    public void Narrow_bounds_centre_the_view(float x, float y) =>
        Assert.Equal(new Vector2(0, 50), CameraMath.ClampToBounds(new Vector2(x, y), 640, 360, -100, 100, 0, 100));

    [Fact]
    public void Smooth_damp_steps_close_in_limits_the_distance_and_stops_on_the_target()
    {
        var v = Vector3.Zero;
        var p = CameraMath.SmoothDamp(Vector3.Zero, new Vector3(10, 0, 5), ref v, 1, 100, 0.1f);
        Assert.Equal(0.172623f, p.X, 4);
        Assert.Equal(3.27579f, v.X, 4);
        // the distance considered is cut to maxSpeed x smoothTime: far targets pull no harder than near ones
        var v2 = Vector3.Zero;
        var far = CameraMath.SmoothDamp(Vector3.Zero, new Vector3(1000, 0, 0), ref v2, 1, 1, 0.1f);
        var v3 = Vector3.Zero;
        var near = CameraMath.SmoothDamp(Vector3.Zero, new Vector3(1, 0, 0), ref v3, 1, 1, 0.1f);
        Assert.Equal(near.X, far.X, 5);
        // a step that would overshoot ends on the target, still
        var fast = new Vector3(500, 0, 0);
        Assert.Equal(new Vector3(1, 0, 0), CameraMath.SmoothDamp(Vector3.Zero, new Vector3(1, 0, 0), ref fast, 1, 100, 0.1f));
        Assert.Equal(Vector3.Zero, fast);
        var frozen = new Vector3(3, 0, 0);
        Assert.Equal(new Vector3(2, 2, 2), CameraMath.SmoothDamp(new Vector3(2, 2, 2), Vector3.Zero, ref frozen, 1, 100, 0));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    [InlineData(1920, 1080)] // scale 1, with bars
    public void World_to_screen_and_back_round_trip(int windowW, int windowH)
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
    public void Portrait_orientation_swaps_the_reference_resolution()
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
