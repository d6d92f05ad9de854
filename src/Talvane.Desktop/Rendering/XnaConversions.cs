using Talvane.Engine.Rendering;
using XColor = Microsoft.Xna.Framework.Color;

namespace Talvane.Desktop.Rendering;

/// <summary>Conversions between engine values and MonoGame's.</summary>
internal static class XnaConversions
{
    public static Microsoft.Xna.Framework.Vector2 ToXna(this System.Numerics.Vector2 v) => new(v.X, v.Y);

    /// <summary>Straight alpha to MonoGame's premultiplied colour.</summary>
    public static XColor ToPremultiplied(this Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    public static XColor ToPremultiplied(this Color32 c)
    {
        int a = c.A;
        return new XColor((byte)((c.R * a + 127) / 255), (byte)((c.G * a + 127) / 255), (byte)((c.B * a + 127) / 255), (byte)a);
    }
}
