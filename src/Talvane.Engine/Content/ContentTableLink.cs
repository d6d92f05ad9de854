namespace Talvane.Engine.Content;

/// <summary>
/// A table class's hold on its table: found by id in the running world's content (<see cref="ContentDatabase.Current"/>)
/// and found again whenever that content is another set, after a reload or in another world. Safe to share between
/// worlds: each read checks the set it answers from.
/// </summary>
public sealed class ContentTableLink(ContentId id)
{
    private ContentTable? _last;

    /// <summary>The id the table class was generated with.</summary>
    public ContentId Id { get; } = id;

    /// <summary>The table in the current content; with none loaded, or no such table, an error line and a throw.</summary>
    public ContentTable Table
    {
        get
        {
            var last = Volatile.Read(ref _last);
            if (last is not null && ReferenceEquals(last.Set, ContentDatabase.Current))
            {
                return last;
            }

            var found = ContentDatabase.RequireTable(Id, null);
            Volatile.Write(ref _last, found);
            return found;
        }
    }
}
