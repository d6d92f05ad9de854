using Microsoft.Xna.Framework.Graphics;
using Talvane.Engine;
using Talvane.Engine.Camera;
using Talvane.Engine.Rendering;
using Color = Talvane.Engine.Rendering.Color;
using XColor = Microsoft.Xna.Framework.Color;
using XRect = Microsoft.Xna.Framework.Rectangle;

namespace Talvane.Desktop.Rendering;

/// <summary>
/// Puts a world on the window: runs the world's Render step into a picture of the reference resolution (1280x720 or
/// 720x1280 as the screen's orientation says) and scales it up by the largest whole number that fits, with black
/// bars around. The world's renderers, and the UI after them, draw through <see cref="Context"/>, which is also set
/// as the world's <see cref="RenderSystem.Context"/> (and stays set, so text can be measured between frames).
/// </summary>
public sealed class WorldPresenter : IDisposable
{
    readonly GraphicsDevice _gd;
    readonly SpriteBatch _blit;
    RenderTarget2D? _picture;

    public WorldPresenter(GraphicsDevice gd, MonoGameResources resources)
    {
        _gd = gd;
        Resources = resources;
        Context = new MonoGameDrawContext(gd, resources);
        _blit = new SpriteBatch(gd);
    }

    public MonoGameResources Resources { get; }
    public MonoGameDrawContext Context { get; }

    /// <summary>The last picture at the reference resolution (for screenshots).</summary>
    public RenderTarget2D? Picture => _picture;

    /// <summary>Where the picture went on the window in the last frame.</summary>
    public RectI Viewport { get; private set; }

    /// <summary>Draws one frame of <paramref name="world"/> onto the back buffer of the given size.</summary>
    public void Present(World world, int windowWidth, int windowHeight)
    {
        int w = world.Screen.ReferenceWidth, h = world.Screen.ReferenceHeight;
        if (_picture == null || _picture.Width != w || _picture.Height != h)
        {
            _picture?.Dispose();
            _picture = new RenderTarget2D(_gd, w, h);
        }
        world.Screen.Width = windowWidth;
        world.Screen.Height = windowHeight;
        var rendering = RenderSystem.Of(world);
        _gd.SetRenderTarget(_picture);
        // clearing with the camera's colour is cheaper than the full-screen fill the render system would draw
        var bg = rendering.MainCamera?.BackgroundColor ?? Color.Black;
        _gd.Clear(new XColor(bg.R, bg.G, bg.B, 1f));
        rendering.DrawBackground = false;
        Context.Begin(w, h);
        rendering.Context = Context;
        try
        {
            world.Render();
        }
        finally
        {
            Context.End();
            _gd.SetRenderTarget(null);
        }
        var vp = PixelScaling.Viewport(windowWidth, windowHeight, w, h);
        Viewport = vp;
        _gd.Clear(XColor.Black);
        _blit.Begin(samplerState: SamplerState.PointClamp);
        _blit.Draw(_picture, new XRect(vp.X, vp.Y, vp.Width, vp.Height), XColor.White);
        _blit.End();
    }

    public void Dispose()
    {
        _picture?.Dispose();
        _blit.Dispose();
        Context.Dispose();
    }
}
