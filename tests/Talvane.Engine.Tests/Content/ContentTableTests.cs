/*
 * Exercises a loaded table: visiting, filtering and sorting rows, finding them by index, id or
 * name, adding rows, and looking up fields. Tests load a ContentFolder, take a table from the set
 * and read cells through field objects, which are addressed by row index. Change events go through
 * ContentDatabase.Events, so the test that listens must also unsubscribe. Row classes come from a
 * factory chosen per table when the folder is loaded.
 */
using Talvane.Engine.Content;
using Talvane.Testing;

namespace Talvane.Engine.Tests.Content;

public class ContentTableTests
{
    // the content database and its events belong to the running world
    private readonly World _world = new();

    /// <summary>
    /// Names and Ids are out of order, and "b" stands at both index 1 and index 3, so table order,
    /// sort order and first match can be told apart.
    /// </summary>
    private const string FiveRows = """
        [ { "name": "e", "Id": 5 }, { "name": "b", "Id": 2 }, { "name": "d", "Id": 4 }, { "name": "b", "Id": 9 }, { "name": "a", "Id": 1 } ]
        """;

    [Fact]
    public void An_empty_table_counts_zero_and_visits_nothing()
    {
        using var folder = new ContentFolder();
        var other = folder.Load().FindTable("Other")!;
        var visits = 0;

        other.ForEachEntity<ContentEntity>(_ => visits++);

        Assert.Equal(0, other.CountEntities);
        Assert.Equal(0, visits);
        Assert.Null(other.FindEntity<ContentEntity>(_ => true));
        // No match gives an empty list, whereas FindEntity gives null.
        Assert.Empty(other.FindEntities<ContentEntity>(null));
    }

    [Fact]
    public void Visits_follow_table_order_and_filters_and_sorts_when_given()
    {
        using var folder = new ContentFolder(FiveRows);
        var sample = folder.Load().FindTable("Sample")!;
        var id = (IntField)sample.FindField("Id")!;
        var seen = new List<int>();

        sample.ForEachEntity<ContentEntity>(r => seen.Add(id.Get(r.Index)));
        Assert.Equal([5, 2, 4, 9, 1], seen);

        seen.Clear();
        // The filter drops the row with Id 1. Sorting the rest by name gives b, b, d, e, which is
        // Ids 2, 9, 4, 5.
        sample.ForEachEntity<ContentEntity>(r => seen.Add(id.Get(r.Index)), r => id.Get(r.Index) > 1, (x, y) => string.CompareOrdinal(x.Name, y.Name));
        Assert.Equal([2, 9, 4, 5], seen); // the two "b" rows keep their table order

        // The list starts with row 0 in it. The result holds only rows 1 and 3, so a list passed
        // in is emptied before it is filled and then returned.
        var result = new List<ContentEntity> { sample.GetEntity(0) };
        Assert.Same(result, sample.FindEntities<ContentEntity>(r => r.Name == "b", result));
        Assert.Equal([1, 3], result.Select(r => r.Index));
        // Id 5 at index 0 is odd, so the first even one is 2 at index 1.
        Assert.Equal(1, sample.FindEntity<ContentEntity>(r => id.Get(r.Index) % 2 == 0)!.Index);
    }

    [Fact]
    public void Rows_are_found_by_index_id_and_first_name()
    {
        using var folder = new ContentFolder(FiveRows);
        var sample = folder.Load().FindTable("Sample")!;
        var third = sample.GetEntity(2);

        Assert.Same(third, sample.GetEntity(third.Id));
        Assert.Equal(1, sample.GetEntity("b")!.Index);
        // An unknown name or id yields null, but an index outside 0 to 4 throws.
        Assert.Null(sample.GetEntity("z"));
        Assert.Null(sample.GetEntity(ContentId.NewId()));
        Assert.Throws<ArgumentOutOfRangeException>(() => sample.GetEntity(5));
    }

