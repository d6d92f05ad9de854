/*
 * Tests the schema's catalogue section, which decides the order tables load in and the shape of
 * the C# records generated for them. One test reads the real schema, while the others join a small
 * two-table schema to a catalogue written inline. That text is parsed first as a content schema
 * and then as a catalogue checked against it, and the result is either handed to the two writers
 * or expected to fail with an exact message.
 */
using System.Text;
using Talvane.ContentTool.Generation;
using Talvane.Engine.Content;

namespace Talvane.Tools.Tests.ContentTool;

public class CatalogueSchemaTests
{
    /// <summary>
    /// A fragment without outer braces, so that a test can put another top-level key beside it.
    /// Const serves as the settings table and Place as the ordinary one; the expected messages and
    /// generated lines below depend on these names, kinds and field order.
    /// </summary>
    private const string Tables = """
        "tables": [
          { "name": "Const", "id": "0x1/0x1", "fields": [
            { "name": "name", "kind": "name", "id": "0x1/0x2" },
            { "name": "Start", "kind": "int", "id": "0x1/0x3" },
            { "name": "Bag", "kind": "hashtable", "id": "0x1/0x4" } ] },
          { "name": "Place", "id": "0x2/0x1", "fields": [
            { "name": "name", "kind": "name", "id": "0x2/0x2" },
            { "name": "Id", "kind": "int", "id": "0x2/0x3" },
            { "name": "Monster", "kind": "intList", "id": "0x2/0x4" },
            { "name": "Side", "kind": "hashtable", "id": "0x2/0x5" },
            { "name": "Icon", "kind": "sprite", "id": "0x2/0x6" } ] }
        ]
        """;

    /// <summary>
    /// Both parsers read the same bytes, because the catalogue's table and field names are resolved
    /// against the content schema. A fault in either throws ContentLoadException.
    /// </summary>
    private static CatalogueSchema Parse(string catalogue)
    {
        var json = "{ " + Tables + ", \"catalogue\": " + catalogue + " }";
        var content = ContentSchema.Parse(Encoding.UTF8.GetBytes(json));
        return CatalogueSchema.Parse(Encoding.UTF8.GetBytes(json), content);
    }

    [Fact]
    public void The_shipped_catalogue_loads_every_table_once_with_the_one_row_tables_first()
    {
        var catalogue = CatalogueSchema.Load(Path.Combine(Repository.Content, ContentLoader.SchemaFileName));

        // Sorting both sides takes order out of the comparison, so a table that is missing or
        // loaded twice still makes the lists differ.
        Assert.Equal(catalogue.Content.Tables.Select(t => t.Name).Order(), catalogue.LoadOrder.Select(r => r.Table.Name).Order());
        Assert.Equal(
            ["GameConst", "GameConstFeature", "GameConstItemDrop", "GameConstPackage", "GameConstAd"],
            catalogue.LoadOrder.Where(r => r.IsSettings).Select(r => r.EntryName));
        // With the five names above being all the settings tables, this puts them ahead of every
        // ordinary table.
        Assert.All(catalogue.LoadOrder.Take(5), r => Assert.True(r.IsSettings));
        Assert.Equal("BGStatusUPList", catalogue.Records.Single(r => r.Table.Name == "StatusUp").EntryName);
        Assert.Equal(
            ("IReadOnlyDictionary<MapDirectionType, int>?", "ToDirections"),
            catalogue.Records.Single(r => r.Table.Name == "Map").Fields.Where(f => f.Field.Name == "Direction").Select(f => (f.Type, f.ConvertBy)).Single());
    }

