/*
 * Checks that integer preferences reach the disk with each change and that an unreadable file does
 * not stop the store. Each test works in a temporary folder of its own, which Dispose removes.
 * Persistence is tested by opening a second store on the same folder, since the first could answer
 * from memory.
 */
using Talvane.Engine.Preferences;

namespace Talvane.Engine.Tests.Preferences;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "talvane-prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void Every_write_is_on_disk_at_once()
    {
        var a = new PreferenceStore(_dir);
        Assert.Equal(-1, a.GetInt("RedDot", -1));
        a.SetInt("RedDot", 3);
        a.SetInt("Other", -7);
        // a second store over the same folder sees the values without any explicit save
        var b = new PreferenceStore(_dir);
        Assert.Equal(3, b.GetInt("RedDot"));
        Assert.Equal(-7, b.GetInt("Other"));
        b.DeleteKey("Other");
        Assert.False(new PreferenceStore(_dir).HasKey("Other"));
        // No temporary file may be left beside the real one after a write.
        Assert.False(File.Exists(Path.Combine(_dir, PreferenceStore.FileName + ".tmp")));
    }

    /// <summary>
    /// The cases are cut-off JSON, a text value, a fraction and a top level that is not an object.
    /// </summary>
    [Theory]
    [InlineData("{\"a\": ")]
    [InlineData("{\"a\": \"text\"}")]
    [InlineData("{\"a\": 1.5}")]
    [InlineData("[]")]
    public void A_broken_file_is_kept_aside_and_the_store_starts_empty(string contents)
    {
        Directory.CreateDirectory(_dir);
        string path = Path.Combine(_dir, PreferenceStore.FileName);
        File.WriteAllText(path, contents);
        var s = new PreferenceStore(_dir);
        Assert.NotNull(s.LoadProblem);
        Assert.False(s.HasKey("a"));
        // The old contents survive unchanged under .bad, so the write that follows cannot lose
        // them.
        Assert.Equal(contents, File.ReadAllText(path + ".bad"));
        s.SetInt("a", 2);
        Assert.Equal(2, new PreferenceStore(_dir).GetInt("a"));
    }
}
