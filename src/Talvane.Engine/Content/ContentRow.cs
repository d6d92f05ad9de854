namespace Talvane.Engine.Content;

/// <summary>The row object of a table that has no class of its own.</summary>
public sealed class ContentRow : ContentEntity
{
    public ContentRow(ContentTable meta)
        : base(meta)
    {
    }

    public ContentRow(ContentTable meta, ContentId id)
        : base(meta, id)
    {
    }

    public static IEntityFactory Factory { get; } = new RowFactory();

    private sealed class RowFactory : IEntityFactory
    {
        public ContentEntity NewEntity(ContentTable meta) => new ContentRow(meta);

        public ContentEntity NewEntity(ContentTable meta, ContentId id) => new ContentRow(meta, id);
    }
}
