using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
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

    public static Frame Render(int w, int h, Action<MonoGameDrawContext, MonoGameResources> draw) => GfxThread.Run(() =>
    {
        using var g = new OneShotGame(w, h, draw);
        g.RunOneFrame();
        return new Frame(w, h, g.Pixels);
    });

    sealed class OneShotGame : Game
    {
        readonly int _w, _h;
        readonly Action<MonoGameDrawContext, MonoGameResources> _draw;
        public XColor[] Pixels = [];

        public OneShotGame(int w, int h, Action<MonoGameDrawContext, MonoGameResources> draw)
        {
            _ = new GraphicsDeviceManager(this);
            _w = w;
            _h = h;
            _draw = draw;
        }

        protected override void Draw(GameTime gameTime)
        {
            var gd = GraphicsDevice;
            using var rt = new RenderTarget2D(gd, _w, _h);
            using var fonts = new FontLibrary(FontFiles);
            var res = new MonoGameResources(gd, fonts);
            using var ctx = new MonoGameDrawContext(gd, res);
            gd.SetRenderTarget(rt);
            gd.Clear(XColor.Black);
            ctx.Begin(_w, _h);
            _draw(ctx, res);
            ctx.End();
            gd.SetRenderTarget(null);
            Pixels = new XColor[_w * _h];
            rt.GetData(Pixels);
            string? dump = Environment.GetEnvironmentVariable("TALVANE_RENDER_DUMP");
            if (dump != null)
            {
                using var file = File.Create(Path.Combine(dump, $"render-{_w}x{_h}-{DateTime.UtcNow.Ticks}.png"));
                rt.SaveAsPng(file, _w, _h);
            }
            res.Dispose();
        }
    }
}
