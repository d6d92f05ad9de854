/*
 * Guards the generated C# against content/schema.json in two ways. The first test asks the
 * generator which checked-in sources differ from what the schema would produce now, and its
 * failure message lists them with the command that rewrites them. The second test pins the schema
 * itself, through its counts and a few table and field ids, so a deliberate schema change has to
 * update the numbers here too.
 */
using Talvane.ContentTool.Generation;
using Talvane.Engine.Content;

namespace Talvane.Tools.Tests.ContentTool;

public class GeneratedSourcesTests
{
    [Fact]
    public void The_checked_in_table_classes_records_catalogue_entries_and_enumerations_are_what_the_schema_generates_now()
    {
        var schema = CatalogueSchema.Load(Path.Combine(Repository.Content, ContentLoader.SchemaFileName));

        var stale = GeneratedSources.Differences(Repository.Root, schema);

        Assert.True(stale.Count == 0,
            "out of date with content/schema.json: " + string.Join(", ", stale)
            + "; run: dotnet run --project tools/Talvane.ContentTool -- generate");
    }

    [Fact]
    public void The_schema_holds_65_tables_and_411_fields_with_the_fixed_ids()
    {
        var schema = ContentSchema.Load(Path.Combine(Repository.Content, ContentLoader.SchemaFileName));
        var fields = schema.Tables.SelectMany(t => t.Fields.Select(f => (Table: t.Name, Field: f))).ToArray();
        // RowName fields are left out of this tally because the test checks them by position, as
        // the first field of each table. The kinds listed below add up to 346, and one RowName for
        // each of the 65 tables makes 411, so a new field changes both its kind's count and the
        // total.
        var kinds = fields.Where(f => f.Field.Kind != ContentFieldKind.RowName)
            .GroupBy(f => f.Field.Kind).ToDictionary(g => g.Key, g => g.Count());

        Assert.Equal(65, schema.Tables.Count);
        Assert.Equal(411, fields.Length);
        Assert.All(schema.Tables, t => Assert.Equal(ContentFieldKind.RowName, t.Fields[0].Kind));
        Assert.Equal(
            new Dictionary<ContentFieldKind, int>
            {
                [ContentFieldKind.Int] = 204, [ContentFieldKind.String] = 53, [ContentFieldKind.Enum] = 40, [ContentFieldKind.Bool] = 27,
                [ContentFieldKind.Float] = 3, [ContentFieldKind.IntList] = 5, [ContentFieldKind.Hashtable] = 2,
                [ContentFieldKind.Sprite] = 9, [ContentFieldKind.AudioClip] = 2, [ContentFieldKind.AnimatorOverride] = 1,
            },
            kinds);
        Assert.Equal(21, schema.Enums.Count);
        Assert.Equal("0x4111687300110ddb/0xf48e91c1cc70b896", schema.FindTable("GameConst")!.Id.ToString());
        Assert.Equal("0x422079679d59f7ae/0x9788fd75e0ea8ab1", schema.FindTable("Mileage")!.Id.ToString());
        Assert.Equal("0x4847a4cfb5647e47/0xe6a41ae158d25892", schema.FindTable("Mileage")!.Fields.Single(f => f.Name == "Id").Id.ToString());
        Assert.Equal("0x4d6bca22361e86a8/0x9f07d3fe21cdcd8d", schema.FindTable("Bgm")!.Id.ToString());
    }
}
