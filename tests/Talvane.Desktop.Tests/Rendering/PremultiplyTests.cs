/*
 * Checks that the bulk ToPremultiplied agrees with the single-pixel one on 65,536 colours, leaves
 * the rest of a longer destination alone and throws on one that is too short.
 */
using Talvane.Desktop.Rendering;
using Talvane.Engine.Rendering;
using XColor = Microsoft.Xna.Framework.Color;

namespace Talvane.Desktop.Tests.Rendering;

public class PremultiplyTests
{
    [Fact]
    public void A_run_of_pixels_premultiplies_every_channel_and_alpha_as_one_pixel_does()
    {
        // every channel value against every alpha, each channel in its own place, clear and opaque included
        var pixels = new Color32[256 * 256];
        // Alpha 2 with c 3 lands at index 515 as (3, 252, 89, 2).
        for (int a = 0; a < 256; a++)
        {
            for (int c = 0; c < 256; c++)
                pixels[a * 256 + c] = new Color32((byte)c, (byte)(255 - c), (byte)(c ^ 0x5A), (byte)a);
        }
        // Three spare magenta pixels at the end reveal an overrun.
        var run = new XColor[pixels.Length + 3];
        run.AsSpan().Fill(XColor.Magenta);

        XnaConversions.ToPremultiplied(pixels, run);

        for (int i = 0; i < pixels.Length; i++)
        {
            if (run[i] != pixels[i].ToPremultiplied()) Assert.Fail($"pixel {i} ({pixels[i]}): {run[i]}, one by one {pixels[i].ToPremultiplied()}");
        }
        Assert.Equal(XColor.Magenta, run[^1]); // nothing written past the source
        Assert.Throws<ArgumentException>(() => XnaConversions.ToPremultiplied(pixels, new XColor[10]));
    }
}
