namespace Talvane.Engine.Content;

/// <summary>
/// A row of a content table. The row's values live in the table's field columns; a row object only knows
/// its table, its position (<see cref="Index"/>) and its id. Row objects belong to their table.
/// </summary>
public abstract class ContentEntity
{
    /// <summary>A row object of <paramref name="meta"/> with a fresh id, not yet in the table.</summary>
    protected ContentEntity(ContentTable meta)
        : this(meta, ContentId.NewId())
    {
    }

    /// <summary>A row object of <paramref name="meta"/> with the given id, not yet in the table.</summary>
    protected ContentEntity(ContentTable meta, ContentId id)
    {
        Meta = meta ?? throw new ArgumentNullException(nameof(meta));
        Id = id;
    }

    /// <summary>The table the row belongs to.</summary>
    public ContentTable Meta { get; }

    /// <summary>The row's id.</summary>
    public ContentId Id { get; }

    /// <summary>The row's 0-based position in its table; -1 while the object is not a row of it.</summary>
    public int Index { get; internal set; } = -1;

    /// <summary>The row's name (its "name" cell); null when absent or when the table has no name field.</summary>
    public string? Name
    {
        get => Index >= 0 ? Meta.RowNameField?.Get(Index) : null;
        set
        {
            var names = Meta.RowNameField ?? throw new ContentException($"content: table {Meta.Name} has no row-name field");
            names.Set(Index, value);
        }
    }

    /// <inheritdoc/>
    public override string ToString() => $"{Meta.Name}[{Index}]";
}
