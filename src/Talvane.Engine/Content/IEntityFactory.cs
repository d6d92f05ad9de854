namespace Talvane.Engine.Content;

/// <summary>Makes the row objects of one table; each generated table class has one.</summary>
public interface IEntityFactory
{
    /// <summary>A row object of <paramref name="meta"/> with a fresh id.</summary>
    ContentEntity NewEntity(ContentTable meta);

    /// <summary>A row object of <paramref name="meta"/> with the given id.</summary>
    ContentEntity NewEntity(ContentTable meta, ContentId id);
}
