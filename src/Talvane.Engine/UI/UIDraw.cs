using System.Numerics;
using Talvane.Engine.Rendering;

namespace Talvane.Engine.UI;

/// <summary>
/// Bridges UI space (pixels or canvas units, y down) and the draw context's spaces (y up). The UI pass sets the
/// view to <see cref="ScreenView"/>; a node's <see cref="ScaleOffset"/> becomes its world matrix with <see cref="World"/>,
/// and rects and points in the node's y-down units go through <see cref="Up(UIRect)"/> and <see cref="Up(Vector2)"/>.
/// </summary>
public static class UIDraw
{
    /// <summary>View space with y up whose units are target pixels: (x, -y) is pixel (x, y).</summary>
    public static readonly Matrix3x2 ScreenView = Matrix3x2.CreateScale(1, -1);

    /// <summary>The world matrix (y up) of a node's local-to-screen transform.</summary>
    public static Matrix3x2 World(in ScaleOffset m) => new(m.Scale.X, 0, 0, m.Scale.Y, m.Offset.X, -m.Offset.Y);

    /// <summary>A rect in UI space (y down) as a rect in the y-up view space.</summary>
    public static RectF Up(UIRect r) => new(r.X, -r.Bottom, r.Width, r.Height);

    /// <summary>A point in UI space (y down) as a point in the y-up view space.</summary>
    public static Vector2 Up(Vector2 p) => new(p.X, -p.Y);

    /// <summary>A screen rect in the y-up view space (for clip rectangles).</summary>
    public static RectF ClipRect(UIRect screen) => Up(screen);

    /// <summary>A one-pixel frame inside <paramref name="r"/>.</summary>
    public static void Frame(IDrawContext ctx, UIRect r, in Matrix3x2 world, Color c, float t = 1)
    {
        ctx.DrawRect(Up(new UIRect(r.X, r.Y, r.Width, t)), world, c);
        ctx.DrawRect(Up(new UIRect(r.X, r.Bottom - t, r.Width, t)), world, c);
        ctx.DrawRect(Up(new UIRect(r.X, r.Y + t, t, r.Height - 2 * t)), world, c);
        ctx.DrawRect(Up(new UIRect(r.Right - t, r.Y + t, t, r.Height - 2 * t)), world, c);
    }
}
