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
    private readonly HashSet<int> _lost = new(); // targets whose pixels went with a device reset
    private XColor[] _scratch = [];

    public MonoGameResources(GraphicsDevice gd, FontLibrary fonts)
    {
        _gd = gd;
        _gd.DeviceReset += OnDeviceReset;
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
        XnaConversions.ToPremultiplied(pixels, _scratch);
        tex.SetData(0, new Microsoft.Xna.Framework.Rectangle(area.X, area.Y, area.Width, area.Height), _scratch, 0, pixels.Length);
    }

    public void DestroyTexture(TextureHandle texture)
    {
        if (texture.Id <= 0 || texture.Id >= _textures.Count) return;
        var tex = _textures[texture.Id];
        _textures[texture.Id] = null;
        _lost.Remove(texture.Id);
        // a target given up in the middle of a frame goes once the frame is drawn: freeing it between two draws
        // into targets left the next target's pixels unseen
        if (tex is RenderTarget2D) _retired.Add(tex);
        else tex?.Dispose();
    }

    private readonly List<Texture2D> _retired = new();

    // the frame's drawing has been sent: what was given up during it can go
    internal void FreeRetired()
    {
        foreach (var t in _retired) t.Dispose();
        _retired.Clear();
    }

    /// <summary>A render target that keeps its pixels while other targets are drawn (the frame's own target is one too).</summary>
    public TextureHandle CreateRenderTarget(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException($"target size {width}x{height} is not positive");
        var rt = new RenderTarget2D(_gd, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0,
            RenderTargetUsage.PreserveContents);
        return Adopt(rt);
    }

    // MonoGame says nothing per target: a device reset counts as losing every one
    public bool IsContentLost(TextureHandle target) => Get(target) is RenderTarget2D && _lost.Contains(target.Id);

    internal RenderTarget2D? GetTarget(TextureHandle h) => Get(h) as RenderTarget2D;

    // a target drawn into again has its pixels back
    internal void Redrawn(TextureHandle target) => _lost.Remove(target.Id);

    private void OnDeviceReset(object? sender, EventArgs e)
    {
        for (int id = 1; id < _textures.Count; id++)
            if (_textures[id] is RenderTarget2D) _lost.Add(id);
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
        _gd.DeviceReset -= OnDeviceReset;
        FreeRetired();
        foreach (var t in _textures) t?.Dispose();
        _textures.Clear();
    }
}
