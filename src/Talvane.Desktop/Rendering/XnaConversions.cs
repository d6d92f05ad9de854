using System.Runtime.InteropServices;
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

    /// <summary>
    /// <see cref="ToPremultiplied(Color32)"/> over a run of pixels. Both colours keep red in the lowest byte and
    /// alpha in the highest, so a pixel is one 32-bit word: opaque and clear pixels (most of the generated art) are
    /// copied or zeroed whole, the rest scaled channel by channel.
    /// </summary>
    public static void ToPremultiplied(ReadOnlySpan<Color32> from, Span<XColor> to)
    {
        if (to.Length < from.Length) throw new ArgumentException("the destination is shorter than the source", nameof(to));
        if (!BitConverter.IsLittleEndian)
        {
            for (int i = 0; i < from.Length; i++) to[i] = from[i].ToPremultiplied();
            return;
        }
        var src = MemoryMarshal.Cast<Color32, uint>(from);
        var dst = MemoryMarshal.Cast<XColor, uint>(to);
        for (int i = 0; i < src.Length; i++)
        {
            uint p = src[i];
            uint a = p >> 24;
            if (a == 255)
            {
                dst[i] = p;
            }
            else if (a == 0)
            {
                dst[i] = 0;
            }
            else
            {
                uint r = ((p & 0xFF) * a + 127) / 255, g = (((p >> 8) & 0xFF) * a + 127) / 255, b = (((p >> 16) & 0xFF) * a + 127) / 255;
                dst[i] = r | (g << 8) | (b << 16) | (a << 24);
            }
        }
    }
}
