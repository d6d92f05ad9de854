/*
 * Records draw calls as plain values so tests can check what was drawn, where and in which order.
 * Each draw method adds a Call to one list, tagged by a kind string that tests filter on. The list
 * grows until the caller clears it, so tests empty it before the frame they look at. Clips are not
 * recorded, while the start and end of a render target are.
 */
using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Tests.Text;

namespace Talvane.Engine.Tests.Rendering;

/// <summary>A draw context that keeps what was drawn, in order, with the full matrix to target pixels.</summary>
internal sealed class RecordingDrawContext(int width = 1280, int height = 720) : IDrawContext, IGraphicsResources
{
    /// <summary>
    /// Fields that a kind does not use keep their defaults: only sprites carry FlipX, only "filled"
    /// an Amount, and Text holds the drawn part of a text run or the handle of a begun target.
    /// </summary>
    public readonly record struct Call(string Kind, Sprite? Sprite, Matrix3x2 ToTarget, Color Tint, bool FlipX, string? Text = null,
        RectF Rect = default, float Amount = 0);

    public readonly List<Call> Calls = new();

    public int TargetWidth => width;
    public int TargetHeight => height;
    public Matrix3x2 View { get; set; } = Matrix3x2.Identity;
    public IGraphicsResources Resources => this;

    public IEnumerable<Call> Sprites => Calls.Where(c => c.Kind == "sprite");

    /// <summary>
    /// World comes first and View second, because Matrix3x2 transforms row vectors. The product is
    /// taken at the time of the call, so a later change of View does not alter earlier records.
    /// </summary>
    public void DrawSprite(Sprite sprite, in Matrix3x2 world, Color tint, bool flipX = false, bool flipY = false) =>
        Calls.Add(new Call("sprite", sprite, world * View, tint, flipX));

    public void DrawNineSlice(Sprite sprite, RectF rect, in Matrix3x2 world, Color tint) =>
        Calls.Add(new Call("nine", sprite, world * View, tint, false, Rect: rect));

    public void DrawFilled(Sprite sprite, RectF rect, in Matrix3x2 world, Color tint, FillMethod method, int origin, float amount,
        bool clockwise = true) => Calls.Add(new Call("filled", sprite, world * View, tint, false, Rect: rect, Amount: amount));

    public void DrawRect(RectF rect, in Matrix3x2 world, Color color) => Calls.Add(new Call("rect", null, world * View, color, false));

    /// <summary>
    /// Keeps only the characters from start to start + length, and the style's Top colour as the
    /// tint.
    /// </summary>
    public void DrawTextRun(FontHandle font, float size, string text, int start, int length, Vector2 topLeft, in Matrix3x2 world,
        in TextStyle style) => Calls.Add(new Call("text", null, world * View, style.Top, false, text.Substring(start, length)));

    public void PushClip(RectF rect) { }
    public void PopClip() { }
    public void BeginTarget(TextureHandle target) => Calls.Add(new Call("begin-target", null, View, Color.White, false, target.ToString()));
    public void EndTarget() => Calls.Add(new Call("end-target", null, View, Color.White, false));

    // resources
    int _next = 1;
    public TextureHandle CreateTexture(int w, int h, ReadOnlySpan<Color32> pixels) => new(_next++, w, h);
    public void UpdateTexture(TextureHandle texture, RectI area, ReadOnlySpan<Color32> pixels) { }
    public void DestroyTexture(TextureHandle texture) { }
    public TextureHandle CreateRenderTarget(int w, int h) => new(_next++, w, h);
    public bool IsContentLost(TextureHandle target) => false;
    public Sprite WhitePixel { get; } = new(new TextureHandle(999, 1, 1), new RectI(0, 0, 1, 1), new Vector2(0.5f, 0.5f), "white");
    public IFontMeasure Fonts { get; } = new FixedFontMeasure();

    /// <summary>
    /// The default is 16 by 16 pixels with the pivot in the centre; the tile floor in the blocking
    /// tests relies on that size.
    /// </summary>
    public static Sprite MakeSprite(string name, int w = 16, int h = 16, float px = 0.5f, float py = 0.5f) =>
        new(new TextureHandle(1, 64, 64), new RectI(0, 0, w, h), new Vector2(px, py), name);
}
