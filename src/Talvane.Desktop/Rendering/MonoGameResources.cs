using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Talvane.Engine.Rendering;
using XColor = Microsoft.Xna.Framework.Color;

namespace Talvane.Desktop.Rendering;

/// <summary>The textures and fonts of one graphics device, handed to the engine as handles.</summary>
public sealed class MonoGameResources : IGraphicsResources, IDisposable
{
    private readonly GraphicsDevice _gd;
    private readonly List<Texture2D?> _textures = new() { null }; // id 0 is "no texture"
    private XColor[] _scratch = [];

    public MonoGameResources(GraphicsDevice gd, FontLibrary fonts)
    {
        _gd = gd;
        FontLibrary = fonts;
        var white = CreateTexture(1, 1, [new Color32(255, 255, 255)]);
        WhitePixel = new Sprite(white, new RectI(0, 0, 1, 1), new Vector2(0.5f, 0.5f), "white");
    }

    public Sprite WhitePixel { get; }
    public FontLibrary FontLibrary { get; }
    public IFontMeasure Fonts => FontLibrary;

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<Color32> pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException($"texture size {width}x{height} is not positive");
        if (pixels.Length != width * height)
            throw new ArgumentException($"a {width}x{height} texture needs {width * height} pixels, got {pixels.Length}");
        var tex = new Texture2D(_gd, width, height);
        Upload(tex, new RectI(0, 0, width, height), pixels);
        _textures.Add(tex);
        return new TextureHandle(_textures.Count - 1, width, height);
    }

    public void UpdateTexture(TextureHandle texture, RectI area, ReadOnlySpan<Color32> pixels)
    {
        var tex = Get(texture) ?? throw new ArgumentException($"{texture} does not exist");
        if (pixels.Length != area.Width * area.Height) throw new ArgumentException("pixel count does not match the area");
        Upload(tex, area, pixels);
    }

    private void Upload(Texture2D tex, RectI area, ReadOnlySpan<Color32> pixels)
    {
        if (_scratch.Length < pixels.Length) _scratch = new XColor[pixels.Length];
        for (int i = 0; i < pixels.Length; i++) _scratch[i] = pixels[i].ToPremultiplied();
        tex.SetData(0, new Microsoft.Xna.Framework.Rectangle(area.X, area.Y, area.Width, area.Height), _scratch, 0, pixels.Length);
    }

    public void DestroyTexture(TextureHandle texture)
    {
        if (texture.Id <= 0 || texture.Id >= _textures.Count) return;
        _textures[texture.Id]?.Dispose();
        _textures[texture.Id] = null;
    }

    internal Texture2D? Get(TextureHandle h) => (uint)h.Id < (uint)_textures.Count ? _textures[h.Id] : null;

    /// <summary>Wraps a texture that MonoGame made (a render target, say) so the engine can draw it.</summary>
    public TextureHandle Adopt(Texture2D texture)
    {
        _textures.Add(texture);
        return new TextureHandle(_textures.Count - 1, texture.Width, texture.Height);
    }

    public void Dispose()
    {
        foreach (var t in _textures) t?.Dispose();
        _textures.Clear();
    }
}
