/*
 * Exercises the content check and the read-ahead on a worker against a private copy of the default
 * content, which the tests then break. ContentCheck.Verify takes a content folder and a data
 * folder, and after a pass it leaves a verdict file with the content's hash in the data folder.
 * ContentPreload goes from Begin through HandToCurrentWorld to Take, and must report the same
 * failure as Verify.
 */
using Com.Talvane.Core.BG;
using Talvane.Engine.Content;

namespace Talvane.Game.Tests.Catalogue;

public sealed class ContentCheckTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "talvane-content-check-" + Guid.NewGuid().ToString("N"));

    private string Content => Path.Combine(root, "content");

    private string Data => Path.Combine(root, "data");

    /// <summary>
    /// Runs before each test, so an edit in one test never reaches another or the default folder.
    /// </summary>
    public ContentCheckTests() => CopyFolder(ContentDatabase.DefaultFolder, Content);

    public void Dispose()
    {
        // Removing the folder is best effort: an IOException, such as from a file still open, must
        // not fail a test that has passed.
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void Content_that_passed_is_not_checked_again_until_a_file_changes()
    {
        ContentCheck.Verify(Content, Data);
        string verdict = Path.Combine(Data, ContentCheck.VerdictFileName);
        // The test never creates the data folder, so Verify has to do that before it writes the
        // verdict.
        Assert.Equal(ContentCheck.Hash(Content), File.ReadAllText(verdict));

        // The edit changes the hash, so the stored verdict no longer matches and the next Verify
        // reads the content again.
        Edit("tables/GameConst.json", "\"CharacterSlotCount\": 3", "\"CharacterSlotCount\": 1000000");

        var e = Assert.Throws<ContentException>(() => ContentCheck.Verify(Content, Data));
        Assert.Contains("GameConst row 0, field CharacterSlotCount: 1000000 is outside 1 to 10", e.Message);
        Assert.Contains(Content, e.Message);
    }

    [Theory]
    [InlineData("maps/Map_102.json", null, "maps/Map_102.json")]
    [InlineData("tables/Item.json", "\"Id\": 10000000", "Item")]
    [InlineData("tables/Map.json", "\"Recall\": 101", "Recall")]
    public void Broken_content_stops_the_start_naming_the_file_and_the_rule(string file, string? cut, string says)
    {
        string path = Path.Combine(Content, file);
        // Each cut holds only one of the two texts, so a case either renames the Id column or
        // points Recall at map 999.
        if (cut is null) File.Delete(path);
        else Edit(file, cut, cut.Replace("\"Id\"", "\"Idd\"").Replace("101", "999"));

        var e = Assert.Throws<ContentException>(() => ContentCheck.Verify(Content, Data));

        Assert.Contains(says, e.Message);
        // No verdict may be left after a failure, or a later start would take the broken content
        // as passed.
        Assert.False(File.Exists(Path.Combine(Data, ContentCheck.VerdictFileName)));
    }

    [Fact]
    public void Content_read_on_a_worker_fails_as_the_check_does_and_is_taken_once()
    {
        Edit("tables/GameConst.json", "\"CharacterSlotCount\": 3", "\"CharacterSlotCount\": 1000000");
        string checkSays = Assert.Throws<ContentException>(() => ContentCheck.Verify(Content, Data)).Message;
        using var host = new Talvane.Engine.Hosting.HeadlessHost();

        ContentPreload.Begin(Content, Data).HandToCurrentWorld();
        // The worker's failure surfaces here, at Take, and not at Begin or at the hand-over.
        var e = Assert.Throws<ContentException>(() => ContentPreload.Take(Content, Data));
        Assert.Equal(checkSays, e.Message);
        // The first Take used up the result even though it threw, so a second one finds nothing.
        Assert.Null(ContentPreload.Take(Content, Data));

        // content read for other folders is not what the start asks for
        ContentPreload.Begin(Content, Data).HandToCurrentWorld();
        Assert.Null(ContentPreload.Take(Content, Path.Combine(root, "other")));
    }

    private void Edit(string file, string from, string to)
    {
        string path = Path.Combine(Content, file);
        string text = File.ReadAllText(path);
        // Replace does nothing when the text is absent, so this stops the test at once if the
        // default content no longer holds it.
        Assert.Contains(from, text);
        File.WriteAllText(path, text.Replace(from, to));
    }

    /// <summary>A copy of a content folder, to break in a test.</summary>
    internal static void CopyFolder(string from, string to)
    {
        foreach (string dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        // The loop above lists only subfolders, so a source without them would leave the target
        // itself missing. File.Copy creates no folders, which is why all of them are made first.
        Directory.CreateDirectory(to);
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
