using System.Numerics;
using Talvane.Engine.Rendering;

namespace Talvane.Engine.Text;

/// <summary>
/// Draws a laid-out text through a draw context; shared by world text and the UI. Every run starts on a whole pixel
/// of the target, so text stays crisp wherever its box lands and at every whole-number scale.
/// </summary>
public static class TextDrawing
{
    /// <summary>
    /// Draws every run of <paramref name="layout"/> with its box's top-left corner at <paramref name="boxTopLeft"/>
    /// (local space, y up), with the font's glyphs or, when <paramref name="spriteFont"/> is given, with its pictures
    /// (the layout must then have been made with it). A colour tag replaces the fill colour and keeps the style's
    /// alpha, so fades still apply.
    /// </summary>
    public static void Draw(IDrawContext ctx, TextLayout layout, Vector2 boxTopLeft, in Matrix3x2 world, in TextStyle style,
        SpriteFont? spriteFont = null)
    {
        var toTarget = world * ctx.View;
        var runs = layout.Runs;
        for (int i = 0; i < runs.Length; i++)
        {
            ref readonly var r = ref runs[i];
            var pos = OnWholePixel(new Vector2(boxTopLeft.X + r.X, boxTopLeft.Y - r.Y), toTarget);
            var s = style;
            if (r.HasColor)
            {
                s = new TextStyle(r.Color.WithAlpha(r.Color.A * style.Top.A), r.Color.WithAlpha(r.Color.A * style.Bottom.A),
                    style.Outline, style.OutlineWidth, style.CharacterSpacing);
            }

            if (spriteFont != null) spriteFont.DrawRun(ctx, layout.Size, layout.Text, r.Start, r.Length, pos, world, s);
            else ctx.DrawTextRun(layout.Font, layout.Size, layout.Text, r.Start, r.Length, pos, world, s);
        }
    }

    /// <summary>
    /// The local point moved by less than a pixel so that it lands on a whole pixel of the target, for an unrotated
    /// <paramref name="toTarget"/> (local to target pixels); a rotated or flat one keeps the point.
    /// </summary>
    public static Vector2 OnWholePixel(Vector2 local, in Matrix3x2 toTarget)
    {
        if (toTarget.M12 != 0 || toTarget.M21 != 0 || toTarget.M11 == 0 || toTarget.M22 == 0) return local;
        var p = Vector2.Transform(local, toTarget);
        return local + new Vector2((MathF.Round(p.X) - p.X) / toTarget.M11, (MathF.Round(p.Y) - p.Y) / toTarget.M22);
    }

    /// <summary>An outline width in local units that is a whole number of target pixels (at least one).</summary>
    public static float WholePixelWidth(float width, in Matrix3x2 toTarget)
    {
        float scale = MathF.Sqrt(MathF.Abs(toTarget.GetDeterminant()));
        if (!(scale > 0) || !(width > 0)) return width;
        return MathF.Max(1, MathF.Round(width * scale)) / scale;
    }
}
