using System.Text.Json;

namespace Talvane.Engine.Content;

/// <summary>
/// A field of enumeration members, stored as their 32-bit numbers. A cell may be written as a member name
/// or as a number; a number that no member names is kept as it stands.
/// </summary>
public sealed class EnumField : ContentValueField<int>
{
    internal EnumField(ContentTable table, ContentFieldSchema schema, int ordinal, ContentEnumSchema enumeration)
        : base(table, schema, ordinal)
    {
        Enumeration = enumeration;
    }

    /// <summary>The enumeration whose members the cells hold.</summary>
    public ContentEnumSchema Enumeration { get; }

    /// <summary>The number stored at a row.</summary>
    public int GetStoredValue(int index) => Get(index);

    /// <summary>Stores a number at a row.</summary>
    public void SetStoredValue(int index, int value) => Set(index, value);

    internal override string? ReadCell(ref Utf8JsonReader reader, int index)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            var name = reader.GetString()!;
            if (!Enumeration.TryGetValue(name, out var value))
            {
                return $"\"{name}\" is not a member of {Enumeration.Name}";
            }

            Store(index, value);
            return null;
        }

        var fault = ReadInt32(ref reader, $"a {Enumeration.Name} member name or a 32-bit number", out var number);
        if (fault is null)
        {
            Store(index, number);
        }

        return fault;
    }
}
