namespace Talvane.Engine.Content;

/// <summary>A table as the schema declares it: name, id and its fields in order.</summary>
public sealed record ContentTableSchema(string Name, ContentId Id, IReadOnlyList<ContentFieldSchema> Fields);
