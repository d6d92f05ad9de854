/*
 * Turns sprites, rectangles, nine-slices, partial fills and text runs into textured quads on a
 * MonoGame device. Between Begin and End, the draw methods transform their corners by world and
 * then View, premultiply the colour and hand the quads to one shared QuadBatch, which holds them
 * back and sends them later. PushClip and PopClip keep a stack of pixel rectangles whose top is
 * the scissor. BeginTarget sets the frame's target, size, View and clip depth aside while an
 * off-screen texture is drawn, and EndTarget restores them.
 */
using System.Numerics;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Talvane.Engine.Rendering;
using TextStyle = Talvane.Engine.Rendering.TextStyle;
using XColor = Microsoft.Xna.Framework.Color;
using XRect = Microsoft.Xna.Framework.Rectangle;

namespace Talvane.Desktop.Rendering;

/// <summary>
/// The MonoGame back end of <see cref="IDrawContext"/>: everything becomes quads in one batch, drawn with point
/// sampling and premultiplied alpha. Quad corners are moved by the same sub-pixel amount so that the first corner
/// lands on a whole target pixel, which keeps pixel art crisp when it moves.
/// </summary>
public sealed class MonoGameDrawContext : IDrawContext, IDisposable
{
    private readonly GraphicsDevice _gd;
    private readonly MonoGameResources _res;
    private readonly QuadBatch _batch;
    /// <summary>
    /// A stack with _clipDepth live entries, each cut on entry to the clip or target around it. An
    /// off-screen target's clips go above the frame's, which survive underneath.
    /// </summary>
    private XRect[] _clips = new XRect[8];
    private int _clipDepth;
    private bool _begun;
    // while drawing into an off-screen target: what to go back to
    private bool _inTarget;
    private readonly RenderTargetBinding[] _outer = new RenderTargetBinding[1];
    private RenderTarget2D? _outerTarget;
    private int _outerWidth, _outerHeight, _outerClipDepth;
    private Matrix3x2 _outerView;

    public MonoGameDrawContext(GraphicsDevice gd, MonoGameResources resources)
    {
        _gd = gd;
        _res = resources;
        _batch = new QuadBatch(gd);
    }

    public int TargetWidth { get; private set; }
    public int TargetHeight { get; private set; }
    public Matrix3x2 View { get; set; } = Matrix3x2.Identity;
    public IGraphicsResources Resources => _res;

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls => _batch.DrawCalls;

    /// <summary>
    /// Starts drawing into the current render target (or back buffer) of the given size. A frame that draws into
    /// off-screen targets (<see cref="BeginTarget"/>) must be drawn into a render target made with
    /// <see cref="RenderTargetUsage.PreserveContents"/>: MonoGame clears any other when it is set again.
    /// </summary>
    public void Begin(int targetWidth, int targetHeight)
    {
        if (_begun) throw new InvalidOperationException("Begin called twice without End");
        _begun = true;
        TargetWidth = targetWidth;
        TargetHeight = targetHeight;
        View = Matrix3x2.Identity;
        _clipDepth = 0;
        _batch.Begin(targetWidth, targetHeight);
        _batch.SetScissor(null);
    }

    /// <summary>
    /// Does nothing when no frame was begun. An off-screen target still open is closed first, which
    /// puts the outer target and its clips back.
    /// </summary>
    public void End()
    {
        if (!_begun) return;
        if (_inTarget) EndTarget();
        _batch.Flush();
        if (_clipDepth > 0) _batch.SetScissor(null);
        _clipDepth = 0;
        _begun = false;
        // Comes after the flush, because pending quads may still draw from a render target given
        // up during the frame.
        _res.FreeRetired();
    }

    /// <summary>
    /// The shift to the nearest whole pixel: (10.3, 4.75) gives (-0.3, 0.25). Halves go to the even
    /// number, so 2.5 moves to 2.
    /// </summary>
    private static Vector2 Snap(Vector2 p) => new(MathF.Round(p.X) - p.X, MathF.Round(p.Y) - p.Y);

