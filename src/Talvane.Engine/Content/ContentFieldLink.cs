namespace Talvane.Engine.Content;

/// <summary>
/// A table class's hold on one of its fields: found by id in the table it is asked about and found again when asked
/// about another table (the same table of newer content, or of another world's). Safe to share between worlds.
/// </summary>
public sealed class ContentFieldLink<TField>(ContentId id)
    where TField : ContentField
{
    private TField? _last;

    /// <summary>The id the table class was generated with.</summary>
    public ContentId Id { get; } = id;

    /// <summary>The field in <paramref name="table"/>; a missing one, or one of another kind, an error line and a throw.</summary>
    public TField In(ContentTable table)
    {
        var last = Volatile.Read(ref _last);
        if (last is not null && ReferenceEquals(last.Table, table))
        {
            return last;
        }

        var found = table.RequireField<TField>(Id, null);
        Volatile.Write(ref _last, found);
        return found;
    }
}
