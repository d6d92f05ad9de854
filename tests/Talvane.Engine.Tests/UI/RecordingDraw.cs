/*
 * Lets UI tests inspect drawing without a graphics device. Draw calls map their rectangle through
 * world and View and append an Op holding the clip in force at that moment, so Ops is an ordered
 * log that tests query afterwards. PushClip and PopClip maintain the clip stack, while BeginTarget
 * and EndTarget switch size and View for off-screen drawing and must be paired.
 */
using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Talvane.Engine.Tests.UI;

/// <summary>A draw context that writes down what was drawn, in screen pixels (y down).</summary>
internal sealed class RecordingDraw : IDrawContext, IGraphicsResources
{
    /// <summary>
    /// Text depends on Kind: the sprite's name, the name with its fill amount, the characters
    /// drawn, or the target's string form.
    /// </summary>
    public readonly record struct Op(string Kind, UIRect Rect, Color Color, string Text, UIRect Clip);

    readonly Stack<UIRect> _clips = new();
    public readonly List<Op> Ops = new();

    readonly int _width = 1280, _height = 720;
    /// <summary>
    /// Null means the screen. While set, it overrides the width and height reported to callers, and
    /// so the default clip as well.
    /// </summary>
    TextureHandle? _drawingInto;

    public int TargetWidth { get => _drawingInto?.Width ?? _width; init => _width = value; }
    public int TargetHeight { get => _drawingInto?.Height ?? _height; init => _height = value; }
    public Matrix3x2 View { get; set; } = Matrix3x2.Identity;
    public IGraphicsResources Resources => this;
    public Sprite WhitePixel { get; } = new(new TextureHandle(1, 1, 1), new RectI(0, 0, 1, 1), Vector2.Zero, "white");
    public IFontMeasure Fonts { get; } = new FakeFonts();

    UIRect CurrentClip => _clips.Count > 0 ? _clips.Peek() : new UIRect(0, 0, TargetWidth, TargetHeight);

    UIRect ToScreen(RectF r, in Matrix3x2 world)
    {
        // World comes first because System.Numerics multiplies row vectors: the left matrix
        // applies first.
        var m = world * View;
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(r.Max, m);
        // A mirroring matrix swaps the corners, so the edges are sorted again: y from 0 to 10
        // under scale -1 becomes -10 to 0, not a negative height.
        return UIRect.FromEdges(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    public void DrawSprite(Sprite sprite, in Matrix3x2 world, Color tint, bool flipX = false, bool flipY = false) =>
        Ops.Add(new("sprite", ToScreen(sprite.LocalBounds, world), tint, sprite.Name, CurrentClip));

    public void DrawNineSlice(Sprite sprite, RectF rect, in Matrix3x2 world, Color tint) =>
        Ops.Add(new("nine", ToScreen(rect, world), tint, sprite.Name, CurrentClip));

    /// <summary>
    /// Of the fill settings only the amount is logged; method, origin and direction do not reach
    /// the Op.
    /// </summary>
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
        // Intersecting with the clip below means a nested clip can shrink the area but never widen
        // it.
        _clips.Push(_clips.Count > 0 ? _clips.Peek().Intersect(r) : r);
    }

    public void PopClip() => _clips.Pop();

    public IEnumerable<Op> Texts => Ops.Where(o => o.Kind == "text");

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<Color32> pixels) => new(2, width, height);
    public void UpdateTexture(TextureHandle texture, RectI area, ReadOnlySpan<Color32> pixels) { }
    public void DestroyTexture(TextureHandle texture) => Destroyed.Add(texture);

    // off-screen targets: made, drawn into (an op each way) and destroyed, and lost when a test says so
    int _nextTarget = 100;
    Matrix3x2 _outerView;
    public readonly List<TextureHandle> Destroyed = new();
    /// <summary>
    /// Tests add a target here to simulate lost content. Beginning to draw into it takes it out
    /// again.
    /// </summary>
    public readonly HashSet<TextureHandle> Lost = new();

    public TextureHandle CreateRenderTarget(int width, int height) => new(_nextTarget++, width, height);
    public bool IsContentLost(TextureHandle target) => Lost.Contains(target);

    public void BeginTarget(TextureHandle target)
    {
        if (_drawingInto != null) throw new InvalidOperationException("targets do not nest");
        // One saved view is enough because nesting is refused above.
        _outerView = View;
        // Set before the op is logged, so with no clip pushed the op already carries the target's
        // bounds.
        _drawingInto = target;
        View = Matrix3x2.Identity;
        Lost.Remove(target);
        Ops.Add(new("begin-target", new UIRect(0, 0, target.Width, target.Height), Color.White, target.ToString(), CurrentClip));
    }

    public void EndTarget()
    {
        _drawingInto = null;
        View = _outerView;
        Ops.Add(new("end-target", default, Color.White, "", CurrentClip));
    }
}
