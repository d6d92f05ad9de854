namespace Talvane.Engine.Content;

/// <summary>The row object of a table that has no class of its own.</summary>
public sealed class ContentRow : ContentEntity
{
    /// <summary>A row of <paramref name="meta"/> with a fresh id, not yet in the table.</summary>
    public ContentRow(ContentTable meta)
        : base(meta)
    {
    }

    /// <summary>A row of <paramref name="meta"/> with the given id, not yet in the table.</summary>
    public ContentRow(ContentTable meta, ContentId id)
        : base(meta, id)
    {
    }

    /// <summary>Makes rows of tables that have no class of their own.</summary>
    public static IEntityFactory Factory { get; } = new RowFactory();

    private sealed class RowFactory : IEntityFactory
    {
        public ContentEntity NewEntity(ContentTable meta) => new ContentRow(meta);

        public ContentEntity NewEntity(ContentTable meta, ContentId id) => new ContentRow(meta, id);
    }
}
