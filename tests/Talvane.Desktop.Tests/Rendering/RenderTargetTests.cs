using System.Numerics;
using Talvane.Engine.Hosting;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;
using XColor = Microsoft.Xna.Framework.Color;

namespace Talvane.Desktop.Tests.Rendering;

/// <summary>Off-screen targets on the real back end: what goes in comes back out pixel for pixel.</summary>
public class RenderTargetTests
{
    const int W = 96, H = 64;

    // world y up with the origin at the target's bottom-left, one unit per pixel
    static readonly Matrix3x2 WorldView = Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(0, H);

    // an opaque ground with overlapping layers on it: see-through rects, a sprite, a nine-slice, outlined text
    static void Paint(IDrawContext ctx, IGraphicsResources res)
    {
        ctx.DrawRect(new RectF(0, 0, W, H), Matrix3x2.Identity, new Color32(24, 20, 37));
        for (int band = 0; band < 4; band++)
            ctx.DrawRect(new RectF(0, 0, W, 40 - band * 8), Matrix3x2.Identity, new Color32(58, 40, 72, 90));
        var px = new Color32[64];
        for (int i = 0; i < 64; i++) px[i] = i % 3 == 0 ? new Color32(255, 0, 0, 128) : new Color32(0, 255, 0);
        var sprite = new Sprite(res.CreateTexture(8, 8, px), new RectI(0, 0, 8, 8), Vector2.Zero, "dots");
        ctx.DrawSprite(sprite, Matrix3x2.CreateScale(2) * Matrix3x2.CreateTranslation(10.4f, 20.6f), Color.White);
        var frame = new Sprite(res.CreateTexture(3, 3, [.. Enumerable.Repeat(new Color32(200, 200, 255), 9)]),
            new RectI(0, 0, 3, 3), Vector2.Zero, "frame", border: new SpriteBorder(1, 1, 1, 1));
        ctx.DrawNineSlice(frame, new RectF(40, 30, 30, 20), Matrix3x2.Identity, Color.White.WithAlpha(0.6f));
        ctx.DrawTextRun(FontHandle.Default, 18, "Tal", 0, 3, new Vector2(44, 26), Matrix3x2.Identity,
            new TextStyle(Color.White, new Color32(255, 214, 120), Color.Black, 1));
    }

    static void AssertSame(RenderHarness.Frame expected, RenderHarness.Frame actual)
    {
        int differ = 0;
        for (int y = 0; y < expected.Height; y++)
        for (int x = 0; x < expected.Width; x++)
            if (expected[x, y] != actual[x, y]) differ++;
        Assert.Equal(0, differ);
    }

    [Fact]
    public void A_picture_drawn_into_a_target_and_drawn_back_matches_drawing_it_directly()
    {
        var direct = RenderHarness.Render(W, H, (ctx, res) =>
        {
            ctx.View = WorldView;
            Paint(ctx, res);
        });
        var viaTarget = RenderHarness.Render(W, H, (ctx, res) =>
        {
            var target = res.CreateRenderTarget(W, H);
            ctx.BeginTarget(target);
            Assert.Equal((W, H, Matrix3x2.Identity), (ctx.TargetWidth, ctx.TargetHeight, ctx.View));
            ctx.View = WorldView;
            Paint(ctx, res);
            ctx.EndTarget();
            ctx.View = WorldView;
            ctx.DrawSprite(new Sprite(target, new RectI(0, 0, W, H), Vector2.Zero, "picture"), Matrix3x2.Identity, Color.White);
        });
        AssertSame(direct, viaTarget);
        Assert.NotEqual(direct[0, 0], direct[20, H - 30]); // the picture is not one colour
    }

    [Fact]
    public void The_picture_around_a_target_keeps_what_was_drawn_and_its_clip_which_does_not_reach_into_the_target()
    {
        var f = RenderHarness.Render(W, H, (ctx, res) =>
        {
            ctx.View = WorldView;
            ctx.PushClip(new RectF(0, 0, 48, H));
            ctx.DrawRect(new RectF(0, 0, W, H), Matrix3x2.Identity, Color.Red);
            var target = res.CreateRenderTarget(16, 16);
            ctx.BeginTarget(target);
            // no clip in the target: the whole of it turns blue
            ctx.DrawRect(new RectF(0, 0, 16, 16), Matrix3x2.Identity, Color.Blue);
            ctx.EndTarget();
            Assert.Equal((W, H), (ctx.TargetWidth, ctx.TargetHeight));
            var picture = new Sprite(target, new RectI(0, 0, 16, 16), Vector2.Zero, "picture");
            // across the clip's edge: only its left half shows
            ctx.DrawSprite(picture, Matrix3x2.CreateTranslation(40, 0), Color.White);
            ctx.PopClip();
            ctx.DrawSprite(picture, Matrix3x2.CreateTranslation(70, 40), Color.White);
        });
        Assert.Equal(XColor.Red, f[10, 10]);
        Assert.Equal(XColor.Black, f[60, 10]);
        Assert.Equal(XColor.Blue, f[44, H - 8]);
        Assert.Equal(XColor.Black, f[52, H - 8]);
        Assert.Equal(16 * 16, f.CountWhere(70, H - 56, 86, H - 40, c => c == XColor.Blue));
    }

    // a quarter of the UI's 1280x720 screen
    const int SceneryW = 320, SceneryH = 180;

    // a cached node of see-through bands and a star over a ground at one size and then at another, each drawn twice
    // (the second time from the picture)
    static RenderHarness.Frame Scenery(Vector2 first, Vector2 then, bool cached, out RenderCache cache)
    {
        RenderCache? made = null;
        var f = RenderHarness.Render(SceneryW, SceneryH, (ctx, res) =>
        {
            using var host = new HeadlessHost();
            var ui = UISystem.Of(host.World);
            ui.ScreenSize = new Vector2(SceneryW, SceneryH);
            ui.Fonts = res.Fonts;
            var root = UINode.CreateCanvas("Canvas").RectTransform;
            var node = UINode.Create("Scenery", root).Anchor(Alignment.TopLeft, new Vector2(40, 20), first);
            node.Add<Image>().Color = new Color32(30, 62, 52);
            for (int band = 0; band < 3; band++)
                UINode.Create("Band", node).Span(new Vector2(0, band * 0.25f), new Vector2(1, 0.5f + band * 0.1f)).Add<Image>().Color =
                    new Color32(200, 120, 40, 100);
            var star = UINode.Create("Star", node).Anchor(Alignment.Center, Vector2.Zero, new Vector2(7, 5));
            star.Add<Image>().Color = new Color32(255, 214, 120);
            made = node.Add<RenderCache>();
            made.Enabled = cached;
            host.Step();
            ui.Draw(ctx);
            ui.Draw(ctx);
            node.SetSize(then);
            host.Step();
            ui.Draw(ctx);
            ui.Draw(ctx);
        });
        cache = made!;
        return f;
    }

    [Fact]
    public void A_cached_node_shows_the_same_pixels_as_drawn_directly_and_a_new_size_draws_a_new_picture()
    {
        var direct = Scenery(new Vector2(400, 300), new Vector2(600, 440), cached: false, out _);
        var cached = Scenery(new Vector2(400, 300), new Vector2(600, 440), cached: true, out var cache);
        Assert.Equal(2, cache.Redraws);
        Assert.True(cache.ShownFromPicture);
        AssertSame(direct, cached);
        // the grown node's ground reaches past the first size (the node's corner is at 10, 5 on the target)
        Assert.Equal(new XColor(30, 62, 52), cached[140, 105]);
    }
}
