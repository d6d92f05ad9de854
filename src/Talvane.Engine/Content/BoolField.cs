/*
 * Turns JSON cells into stored booleans; ReadCell returns null on success or an error text,
 * without throwing for a wrong token.
 */
using System.Text.Json;

namespace Talvane.Engine.Content;

/// <summary>A field of truth values; a missing cell is false.</summary>
public sealed class BoolField : ContentValueField<bool>
{
    internal BoolField(ContentTable table, ContentFieldSchema schema, int ordinal)
        : base(table, schema, ordinal)
    {
    }

    internal override string? ReadCell(ref Utf8JsonReader reader, int index)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.True:
                Store(index, true);
                return null;
            case JsonTokenType.False:
                Store(index, false);
                return null;
            // JSON null lands here too, unlike in AssetField, as do 1 and "true"; nothing is
            // stored then.
            default:
                return $"expected true or false, found {Describe(ref reader)}";
        }
    }
}
