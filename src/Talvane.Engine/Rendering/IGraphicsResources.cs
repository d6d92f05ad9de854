namespace Talvane.Engine.Rendering;

/// <summary>Textures and fonts owned by the back end. The game makes its art in code and hands it over here.</summary>
public interface IGraphicsResources
{
    /// <summary>A texture from straight-alpha pixels, rows from the top, <paramref name="width"/> pixels each.</summary>
    TextureHandle CreateTexture(int width, int height, ReadOnlySpan<Color32> pixels);

    /// <summary>Replaces part of a texture's pixels.</summary>
    void UpdateTexture(TextureHandle texture, RectI area, ReadOnlySpan<Color32> pixels);

    /// <summary>Frees a texture (or an off-screen target); its handle must not be drawn again.</summary>
    void DestroyTexture(TextureHandle texture);

    /// <summary>
    /// An off-screen target of <paramref name="width"/> x <paramref name="height"/> pixels, clear at first: drawn into
    /// between <see cref="IDrawContext.BeginTarget"/> and <see cref="IDrawContext.EndTarget"/>, then drawn like any
    /// texture (a sprite over it, untinted, shows exactly what was drawn into it). Freed with
    /// <see cref="DestroyTexture"/>.
    /// </summary>
    TextureHandle CreateRenderTarget(int width, int height);

    /// <summary>
    /// True when the back end has lost what was drawn into the target (the graphics device was reset): draw it again.
    /// False for a target drawn into since, and for anything that is not a target.
    /// </summary>
    bool IsContentLost(TextureHandle target);

    /// <summary>A plain white 1x1 region, for filled rectangles and lines.</summary>
    Sprite WhitePixel { get; }

    /// <summary>Measures text in the back end's fonts.</summary>
    IFontMeasure Fonts { get; }
}
