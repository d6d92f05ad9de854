using System.Text.Json;

namespace Talvane.Engine.Content;

/// <summary>A field of 32-bit signed integers; a missing cell is 0.</summary>
public sealed class IntField : ContentValueField<int>
{
    internal IntField(ContentTable table, ContentFieldSchema schema, int ordinal)
        : base(table, schema, ordinal)
    {
    }

    internal override string? ReadCell(ref Utf8JsonReader reader, int index)
    {
        var fault = ReadInt32(ref reader, "a 32-bit integer", out var value);
        if (fault is null)
        {
            Store(index, value);
        }

        return fault;
    }
}
