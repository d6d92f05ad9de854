/*
 * Checks which sprites are drawn, in what order, and with what matrix, tint and size. The
 * constructor puts a camera at the origin and hands the world's render system a recording context;
 * after that, each host step draws a frame into it. Tests build sprites with the Sprite helper,
 * clear the recorded calls, step once and read the calls back.
 */
using System.Numerics;
using Talvane.Engine.Camera;
using Talvane.Engine.Hosting;
using Talvane.Engine.Rendering;
using Talvane.Engine.Sprites;

namespace Talvane.Engine.Tests.Rendering;

public class SpriteRenderingTests
{
    readonly HeadlessHost _host = new();
    readonly RecordingDrawContext _ctx = new();

    public SpriteRenderingTests()
    {
        new GameObject("Camera").AddComponent<Camera2D>();
        RenderSystem.Of(_host.World).Context = _ctx;
    }

    SpriteRenderer Sprite(string name, string layer = "Default", int order = 0, float x = 0, float y = 0)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        var r = go.AddComponent<SpriteRenderer>();
        // The picture takes the object's name, which is how DrawnNames tells sprites apart.
        r.Sprite = RecordingDrawContext.MakeSprite(name);
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    List<string> DrawnNames()
    {
        // Cleared first, so the list holds this one frame only.
        _ctx.Calls.Clear();
        _host.Step();
        return _ctx.Sprites.Select(c => c.Sprite!.Name).ToList();
    }

    [Fact]
    public void Sorts_by_layer_then_order_then_creation()
    {
        RenderSystem.Of(_host.World).SortingLayers.Define("Tiles", "Default", "Popup");
        Sprite("popup", "Popup", -100);
        Sprite("actorLow", order: 5);
        Sprite("actorHigh", order: -7);
        Sprite("tie1", order: 0);
        Sprite("tie2", order: 0);
        Sprite("tile", "Tiles", 1000);
        Sprite("unknownLayer", "NoSuchLayer", 1); // an undefined layer sorts as Default
        // Layer beats order: the tile with 1000 comes first and the popup with -100 last. Within
        // Default the orders run -7, 0, 0, 1, 5, and the two zeros keep the order they were
        // created in.
        Assert.Equal(["tile", "actorHigh", "tie1", "tie2", "unknownLayer", "actorLow", "popup"], DrawnNames());
    }

    [Fact]
    public void Disabled_and_offscreen_sprites_are_not_drawn_and_return_when_switched_on()
    {
        var a = Sprite("a");
        // The target is 1280 wide with the camera at its middle, so the view ends 640 from the
        // centre and x 5000 is far outside.
        var far = Sprite("far", x: 5000);
        Assert.Equal(["a"], DrawnNames());
        a.GameObject.SetActive(false);
        far.Transform.LocalPosition = Vector3.Zero;
        Assert.Equal(["far"], DrawnNames());
        a.GameObject.SetActive(true);
        a.SortingOrder = -1;
        Assert.Equal(["a", "far"], DrawnNames());
    }

    [Fact]
    public void Negative_scale_mirrors_child_sprites_around_the_parent()
    {
        var parent = new GameObject("P");
        parent.Transform.LocalPosition = new Vector3(100, 0, 0);
        var child = Sprite("child", x: 10);
        child.Transform.SetParent(parent.Transform, false);
        // The child's local x of 10 is mirrored about the parent at 100, which puts it at world x
        // 90.
        parent.Transform.LocalScale = new Vector3(-1, 1, 1);
        _ctx.Calls.Clear();
        _host.Step();
        var m = _ctx.Sprites.Single().ToTarget;
        // camera at the origin: world x 90 is pixel 640 + 90, and the picture's x axis points left
        Assert.Equal(640 + 90, m.M31, 3);
        Assert.True(m.M11 < 0);
        Assert.Equal(-1, m.M22, 3); // y up in the world, down in pixels
    }

    [Fact]
    public void Tint_alpha_and_flip_reach_the_draw_call()
    {
        var s = Sprite("s");
        s.Color = new Color(1, 0, 0, 1);
        s.Alpha = 0.25f;
        s.FlipX = true;
        _ctx.Calls.Clear();
        _host.Step();
        var call = _ctx.Sprites.Single();
        // Alpha reaches the draw call in the tint: 1 × 0.25 = 0.25.
        Assert.Equal(new Color(1, 0, 0, 0.25f), call.Tint);
        Assert.True(call.FlipX);
    }

    [Fact]
    public void Gauge_modes_draw_a_frame_and_a_fill_at_their_size()
    {
        var frame = Sprite("frame");
        frame.DrawMode = SpriteDrawMode.Sliced;
        frame.Size = new Vector2(40, 6);
        var fill = Sprite("fill", order: 1);
        fill.DrawMode = SpriteDrawMode.Filled;
        fill.Size = new Vector2(40, 6);
        fill.FillAmount = 0.25f;
        _ctx.Calls.Clear();
        _host.Step();
        // Plain rectangles are left out, so only the two gauge calls are compared; the frame has
        // the lower order and is drawn first.
        Assert.Equal(["nine", "filled"], _ctx.Calls.Where(c => c.Kind != "rect").Select(c => c.Kind));
        Assert.Equal(0.25f, _ctx.Calls.Single(c => c.Kind == "filled").Amount);
        // The pivot is in the centre, so a size of 40 by 6 starts at (-20, -3).
        Assert.Equal(new RectF(-20, -3, 40, 6), _ctx.Calls.Single(c => c.Kind == "nine").Rect);
    }
}
