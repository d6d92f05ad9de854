namespace Talvane.Engine.Content;

/// <summary>A field whose cells hold values of <typeparamref name="T"/> that can be read and written.</summary>
public abstract class ContentValueField<T> : ContentField
{
    private readonly List<T> _values = [];

    private protected ContentValueField(ContentTable table, ContentFieldSchema schema, int ordinal)
        : base(table, schema, ordinal)
    {
    }

    /// <summary>The value at a row.</summary>
    public T Get(int index) => _values[index];

    /// <summary>Sets the value at a row and tells the content's listeners.</summary>
    public void Set(int index, T value)
    {
        _values[index] = value;
        OnChanged(index);
    }

    /// <inheritdoc/>
    public override object? GetValue(int index) => _values[index];

    internal override void AddRow() => _values.Add(default!);

    internal override void Clear() => _values.Clear();

    /// <summary>Stores a cell while loading, without raising change events.</summary>
    private protected void Store(int index, T value) => _values[index] = value;
}
