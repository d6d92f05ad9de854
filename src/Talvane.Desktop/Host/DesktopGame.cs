using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Talvane.Desktop.Rendering;

namespace Talvane.Desktop.Host;

/// <summary>The MonoGame window: draws the game into a low-resolution target and scales it up by whole numbers.</summary>
public sealed class DesktopGame : Game
{
    const int RefW = 1280, RefH = 720;
    readonly CommandLine _cl;
    readonly GraphicsDeviceManager _gdm;
    SpriteBatch _sb = null!;
    Texture2D _px = null!;
    RenderTarget2D _rt = null!;
    FontSystem _fonts = null!;
    int _frame;

    public int ExitCode { get; private set; }

    public DesktopGame(CommandLine cl)
    {
        _cl = cl;
        _gdm = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = RefW,
            PreferredBackBufferHeight = RefH,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1 / 60.0);
        Window.AllowUserResizing = true;
        Window.Title = Com.Talvane.Core.GameInfo.Title;
        IsMouseVisible = true;
    }

    protected override void LoadContent()
    {
        _sb = new SpriteBatch(GraphicsDevice);
        _px = new Texture2D(GraphicsDevice, 1, 1);
        _px.SetData(new[] { Color.White });
        _rt = new RenderTarget2D(GraphicsDevice, RefW, RefH);
        _fonts = new FontSystem();
        foreach (var f in FontLocator.FindFonts())
            _fonts.AddFont(File.ReadAllBytes(f));
    }

    protected override void Draw(GameTime gameTime)
    {
        var gd = GraphicsDevice;
        gd.SetRenderTarget(_rt);
        gd.Clear(new Color(24, 20, 37));
        _sb.Begin(samplerState: SamplerState.PointClamp);
        _sb.Draw(_px, new Rectangle(0, RefH - 200, RefW, 200), new Color(38, 92, 66));
        var title = _fonts.GetFont(96);
        var size = title.MeasureString(Com.Talvane.Core.GameInfo.Title);
        title.DrawText(_sb, Com.Talvane.Core.GameInfo.Title, new Vector2((RefW - size.X) / 2, 220), new Color(255, 214, 120));
        var sub = _fonts.GetFont(28);
        const string tap = "Tap to start  ·  터치하여 시작";
        var s2 = sub.MeasureString(tap);
        sub.DrawText(_sb, tap, new Vector2((RefW - s2.X) / 2, 420), Color.White);
        _sb.End();
        gd.SetRenderTarget(null);
        gd.Clear(Color.Black);
        _sb.Begin(samplerState: SamplerState.PointClamp);
        _sb.Draw(_rt, gd.Viewport.Bounds, Color.White);
        _sb.End();
        base.Draw(gameTime);
        _frame++;
        if (_cl.ScreenshotFile != null && _frame >= (_cl.Frames ?? 1))
        {
            using (var f = File.Create(_cl.ScreenshotFile)) _rt.SaveAsPng(f, RefW, RefH);
            Exit();
        }
    }
}