    [Fact]
    public void New_rows_are_appended_initialised_and_announced()
    {
        using var folder = new ContentFolder();
        var sample = folder.Load().FindTable("Sample")!;
        var id = (IntField)sample.FindField("Id")!;
        var added = new List<(int Index, int Id)>();
        var changed = new List<(string Field, int Index)>();
        // Reads the Id cell during the event, which records whether the row was already
        // initialised when it was announced.
        void OnAdded(ContentEntity r) => added.Add((r.Index, id.Get(r.Index)));
        void OnChanged(ContentField f, int i) => changed.Add((f.Name, i));
        ContentDatabase.Events.RowAdded += OnAdded;
        ContentDatabase.Events.FieldChanged += OnChanged;
        try
        {
            var plain = sample.NewEntity();
            var given = new ContentId(7, 7);
            var withId = sample.NewEntity(given);
            // The initialiser runs before RowAdded is raised, so listeners see 42 and not 0.
            var initialised = sample.NewEntity(r => id.Set(r.Index, 42));
            withId.Name = "named";

            Assert.Equal([0, 1, 2], new[] { plain.Index, withId.Index, initialised.Index });
            Assert.Equal(given, withId.Id);
            Assert.Equal("named", sample.GetEntity(1).Name);
            Assert.Equal([(0, 0), (1, 0), (2, 42)], added);
            // Id comes first because the third row's initialiser runs before the second row is
            // renamed. The other new rows raise no field change for their default values.
            Assert.Equal([("Id", 2), ("name", 1)], changed);
            // An id already in the table is refused.
            Assert.Throws<ContentException>(() => sample.NewEntity(given));
        }
        finally
        {
            // Runs even when an assertion fails, so these handlers don't stay subscribed after the
            // test.
            ContentDatabase.Events.RowAdded -= OnAdded;
            ContentDatabase.Events.FieldChanged -= OnChanged;
        }
    }

    [Fact]
    public void A_field_asked_by_an_unknown_id_or_as_another_kind_logs_and_yields_none()
    {
        using var folder = new ContentFolder();
        using var log = new ErrorLines();
        var sample = folder.Load().FindTable("Sample")!;
        var unknown = new ContentId(0xabc, 0xdef);

        // The right id with the right class logs nothing, which is why the log below has three
        // lines for four calls.
        Assert.NotNull(sample.GetField<IntField>(ContentFolder.SampleIdField, null));
        Assert.Null(sample.GetField<IntField>(unknown, null));
        Assert.Null(sample.GetField<StringField>(ContentFolder.SampleIdField, null));
        // RequireField logs the same line as GetField and then throws instead of returning null.
        Assert.Throws<ContentException>(() => sample.RequireField<IntField>(unknown, null));

        Assert.Equal(
            [
                "content: table Sample has no field with id 0x0000000000000abc/0x0000000000000def",
                "content: field Sample.Id (id 0x0000000000000002/0x0000000000000002) is int, not StringField",
                "content: table Sample has no field with id 0x0000000000000abc/0x0000000000000def",
            ],
            log.Lines);
    }

    [Fact]
    public void Rows_are_made_by_the_table_factory()
    {
        using var folder = new ContentFolder("""[{ "Id": 1 }, { "Id": 2 }]""");
        // Returning null for a table means it has no factory and gets plain rows.
        var sample = folder.Load(id => id == ContentFolder.SampleId ? new SampleRow.Factory() : null).FindTable("Sample")!;

        Assert.All(Enumerable.Range(0, 2), i => Assert.IsType<SampleRow>(sample.GetEntity(i)));
        Assert.IsType<SampleRow>(sample.NewEntity());
        // Two rows from the file plus the one just added.
        Assert.Equal(3, sample.FindEntities<SampleRow>(null).Count);

        // rows made as plain rows cannot be visited as another class: a clear error, not a bad cast
        var other = folder.Load().FindTable("Sample")!;
        var error = Assert.Throws<ContentException>(() => other.ForEachEntity<SampleRow>(_ => { }));
        Assert.Contains("register the table's factory", error.Message);
    }

    private sealed class SampleRow : ContentEntity
    {
        private SampleRow(ContentTable meta, ContentId id)
            : base(meta, id)
        {
        }

        public sealed class Factory : IEntityFactory
        {
            /// <summary>
            /// Without a given id the row gets a fresh one; the other overload must keep the id it
            /// is handed.
            /// </summary>
            public ContentEntity NewEntity(ContentTable meta) => new SampleRow(meta, ContentId.NewId());

            public ContentEntity NewEntity(ContentTable meta, ContentId id) => new SampleRow(meta, id);
        }
    }
}
