/*
 * Runs the content tool's commands in-process through Program.Run and checks exit codes, printed
 * text and the files left behind. xUnit creates a new instance for each test case, so the
 * constructor gives each one its own small repository under the temp folder and Dispose deletes
 * it. Tests that change files do so in that copy, which they pass with --root or --content.
 */
using Talvane.ContentTool;
using Talvane.ContentTool.Generation;

namespace Talvane.Tools.Tests.ContentTool;

public sealed class ToolCommandTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "talvane-tool-" + Guid.NewGuid().ToString("N"));

    public ToolCommandTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "content", "tables"));
        File.WriteAllText(Path.Combine(_root, RepositoryLayout.SolutionFile), "<Solution />");
        File.Copy(Path.Combine(Repository.Content, "schema.json"), Path.Combine(_root, "content", "schema.json"));
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Repository.Content, "tables")))
        {
            File.Copy(file, Path.Combine(_root, "content", "tables", Path.GetFileName(file)));
        }
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = Program.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void Generate_writes_the_sources_then_finds_them_up_to_date_and_removes_stale_enumerations()
    {
        // The temp tree starts with the schema and tables but no generated sources, so this run
        // has to write them, and the results must equal the checked-in files.
        var first = Run("generate", "--root", _root);

        Assert.Equal(0, first.Code);
        Assert.Contains("wrote src/Talvane.Game/Core/Database/BG/BGGenerated.cs", first.Output);
        Assert.All(
            [GeneratedSources.TableClassesPath, GeneratedSources.RecordsPath, GeneratedSources.CatalogueEntriesPath],
            path => Assert.Equal(File.ReadAllText(Path.Combine(Repository.Root, path)), File.ReadAllText(Path.Combine(_root, path))));

        var stale = Path.Combine(_root, GeneratedSources.EnumFolder, "OldType.cs");
        // Made from a real generated file so that just the name differs. OldType is no enumeration
        // of the schema, so generate deletes it, while the hand-written Notes.cs in the same
        // folder has to survive.
        File.WriteAllText(stale, File.ReadAllText(Path.Combine(_root, GeneratedSources.EnumFolder, "AdsType.cs")).Replace("AdsType", "OldType"));
        var handWritten = Path.Combine(_root, GeneratedSources.EnumFolder, "Notes.cs");
        File.WriteAllText(handWritten, "// written by hand\n");

        var second = Run("generate", "--root", _root);

        // A deletion is reported with the same "wrote" line as a write and counts as one changed
        // file.
        Assert.Equal((0, $"wrote {GeneratedSources.EnumFolder}/OldType.cs\n1 generated file changed\n"), (second.Code, second.Output.ReplaceLineEndings("\n")));
        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(handWritten));
        Assert.Equal("generated sources are up to date", Run("generate", "--root", _root).Output.Trim());
    }

    [Fact]
    public void Check_loads_every_table_and_lists_each_fault_with_its_place()
    {
        var content = Path.Combine(_root, "content");
        Assert.Equal(0, Run("check", "--content", content).Code);

        File.WriteAllText(Path.Combine(content, "tables", "Item.json"), """
            { "table": "Item", "rows": [ { "Id": 1 },
              { "Id": 2, "ItemType": "Weapon", "Grde": 3 } ] }
            """);
        File.Delete(Path.Combine(content, "tables", "Sfx.json"));

        var (code, _, error) = Run("check", "--content", content);

        Assert.Equal(1, code);
        Assert.Equal(
            [
                "tables/Sfx.json: the table file is missing",
                "tables/Item.json:2: row 1, field ItemType: \"Weapon\" is not a member of ItemType",
                "tables/Item.json:2: row 1, field Grde: table Item has no such field",
                "3 faults",
            ],
            error.ReplaceLineEndings("\n").TrimEnd().Split('\n'));
    }

    [Fact]
    public void The_repository_content_checks_clean() => Assert.Equal(0, Run("check", "--content", Repository.Content).Code);

    [Theory]
    [InlineData("")]
    [InlineData("frobnicate")]
    [InlineData("check --contents x")]
    [InlineData("generate --root")]
    public void A_bad_command_line_is_refused_with_code_2(string line) =>
        Assert.Equal(2, Run(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Code);
}
