using Talvane.Engine.Content;

namespace Talvane.Content.Validation;

/// <summary>One row of a loaded table, read by field name; a field the schema lacks reads as empty.</summary>
public readonly struct TableRow(ContentTable table, int index)
{
    public ContentTable Table => table;

    public int Index => index;

    public int Int(string field) => table.FindField(field)?.GetValue(index) switch
    {
        int value => value,
        _ => 0,
    };

    public float Float(string field) => table.FindField(field)?.GetValue(index) is float value ? value : 0f;

    public bool Bool(string field) => table.FindField(field)?.GetValue(index) is true;

    public string? Text(string field) => table.FindField(field)?.GetValue(index) as string;

    public List<int>? List(string field) => table.FindField(field)?.GetValue(index) as List<int>;

    public OrderedDictionary<int, int>? Pairs(string field) => table.FindField(field)?.GetValue(index) as OrderedDictionary<int, int>;

    public string? Asset(string field) => (table.FindField(field)?.GetValue(index) as ContentAsset)?.Key;

    /// <summary>The member name of an enum cell, or its number when no member names it.</summary>
    public string Enum(string field)
    {
        if (table.FindField(field) is not EnumField enumField)
        {
            return "";
        }

        var value = enumField.GetStoredValue(index);
        return enumField.Enumeration.TryGetName(value, out var name) ? name : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
