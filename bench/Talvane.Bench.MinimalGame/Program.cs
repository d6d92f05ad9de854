using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Talvane.Desktop.Host;

namespace Talvane.Bench.MinimalGame;

/// <summary>
/// The floor the game's boot is measured against: the least a MonoGame program does to show something. It opens a
/// 1280x720 window, clears one frame, presents it, writes the start-up line (as the game does with
/// TALVANE_STARTUP_TIMING=1, always here) and exits.
/// </summary>
public sealed class Blank : Game
{
    private readonly GraphicsDeviceManager _gdm;
    private bool _presented;

    public Blank()
    {
        _gdm = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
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

    public static void Main()
    {
        using var game = new Blank();
        game.Run();
    }
}
