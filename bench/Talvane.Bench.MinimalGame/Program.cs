using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Talvane.Desktop.Host;

namespace Talvane.Bench.MinimalGame;

/// <summary>
/// The floor the game's boot is measured against: the least a MonoGame program does to show something. It opens a
/// 1280x720 window, clears one frame, presents it, writes the start-up line (as the game does with
/// TALVANE_STARTUP_TIMING=1, always here) and exits. With --sprite it also draws one textured quad with a sprite
/// batch in that frame: the least a program that draws a picture does, which on a software GL driver includes the
/// driver's one-time work for a first draw.
/// </summary>
public sealed class Blank : Game
{
    private readonly GraphicsDeviceManager _gdm;
    private readonly bool _sprite;
    private SpriteBatch? _batch;
    private Texture2D? _texture;
    private bool _presented;

    public Blank(bool sprite)
    {
        _sprite = sprite;
        _gdm = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
    }

    protected override void LoadContent()
    {
        if (!_sprite) return;
        _batch = new SpriteBatch(GraphicsDevice);
        _texture = new Texture2D(GraphicsDevice, 1, 1);
        _texture.SetData([Color.White]);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        if (_batch != null)
        {
            _batch.Begin();
            _batch.Draw(_texture, new Rectangle(600, 320, 80, 80), Color.CornflowerBlue);
            _batch.End();
        }
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_presented) return;
        _presented = true;
        Console.Error.WriteLine("blank: " + StartupTiming.Line(StartupTiming.SinceProcessStart()));
        Exit();
    }

    public static void Main(string[] args)
    {
        using var game = new Blank(args.Contains("--sprite"));
        game.Run();
    }
}