    public void DrawSprite(Sprite sprite, in Matrix3x2 world, Color tint, bool flipX = false, bool flipY = false)
    {
        var tex = _res.Get(sprite.Texture);
        if (tex == null || tint.A <= 0) return;
        var b = sprite.LocalBounds;
        var m = world * View;
        // World y runs up and texture v runs down, so the edge at YMax is paired with v0, the top
        // row of the sprite's rectangle.
        var tl = Vector2.Transform(new Vector2(b.X, b.YMax), m);
        var tr = Vector2.Transform(new Vector2(b.XMax, b.YMax), m);
        var bl = Vector2.Transform(new Vector2(b.X, b.Y), m);
        var br = Vector2.Transform(new Vector2(b.XMax, b.Y), m);
        // Rotation or mirroring can put any corner at the top left, so the smallest x and y are
        // snapped. One shift for all four corners keeps the size: 10.3 to 26.3 becomes 10 to 26.
        var d = Snap(Vector2.Min(Vector2.Min(tl, tr), Vector2.Min(bl, br)));
        var r = sprite.Rect;
        float u0 = (float)r.X / tex.Width, u1 = (float)r.Right / tex.Width;
        float v0 = (float)r.Y / tex.Height, v1 = (float)r.Bottom / tex.Height;
        // Flipping swaps texture coordinates and leaves the corners alone, so the sprite mirrors
        // within its own bounds.
        if (flipX) (u0, u1) = (u1, u0);
        if (flipY) (v0, v1) = (v1, v0);
        var c = tint.ToPremultiplied();
        _batch.Add(tex, tl + d, tr + d, bl + d, br + d, u0, v0, u1, v1, c, c, c, c);
    }

    public void DrawRect(RectF rect, in Matrix3x2 world, Color color)
    {
        if (color.A <= 0 || rect.Width == 0 || rect.Height == 0) return;
        // The one white pixel is stretched over the rectangle, so the vertex colour alone decides
        // the result. Unlike a sprite's, these corners are not snapped.
        var tex = _res.Get(_res.WhitePixel.Texture)!;
        var m = world * View;
        var c = color.ToPremultiplied();
        var tl = Vector2.Transform(new Vector2(rect.X, rect.YMax), m);
        var tr = Vector2.Transform(new Vector2(rect.XMax, rect.YMax), m);
        var bl = Vector2.Transform(new Vector2(rect.X, rect.Y), m);
        var br = Vector2.Transform(new Vector2(rect.XMax, rect.Y), m);
        _batch.Add(tex, tl, tr, bl, br, 0, 0, 1, 1, c, c, c, c);
    }

    public void DrawNineSlice(Sprite sprite, RectF rect, in Matrix3x2 world, Color tint)
    {
        var tex = _res.Get(sprite.Texture);
        if (tex == null || tint.A <= 0) return;
        var border = sprite.Border;
        var sr = sprite.Rect;
        float ppu = sprite.PixelsPerUnit;
        float l = border.Left / ppu, rgt = border.Right / ppu, bot = border.Bottom / ppu, top = border.Top / ppu;
        // a rectangle smaller than the fixed edges squeezes them in proportion
        float kx = l + rgt > rect.Width && l + rgt > 0 ? rect.Width / (l + rgt) : 1f;
        float ky = bot + top > rect.Height && bot + top > 0 ? rect.Height / (bot + top) : 1f;
        // Edges of 2 and 2 in a width of 3 give kx = 0.75 and become 1.5 each; the middle column
        // is then empty and skipped below.
        l *= kx;
        rgt *= kx;
        bot *= ky;
        top *= ky;
        Span<float> xs = [rect.X, rect.X + l, rect.XMax - rgt, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + bot, rect.YMax - top, rect.YMax];
        // The texture is cut at the full borders even when the edges were squeezed, so a squeezed
        // edge shows its whole picture, only smaller.
        Span<float> us = [sr.X, sr.X + border.Left, sr.Right - border.Right, sr.Right];
        // Runs from the bottom row up to match ys, which makes vs[j + 1] the top of band j.
        Span<float> vs = [sr.Bottom, sr.Bottom - border.Bottom, sr.Y + border.Top, sr.Y];
        var m = world * View;
        var c = tint.ToPremultiplied();
        float iw = 1f / tex.Width, ih = 1f / tex.Height;
        for (int j = 0; j < 3; j++)
        {
            if (ys[j + 1] <= ys[j]) continue;
            for (int i = 0; i < 3; i++)
            {
                if (xs[i + 1] <= xs[i]) continue;
                var tl = Vector2.Transform(new Vector2(xs[i], ys[j + 1]), m);
                var tr = Vector2.Transform(new Vector2(xs[i + 1], ys[j + 1]), m);
                var bl = Vector2.Transform(new Vector2(xs[i], ys[j]), m);
                var br = Vector2.Transform(new Vector2(xs[i + 1], ys[j]), m);
                _batch.Add(tex, tl, tr, bl, br, us[i] * iw, vs[j + 1] * ih, us[i + 1] * iw, vs[j] * ih, c, c, c, c);
            }
        }
    }

