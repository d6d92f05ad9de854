/*
 * Converts enum values to and from integer JSON, for plain values and for dictionary keys. Reading
 * parses a 64-bit number, narrows it with a range check to the enum's own size and reinterprets
 * the bits as the enum; writing widens the bits to 64 and formats them. Signed and unsigned enums
 * take separate paths, chosen by one flag held per enum type. Bad input surfaces as a
 * JsonException, which callers treat as unreadable data.
 */
using System.Buffers.Text;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Com.Talvane.Core.DB.Store;

/// <summary>
/// Writes an enumeration as its integer value, both as a value and as a dictionary key ("1", never "MP"),
/// so renaming a member never breaks a save. Values that the current build does not define are kept as they are.
/// </summary>
public sealed class SaveEnumConverter<TEnum> : JsonConverter<TEnum> where TEnum : struct, Enum
{
    /// <summary>
    /// Two paths are needed because neither 64-bit type holds the other's range: a ulong-backed
    /// 18446744073709551615 does not fit in a long, and -1 does not fit in a ulong.
    /// </summary>
    private static readonly bool Signed = global::System.Type.GetTypeCode(Enum.GetUnderlyingType(typeof(TEnum))) is
        TypeCode.SByte or TypeCode.Int16 or TypeCode.Int32 or TypeCode.Int64;

    public override TEnum Read(ref Utf8JsonReader reader, global::System.Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number)
            throw new JsonException($"{typeof(TEnum).Name} is saved as a number, found {reader.TokenType}");
        if (Signed)
        {
            // A fraction such as 1.5 also fails here, as does a number beyond 64 bits.
            if (!reader.TryGetInt64(out long s)) throw new JsonException($"{typeof(TEnum).Name} value out of range");
            return FromInt64(s);
        }
        if (!reader.TryGetUInt64(out ulong u)) throw new JsonException($"{typeof(TEnum).Name} value out of range");
        return FromUInt64(u);
    }

    public override void Write(Utf8JsonWriter writer, TEnum value, JsonSerializerOptions options)
    {
        if (Signed) writer.WriteNumberValue(ToInt64(value));
        else writer.WriteNumberValue(ToUInt64(value));
    }

    public override TEnum ReadAsPropertyName(ref Utf8JsonReader reader, global::System.Type typeToConvert, JsonSerializerOptions options)
    {
        ReadOnlySpan<byte> text = reader.HasValueSequence || reader.ValueIsEscaped
            ? global::System.Text.Encoding.UTF8.GetBytes(reader.GetString()!)
            : reader.ValueSpan;
        if (Signed)
        {
            // The parser stops at the first byte that is not part of the number: "12a" gives 12
            // with used = 2, and the length test then rejects it.
            if (Utf8Parser.TryParse(text, out long s, out int used) && used == text.Length) return FromInt64(s);
        }
        else if (Utf8Parser.TryParse(text, out ulong u, out int used) && used == text.Length)
        {
            return FromUInt64(u);
        }
        throw new JsonException($"{typeof(TEnum).Name} dictionary key must be a number");
    }

    public override void WriteAsPropertyName(Utf8JsonWriter writer, TEnum value, JsonSerializerOptions options)
    {
        Span<byte> buffer = stackalloc byte[24];
        bool ok = Signed
            ? Utf8Formatter.TryFormat(ToInt64(value), buffer, out int written)
            : Utf8Formatter.TryFormat(ToUInt64(value), buffer, out written);
        if (!ok) throw new JsonException("enum key too long"); // cannot happen: 24 bytes hold any 64-bit number
        writer.WritePropertyName(buffer[..written]);
    }

    /// <summary>
    /// The case must match the enum's size, or the read would take in too few or too many bytes.
    /// The signed types extend the sign: byte 0xFF becomes -1 here, but 255 in ToUInt64.
    /// </summary>
    private static long ToInt64(TEnum value) => Unsafe.SizeOf<TEnum>() switch
    {
        1 => Unsafe.As<TEnum, sbyte>(ref value),
        2 => Unsafe.As<TEnum, short>(ref value),
        4 => Unsafe.As<TEnum, int>(ref value),
        _ => Unsafe.As<TEnum, long>(ref value),
    };

    private static ulong ToUInt64(TEnum value) => Unsafe.SizeOf<TEnum>() switch
    {
        1 => Unsafe.As<TEnum, byte>(ref value),
        2 => Unsafe.As<TEnum, ushort>(ref value),
        4 => Unsafe.As<TEnum, uint>(ref value),
        _ => Unsafe.As<TEnum, ulong>(ref value),
    };

    /// <summary>
    /// Turns a failed narrowing into the exception that marks bad saved data.
    /// </summary>
    private static TEnum FromInt64(long v)
    {
        try
        {
            return NarrowSigned(v);
        }
        catch (OverflowException)
        {
            throw new JsonException($"{typeof(TEnum).Name} value {v} out of range");
        }
    }

    private static TEnum FromUInt64(ulong v)
    {
        try
        {
            return NarrowUnsigned(v);
        }
        catch (OverflowException)
        {
            throw new JsonException($"{typeof(TEnum).Name} value {v} out of range");
        }
    }

    /// <summary>
    /// Without checked, 300 read into an sbyte enum would wrap to 44 and could pass for another
    /// member. Eight-byte enums need no narrowing.
    /// </summary>
    private static TEnum NarrowSigned(long v)
    {
        switch (Unsafe.SizeOf<TEnum>())
        {
            case 1: { sbyte n = checked((sbyte)v); return Unsafe.As<sbyte, TEnum>(ref n); }
            case 2: { short n = checked((short)v); return Unsafe.As<short, TEnum>(ref n); }
            case 4: { int n = checked((int)v); return Unsafe.As<int, TEnum>(ref n); }
            default: return Unsafe.As<long, TEnum>(ref v);
        }
    }

    /// <summary>
    /// Here 256 for a byte enum overflows instead of becoming 0.
    /// </summary>
    private static TEnum NarrowUnsigned(ulong v)
    {
        switch (Unsafe.SizeOf<TEnum>())
        {
            case 1: { byte n = checked((byte)v); return Unsafe.As<byte, TEnum>(ref n); }
            case 2: { ushort n = checked((ushort)v); return Unsafe.As<ushort, TEnum>(ref n); }
            case 4: { uint n = checked((uint)v); return Unsafe.As<uint, TEnum>(ref n); }
            default: return Unsafe.As<ulong, TEnum>(ref v);
        }
    }
}
