namespace Talvane.Engine.Content;

/// <summary>The content database's change-event hub; one hub serves every table and outlives reloads.</summary>
public sealed class ContentEvents
{
    /// <summary>A row was appended to a table while the game runs (not raised while loading).</summary>
    public event Action<ContentEntity>? RowAdded;

    /// <summary>A cell was written: the field and the row index.</summary>
    public event Action<ContentField, int>? FieldChanged;

    /// <summary>A content set became the database's current content.</summary>
    public event Action<ContentSet>? Loaded;

    /// <summary>A content set stopped being the current content; cached tables and fields were dropped.</summary>
    public event Action<ContentSet>? Unloaded;

    internal void OnRowAdded(ContentEntity row) => RowAdded?.Invoke(row);

    internal void OnFieldChanged(ContentField field, int index) => FieldChanged?.Invoke(field, index);

    internal void OnLoaded(ContentSet set) => Loaded?.Invoke(set);

    internal void OnUnloaded(ContentSet set) => Unloaded?.Invoke(set);
}