    /// <summary>
    /// Straight fills shorten the rectangle and the texture range by the same share, so the picture
    /// is cut off and not squashed. A method with no case in the switch draws the whole rectangle.
    /// </summary>
    public void DrawFilled(Sprite sprite, RectF rect, in Matrix3x2 world, Color tint, FillMethod method, int origin,
        float amount, bool clockwise = true)
    {
        var tex = _res.Get(sprite.Texture);
        amount = Math.Clamp(amount, 0f, 1f);
        if (tex == null || tint.A <= 0 || amount <= 0) return;
        var sr = sprite.Rect;
        float u0 = (float)sr.X / tex.Width, u1 = (float)sr.Right / tex.Width;
        float vTop = (float)sr.Y / tex.Height, vBottom = (float)sr.Bottom / tex.Height;
        var m = world * View;
        var c = tint.ToPremultiplied();
        float x0 = rect.X, x1 = rect.XMax, y0 = rect.Y, y1 = rect.YMax;
        switch (method)
        {
            case FillMethod.Horizontal:
                // Origin 0 fills from the left, any other from the right. A width of 40 with
                // amount 0.25 puts x1 at x0 + 10 and u1 a quarter of the way along.
                if (origin == 0)
                {
                    x1 = x0 + rect.Width * amount;
                    u1 = u0 + (u1 - u0) * amount;
                }
                else
                {
                    x0 = x1 - rect.Width * amount;
                    u0 = u1 - (u1 - u0) * amount;
                }
                break;
            case FillMethod.Vertical:
                if (origin == 0)
                {
                    y1 = y0 + rect.Height * amount;
                    vTop = vBottom - (vBottom - vTop) * amount;
                }
                else
                {
                    y0 = y1 - rect.Height * amount;
                    vBottom = vTop + (vBottom - vTop) * amount;
                }
                break;
            case FillMethod.Radial360:
                DrawRadial(tex, rect, m, c, origin, amount, clockwise, u0, u1, vTop, vBottom);
                return;
        }
        var tl = Vector2.Transform(new Vector2(x0, y1), m);
        var tr = Vector2.Transform(new Vector2(x1, y1), m);
        var bl = Vector2.Transform(new Vector2(x0, y0), m);
        var br = Vector2.Transform(new Vector2(x1, y0), m);
        _batch.Add(tex, tl, tr, bl, br, u0, vTop, u1, vBottom, c, c, c, c);
    }

    /// <summary>
    /// Draws the wedge as a fan of triangles round the centre. The outline is split at the corners
    /// the sweep passes, so that each triangle's outer side follows one side of the rectangle.
    /// Origin 2, clockwise, amount 0.25 gives the angles pi/2, pi/4 and 0: two triangles that fill
    /// the top right quarter.
    /// </summary>
    private void DrawRadial(Texture2D tex, RectF rect, Matrix3x2 m, XColor c, int origin, float amount, bool clockwise,
        float u0, float u1, float vTop, float vBottom)
    {
        // work on the square [-1, 1]^2 and stretch it over the rectangle; angles are y up, counter-clockwise
        float start = (origin & 3) switch { 0 => -MathF.PI / 2, 1 => 0, 2 => MathF.PI / 2, _ => MathF.PI };
        // Origins 0 to 3 start at the bottom, right, top and left, and others wrap round.
        // Clockwise lowers the angle, so its sweep is negative.
        float sweep = amount * MathF.Tau * (clockwise ? -1 : 1);
        Span<float> angles = stackalloc float[7];
        int n = 0;
        angles[n++] = start;
        // the square's corners that the sweep passes
        for (int k = -8; k <= 8 && n < 6; k++)
        {
            float corner = MathF.PI / 4 + k * MathF.PI / 2;
            // The distance along the sweep, positive in either direction once the corner lies
            // ahead. The small margins leave out a corner that coincides with an end and would
            // give a triangle without area.
            float rel = (corner - start) * (clockwise ? -1 : 1);
            if (rel > 1e-5f && rel < MathF.Abs(sweep) - 1e-5f) angles[n++] = corner;
        }
        angles[n++] = start + sweep;
        // corners were found in increasing angle; a clockwise sweep visits them decreasing
        if (clockwise) angles.Slice(1, n - 2).Reverse();
        var centre = Point(0, 0);
        var tc = Uv(0, 0);
        for (int i = 0; i + 1 < n; i++)
        {
            var (ax, ay) = OnSquare(angles[i]);
            var (bx, by) = OnSquare(angles[i + 1]);
            // The last corner is given twice, which leaves the quad's second triangle without
            // area.
            _batch.AddUV(tex, centre, Point(ax, ay), Point(bx, by), Point(bx, by), tc, Uv(ax, ay), Uv(bx, by), Uv(bx, by), c);
        }

        Vector2 Point(float sx, float sy) =>
            Vector2.Transform(new Vector2(rect.X + (sx + 1) * 0.5f * rect.Width, rect.Y + (sy + 1) * 0.5f * rect.Height), m);

        Vector2 Uv(float sx, float sy) => new(u0 + (sx + 1) * 0.5f * (u1 - u0), vBottom + (sy + 1) * 0.5f * (vTop - vBottom));
    }

