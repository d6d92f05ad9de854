/*
 * Stands in for a renderer where only the number of draw calls matters. The five draw methods add
 * one to Draws, while clips, targets and texture updates do nothing and do not count. One object
 * serves as both context and resource store, so Resources returns itself.
 */
using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Tests.Text;

namespace Talvane.Engine.Tests.Rendering;

/// <summary>A draw context that only counts what it is asked to draw (nothing is kept, nothing allocated).</summary>
internal sealed class NullDrawContext : IDrawContext, IGraphicsResources
{
    /// <summary>
    /// Never reset here; a caller that wants the draws of one frame must clear it or compare two
    /// readings.
    /// </summary>
    public int Draws;

    public int TargetWidth => 1280;
    public int TargetHeight => 720;
    public Matrix3x2 View { get; set; } = Matrix3x2.Identity;
    public IGraphicsResources Resources => this;
    public void DrawSprite(Sprite sprite, in Matrix3x2 world, Color tint, bool flipX = false, bool flipY = false) => Draws++;
    public void DrawNineSlice(Sprite sprite, RectF rect, in Matrix3x2 world, Color tint) => Draws++;
    public void DrawFilled(Sprite sprite, RectF rect, in Matrix3x2 world, Color tint, FillMethod method, int origin, float amount,
        bool clockwise = true) => Draws++;
    public void DrawRect(RectF rect, in Matrix3x2 world, Color color) => Draws++;
    public void DrawTextRun(FontHandle font, float size, string text, int start, int length, Vector2 topLeft, in Matrix3x2 world,
        in TextStyle style) => Draws++;
    public void PushClip(RectF rect) { }
    public void PopClip() { }
    public void BeginTarget(TextureHandle target) { }
    public void EndTarget() { }
    /// <summary>
    /// Handles have fixed ids: 3 for each render target, 1 for each texture and 2 for the white
    /// pixel. Two textures of the same size therefore cannot be told apart.
    /// </summary>
    public TextureHandle CreateRenderTarget(int w, int h) => new(3, w, h);
    public bool IsContentLost(TextureHandle target) => false;
    public TextureHandle CreateTexture(int w, int h, ReadOnlySpan<Color32> pixels) => new(1, w, h);
    public void UpdateTexture(TextureHandle texture, RectI area, ReadOnlySpan<Color32> pixels) { }
    public void DestroyTexture(TextureHandle texture) { }
    public Sprite WhitePixel { get; } = new(new TextureHandle(2, 1, 1), new RectI(0, 0, 1, 1), new Vector2(0.5f, 0.5f), "white");
    public IFontMeasure Fonts { get; } = new FixedFontMeasure();
}
