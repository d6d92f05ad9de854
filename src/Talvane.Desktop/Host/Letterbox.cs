using System.Numerics;

namespace Talvane.Desktop.Host;

/// <summary>
/// Where the reference-resolution picture goes in the window: scaled by the largest whole number that fits and
/// centred, with black bars around it. A window smaller than the picture scales it down smoothly instead of cropping.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height, float Scale)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int referenceWidth, int referenceHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        float fit = Math.Min(windowWidth / (float)referenceWidth, windowHeight / (float)referenceHeight);
        float scale = fit >= 1 ? MathF.Floor(fit) : fit;
        int w = Math.Max(1, (int)MathF.Round(referenceWidth * scale));
        int h = Math.Max(1, (int)MathF.Round(referenceHeight * scale));
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h, scale);
    }

    /// <summary>True when the picture is scaled by a whole number, so it is drawn with point sampling.</summary>
    public bool IsWholeScale => Scale >= 1 && Scale == MathF.Floor(Scale);

    /// <summary>A window pixel to reference-resolution pixels.</summary>
    public Vector2 ToReference(Vector2 window) => new((window.X - X) / Scale, (window.Y - Y) / Scale);
}
