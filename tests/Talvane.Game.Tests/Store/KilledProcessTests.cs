/*
 * Checks the SQLite save store against real child processes, since a kill or a second running copy
 * cannot be imitated inside one process. ProbeProcess starts the probe on a temporary folder,
 * where it either saves in a loop and prints its progress or holds the save open. The tests then
 * open the same folder themselves to see what is on disk and who may use it.
 */
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Store;
using Talvane.Engine;
using Talvane.SaveProbe;

namespace Talvane.Game.Tests.Store;

public sealed class KilledProcessTests : IDisposable
{
    /// <summary>
    /// Limits each single wait on a probe, not the whole test.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    private readonly World world = new();
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        folder.Dispose();
        world.Dispose();
    }

    [Fact]
    public void A_game_killed_in_the_middle_of_its_saves_leaves_the_last_committed_batch()
    {
        int lastReported = 0;
        using (var probe = new ProbeProcess(folder.Path, "loop"))
        {
            // Reads until at least 400 commits are reported, so the kill lands among running
            // saves. A null line means the probe ended early, and its error text becomes the
            // message.
            while (lastReported < 400)
                lastReported = int.Parse(probe.ReadLine(Timeout) ?? throw new InvalidOperationException(probe.WaitForExit(Timeout).Err));
            probe.Process.Kill(); // SIGKILL: no chance to finish a write or close the file
            probe.Process.WaitForExit();
        }

        using var store = new SqliteSaveStore(folder.Path);
        using IDisposable _ = DBStore.Attach(store);
        // Load would create an absent record, so both keys are looked up in the store first.
        Assert.True(store.TryRead("ProbeA", out SaveEntry _) && store.TryRead("ProbeB", out SaveEntry _));
        ProbeRecord a = DBFunc.Load<ProbeRecord>("ProbeA");
        ProbeRecord b = DBFunc.Load<ProbeRecord>("ProbeB");
        // The probe may commit more batches between its last line read here and the kill, so the
        // counter can be higher but not lower.
        Assert.True(a.Counter >= lastReported, $"committed {a.Counter}, reported {lastReported}");
        Assert.Equal(a.Counter, b.Counter); // one batch, one transaction: never half of it
        // Each payload element repeats the counter, so a record mixed from two saves would show.
        Assert.All([a, b], r => Assert.Equal(Enumerable.Repeat(r.Counter, ProbeRecord.PayloadLength), r.Payload!));
    }

    [Fact]
    public void A_second_running_game_cannot_open_the_same_save()
    {
        using var first = new ProbeProcess(folder.Path, "hold");
        // Waits until the first probe holds the save, so the second cannot get there before it.
        Assert.Equal("ready", first.ReadLine(Timeout));

        using (var second = new ProbeProcess(folder.Path, "hold"))
        {
            (int code, string err) = second.WaitForExit(Timeout);
            Assert.Equal(3, code);
            Assert.Contains("Another copy of Talvane is already running", err);
        }
        Assert.Throws<SaveLockedException>(() => new SqliteSaveStore(folder.Path));

        // The end of its input tells the holding probe to finish, and its exit releases the lock
        // so the last line can open the folder.
        first.Process.StandardInput.Close();
        Assert.Equal(0, first.WaitForExit(Timeout).Code);
        new SqliteSaveStore(folder.Path).Dispose();
    }
}
