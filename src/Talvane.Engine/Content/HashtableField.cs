using System.Text.Json;

namespace Talvane.Engine.Content;

/// <summary>
/// A field of hashtables with 32-bit integer keys and values, written as a list of [key, value] pairs and
/// kept in that order. A missing or null cell holds no hashtable (null); [] is an empty one.
/// </summary>
public sealed class HashtableField : ContentValueField<OrderedDictionary<int, int>?>
{
    internal HashtableField(ContentTable table, ContentFieldSchema schema, int ordinal)
        : base(table, schema, ordinal)
    {
    }

    internal override string? ReadCell(ref Utf8JsonReader reader, int index)
    {
        if (reader.TokenType == JsonTokenType.Null)
        {
            return null;
        }

        if (reader.TokenType != JsonTokenType.StartArray)
        {
            return $"expected a list of [key, value] pairs or null, found {Describe(ref reader)}";
        }

        var table = new OrderedDictionary<int, int>();
        var pair = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.StartArray)
            {
                return $"pair {pair}: expected [key, value], found {Describe(ref reader)}";
            }

            reader.Read();
            var fault = ReadInt32(ref reader, "a 32-bit integer key", out var key);
            if (fault is not null)
            {
                return $"pair {pair}: {fault}";
            }

            reader.Read();
            fault = ReadInt32(ref reader, "a 32-bit integer value", out var value);
            if (fault is not null)
            {
                return $"pair {pair}: {fault}";
            }

            reader.Read();
            if (reader.TokenType != JsonTokenType.EndArray)
            {
                return $"pair {pair}: a pair holds exactly a key and a value";
            }

            if (!table.TryAdd(key, value))
            {
                return $"pair {pair}: the key {key} appears twice";
            }

            pair++;
        }

        Store(index, table);
        return null;
    }
}
