using System.Globalization;

namespace Talvane.Engine.Rendering;

/// <summary>A colour as four bytes with straight alpha.</summary>
public readonly struct Color32 : IEquatable<Color32>
{
    /// <summary>The red, green, blue and alpha channels, 0 to 255 (straight alpha).</summary>
    public readonly byte R, G, B, A;

    /// <summary>A colour from its bytes; opaque unless <paramref name="a"/> says otherwise.</summary>
    public Color32(byte r, byte g, byte b, byte a = 255)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    /// <summary>A colour from whole numbers, each taken as its low byte.</summary>
    public Color32(int r, int g, int b, int a = 255) : this((byte)r, (byte)g, (byte)b, (byte)a)
    {
    }

    /// <summary>Reads <c>#RGB</c>, <c>#RGBA</c>, <c>#RRGGBB</c>, <c>#RRGGBBAA</c> or a colour name (<c>red</c>, <c>white</c>, ...); false for anything else.</summary>
    public static bool TryParseHtml(ReadOnlySpan<char> text, out Color32 color)
    {
        color = default;
        if (text.Length == 0) return false;
        if (text[0] != '#') return NamedColors.TryGet(text, out color);
        var hex = text[1..];
        switch (hex.Length)
        {
            case 3:
            case 4:
            {
                Span<byte> v = stackalloc byte[4];
                v[3] = 255;
                for (int i = 0; i < hex.Length; i++)
                {
                    int d = HexDigit(hex[i]);
                    if (d < 0) return false;
                    v[i] = (byte)(d * 17);
                }
                color = new Color32(v[0], v[1], v[2], v[3]);
                return true;
            }
            case 6:
            case 8:
            {
                Span<byte> v = stackalloc byte[4];
                v[3] = 255;
                for (int i = 0; i < hex.Length / 2; i++)
                {
                    int hi = HexDigit(hex[2 * i]), lo = HexDigit(hex[2 * i + 1]);
                    if (hi < 0 || lo < 0) return false;
                    v[i] = (byte)(hi * 16 + lo);
                }
                color = new Color32(v[0], v[1], v[2], v[3]);
                return true;
            }
            default:
                return false;
        }
    }

    private static int HexDigit(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };

    /// <inheritdoc/>
    public bool Equals(Color32 o) => R == o.R && G == o.G && B == o.B && A == o.A;
    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is Color32 c && Equals(c);
    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(R, G, B, A);
    /// <summary>Whether two colours have the same bytes.</summary>
    public static bool operator ==(Color32 a, Color32 b) => a.Equals(b);
    /// <summary>Whether two colours differ in any byte.</summary>
    public static bool operator !=(Color32 a, Color32 b) => !a.Equals(b);
    /// <inheritdoc/>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"#{R:X2}{G:X2}{B:X2}{A:X2}");
}
