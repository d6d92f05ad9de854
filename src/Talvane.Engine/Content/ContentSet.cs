namespace Talvane.Engine.Content;

/// <summary>
/// One loaded content database: a table per schema table, looked up by id or name. The process-wide
/// current set is <see cref="ContentDatabase.Current"/>; a set can also be loaded and inspected on its own.
/// </summary>
public sealed class ContentSet
{
    private readonly ContentTable[] _tables;
    private readonly Dictionary<ContentId, ContentTable> _byId = new();
    private readonly Dictionary<string, ContentTable> _byName = new(StringComparer.Ordinal);
    private readonly HashSet<Action> _unloadCallbacks = [];

    /// <summary>
    /// Empty tables for every table of <paramref name="schema"/>. <paramref name="factories"/> gives the row
    /// factory per table id; tables without one make plain <see cref="ContentRow"/> objects.
    /// </summary>
    public ContentSet(ContentSchema schema, Func<ContentId, IEntityFactory?>? factories = null)
    {
        Schema = schema;
        _tables = new ContentTable[schema.Tables.Count];
        for (var i = 0; i < _tables.Length; i++)
        {
            var tableSchema = schema.Tables[i];
            var table = new ContentTable(this, tableSchema, factories?.Invoke(tableSchema.Id) ?? ContentRow.Factory);
            _tables[i] = table;
            _byId.Add(table.Id, table);
            _byName.Add(table.Name, table);
        }
    }

    /// <summary>The schema the tables follow.</summary>
    public ContentSchema Schema { get; }

    /// <summary>The tables, in the schema's order.</summary>
    public IReadOnlyList<ContentTable> Tables => _tables;

    /// <summary>True once the set has been unloaded; its tables are no longer handed out.</summary>
    public bool IsUnloaded { get; private set; }

    /// <summary>The table of this name, or null.</summary>
    public ContentTable? FindTable(string name) => _byName.GetValueOrDefault(name);

    /// <summary>The table of this id, or null.</summary>
    public ContentTable? FindTable(ContentId id) => _byId.GetValueOrDefault(id);

    /// <summary>
    /// The table with <paramref name="id"/>; registers <paramref name="onUnload"/> to run when the set
    /// unloads. An unknown id writes an error line naming the id and yields null.
    /// </summary>
    public ContentTable? GetTable(ContentId id, Action? onUnload)
    {
        if (IsUnloaded || !_byId.TryGetValue(id, out var table))
        {
            ContentDatabase.ReportError($"content: no table with id {id}");
            return null;
        }

        RegisterUnload(onUnload);
        return table;
    }

    internal void RegisterUnload(Action? callback)
    {
        if (callback is not null)
        {
            _unloadCallbacks.Add(callback);
        }
    }

    /// <summary>Runs every registered unload callback once, so cached tables and fields are looked up again.</summary>
    internal void Unload()
    {
        if (IsUnloaded)
        {
            return;
        }

        IsUnloaded = true;
        var callbacks = _unloadCallbacks.ToArray();
        _unloadCallbacks.Clear();
        foreach (var callback in callbacks)
        {
            callback();
        }
    }
}