    [Fact]
    public void A_record_holds_every_field_but_the_row_name_unless_the_catalogue_lists_them_and_converts_what_it_names()
    {
        // Place overrides the defaults: its own class name, a field list that includes the row
        // name, reorders the rest and leaves out Icon, one converted field and one doc text. Const
        // has no entry under records, so it shows the defaults.
        var catalogue = Parse("""
            { "settings": ["Const"], "loadOrder": ["Place", "Const"],
              "records": { "Place": { "class": "BGSpot", "fields": ["name", "Side", "Id", "Monster"],
                                      "convert": { "Side": { "type": "IReadOnlyDictionary<Side, int>?", "by": "ToSides" } },
                                      "doc": { "Id": "The place's number." } } } }
            """);

        var records = RecordWriter.Write(catalogue);
        var entries = CatalogueEntriesWriter.Write(catalogue);

        // By default the class is BG plus the table name, and the row name is not a parameter.
        Assert.Contains("public BGConst(int start, OrderedDictionary<int, int>? bag)", records);
        // An unconverted hashtable is copied, so later changes to the caller's dictionary don't
        // reach the record, and null stays null.
        Assert.Contains("Bag = bag is null ? null : new OrderedDictionary<int, int>(bag);", records);
        // Parameters follow the catalogue's field list, not the schema's order, and Side arrives
        // in its raw type because conversion happens in the constructor body.
        Assert.Contains("public BGSpot(string? name, OrderedDictionary<int, int>? side, int id, IReadOnlyList<int>? monster)", records);
        Assert.Contains("this.name = name;", records);
        Assert.Contains("Side = ToSides(side);", records);
        Assert.Contains("    /// <summary>The place's number.</summary>\n    public readonly int Id;", records);
        Assert.DoesNotContain("Icon", records);

        // A settings table is exposed as one record, an ordinary table as a list named after its
        // class.
        Assert.Contains("public static BGConst Const => Entries.Const ?? throw MissingConstant(\"Const\", Entries.ConstLoaded);", entries);
        Assert.Contains("public static IReadOnlyList<BGSpot> BGSpotList => Entries.Place ?? throw NotLoaded(\"Place\");", entries);
        // Const is a settings table but is listed second, so the load calls follow loadOrder as
        // written.
        Assert.True(entries.IndexOf("LoadPlace();", StringComparison.Ordinal) < entries.IndexOf("LoadConst();", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row breaks one rule. Two are less obvious: Icon is a field of Place, yet documenting it
    /// fails once the field list holds only Id, and BGConst clashes with the default class name of
    /// Const although Const has no records entry.
    /// </summary>
    [Theory]
    [InlineData("""{ "loadOrder": ["Const"] }""", "catalogue: loadOrder: table Place is missing; the catalogue loads every table")]
    [InlineData("""{ "loadOrder": ["Const", "Place", "Const"] }""", "catalogue: loadOrder: table Const is named twice")]
    [InlineData("""{ "settings": ["Nowhere"], "loadOrder": ["Const", "Place"] }""", "catalogue: settings: unknown table Nowhere")]
    [InlineData("""{ "settings": [] }""", "catalogue: \"loadOrder\" is missing")]
    [InlineData("""{ "loadOrder": ["Const", "Place"], "order": 1 }""", "catalogue: unknown key \"order\" (expected \"settings\", \"loadOrder\" and \"records\")")]
    [InlineData("""{ "loadOrder": ["Const", "Place"], "records": { "Nowhere": {} } }""", "catalogue: records: unknown table Nowhere")]
    [InlineData("""{ "loadOrder": ["Const", "Place"], "records": { "Place": { "fields": ["Id", "Size"] } } }""", "catalogue: records.Place.fields: table Place has no field Size")]
    [InlineData("""{ "loadOrder": ["Const", "Place"], "records": { "Place": { "fields": ["Id"], "doc": { "Icon": "x" } } } }""", "catalogue: records.Place: Icon is not one of the record's fields")]
    [InlineData("""{ "loadOrder": ["Const", "Place"], "records": { "Place": { "convert": { "Side": { "type": "int" } } } } }""", "catalogue: records.Place.convert.Side: expected {\"type\": C# type, \"by\": method name}")]
    [InlineData("""{ "loadOrder": ["Const", "Place"], "records": { "Place": { "class": "BGConst" } } }""", "catalogue: records: the class name BGConst is given to Const and Place")]
    [InlineData("""{ "loadOrder": ["Const", "Place"], "records": { "Place": { "class": "2D" } } }""", "catalogue: records.Place.class: expected an identifier")]
    public void A_faulty_catalogue_section_names_the_fault_and_generates_nothing(string catalogue, string fault)
    {
        var e = Assert.Throws<ContentLoadException>(() => Parse(catalogue));

        // The whole text is compared, including the schema.json prefix, which is there even though
        // the JSON comes from memory.
        Assert.Contains(e.Errors, error => error.ToString() == "schema.json: " + fault);
    }

    [Fact]
    public void The_database_reads_a_schema_with_a_catalogue_section_and_still_refuses_other_keys()
    {
        // An empty catalogue would fail CatalogueSchema for want of loadOrder, so its acceptance
        // here shows that the content parser allows the key without checking what is inside.
        var good = "{ " + Tables + ", \"catalogue\": {} }";
        // The key records belongs inside the catalogue section, so at the top level it is unknown.
        var bad = "{ " + Tables + ", \"records\": {} }";

        Assert.Equal(2, ContentSchema.Parse(Encoding.UTF8.GetBytes(good)).Tables.Count);
        var e = Assert.Throws<ContentLoadException>(() => ContentSchema.Parse(Encoding.UTF8.GetBytes(bad)));
        Assert.Contains("unknown key \"records\"", e.Message);
    }
}
