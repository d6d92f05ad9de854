/*
 * Follows LogManager from a logged message to a saved file. Messages collect in RecentLines; an
 * error turns them into a batch in ErrorBatches and shows a prompt, and a tap on the prompt either
 * saves every batch to one file or discards them. Each test has its own host with a fixed clock
 * and its own data directory, so exact line prefixes and file names can be expected.
 */
using System.Text;
using Com.Talvane.Core.Debug;
using Talvane.Engine;
using Talvane.Engine.Hosting;

namespace Talvane.Game.Tests.Debug;

public sealed class LogManagerTests : IDisposable
{
    /// <summary>
    /// The clock gives both the "[13:07:09]" prefix and the file name, so the steps a test takes
    /// must stay within this second.
    /// </summary>
    readonly HeadlessHost _host = new(startUtc: new DateTime(2024, 5, 1, 13, 7, 9, DateTimeKind.Utc));
    readonly string _dir = Directory.CreateTempSubdirectory("talvane-logs-").FullName;
    readonly LogManager _logs;
    World W => _host.World;

    // the prompt's rectangles on the 1280x720 screen: box at (490, 285)
    const float SaveX = 640, SaveY = 335, CancelX = 640, CancelY = 385;

    public LogManagerTests()
    {
        // The data directory is set before an error can be saved, so the files go to the temp
        // directory.
        W.Launch = new LaunchOptions { DataDirectory = _dir };
        _logs = new GameObject("GameManager").AddComponent<LogManager>();
        _logs.Initialize();
    }

    [Fact]
    public void An_error_as_the_first_message_makes_a_batch_of_two_lines()
    {
        W.Log.Error("boom");
        var batch = Assert.Single(_logs.ErrorBatches);
        Assert.Equal(2, batch.Count);
        Assert.Equal("[13:07:09] boom", batch[0]);
        Assert.StartsWith("[13:07:09] ERROR: boom\n", batch[1]);
        Assert.True(_logs.SavePromptShown);
        // Making the batch empties the recent lines, so the next batch does not repeat them.
        Assert.Empty(_logs.RecentLines);
    }

    [Fact]
    public void A_batch_keeps_the_last_fifty_lines_and_a_second_error_starts_its_own()
    {
        for (int i = 0; i < 60; i++) W.Log.Info($"line {i}");
        W.Log.Warning("careful");
        W.Log.Exception(new InvalidOperationException("first"));
        W.Log.Exception(new InvalidOperationException("second"));
        Assert.Equal(2, _logs.ErrorBatches.Count);
        var first = _logs.ErrorBatches[0];
        Assert.Equal(50, first.Count);
        Assert.Equal("[13:07:09] line 13", first[0]);
        Assert.Equal("[13:07:09] careful", first[47]);
        Assert.Contains("first", first[48]);
        Assert.StartsWith("[13:07:09] ERROR: ", first[49]);
        Assert.Equal(2, _logs.ErrorBatches[1].Count);
        Assert.Contains("second", _logs.ErrorBatches[1][0]);
    }

    [Fact]
    public void Save_writes_every_batch_as_UTF8_without_BOM_and_hides_the_prompt()
    {
        W.Log.Info("before");
        W.Log.Error("one");
        W.Log.Error("two");
        _host.Tap(SaveX, SaveY);
        Assert.False(_logs.SavePromptShown);
        Assert.Empty(_logs.ErrorBatches);
        string path = Path.Combine(_dir, "ErrorLogs_2024-05-01_13-07-09.txt");
        Assert.Equal(path, _logs.LastSavedFile);
        var bytes = File.ReadAllBytes(path);
        // A UTF-8 byte order mark would begin with 0xEF; the file has to start with the first
        // line's bracket.
        Assert.NotEqual(0xEF, bytes[0]);
        var text = Encoding.UTF8.GetString(bytes);
        Assert.StartsWith("[13:07:09] before\n[13:07:09] one\n[13:07:09] ERROR: one\n", text);
        Assert.Contains("\n[13:07:09] two\n[13:07:09] ERROR: two\n", text);
        Assert.EndsWith("\n", text);
    }

    [Fact]
    public void Cancel_discards_and_a_later_error_asks_again()
    {
        W.Log.Error("one");
        _host.Tap(CancelX, CancelY);
        Assert.False(_logs.SavePromptShown);
        Assert.Empty(_logs.ErrorBatches);
        Assert.Empty(Directory.GetFiles(_dir));
        W.Log.Error("two");
        Assert.True(_logs.SavePromptShown);
        Assert.Single(_logs.ErrorBatches);
    }

    [Fact]
    public void A_release_outside_or_a_press_without_release_changes_nothing()
    {
        W.Log.Error("one");
        _host.Tap(100, 100);
        // Pressed on Save and held, never released: only a release on a button acts.
        _host.Input.SetPointer(true, new System.Numerics.Vector2(SaveX, SaveY));
        _host.Step(3);
        Assert.True(_logs.SavePromptShown);
        Assert.Single(_logs.ErrorBatches);
        Assert.Empty(Directory.GetFiles(_dir));
    }

    [Fact]
    public void Two_saves_in_the_same_second_keep_both_files()
    {
        W.Log.Error("one");
        _host.Tap(SaveX, SaveY);
        W.Log.Error("two");
        // Same clock second, so the same name would come out; the second file gets "_1" instead of
        // overwriting the first.
        _host.Tap(SaveX, SaveY);
        var files = Directory.GetFiles(_dir).Select(f => Path.GetFileName(f)).Order().ToArray();
        Assert.Equal(["ErrorLogs_2024-05-01_13-07-09.txt", "ErrorLogs_2024-05-01_13-07-09_1.txt"], files);
        Assert.Contains("ERROR: one", File.ReadAllText(Path.Combine(_dir, files[0])));
        Assert.Contains("ERROR: two", File.ReadAllText(Path.Combine(_dir, files[1])));
    }

    [Fact]
    public void A_failed_save_keeps_the_batches_and_the_prompt_and_records_its_own_error()
    {
        // Changed after Initialize, and the save still fails, so the directory is read when
        // saving. The parent folder does not exist either.
        W.Launch = new LaunchOptions { DataDirectory = Path.Combine(_dir, "missing", "folder") };
        W.Log.Error("one");
        _host.Tap(SaveX, SaveY);
        Assert.True(_logs.SavePromptShown);
        // The batch that could not be saved stays first, and the error logged by the failed save
        // makes the second.
        Assert.Equal(2, _logs.ErrorBatches.Count);
        Assert.Contains(_logs.ErrorBatches[1], l => l.Contains("saving the error log"));
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_dir, recursive: true);
    }
}
