/*
 * Loads small content folders and checks both the cell values that come out and the errors raised
 * for bad input. Each test writes its files through ContentFolder and calls Load, which either
 * returns a set of tables or throws one ContentLoadException carrying a list of errors. The error
 * tests compare file, line, row, field and message wording, so a change to the loader's texts or
 * to the layout ContentFolder writes shows up here.
 */
using Talvane.Engine.Content;

namespace Talvane.Engine.Tests.Content;

public class ContentLoaderTests
{
    [Fact]
    public void Cells_keep_absent_apart_from_empty_and_pairs_in_content_order()
    {
        // Row 0 fills the cells, with some of them empty; row 1 mixes explicit nulls with values;
        // row 2 leaves everything out. Comparing the three shows which kinds tell empty from
        // absent.
        using var folder = new ContentFolder("""
            [
              { "name": "full", "Id": -7, "Rate": 0.25, "On": true, "Text": "", "Tint": "Blue",
                "List": [], "Pairs": [[3, 30], [1, 10], [2, 20]], "Icon": "Art/Icon", "Clip": "" },
              { "name": null, "Tint": 99, "List": [4, 5], "Pairs": null, "Icon": null },
              { }
            ]
            """);

        var sample = folder.Load().FindTable("Sample")!;
        // The cast fails if the schema kind doesn't map to a field of type T, so each call also
        // checks the field's type.
        ContentValueField<T> F<T>(string name) => (ContentValueField<T>)sample.FindField(name)!;
        var icon = (AssetField)sample.FindField("Icon")!;
        var clip = (AssetField)sample.FindField("Clip")!;

        Assert.Equal(3, sample.CountEntities);
        Assert.Equal("full", sample.GetEntity(0).Name);
        Assert.Equal(-7, F<int>("Id").Get(0));
        Assert.Equal(0.25f, F<float>("Rate").Get(0));
        Assert.True(F<bool>("On").Get(0));
        Assert.Equal("", F<string?>("Text").Get(0));
        // Blue is 5 in the schema although it is the third member, so this would fail if the
        // position were stored instead of the number.
        Assert.Equal(5, ((EnumField)sample.FindField("Tint")!).GetStoredValue(0));
        // An empty list in the file gives an empty list, while null or a left-out cell gives null.
        Assert.Empty(F<List<int>?>("List").Get(0)!);
        // The keys come back as 3, 1, 2, the order in the file; a sorted or hashed map could not
        // promise that.
        Assert.Equal([3, 1, 2], F<OrderedDictionary<int, int>?>("Pairs").Get(0)!.Keys);
        Assert.Equal(30, F<OrderedDictionary<int, int>?>("Pairs").Get(0)![3]);
        Assert.Equal("Art/Icon", icon.Get(0)!.Key);
        Assert.Equal(ContentAssetKind.Sprite, icon.Get(0)!.Kind);
        Assert.Null(clip.Get(0)); // "" names no asset

        // a number no member names passes through unchanged
        Assert.Equal(99, ((EnumField)sample.FindField("Tint")!).GetStoredValue(1));
        Assert.Null(sample.GetEntity(1).Name);
        Assert.Equal([4, 5], F<List<int>?>("List").Get(1));
        Assert.Null(F<OrderedDictionary<int, int>?>("Pairs").Get(1));
        Assert.Null(icon.Get(1));

        // left-out cells: 0, false, absent
        Assert.Equal(0, F<int>("Id").Get(2));
        Assert.False(F<bool>("On").Get(2));
        Assert.Null(F<string?>("Text").Get(2));
        Assert.Null(F<List<int>?>("List").Get(2));
        Assert.Null(F<OrderedDictionary<int, int>?>("Pairs").Get(2));
        Assert.Null(icon.Get(2));
    }

