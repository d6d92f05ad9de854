using System.Globalization;

namespace Talvane.Engine.Content;

/// <summary>
/// The 128-bit identifier of a content table, field or row, held as two unsigned 64-bit halves
/// and written "0x&lt;first&gt;/0x&lt;second&gt;".
/// </summary>
public readonly struct ContentId : IEquatable<ContentId>
{
    /// <summary>An id from its two halves.</summary>
    public ContentId(ulong first, ulong second)
    {
        First = first;
        Second = second;
    }

    /// <summary>The first 64 bits.</summary>
    public ulong First { get; }

    /// <summary>The second 64 bits.</summary>
    public ulong Second { get; }

    /// <summary>Whether the id is all zeros (no id).</summary>
    public bool IsEmpty => First == 0 && Second == 0;

    /// <summary>A fresh random id, for rows created while the game runs.</summary>
    public static ContentId NewId()
    {
        Span<byte> bytes = stackalloc byte[16];
        Guid.NewGuid().TryWriteBytes(bytes);
        return new ContentId(BitConverter.ToUInt64(bytes[..8]), BitConverter.ToUInt64(bytes[8..]));
    }

    /// <summary>Reads an id written "0x&lt;16 hex digits&gt;/0x&lt;16 hex digits&gt;"; throws <see cref="FormatException"/> for anything else.</summary>
    public static ContentId Parse(string text) =>
        TryParse(text, out var id) ? id : throw new FormatException($"'{text}' is not a content id (expected 0x<16 hex>/0x<16 hex>)");

    /// <summary>Reads an id written "0x&lt;16 hex digits&gt;/0x&lt;16 hex digits&gt;"; false for anything else.</summary>
    public static bool TryParse(string? text, out ContentId id)
    {
        id = default;
        if (text is null)
        {
            return false;
        }

        var slash = text.IndexOf('/');
        if (slash < 0)
        {
            return false;
        }

        if (!TryParseHalf(text.AsSpan(0, slash).Trim(), out var first) || !TryParseHalf(text.AsSpan(slash + 1).Trim(), out var second))
        {
            return false;
        }

        id = new ContentId(first, second);
        return true;
    }

    private static bool TryParseHalf(ReadOnlySpan<char> text, out ulong value)
    {
        value = 0;
        if (!text.StartsWith("0x", StringComparison.OrdinalIgnoreCase) || text.Length < 3 || text.Length > 18)
        {
            return false;
        }

        return ulong.TryParse(text[2..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out value);
    }

    /// <inheritdoc/>
    public bool Equals(ContentId other) => First == other.First && Second == other.Second;

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is ContentId other && Equals(other);

    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(First, Second);

    /// <inheritdoc/>
    public override string ToString() => $"0x{First:x16}/0x{Second:x16}";

    /// <summary>Whether both ids are the same.</summary>
    public static bool operator ==(ContentId left, ContentId right) => left.Equals(right);

    /// <summary>Whether the ids differ.</summary>
    public static bool operator !=(ContentId left, ContentId right) => !left.Equals(right);
}
