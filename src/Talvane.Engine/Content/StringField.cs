using System.Text.Json;

namespace Talvane.Engine.Content;

/// <summary>A field of texts. A missing or null cell is absent (null), which is not the same as "".</summary>
public class StringField : ContentValueField<string?>
{
    internal StringField(ContentTable table, ContentFieldSchema schema, int ordinal)
        : base(table, schema, ordinal)
    {
    }

    internal override string? ReadCell(ref Utf8JsonReader reader, int index)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                Store(index, reader.GetString());
                return null;
            case JsonTokenType.Null:
                return null;
            default:
                return $"expected a text or null, found {Describe(ref reader)}";
        }
    }
}
