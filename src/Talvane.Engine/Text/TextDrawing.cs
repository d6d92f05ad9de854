using System.Numerics;
using Talvane.Engine.Rendering;

namespace Talvane.Engine.Text;

/// <summary>Draws a laid-out text through a draw context; shared by world text and the UI.</summary>
public static class TextDrawing
{
    /// <summary>
    /// Draws every run of <paramref name="layout"/> with its box's top-left corner at <paramref name="boxTopLeft"/>
    /// (local space, y up). A colour tag replaces the fill colour and keeps the style's alpha, so fades still apply.
    /// </summary>
    public static void Draw(IDrawContext ctx, TextLayout layout, Vector2 boxTopLeft, in Matrix3x2 world, in TextStyle style)
    {
        var runs = layout.Runs;
        for (int i = 0; i < runs.Length; i++)
        {
            ref readonly var r = ref runs[i];
            var pos = new Vector2(boxTopLeft.X + r.X, boxTopLeft.Y - r.Y);
            if (r.HasColor)
            {
                var c = r.Color.WithAlpha(r.Color.A * style.Top.A);
                var s = new TextStyle(c, r.Color.WithAlpha(r.Color.A * style.Bottom.A), style.Outline, style.OutlineWidth,
                    style.CharacterSpacing);
                ctx.DrawTextRun(layout.Font, layout.Size, layout.Text, r.Start, r.Length, pos, world, s);
            }
            else
            {
                ctx.DrawTextRun(layout.Font, layout.Size, layout.Text, r.Start, r.Length, pos, world, style);
            }
        }
    }
}
