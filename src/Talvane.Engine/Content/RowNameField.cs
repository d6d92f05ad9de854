namespace Talvane.Engine.Content;

/// <summary>The field that holds each row's name; texts, like a string field.</summary>
public sealed class RowNameField : StringField
{
    internal RowNameField(ContentTable table, ContentFieldSchema schema, int ordinal)
        : base(table, schema, ordinal)
    {
    }
}
