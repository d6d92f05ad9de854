namespace Talvane.Engine.Rendering;

/// <summary>Textures and fonts owned by the back end. The game makes its art in code and hands it over here.</summary>
public interface IGraphicsResources
{
    /// <summary>A texture from straight-alpha pixels, rows from the top, <paramref name="width"/> pixels each.</summary>
    TextureHandle CreateTexture(int width, int height, ReadOnlySpan<Color32> pixels);

    /// <summary>Replaces part of a texture's pixels.</summary>
    void UpdateTexture(TextureHandle texture, RectI area, ReadOnlySpan<Color32> pixels);

    /// <summary>Frees a texture; its handle must not be drawn again.</summary>
    void DestroyTexture(TextureHandle texture);

    /// <summary>A plain white 1x1 region, for filled rectangles and lines.</summary>
    Sprite WhitePixel { get; }

    /// <summary>Measures text in the back end's fonts.</summary>
    IFontMeasure Fonts { get; }
}
