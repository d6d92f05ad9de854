/*
 * Checks the draw context's basic operations on a small target: sprites, mirroring, draw order,
 * blending, nine-slices, clipping, partial fills and text. Each test draws shapes at known places
 * inside a RenderHarness.Render callback, then probes single pixels or counts colours in the
 * returned frame. Drawing uses a y-up view while the frame's rows count from the top, so a height
 * y above the bottom is read at row H - y.
 */
using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Text;
using XColor = Microsoft.Xna.Framework.Color;

namespace Talvane.Desktop.Tests.Rendering;

public class RenderTests
{
    const int W = 64, H = 48;

    // world y up with the origin at the target's bottom-left, one unit per pixel
    static readonly Matrix3x2 WorldView = Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(0, H);

    /// <summary>An 8x8 texture: red top-left, green top-right, blue bottom-left, white bottom-right quarter.</summary>
    static Sprite Quarters(IGraphicsResources res, Vector2 pivot)
    {
        // Rows are stored from the top, so y < 4 is the upper half: index 0 is red, 7 green, 56
        // blue and 63 white.
        var px = new Color32[64];
        for (int y = 0; y < 8; y++)
        for (int x = 0; x < 8; x++)
            px[y * 8 + x] = (x < 4, y < 4) switch
            {
                (true, true) => new Color32(255, 0, 0),
                (false, true) => new Color32(0, 255, 0),
                (true, false) => new Color32(0, 0, 255),
                _ => new Color32(255, 255, 255),
            };
        return new Sprite(res.CreateTexture(8, 8, px), new RectI(0, 0, 8, 8), pivot, "quarters");
    }

    [Fact]
    public void SpritesLandUprightMirroredAndInDrawOrder()
    {
        var f = RenderHarness.Render(W, H, (ctx, res) =>
        {
            ctx.View = WorldView;
            var s = Quarters(res, Vector2.Zero);
            ctx.DrawSprite(s, Matrix3x2.CreateTranslation(0, 0), Color.White);
            ctx.DrawSprite(s, Matrix3x2.CreateTranslation(16, 0), Color.White, flipX: true);
            // a negative x scale mirrors about the object's position, as a mirrored parent does
            ctx.DrawSprite(s, Matrix3x2.CreateScale(-1, 1) * Matrix3x2.CreateTranslation(40, 0), Color.White);
            // painter's order: the later one covers the earlier
            ctx.DrawRect(new RectF(0, 20, 10, 10), Matrix3x2.Identity, Color.Red);
            // Overlaps the red rect at x 5..10, so the probe at x 7 shows blue only if the later
            // draw wins.
            ctx.DrawRect(new RectF(5, 20, 10, 10), Matrix3x2.Identity, Color.Blue);
            // half-transparent white over black
            ctx.DrawRect(new RectF(50, 20, 4, 4), Matrix3x2.Identity, Color.White.WithAlpha(0.5f));
        });
        // y up: the texture's top row is the highest on screen (the smallest row of the target)
        Assert.Equal(XColor.Red, f[1, H - 7]);
        // The sprite fills rows 40..47, so row H - 7 = 41 is texture row 1 and row H - 2 = 46 is
        // texture row 6.
        Assert.Equal(XColor.Lime, f[6, H - 7]);
        Assert.Equal(XColor.Blue, f[1, H - 2]);
        Assert.Equal(XColor.White, f[6, H - 2]);
        // flipped: red on the right
        Assert.Equal(XColor.Lime, f[17, H - 7]);
        Assert.Equal(XColor.Red, f[22, H - 7]);
        // mirrored by scale: occupies x 32..40 with red on the right
        Assert.Equal(XColor.Red, f[38, H - 7]);
        Assert.Equal(XColor.Lime, f[33, H - 7]);
        Assert.Equal(XColor.Red, f[2, H - 25]);
        Assert.Equal(XColor.Blue, f[7, H - 25]);
        // Half of 255 is 127.5; the range leaves room for rounding in the alpha and the blend.
        Assert.InRange(f[51, H - 22].R, 126, 129);
    }

