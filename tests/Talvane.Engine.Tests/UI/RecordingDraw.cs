using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Talvane.Engine.Tests.UI;

/// <summary>A draw context that writes down what was drawn, in screen pixels (y down).</summary>
internal sealed class RecordingDraw : IDrawContext, IGraphicsResources
{
    public readonly record struct Op(string Kind, UIRect Rect, Color Color, string Text, UIRect Clip);

    readonly Stack<UIRect> _clips = new();
    public readonly List<Op> Ops = new();

    public int TargetWidth { get; init; } = 1280;
    public int TargetHeight { get; init; } = 720;
    public Matrix3x2 View { get; set; } = Matrix3x2.Identity;
    public IGraphicsResources Resources => this;
    public Sprite WhitePixel { get; } = new(new TextureHandle(1, 1, 1), new RectI(0, 0, 1, 1), Vector2.Zero, "white");
    public IFontMeasure Fonts { get; } = new FakeFonts();

    UIRect CurrentClip => _clips.Count > 0 ? _clips.Peek() : new UIRect(0, 0, TargetWidth, TargetHeight);

    UIRect ToScreen(RectF r, in Matrix3x2 world)
    {
        var m = world * View;
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(r.Max, m);
        return UIRect.FromEdges(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    public void DrawSprite(Sprite sprite, in Matrix3x2 world, Color tint, bool flipX = false, bool flipY = false) =>
        Ops.Add(new("sprite", ToScreen(sprite.LocalBounds, world), tint, sprite.Name, CurrentClip));

    public void DrawNineSlice(Sprite sprite, RectF rect, in Matrix3x2 world, Color tint) =>
        Ops.Add(new("nine", ToScreen(rect, world), tint, sprite.Name, CurrentClip));

    public void DrawFilled(Sprite sprite, RectF rect, in Matrix3x2 world, Color tint, FillMethod method, int origin, float amount, bool clockwise = true) =>
        Ops.Add(new("filled", ToScreen(rect, world), tint, $"{sprite.Name}:{amount}", CurrentClip));

    public void DrawRect(RectF rect, in Matrix3x2 world, Color color) => Ops.Add(new("rect", ToScreen(rect, world), color, "", CurrentClip));

    public void DrawTextRun(FontHandle font, float size, string text, int start, int length, Vector2 topLeft, in Matrix3x2 world, in TextStyle style)
    {
        var p = Vector2.Transform(topLeft, world * View);
        Ops.Add(new("text", new UIRect(p.X, p.Y, length * size * 0.5f, size * 1.25f), style.Top, text.Substring(start, length), CurrentClip));
    }

    public void PushClip(RectF rect)
    {
        var r = ToScreen(rect, Matrix3x2.Identity);
        _clips.Push(_clips.Count > 0 ? _clips.Peek().Intersect(r) : r);
    }

    public void PopClip() => _clips.Pop();

    public IEnumerable<Op> Texts => Ops.Where(o => o.Kind == "text");

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<Color32> pixels) => new(2, width, height);
    public void UpdateTexture(TextureHandle texture, RectI area, ReadOnlySpan<Color32> pixels) { }
    public void DestroyTexture(TextureHandle texture) { }
}
