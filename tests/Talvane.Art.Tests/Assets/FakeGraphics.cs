/*
 * Stands in for the graphics device: textures are kept as pixel arrays, updates are written into
 * them, and Pixel reads back through a sprite's rectangle.
 */
using Talvane.Engine.Rendering;

namespace Talvane.Art.Tests.Assets;

/// <summary>Keeps uploaded textures in memory so tests can read back what a sprite shows.</summary>
internal sealed class FakeGraphics : IGraphicsResources
{
    public List<(int Width, int Height, Color32[] Pixels)> Textures { get; } = [];

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<Color32> pixels)
    {
        Textures.Add((width, height, pixels.ToArray()));
        // Ids start at 1, as the count is taken after adding; lookups therefore subtract 1.
        return new TextureHandle(Textures.Count, width, height);
    }

    public int Updates { get; private set; }

    public void UpdateTexture(TextureHandle texture, RectI area, ReadOnlySpan<Color32> pixels)
    {
        var t = Textures[texture.Id - 1];
        // Copies row by row, because the area may be narrower than the texture; the tuple is a
        // copy but shares its pixel array, so the write is kept.
        for (int y = 0; y < area.Height; y++)
            pixels.Slice(y * area.Width, area.Width).CopyTo(t.Pixels.AsSpan((area.Y + y) * t.Width + area.X, area.Width));
        Updates++;
    }
    public void DestroyTexture(TextureHandle texture) { }
    public TextureHandle CreateRenderTarget(int width, int height) => throw new NotSupportedException();
    public bool IsContentLost(TextureHandle target) => false;
    public Sprite WhitePixel => throw new NotSupportedException();
    public IFontMeasure Fonts => throw new NotSupportedException();

    /// <summary>
    /// Takes x and y relative to the sprite: with its rectangle at (10, 20) on a page 256 wide, (3,
    /// 2) reads index 22 * 256 + 13 = 5645.
    /// </summary>
    public Color32 Pixel(Sprite s, int x, int y)
    {
        var t = Textures[s.Texture.Id - 1];
        return t.Pixels[(s.Rect.Y + y) * t.Width + s.Rect.X + x];
    }
}