    [Fact]
    public void NineSliceKeepsCornersAndClipCutsEverythingOutside()
    {
        var f = RenderHarness.Render(W, H, (ctx, res) =>
        {
            ctx.View = WorldView;
            var px = new Color32[9];
            // Index 4 is the centre texel: green inside a red border one texel wide.
            for (int i = 0; i < 9; i++) px[i] = i == 4 ? new Color32(0, 255, 0) : new Color32(255, 0, 0);
            var frame = new Sprite(res.CreateTexture(3, 3, px), new RectI(0, 0, 3, 3), Vector2.Zero, "frame",
                border: new SpriteBorder(1, 1, 1, 1));
            ctx.DrawNineSlice(frame, new RectF(0, 0, 20, 10), Matrix3x2.Identity, Color.White);
            ctx.PushClip(new RectF(30, 0, 10, 10));
            ctx.DrawRect(new RectF(25, 0, 30, 30), Matrix3x2.Identity, Color.White);
            ctx.PopClip();
            // A quarter of 20 is 5 pixels, so x 4 is white and x 6 stays black. The bar lies
            // outside the clip popped just before and would not show if that were still in force.
            ctx.DrawFilled(res.WhitePixel, new RectF(0, 30, 20, 4), Matrix3x2.Identity, Color.White, FillMethod.Horizontal, 0, 0.25f);
        });
        Assert.Equal(XColor.Red, f[0, H - 1]);
        Assert.Equal(XColor.Red, f[19, H - 10]);
        Assert.Equal(XColor.Lime, f[10, H - 5]);
        // One pixel in from the corner is already the middle: the border stays 1 pixel wide and is
        // not stretched with the 20x10 rect.
        Assert.Equal(XColor.Lime, f[1, H - 2]);
        Assert.Equal(XColor.White, f[35, H - 5]);
        // The white rect covers x 25..55 and y 0..30 but the clip lets through only x 30..40, y
        // 0..10. This probe is left of the clip, the next one above it.
        Assert.Equal(XColor.Black, f[27, H - 5]);
        Assert.Equal(XColor.Black, f[35, H - 15]);
        Assert.Equal(XColor.White, f[4, H - 32]);
        Assert.Equal(XColor.Black, f[6, H - 32]);
    }

    [Fact]
    public void MixedLatinAndHangulTextDrawsWithOutlineAndGradient()
    {
        const string text = "HP 가나";
        float hangulX = 0;
        var f = RenderHarness.Render(160, 48, (ctx, res) =>
        {
            var layout = new TextLayout { Text = text, Size = 20 };
            layout.Update(res.Fonts);
            // Sums the advances of the Latin part, so that the frame can be split where the Hangul
            // begins.
            foreach (char c in "HP ") hangulX += res.Fonts.Advance(FontHandle.Default, 20, c);
            // y up with the origin at the bottom-left
            ctx.View = Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(0, 48);
            // Both fill colours are red, so one test for red holds over the full height of a
            // letter.
            var style = new TextStyle(Color.Red, Color.Red, Color.Blue, 1);
            TextDrawing.Draw(ctx, layout, new Vector2(4, 44), Matrix3x2.Identity, style);
        });
        bool IsRed(XColor c) => c.R > 200 && c.G < 40 && c.B < 40;
        bool IsBlue(XColor c) => c.B > 200 && c.R < 40 && c.G < 40;
        // The text starts at x 4, hence the offset.
        int split = 4 + (int)hangulX;
        Assert.True(f.CountWhere(0, 0, split, 48, IsRed) > 10, "the Latin letters left no red pixels");
        Assert.True(f.CountWhere(0, 0, 160, 48, IsBlue) > 10, "the outline left no blue pixels");
        if (RenderHarness.HasHangulFont)
            Assert.True(f.CountWhere(split, 0, 160, 48, IsRed) > 10, "the Hangul syllables left no red pixels");
    }
}
