namespace Talvane.Engine.Content;

/// <summary>
/// A content table: named, with an ordered list of typed fields and an ordered list of rows. Every row
/// object is made through the table's factory, so a generated table class sees rows of its own type.
/// </summary>
public sealed class ContentTable
{
    private readonly List<ContentEntity> _rows = [];
    private readonly Dictionary<ContentId, int> _rowById = new();
    private readonly ContentField[] _fields;
    private readonly Dictionary<ContentId, ContentField> _fieldById = new();

    internal ContentTable(ContentSet set, ContentTableSchema schema, IEntityFactory factory)
    {
        Set = set;
        Schema = schema;
        Factory = factory;
        _fields = new ContentField[schema.Fields.Count];
        for (var i = 0; i < _fields.Length; i++)
        {
            var field = MakeField(schema.Fields[i], i);
            _fields[i] = field;
            _fieldById[field.Id] = field;
            if (field is RowNameField rowName)
            {
                RowNameField = rowName;
            }
        }
    }

    /// <summary>The set the table belongs to.</summary>
    public ContentSet Set { get; }

    /// <summary>The table's schema.</summary>
    public ContentTableSchema Schema { get; }

    /// <summary>The table's name.</summary>
    public string Name => Schema.Name;

    /// <summary>The table's id.</summary>
    public ContentId Id => Schema.Id;

    /// <summary>The fields, in the schema's order.</summary>
    public IReadOnlyList<ContentField> Fields => _fields;

    /// <summary>The field holding row names, or null when the table has none.</summary>
    public RowNameField? RowNameField { get; }

    /// <summary>The factory that makes this table's row objects.</summary>
    public IEntityFactory Factory { get; private set; }

    /// <summary>How many rows the table holds.</summary>
    public int CountEntities => _rows.Count;

    /// <summary>The field of this name, or null.</summary>
    public ContentField? FindField(string name) => Array.Find(_fields, f => f.Name == name);

    /// <summary>
    /// The field with <paramref name="id"/> when it is a <typeparamref name="TField"/>; registers
    /// <paramref name="onUnload"/> to run when the content unloads. An unknown id or another kind of field
    /// writes an error line naming the id and yields null.
    /// </summary>
    public TField? GetField<TField>(ContentId id, Action? onUnload)
        where TField : ContentField
    {
        if (!_fieldById.TryGetValue(id, out var field))
        {
            ContentDatabase.ReportError($"content: table {Name} has no field with id {id}");
            return null;
        }

        if (field is not TField typed)
        {
            ContentDatabase.ReportError($"content: field {Name}.{field.Name} (id {id}) is {ContentFieldSchema.KindWord(field.Kind)}, not {typeof(TField).Name}");
            return null;
        }

        Set.RegisterUnload(onUnload);
        return typed;
    }

    /// <summary>As <see cref="GetField{TField}"/>, but a missing field throws after its error line.</summary>
    public TField RequireField<TField>(ContentId id, Action? onUnload)
        where TField : ContentField =>
        GetField<TField>(id, onUnload) ?? throw new ContentException($"content: table {Name} has no {typeof(TField).Name} with id {id}");

    /// <summary>The row at a position.</summary>
    public ContentEntity GetEntity(int index) => _rows[index];

    /// <summary>The row of this id, or null.</summary>
    public ContentEntity? GetEntity(ContentId entityId) => _rowById.TryGetValue(entityId, out var index) ? _rows[index] : null;

    /// <summary>The first row, in table order, with that name.</summary>
    public ContentEntity? GetEntity(string entityName)
    {
        var names = RowNameField;
        if (names is null)
        {
            return null;
        }

        for (var i = 0; i < _rows.Count; i++)
        {
            if (string.Equals(names.Get(i), entityName, StringComparison.Ordinal))
            {
                return _rows[i];
            }
        }

        return null;
    }

    /// <summary>Appends a row with a fresh id.</summary>
    public ContentEntity NewEntity() => NewEntity(ContentId.NewId());

    /// <summary>Appends a row with the given id, which must be new to the table.</summary>
    public ContentEntity NewEntity(ContentId entityId)
    {
        var row = Append(entityId);
        ContentDatabase.Events.OnRowAdded(row);
        return row;
    }

    /// <summary>Appends a row and hands it to <paramref name="callback"/> for its initialisation.</summary>
    public ContentEntity NewEntity(Action<ContentEntity> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var row = Append(ContentId.NewId());
        callback(row);
        ContentDatabase.Events.OnRowAdded(row);
        return row;
    }

