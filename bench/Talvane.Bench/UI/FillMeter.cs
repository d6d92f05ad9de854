using System.Numerics;
using Talvane.Engine.Rendering;

namespace Talvane.Bench.UI;

/// <summary>
/// A draw context in front of another that passes every call on and counts the pixels each one covers: the area of
/// the quad's bounds on the current target, cut to the target (clips are not taken off), a text run as its line box
/// (nine times with an outline: eight copies around and the fill). Pixels drawn into off-screen targets count too.
/// </summary>
internal sealed class FillMeter(IDrawContext inner) : IDrawContext
{
    /// <summary>Pixels covered since the last <see cref="Reset"/>.</summary>
    public double Pixels { get; private set; }

    public void Reset() => Pixels = 0;

    public int TargetWidth => inner.TargetWidth;
    public int TargetHeight => inner.TargetHeight;
    public Matrix3x2 View { get => inner.View; set => inner.View = value; }
    public IGraphicsResources Resources => inner.Resources;

    void Count(RectF r, in Matrix3x2 world, float share = 1)
    {
        var m = world * inner.View;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var c = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var min = Vector2.Max(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)), new Vector2(inner.TargetWidth, inner.TargetHeight));
        if (max.X > min.X && max.Y > min.Y) Pixels += (max.X - min.X) * (max.Y - min.Y) * share;
    }

    public void DrawSprite(Sprite sprite, in Matrix3x2 world, Color tint, bool flipX = false, bool flipY = false)
    {
        if (tint.A > 0) Count(sprite.LocalBounds, world);
        inner.DrawSprite(sprite, world, tint, flipX, flipY);
    }

    public void DrawNineSlice(Sprite sprite, RectF rect, in Matrix3x2 world, Color tint)
    {
        if (tint.A > 0) Count(rect, world);
        inner.DrawNineSlice(sprite, rect, world, tint);
    }

    public void DrawFilled(Sprite sprite, RectF rect, in Matrix3x2 world, Color tint, FillMethod method, int origin, float amount,
        bool clockwise = true)
    {
        if (tint.A > 0) Count(rect, world, Math.Clamp(amount, 0, 1));
        inner.DrawFilled(sprite, rect, world, tint, method, origin, amount, clockwise);
    }

    public void DrawRect(RectF rect, in Matrix3x2 world, Color color)
    {
        if (color.A > 0) Count(rect, world);
        inner.DrawRect(rect, world, color);
    }

    public void DrawTextRun(FontHandle font, float size, string text, int start, int length, Vector2 topLeft, in Matrix3x2 world,
        in TextStyle style)
    {
        var fonts = inner.Resources.Fonts;
        float width = 0;
        for (int i = start; i < start + length && i < text.Length; i++) width += fonts.Advance(font, size, text[i]) + style.CharacterSpacing;
        float height = fonts.LineHeight(font, size);
        Count(new RectF(topLeft.X, topLeft.Y - height, width, height), world, style.HasOutline ? 9 : 1);
        inner.DrawTextRun(font, size, text, start, length, topLeft, world, style);
    }

    public void PushClip(RectF rect) => inner.PushClip(rect);
    public void PopClip() => inner.PopClip();
    public void BeginTarget(TextureHandle target) => inner.BeginTarget(target);
    public void EndTarget() => inner.EndTarget();
}
