using System.Numerics;
using Talvane.Engine.Rendering;

namespace Talvane.Engine.Camera;

/// <summary>
/// Fitting a reference-resolution picture into a window: the largest whole-number scale that fits, centred with
/// black bars (letterboxing). A window smaller than the reference shrinks the picture by a fraction instead, since
/// there is no whole number below 1. The desktop host places its picture with this, and cameras map window pixels
/// with it, so both agree.
/// </summary>
public static class PixelScaling
{
    /// <summary>The largest whole number by which the reference picture fits in the window (0 when it does not fit even once).</summary>
    public static int IntegerScale(int windowWidth, int windowHeight, int refWidth, int refHeight)
    {
        if (refWidth <= 0 || refHeight <= 0) throw new ArgumentOutOfRangeException(nameof(refWidth), "reference size must be positive");
        return Math.Max(0, Math.Min(windowWidth / refWidth, windowHeight / refHeight));
    }

    /// <summary>The scale applied to the reference picture (a whole number whenever the window is big enough).</summary>
    public static float Scale(int windowWidth, int windowHeight, int refWidth, int refHeight)
    {
        int k = IntegerScale(windowWidth, windowHeight, refWidth, refHeight);
        if (k >= 1) return k;
        if (windowWidth <= 0 || windowHeight <= 0) return 0;
        return MathF.Min((float)windowWidth / refWidth, (float)windowHeight / refHeight);
    }

    /// <summary>Where the scaled picture lands in the window, in window pixels.</summary>
    public static RectI Viewport(int windowWidth, int windowHeight, int refWidth, int refHeight)
    {
        float s = Scale(windowWidth, windowHeight, refWidth, refHeight);
        int w = (int)MathF.Floor(refWidth * s + 0.0001f), h = (int)MathF.Floor(refHeight * s + 0.0001f);
        return new RectI((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>A window pixel in pixels of the reference picture placed at <paramref name="viewport"/>.</summary>
    public static Vector2 ToReference(Vector2 window, RectI viewport, int refWidth, int refHeight) =>
        viewport.IsEmpty
            ? Vector2.Zero
            : new Vector2((window.X - viewport.X) * refWidth / viewport.Width, (window.Y - viewport.Y) * refHeight / viewport.Height);
}