    /// <summary>
    /// Pushes a direction out to the square's edge by dividing by the larger of |cos| and |sin|,
    /// which is at least about 0.707. At pi/4 this gives (1, 1), at 30 degrees about (1, 0.577).
    /// </summary>
    private static (float, float) OnSquare(float angle)
    {
        float cx = MathF.Cos(angle), sy = MathF.Sin(angle);
        float k = MathF.Max(MathF.Abs(cx), MathF.Abs(sy));
        return (cx / k, sy / k);
    }

    public void DrawTextRun(FontHandle font, float size, string text, int start, int length, Vector2 topLeft,
        in Matrix3x2 world, in TextStyle style)
    {
        if (length <= 0 || (uint)start > (uint)text.Length || start + length > text.Length) return;
        if (style.Top.A <= 0 && style.Bottom.A <= 0 && !style.HasOutline) return;
        var f = _res.FontLibrary.Get(font, size);
        var seg = new StringSegment(text, start, length);
        // glyph space: FontStashSharp's, y down from the line's top-left corner
        var glyphToTarget = Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(topLeft) * world * View;
        // The translation is where the run's top-left corner lands, so snapping it moves the
        // glyphs together and keeps their spacing.
        glyphToTarget.Translation += Snap(glyphToTarget.Translation);
        if (style.HasOutline)
        {
            // lay the run out once, then draw its glyphs eight times around for the outline and once for the fill
            _batch.BeginCapture();
            // DrawText calls the batch's DrawQuad for the glyphs, which stores them while
            // capturing. The white passed here is ignored; the replays bring the colours.
            f.DrawText(_batch, seg, Microsoft.Xna.Framework.Vector2.Zero, XColor.White, 0,
                Microsoft.Xna.Framework.Vector2.Zero, null, 0, style.CharacterSpacing);
            _batch.EndCapture();
            var oc = style.Outline.ToPremultiplied();
            float w = Talvane.Engine.Text.TextDrawing.WholePixelWidth(style.OutlineWidth, glyphToTarget);
            for (int dy = -1; dy <= 1; dy++)
            {
                for (int dx = -1; dx <= 1; dx++)
            {
                if (dx == 0 && dy == 0) continue;
                // The shift stands on the left and is applied first, in glyph space, so it turns
                // and scales with the text.
                _batch.ReplayCaptured(Matrix3x2.CreateTranslation(dx * w, dy * w) * glyphToTarget, oc, oc);
            }
            }

            // Comes last so that the fill covers the inner parts of the outline copies.
            _batch.ReplayCaptured(glyphToTarget, style.Top.ToPremultiplied(), style.Bottom.ToPremultiplied());
            return;
        }
        // DrawQuad reads these three fields for each glyph, so they must be set before DrawText.
        _batch.GlyphTop = style.Top.ToPremultiplied();
        _batch.GlyphBottom = style.Bottom.ToPremultiplied();
        _batch.GlyphTransform = glyphToTarget;
        f.DrawText(_batch, seg, Microsoft.Xna.Framework.Vector2.Zero, XColor.White, 0,
            Microsoft.Xna.Framework.Vector2.Zero, null, 0, style.CharacterSpacing);
    }

