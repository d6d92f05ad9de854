namespace Talvane.Engine.Content;

/// <summary>Makes the row objects of one table; each generated table class has one.</summary>
public interface IEntityFactory
{
    ContentEntity NewEntity(ContentTable meta);

    ContentEntity NewEntity(ContentTable meta, ContentId id);
}
