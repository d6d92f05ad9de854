/*
 * Draws a fixed title picture with a sprite batch, a one-pixel white texture and a font system;
 * LoadContent creates all three and must run before Draw, and Dispose releases them.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Talvane.Desktop.Rendering;
using Talvane.Engine;

namespace Talvane.Desktop.Host;

/// <summary>Draws the game's name and a ground strip until the title screen exists.</summary>
public sealed class PlaceholderTitleRenderer : IHostRenderer
{
    SpriteBatch _sb = null!;
    Texture2D _px = null!;
    FontSystem _fonts = null!;

    public void LoadContent(GraphicsDevice device)
    {
        _sb = new SpriteBatch(device);
        _px = new Texture2D(device, 1, 1);
        _px.SetData(new[] { Color.White });
        _fonts = new FontSystem();
        // Order matters: a glyph missing from the first font is looked up in the next, so a Hangul
        // font can fill in the Korean text.
        foreach (var f in FontLocator.FindFonts())
            _fonts.AddFont(File.ReadAllBytes(f));
    }

    public void Draw(GraphicsDevice device, World world, int width, int height)
    {
        device.Clear(new Color(24, 20, 37));
        _sb.Begin(samplerState: SamplerState.PointClamp);
        // The white pixel, stretched and tinted, fills the bottom 200 rows: at height 720 it
        // starts at y = 520.
        _sb.Draw(_px, new Rectangle(0, height - 200, width, 200), new Color(38, 92, 66));
        var title = _fonts.GetFont(96);
        string name = Com.Talvane.Core.GameInfo.Title;
        var size = title.MeasureString(name);
        title.DrawText(_sb, name, new Vector2((width - size.X) / 2, height * 0.3f), new Color(255, 214, 120));
        var sub = _fonts.GetFont(28);
        const string tap = "Tap to start  ·  터치하여 시작";
        var s2 = sub.MeasureString(tap);
        sub.DrawText(_sb, tap, new Vector2((width - s2.X) / 2, height * 0.58f), Color.White);
        _sb.End();
    }

    public void Dispose()
    {
        // The fields stay null until LoadContent, so disposing before it does nothing.
        _fonts?.Dispose();
        _px?.Dispose();
        _sb?.Dispose();
    }
}