    /// <summary>
    /// Redirects drawing into a texture, cleared to transparent, until EndTarget. The checks throw
    /// before any state has changed.
    /// </summary>
    public void BeginTarget(TextureHandle target)
    {
        if (!_begun) throw new InvalidOperationException("BeginTarget outside Begin/End");
        if (_inTarget) throw new InvalidOperationException("off-screen targets do not nest");
        var rt = _res.GetTarget(target) ?? throw new ArgumentException($"{target} is not a render target");
        // Pending quads belong to the outer target and have to be sent before the device switches.
        _batch.Flush();
        _outerTarget = null;
        // With no target bound, _outerTarget stays null, which SetRenderTarget later takes as the
        // back buffer.
        if (_gd.RenderTargetCount == 1)
        {
            _gd.GetRenderTargets(_outer);
            _outerTarget = _outer[0].RenderTarget as RenderTarget2D;
            _outer[0] = default;
        }
        _outerWidth = TargetWidth;
        _outerHeight = TargetHeight;
        _outerView = View;
        _outerClipDepth = _clipDepth;
        _inTarget = true;
        _gd.SetRenderTarget(rt);
        _gd.Clear(XColor.Transparent);
        _res.Redrawn(target);
        TargetWidth = rt.Width;
        TargetHeight = rt.Height;
        View = Matrix3x2.Identity;
        _batch.Retarget(rt.Width, rt.Height);
        _batch.SetScissor(null);
    }

    /// <summary>
    /// Sends the target's quads while it is still bound, then restores the outer state. Clips left
    /// pushed in the target are dropped with the depth. Does nothing when no target is open.
    /// </summary>
    public void EndTarget()
    {
        if (!_inTarget) return;
        _batch.Flush();
        _inTarget = false;
        _gd.SetRenderTarget(_outerTarget);
        _outerTarget = null;
        TargetWidth = _outerWidth;
        TargetHeight = _outerHeight;
        View = _outerView;
        _clipDepth = _outerClipDepth;
        _batch.Retarget(TargetWidth, TargetHeight);
        // The frame's clip is still in the array below the target's. It has to be set again
        // because switching render targets resets the device's scissor rectangle.
        _batch.SetScissor(_clipDepth > 0 ? _clips[_clipDepth - 1] : null);
    }

    /// <summary>
    /// The rectangle goes through View alone. A scissor is upright and in whole pixels, so the box
    /// round the four transformed corners is used, which under a rotated View is larger than the
    /// rectangle.
    /// </summary>
    public void PushClip(RectF rect)
    {
        var v = View;
        var a = Vector2.Transform(rect.Min, v);
        var b = Vector2.Transform(rect.Max, v);
        var p = Vector2.Transform(new Vector2(rect.X, rect.YMax), v);
        var q = Vector2.Transform(new Vector2(rect.XMax, rect.Y), v);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(p, q));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(p, q));
        int x0 = (int)MathF.Round(min.X), y0 = (int)MathF.Round(min.Y), x1 = (int)MathF.Round(max.X), y1 = (int)MathF.Round(max.Y);
        var r = new XRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        // A nested clip can only shrink the current one: x 80 to 130 inside 0 to 100 leaves 80 to
        // 100. The first is cut to the target.
        r = _clipDepth > ClipBase ? XRect.Intersect(r, _clips[_clipDepth - 1]) : XRect.Intersect(r, new XRect(0, 0, TargetWidth, TargetHeight));
        if (_clipDepth == _clips.Length) Array.Resize(ref _clips, _clips.Length * 2);
        _clips[_clipDepth++] = r;
        _batch.SetScissor(r);
    }

    public void PopClip()
    {
        // A surplus pop is ignored, and inside a target it cannot remove the frame's clips.
        if (_clipDepth == ClipBase) return;
        _clipDepth--;
        _batch.SetScissor(_clipDepth > ClipBase ? _clips[_clipDepth - 1] : null);
    }

    // the clips pushed before an off-screen target was begun do not apply in it
    private int ClipBase => _inTarget ? _outerClipDepth : 0;

    public void Dispose() => _batch.Dispose();
}