    /// <summary>The first row, in table order, that <paramref name="filter"/> accepts.</summary>
    public T? FindEntity<T>(Predicate<T> filter)
        where T : ContentEntity
    {
        ArgumentNullException.ThrowIfNull(filter);
        for (var i = 0; i < _rows.Count; i++)
        {
            var row = Row<T>(i);
            if (filter(row))
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>
    /// The rows that <paramref name="filter"/> accepts (every row without one), in table order or sorted by
    /// <paramref name="sort"/>. A given <paramref name="result"/> list is cleared, filled and returned.
    /// </summary>
    public List<T> FindEntities<T>(Predicate<T>? filter, List<T>? result = null, Comparison<T>? sort = null)
        where T : ContentEntity
    {
        result ??= [];
        result.Clear();
        for (var i = 0; i < _rows.Count; i++)
        {
            var row = Row<T>(i);
            if (filter is null || filter(row))
            {
                result.Add(row);
            }
        }

        if (sort is not null)
        {
            StableSort(result, sort);
        }

        return result;
    }

    /// <summary>
    /// Calls <paramref name="action"/> once per row in table order; only for the rows that
    /// <paramref name="filter"/> accepts, and in <paramref name="sort"/> order, when they are given.
    /// Rows appended by the action are not visited.
    /// </summary>
    public void ForEachEntity<T>(Action<T> action, Predicate<T>? filter = null, Comparison<T>? sort = null)
        where T : ContentEntity
    {
        ArgumentNullException.ThrowIfNull(action);
        if (sort is not null)
        {
            foreach (var row in FindEntities(filter, null, sort))
            {
                action(row);
            }

            return;
        }

        var count = _rows.Count;
        for (var i = 0; i < count; i++)
        {
            var row = Row<T>(i);
            if (filter is null || filter(row))
            {
                action(row);
            }
        }
    }

    /// <summary>Makes every row object again through <paramref name="factory"/>, keeping ids and order.</summary>
    internal void UseFactory(IEntityFactory factory)
    {
        if (ReferenceEquals(factory, Factory))
        {
            return;
        }

        Factory = factory;
        for (var i = 0; i < _rows.Count; i++)
        {
            var old = _rows[i];
            var row = factory.NewEntity(this, old.Id);
            old.Index = -1;
            row.Index = i;
            _rows[i] = row;
        }
    }

    /// <summary>Appends a row while loading: no change event.</summary>
    internal int AppendLoaded(ContentId entityId) => Append(entityId).Index;

    private ContentEntity Append(ContentId entityId)
    {
        if (_rowById.ContainsKey(entityId))
        {
            throw new ContentException($"content: table {Name} already has a row with id {entityId}");
        }

        var row = Factory.NewEntity(this, entityId);
        if (row.Meta != this || row.Id != entityId)
        {
            throw new ContentException($"content: the factory of table {Name} made a row of another table or id");
        }

        var index = _rows.Count;
        foreach (var field in _fields)
        {
            field.AddRow();
        }

        row.Index = index;
        _rows.Add(row);
        _rowById.Add(entityId, index);
        return row;
    }

    private T Row<T>(int index)
        where T : ContentEntity =>
        _rows[index] as T ?? throw new ContentException(
            $"content: rows of table {Name} are {_rows[index].GetType().Name}, not {typeof(T).Name}; register the table's factory before use");

    private static void StableSort<T>(List<T> rows, Comparison<T> sort)
    {
        var keyed = new (T Row, int Order)[rows.Count];
        for (var i = 0; i < keyed.Length; i++)
        {
            keyed[i] = (rows[i], i);
        }

        Array.Sort(keyed, (a, b) =>
        {
            var c = sort(a.Row, b.Row);
            return c != 0 ? c : a.Order.CompareTo(b.Order);
        });
        for (var i = 0; i < keyed.Length; i++)
        {
            rows[i] = keyed[i].Row;
        }
    }

    private ContentField MakeField(ContentFieldSchema schema, int ordinal) => schema.Kind switch
    {
        ContentFieldKind.RowName => new RowNameField(this, schema, ordinal),
        ContentFieldKind.Int => new IntField(this, schema, ordinal),
        ContentFieldKind.Float => new FloatField(this, schema, ordinal),
        ContentFieldKind.Bool => new BoolField(this, schema, ordinal),
        ContentFieldKind.String => new StringField(this, schema, ordinal),
        ContentFieldKind.Enum => new EnumField(this, schema, ordinal, Set.Schema.FindEnum(schema.EnumName!)
            ?? throw new ContentException($"content: field {Name}.{schema.Name} names unknown enumeration {schema.EnumName}")),
        ContentFieldKind.IntList => new IntListField(this, schema, ordinal),
        ContentFieldKind.Hashtable => new HashtableField(this, schema, ordinal),
        _ => new AssetField(this, schema, ordinal),
    };
}