    /// <summary>
    /// Each case holds one fault. Rows count from 0, so the 7 in the last case is row 1, and its
    /// field is null because the row is no object. 3000000000 is a whole number but exceeds the
    /// 32-bit maximum of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("""[{ "Idd": 1 }]""", 0, "Idd", "table Sample has no such field")]
    [InlineData("""[{ "Id": "1" }]""", 0, "Id", "expected a 32-bit integer, found the text \"1\"")]
    [InlineData("""[{ "Id": 1.5 }]""", 0, "Id", "expected a 32-bit integer, found the number 1.5")]
    [InlineData("""[{ "Id": 3000000000 }]""", 0, "Id", "expected a 32-bit integer, found the number 3000000000")]
    [InlineData("""[{ "Id": null }]""", 0, "Id", "expected a 32-bit integer, found null")]
    [InlineData("""[{ "Rate": "fast" }]""", 0, "Rate", "expected a number, found the text \"fast\"")]
    [InlineData("""[{ "On": 1 }]""", 0, "On", "expected true or false, found the number 1")]
    [InlineData("""[{ "Text": 5 }]""", 0, "Text", "expected a text or null, found the number 5")]
    [InlineData("""[{ "Tint": "Purple" }]""", 0, "Tint", "\"Purple\" is not a member of Color")]
    [InlineData("""[{ "Tint": true }]""", 0, "Tint", "expected a Color member name or a 32-bit number, found true")]
    [InlineData("""[{ "List": [1, "two"] }]""", 0, "List", "item 1: expected a 32-bit integer, found the text \"two\"")]
    [InlineData("""[{ "List": 3 }]""", 0, "List", "expected a list of integers or null, found the number 3")]
    [InlineData("""[{ "Pairs": [[1, 2], [1, 3]] }]""", 0, "Pairs", "pair 1: the key 1 appears twice")]
    [InlineData("""[{ "Pairs": [[1, 2, 3]] }]""", 0, "Pairs", "pair 0: a pair holds exactly a key and a value")]
    [InlineData("""[{ "Pairs": { "1": 2 } }]""", 0, "Pairs", "expected a list of [key, value] pairs or null, found an object")]
    [InlineData("""[{ "Icon": 12 }]""", 0, "Icon", "expected an asset key or null, found the number 12")]
    [InlineData("""[{ "Id": 1, "Id": 2 }]""", 0, "Id", "the field is given twice")]
    [InlineData("""[{}, 7]""", 1, null, "expected an object of field values, found the number 7")]
    public void A_malformed_cell_names_file_row_and_field(string rows, int row, string? field, string message)
    {
        using var folder = new ContentFolder(rows);

        // Single also proves that one bad cell doesn't cause follow-up errors.
        var error = Assert.Single(Assert.Throws<ContentLoadException>(() => folder.Load()).Errors);

        // The line is 3 in every case because the rows are one line of text and WriteTable puts
        // them on the third line of the file.
        Assert.Equal(new ContentError("tables/Sample.json", row, field, 3, message), error);
    }

