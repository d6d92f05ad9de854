using System.Numerics;

namespace Talvane.Engine.UI;

/// <summary>
/// How a canvas's reference resolution meets the window: the reference area is scaled uniformly to fit inside the
/// window and the canvas grows along the spare axis, so nothing designed for the reference size is ever cut off and
/// anchored edges follow the real window edges.
/// </summary>
public static class CanvasFit
{
    /// <summary>The reference resolution of a landscape layout.</summary>
    public static readonly Vector2 Landscape = new(1280, 720);
    /// <summary>The reference resolution of a portrait layout.</summary>
    public static readonly Vector2 Portrait = new(720, 1280);

    /// <summary>The reference resolution for a layout orientation.</summary>
    public static Vector2 ReferenceFor(bool portrait) => portrait ? Portrait : Landscape;

    /// <summary>Screen pixels per canvas unit, and the canvas size in units, for a window of the given pixel size.</summary>
    public static (float Scale, Vector2 CanvasSize) Fit(Vector2 screen, Vector2 reference)
    {
        if (screen.X <= 0 || screen.Y <= 0 || reference.X <= 0 || reference.Y <= 0) return (1, reference);
        float s = MathF.Min(screen.X / reference.X, screen.Y / reference.Y);
        return (s, screen / s);
    }
}
