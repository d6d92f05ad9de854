using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.Text;

namespace Talvane.Desktop.Host;

/// <summary>
/// The game's name over a ground strip, drawn first at the Render step through the world's draw context, so that
/// anything drawn later covers it. The window shows it when it runs without a game.
/// </summary>
public sealed class PlaceholderTitle : IDisposable
{
    private const string Tap = "Tap to start  ·  터치하여 시작";

    private readonly World _world;
    private readonly IDisposable _system;
    private readonly TextLayout _title = new() { Size = 96, Alignment = TextAlignment.Center };
    private readonly TextLayout _tap = new() { Size = 28, Alignment = TextAlignment.Center };

    public PlaceholderTitle(World world)
    {
        _world = world;
        _title.Text = Com.Talvane.Core.GameInfo.Title;
        _tap.Text = Tap;
        _system = world.AddSystem(FramePhase.Render, Draw, order: int.MinValue);
    }

    private void Draw()
    {
        var ctx = _world.DrawContext;
        if (ctx == null) return;
        float w = ctx.TargetWidth, h = ctx.TargetHeight;
        ctx.View = Matrix3x2.Identity;
        // target pixels, y down: draw in a y-up space whose origin is the top-left corner
        var flip = Matrix3x2.CreateScale(1, -1);
        ctx.DrawRect(new RectF(0, -h, w, h), flip, (Color)new Color32(24, 20, 37));
        ctx.DrawRect(new RectF(0, -h, w, 200), flip, (Color)new Color32(38, 92, 66));
        Line(ctx, _title, h * 0.3f, w, TextStyle.Flat((Color)new Color32(255, 214, 120)), flip);
        Line(ctx, _tap, h * 0.58f, w, TextStyle.Flat(Color.White), flip);
    }

    private static void Line(IDrawContext ctx, TextLayout layout, float top, float width, in TextStyle style, in Matrix3x2 flip)
    {
        layout.MaxWidth = width;
        layout.Update(ctx.Resources.Fonts);
        TextDrawing.Draw(ctx, layout, new Vector2(0, -top), flip, style);
    }

    public void Dispose() => _system.Dispose();
}
