/*
 * Reads one cell's JSON array into a list through the inherited ReadInt32, returning null on
 * success or a fault text.
 */
using System.Text.Json;

namespace Talvane.Engine.Content;

/// <summary>A field of lists of 32-bit integers. A missing or null cell holds no list (null); [] is an empty list.</summary>
public sealed class IntListField : ContentValueField<List<int>?>
{
    internal IntListField(ContentTable table, ContentFieldSchema schema, int ordinal)
        : base(table, schema, ordinal)
    {
    }

    internal override string? ReadCell(ref Utf8JsonReader reader, int index)
    {
        if (reader.TokenType == JsonTokenType.Null)
        {
            // Returns without storing, so a null cell ends up like a missing one.
            return null;
        }

        if (reader.TokenType != JsonTokenType.StartArray)
        {
            return $"expected a list of integers or null, found {Describe(ref reader)}";
        }

        var list = new List<int>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            var fault = ReadInt32(ref reader, "a 32-bit integer", out var value);
            if (fault is not null)
            {
                // The count so far is the bad item's zero-based index: [4, true] reports item 1.
                return $"item {list.Count}: {fault}";
            }

            list.Add(value);
        }

        // Reached only when no item faulted, so a bad list is never stored in part.
        Store(index, list);
        return null;
    }
}
