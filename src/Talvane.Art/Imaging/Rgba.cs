/*
 * An immutable colour value held in a single integer, with the channel properties shifting their
 * byte out of it. Results computed from channels go through the constructor that clamps, so
 * blending and interpolation cannot spill from one channel into the next. Equality and hashing use
 * the packed value, so two fully transparent colours with different red are not equal.
 */
using System.Globalization;

namespace Talvane.Art.Imaging;

/// <summary>A straight-alpha 8-bit colour packed as R | G &lt;&lt; 8 | B &lt;&lt; 16 | A &lt;&lt; 24 (the byte order R, G, B, A in memory).</summary>
public readonly struct Rgba : IEquatable<Rgba>
{
    public readonly uint Packed;

    public Rgba(uint packed) => Packed = packed;

    public Rgba(int r, int g, int b, int a = 255)
        => Packed = (uint)Math.Clamp(r, 0, 255) | (uint)Math.Clamp(g, 0, 255) << 8 | (uint)Math.Clamp(b, 0, 255) << 16 | (uint)Math.Clamp(a, 0, 255) << 24;

    public byte R => (byte)Packed;
    public byte G => (byte)(Packed >> 8);
    public byte B => (byte)(Packed >> 16);
    public byte A => (byte)(Packed >> 24);

    public static Rgba Transparent => default;

    /// <summary>Parses "#rrggbb" or "#rrggbbaa".</summary>
    public static Rgba Hex(string text)
    {
        // The '#' is optional. Digits run from red to alpha, the reverse of the packed order:
        // "#ff800040" is stored as 0x400080FF. Six digits give an opaque colour.
        ReadOnlySpan<char> s = text.AsSpan().TrimStart('#');
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
            throw new FormatException($"not a colour: \"{text}\"");
        return s.Length == 6
            ? new Rgba((int)(v >> 16) & 255, (int)(v >> 8) & 255, (int)v & 255)
            : new Rgba((int)(v >> 24) & 255, (int)(v >> 16) & 255, (int)(v >> 8) & 255, (int)v & 255);
    }

    public Rgba WithAlpha(int a) => new(R, G, B, a);

    /// <summary>
    /// t is not limited to 0..1; going from 100 to 200 with t = 2 computes 300, which the
    /// constructor clamps to 255.
    /// </summary>
    public static Rgba Lerp(Rgba a, Rgba b, float t)
        => new((int)MathF.Round(a.R + (b.R - a.R) * t), (int)MathF.Round(a.G + (b.G - a.G) * t),
               (int)MathF.Round(a.B + (b.B - a.B) * t), (int)MathF.Round(a.A + (b.A - a.A) * t));

    /// <summary>Source-over blend of straight-alpha colours.</summary>
    public static Rgba Over(Rgba dst, Rgba src)
    {
        // These early returns also guarantee that both alphas are above zero below, so the
        // division by oa is never by zero.
        if (src.A == 255 || dst.A == 0) return src;
        if (src.A == 0) return dst;
        float sa = src.A / 255f, da = dst.A / 255f;
        float oa = sa + da * (1 - sa);
        // Each colour is weighted by its alpha, and dividing by oa returns to straight alpha.
        // Alpha 128 over alpha 128 gives oa of about 0.752, stored as 192.
        float Mix(byte s, byte d) => (s * sa + d * da * (1 - sa)) / oa;
        return new((int)MathF.Round(Mix(src.R, dst.R)), (int)MathF.Round(Mix(src.G, dst.G)),
                   (int)MathF.Round(Mix(src.B, dst.B)), (int)MathF.Round(oa * 255));
    }

    public bool Equals(Rgba other) => Packed == other.Packed;
    public override bool Equals(object? obj) => obj is Rgba o && Equals(o);
    public override int GetHashCode() => (int)Packed;
    public static bool operator ==(Rgba a, Rgba b) => a.Packed == b.Packed;
    public static bool operator !=(Rgba a, Rgba b) => a.Packed != b.Packed;
    /// <summary>
    /// Both forms can be read back by Hex to the same value.
    /// </summary>
    public override string ToString() => A == 255 ? $"#{R:x2}{G:x2}{B:x2}" : $"#{R:x2}{G:x2}{B:x2}{A:x2}";
}
