using System.Text;
using System.Text.Json;

namespace Talvane.Engine.Content;

/// <summary>
/// One field of a content table: its schema facts and the column of its values, one per row.
/// Values are read and written by row index.
/// </summary>
public abstract class ContentField
{
    private protected ContentField(ContentTable table, ContentFieldSchema schema, int ordinal)
    {
        Table = table;
        Schema = schema;
        Ordinal = ordinal;
    }

    /// <summary>The table the field belongs to.</summary>
    public ContentTable Table { get; }

    /// <summary>The field's schema.</summary>
    public ContentFieldSchema Schema { get; }

    /// <summary>The field's name.</summary>
    public string Name => Schema.Name;

    /// <summary>The field's id.</summary>
    public ContentId Id => Schema.Id;

    /// <summary>The kind of value the field's cells hold.</summary>
    public ContentFieldKind Kind => Schema.Kind;

    /// <summary>The field's position in its table's field order.</summary>
    public int Ordinal { get; }

    /// <summary>The value at a row as an object (null for an absent cell), for tools and checks.</summary>
    public abstract object? GetValue(int index);

    internal abstract void AddRow();

    internal abstract void Clear();

    /// <summary>Reads one cell from the reader positioned on its value; returns a fault text or null.</summary>
    internal abstract string? ReadCell(ref Utf8JsonReader reader, int index);

    private protected void OnChanged(int index) => ContentDatabase.Events.OnFieldChanged(this, index);

    /// <inheritdoc/>
    public override string ToString() => $"{Table.Name}.{Name}";

    /// <summary>Names the token the reader is on, for fault texts.</summary>
    internal static string Describe(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.String => $"the text \"{Clip(reader.GetString() ?? "")}\"",
        JsonTokenType.Number => $"the number {Encoding.UTF8.GetString(reader.ValueSpan)}",
        JsonTokenType.True => "true",
        JsonTokenType.False => "false",
        JsonTokenType.Null => "null",
        JsonTokenType.StartArray => "a list",
        JsonTokenType.StartObject => "an object",
        _ => reader.TokenType.ToString(),
    };

    private static string Clip(string text) => text.Length <= 40 ? text : text[..40] + "...";

    internal static string? ReadInt32(ref Utf8JsonReader reader, string what, out int value)
    {
        value = 0;
        if (reader.TokenType != JsonTokenType.Number)
        {
            return $"expected {what}, found {Describe(ref reader)}";
        }

        return reader.TryGetInt32(out value) ? null : $"expected {what}, found {Describe(ref reader)}";
    }
}