    [Fact]
    public void Every_fault_is_reported_and_reading_goes_on_after_one()
    {
        using var folder = new ContentFolder(
            """
            [
              { "List": [1, [2, "x"], 3], "Text": "after", "Pairs": [[1, "a"], [2, 2]], "Id": 4 },
              { "Typo": { "deep": [1, 2] }, "Id": 5 }
            ]
            """,
            """[{ "Value": "v" }]""");

        var errors = Assert.Throws<ContentLoadException>(() => folder.Load()).Errors;

        // Sorting by ordinal makes the comparison independent of the order in which tables are
        // read. The four lines also show that a fault in one table doesn't hide those in another.
        Assert.Equal(
            [
                "tables/Other.json:3: row 0, field Value: expected a 32-bit integer, found the text \"v\"",
                "tables/Sample.json:4: row 0, field List: item 1: expected a 32-bit integer, found a list",
                "tables/Sample.json:4: row 0, field Pairs: pair 0: expected a 32-bit integer value, found the text \"a\"",
                "tables/Sample.json:5: row 1, field Typo: table Sample has no such field",
            ],
            errors.Select(e => e.ToString()).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("{ \"table\": \"Sample\", \"rows\": [ { \"Id\": 1 }, ] }", "tables/Sample.json:1: row 0: is not valid JSON:")]
    [InlineData("{ \"table\": \"Sample\",\n \"rows\": [ { \"Id\": 1 \n", "tables/Sample.json:3: row 0: is not valid JSON:")]
    [InlineData("[]", "tables/Sample.json:1: expected {\"table\": \"Sample\", \"rows\": [...]}")]
    [InlineData("{ \"table\": \"Other\", \"rows\": [] }", "tables/Sample.json:1: \"table\" must be \"Sample\", found the text \"Other\"")]
    [InlineData("{ \"table\": \"Sample\" }", "tables/Sample.json:1: \"rows\" is missing")]
    [InlineData("{ \"table\": \"Sample\", \"rows\": [], \"note\": 1 }", "tables/Sample.json:1: unknown key \"note\" (expected \"table\" and \"rows\")")]
    public void A_malformed_file_names_the_file_and_line(string text, string expectedStart)
    {
        // The Other table stays valid, so the single error must come from Sample.
        using var folder = new ContentFolder();
        folder.WriteFile("Sample", text);

        var error = Assert.Single(Assert.Throws<ContentLoadException>(() => folder.Load()).Errors);

        // Only the start is compared, because for invalid JSON more detail may follow the colon.
        Assert.StartsWith(expectedStart, error.ToString());
    }

    [Fact]
    public void A_missing_table_file_and_a_file_of_no_table_are_both_faults()
    {
        using var folder = new ContentFolder();
        // The constructor wrote this file; the schema still declares the table, so loading must
        // miss it.
        folder.DeleteFile("Other");
        folder.WriteTable("Stray", "[]");

        var errors = Assert.Throws<ContentLoadException>(() => folder.Load()).Errors.Select(e => e.ToString());

        // These errors concern whole files, so they carry no line or row.
        Assert.Equal(["tables/Other.json: the table file is missing", "tables/Stray.json: the schema has no table Stray"], errors.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Each declaration is inserted just before Sample's Id field. In the second case X therefore
    /// takes the id 0x2/0x2 first, and the error is raised against Id, the later of the two.
    /// </summary>
    [Theory]
    [InlineData("""{"name": "X", "kind": "integer", "id": "0x9/0x9"}""", "table Sample, field X: \"kind\" must be one of")]
    [InlineData("""{"name": "X", "kind": "int", "id": "0x2/0x2"}""", "field Sample.Id has the id 0x0000000000000002/0x0000000000000002 of field Sample.X")]
    [InlineData("""{"name": "Id", "kind": "int", "id": "0x9/0x9"}""", "field Sample.Id is declared twice")]
    [InlineData("""{"name": "X", "kind": "enum", "enum": "Shade", "id": "0x9/0x9"}""", "field Sample.X: unknown enumeration Shade")]
    [InlineData("""{"name": "X", "kind": "int", "id": "9/9"}""", "table Sample, field X: \"id\" must be written 0x<hex>/0x<hex>")]
    [InlineData("""{"name": "X", "kind": "int", "id": "0x9/0x9", "size": 4}""", "table Sample, field X: unknown key \"size\"")]
    public void A_malformed_schema_names_the_fault(string extraField, string expected)
    {
        // Replace needs this exact text, spacing included. If Schema is reformatted, nothing is
        // inserted, the schema stays valid and the tests fail for want of an exception.
        var schema = ContentFolder.Schema.Replace(
            """{ "name": "Id", "kind": "int", """,
            extraField + """, { "name": "Id", "kind": "int", """);
        using var folder = new ContentFolder(schema: schema);

        var errors = Assert.Throws<ContentLoadException>(() => folder.Load()).Errors;

        // Contains lets other errors stand beside the expected one.
        Assert.Contains(errors, e => e.File == "schema.json" && e.ToString().Contains(expected));
    }
}
