/*
 * Keeps one 32-bit float per row in the base class's list and fills it from JSON cells while
 * loading; ReadCell returns null on success or a fault text.
 */
using System.Text.Json;

namespace Talvane.Engine.Content;

/// <summary>A field of 32-bit floats; a missing cell is 0.</summary>
public sealed class FloatField : ContentValueField<float>
{
    internal FloatField(ContentTable table, ContentFieldSchema schema, int ordinal)
        : base(table, schema, ordinal)
    {
    }

    internal override string? ReadCell(ref Utf8JsonReader reader, int index)
    {
        // A number such as 1e39 overflows to infinity, which the finite test refuses.
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var value) && float.IsFinite(value))
        {
            Store(index, value);
            return null;
        }

        return $"expected a number, found {Describe(ref reader)}";
    }
}
