/*
 * Takes the place of the renderer for the UI benchmarks: the draw methods only count their calls,
 * and clips, targets and texture updates do nothing. One object serves as draw context, graphics
 * resources and font measure, so Resources and Fonts return the object itself. Text sizes come
 * from simple formulas, which keeps layout independent of real fonts.
 */
using System.Numerics;
using Talvane.Engine.Rendering;

namespace Talvane.Bench.UI;

/// <summary>A draw context that draws nothing, so a benchmark measures the UI's own work.</summary>
internal sealed class NullDraw : IDrawContext, IGraphicsResources, IFontMeasure
{
    public int TargetWidth => 1280;
    public int TargetHeight => 720;
    public Matrix3x2 View { get; set; }
    public IGraphicsResources Resources => this;
    public Sprite WhitePixel { get; } = new(new TextureHandle(1, 1, 1), new RectI(0, 0, 1, 1), Vector2.Zero, "white");
    public IFontMeasure Fonts => this;
    /// <summary>
    /// A running total that nothing here resets; clip and target calls are not counted.
    /// </summary>
    public int Calls;

    public void DrawSprite(Sprite sprite, in Matrix3x2 world, Color tint, bool flipX = false, bool flipY = false) => Calls++;
    public void DrawNineSlice(Sprite sprite, RectF rect, in Matrix3x2 world, Color tint) => Calls++;
    public void DrawFilled(Sprite sprite, RectF rect, in Matrix3x2 world, Color tint, FillMethod method, int origin, float amount, bool clockwise = true) => Calls++;
    public void DrawRect(RectF rect, in Matrix3x2 world, Color color) => Calls++;
    public void DrawTextRun(FontHandle font, float size, string text, int start, int length, Vector2 topLeft, in Matrix3x2 world, in TextStyle style) => Calls++;
    public void PushClip(RectF rect) { }
    public void PopClip() { }
    public void BeginTarget(TextureHandle target) { }
    public void EndTarget() { }
    /// <summary>
    /// The first argument tells the kinds apart (1 white pixel, 2 texture, 3 render target), but
    /// two textures of the same size get equal arguments.
    /// </summary>
    public TextureHandle CreateRenderTarget(int width, int height) => new(3, width, height);
    public bool IsContentLost(TextureHandle target) => false;
    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<Color32> pixels) => new(2, width, height);
    public void UpdateTexture(TextureHandle texture, RectI area, ReadOnlySpan<Color32> pixels) { }
    public void DestroyTexture(TextureHandle texture) { }
    /// <summary>
    /// Each character is equally wide: at size 20 it advances 10, and a line is 25 high.
    /// </summary>
    public float Advance(FontHandle font, float size, int codepoint) => size * 0.5f;
    public float LineHeight(FontHandle font, float size) => size * 1.25f;
}
