using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Talvane.Desktop.Host;
using Talvane.Desktop.Rendering;
using XColor = Microsoft.Xna.Framework.Color;

namespace Talvane.Desktop.Tests.Rendering;

/// <summary>Draws once into a render target through the real back end and hands back the pixels (rows from the top).</summary>
internal static class RenderHarness
{
    // font atlases live on one graphics device, so each Game loads its own
    static readonly IReadOnlyList<string> FontFiles = FontLocator.FindFonts();

    public static bool HasHangulFont => FontFiles.Count > 1;

    public sealed class Frame(int width, int height, XColor[] pixels)
    {
        public int Width { get; } = width;
        public int Height { get; } = height;
        public XColor this[int x, int y] => pixels[y * Width + x];

        public int CountWhere(int x0, int y0, int x1, int y1, Func<XColor, bool> test)
        {
            int n = 0;
            for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (test(this[x, y])) n++;
            return n;
        }
    }

    // One window for the whole run: making and tearing down a window per test crashed the test host now and then
    // when the machine was busy.
    static DeviceGame? _game;

    public static Frame Render(int w, int h, Action<MonoGameDrawContext, MonoGameResources> draw) => GfxThread.Run(() =>
    {
        if (_game == null)
        {
            _game = new DeviceGame();
            _game.RunOneFrame(); // creates the graphics device
        }
        return new Frame(w, h, Draw(_game.GraphicsDevice, w, h, draw));
    });

    /// <summary>
    /// Closes the shared window (on the gfx thread) before a test runs a Game of its own: its GL context would not be
    /// current again afterwards. The next render opens a new one.
    /// </summary>
    public static void ReleaseWindow()
    {
        _game?.Dispose();
        _game = null;
    }

    static XColor[] Draw(GraphicsDevice gd, int w, int h, Action<MonoGameDrawContext, MonoGameResources> draw)
    {
        using var rt = new RenderTarget2D(gd, w, h, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        using var fonts = new FontLibrary(FontFiles);
        using var res = new MonoGameResources(gd, fonts);
        using var ctx = new MonoGameDrawContext(gd, res);
        gd.SetRenderTarget(rt);
        gd.Clear(XColor.Black);
        ctx.Begin(w, h);
        draw(ctx, res);
        ctx.End();
        gd.SetRenderTarget(null);
        var pixels = new XColor[w * h];
        GraphicsSync.WaitForGpu();
        rt.GetData(pixels);
        string? dump = Environment.GetEnvironmentVariable("TALVANE_RENDER_DUMP");
        if (dump != null)
        {
            using var file = File.Create(Path.Combine(dump, $"render-{w}x{h}-{DateTime.UtcNow.Ticks}.png"));
            rt.SaveAsPng(file, w, h);
        }
        return pixels;
    }

    sealed class DeviceGame : Game
    {
        public DeviceGame() => _ = new GraphicsDeviceManager(this);
    }
}
