/*
 * Checks SqliteSaveStore against real files in a temporary folder. Open attaches a store to
 * DBStore, and the static DBFunc calls then save and load through it; Close detaches it, so that
 * RawSqlite can read or damage the file between two sessions. An entry holds a value and the
 * previous one, and most tests ask which of the two, or which boot snapshot, a load falls back on.
 * xUnit makes a new instance for each test, so no two tests share a folder.
 */
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Store;
using Talvane.Engine;

namespace Talvane.Game.Tests.Store;

public sealed class SqliteSaveStoreTests : IDisposable
{
    private readonly World world = new();
    private readonly TempFolder folder = new();
    /// <summary>
    /// Set together with attachment by Open and cleared by Close; both are null while no store is
    /// open.
    /// </summary>
    private SqliteSaveStore? store;
    private IDisposable? attachment;

    /// <summary>
    /// Hides System.IO.File inside this class, which is why the tests write that name in full.
    /// </summary>
    private string File => Path.Combine(folder.Path, SqliteSaveStore.FileName);

    /// <summary>
    /// The store goes before the folder, because a file still open can keep the folder from being
    /// deleted, and TempFolder would swallow that error.
    /// </summary>
    public void Dispose()
    {
        Close();
        folder.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Closes any earlier store first, since a second one on the same folder is refused with
    /// SaveLockedException.
    /// </summary>
    private SqliteSaveStore Open()
    {
        Close();
        store = new SqliteSaveStore(folder.Path);
        attachment = DBStore.Attach(store);
        return store;
    }

    /// <summary>
    /// Detaches before disposing, so DBFunc is not left pointing at a closed store. The nulls make
    /// a second call do nothing, which Dispose relies on after a test that has already closed.
    /// </summary>
    private void Close()
    {
        attachment?.Dispose();
        store?.Dispose();
        attachment = null;
        store = null;
    }

    [Fact]
    public void Records_survive_a_reopen_in_one_wal_file_and_keep_their_previous_value()
    {
        Open();
        // This save has Counter 42 and the next one 43, so 43 must end up as the value and 42 as
        // the previous one.
        DBFunc.Save("CharacterData_0", SampleRecords.Full());
        SampleData second = SampleRecords.Full();
        second.Counter = 43;
        DBFunc.Save("CharacterData_0", second);
        Close();

        byte[] header = new byte[20];
        using (FileStream f = System.IO.File.OpenRead(File)) f.ReadExactly(header);
        Assert.Equal((2, 2), (header[18], header[19])); // the file format bytes of a WAL database
        Assert.Contains("\"Counter\":42", RawSqlite.Text(File, "CharacterData_0", "previous"));

        Open();
        SampleData loaded = DBFunc.Load<SampleData>("CharacterData_0");
        Assert.Equal(43, loaded.Counter);
        // The items are of different classes in one list, so the load has to bring back the class
        // as well as the fields.
        Assert.IsType<SampleGear>(loaded.Items![1]);
        // Includes the key 99, so an enum number without a name must survive the round trip too.
        Assert.Equal(second.Buffs, loaded.Buffs);
    }

    [Fact]
    public void A_damaged_value_in_the_file_is_restored_from_the_previous_one()
    {
        Open();
        DBFunc.Save("StorageData", new SampleData { Counter = 1 });
        DBFunc.Save("StorageData", new SampleData { Counter = 2 });
        Close();
        // Cuts the JSON off in the middle of a property name, so the value no longer parses while
        // previous still holds Counter 1.
        RawSqlite.Execute(File, "UPDATE save_entry SET value = $v WHERE key = 'StorageData'", ("$v", "{\"Coun"u8.ToArray()));

        Open();
        Assert.Equal(1, DBFunc.Load<SampleData>("StorageData").Counter);
        Close();
        // The load has also repaired the file: the value column now equals the previous one, not
        // just the object in memory.
        Assert.Equal(RawSqlite.Text(File, "StorageData", "previous"), RawSqlite.Text(File, "StorageData"));
    }

    [Fact]
    public void Both_values_damaged_stops_with_the_key_and_leaves_the_file_in_place()
    {
        Open();
        DBFunc.Save("MileageData", new SampleData { Counter = 1 });
        DBFunc.Save("MileageData", new SampleData { Counter = 2 });
        Close();
        // Neither replacement is valid JSON, and they differ, so the asserts below can tell which
        // column each text came from.
        RawSqlite.Execute(File, "UPDATE save_entry SET value = x'7b7b', previous = x'5b5b' WHERE key = 'MileageData'");

        Open();
        var e = Assert.Throws<SaveCorruptException>(() => DBFunc.Load<SampleData>("MileageData"));
        Assert.Contains("\"MileageData\"", e.Message);
        Assert.True(System.IO.File.Exists(e.CopyPath));
        Close();

        // The failed load changed nothing: the save still has its damaged value, and the copy
        // carries both damaged columns.
        Assert.Equal("{{", RawSqlite.Text(File, "MileageData"));
        Assert.Equal("{{", RawSqlite.Text(e.CopyPath!, "MileageData"));
        Assert.Equal("[[", RawSqlite.Text(e.CopyPath!, "MileageData", "previous"));
    }

    [Fact]
    public void A_file_that_is_not_a_save_is_copied_aside_and_left_alone()
    {
        byte[] junk = "this is not a database, but it is the player's file"u8.ToArray();
        Directory.CreateDirectory(folder.Path);
        System.IO.File.WriteAllBytes(File, [.. junk, .. new byte[4096]]);

        var e = Assert.Throws<SaveCorruptException>(() => new SqliteSaveStore(folder.Path));
        // The file fails as a whole, before any entry is read, so there is no key to report.
        Assert.Null(e.Key);
        Assert.Contains(File, e.Message);
        Assert.Equal(System.IO.File.ReadAllBytes(File), System.IO.File.ReadAllBytes(e.CopyPath!));
        Assert.StartsWith("this is not", System.IO.File.ReadAllText(File));

        // the failed open let go of the folder
        System.IO.File.Delete(File);
        // Close disposes this same store again when the test ends, so disposing twice has to be
        // harmless.
        Open().Dispose();
    }

    [Fact]
    public void Each_commit_is_in_the_main_file_so_a_log_lost_mid_session_loses_nothing()
    {
        Open();
        DBFunc.Save("QuestData", new SampleData { Counter = 1 });
        // Takes the log away while the store is open. The second save must still succeed and reach
        // the main file.
        System.IO.File.Delete(File + "-wal"); // removed under the running game
        DBFunc.Save("QuestData", new SampleData { Counter = 2 });

        // what a kill at this moment would leave: the main file alone
        string copy = Path.Combine(folder.Path, "copy");
        Directory.CreateDirectory(copy);
        System.IO.File.Copy(File, Path.Combine(copy, SqliteSaveStore.FileName));
        Close();
        using var reopened = new SqliteSaveStore(copy);
        // Attached by hand because Open works only on the test's own folder, and this store reads
        // the copy.
        using (DBStore.Attach(reopened))
            Assert.Equal(2, DBFunc.Load<SampleData>("QuestData").Counter);
    }

    /// <summary>
    /// One case leaves a file of zero bytes, the other a valid database without the save_entry
    /// table. Both would look like a new save if the snapshot beside them were not taken into
    /// account.
    /// </summary>
    [Theory]
    [InlineData("empty")]
    [InlineData("no table")]
    public void An_emptied_save_beside_the_snapshots_of_earlier_starts_is_damaged_not_new(string how)
    {
        // The snapshot is what makes the difference: save-boot-1.db exists from here on, so the
        // constructor throws instead of starting afresh.
        Open().KeepBootSnapshot();
        DBFunc.Save("AccountData", new SampleData { Counter = 7 });
        Close();
        System.IO.File.Delete(File);
        if (how == "empty") System.IO.File.WriteAllBytes(File, []);
        else RawSqlite.Execute(File, "CREATE TABLE other(x)");
        long size = new FileInfo(File).Length;

        var e = Assert.Throws<SaveCorruptException>(() => new SqliteSaveStore(folder.Path));
        Assert.Contains("save-boot-1.db", e.Message);
        Assert.Equal(size, new FileInfo(File).Length); // nothing written over it

        // with no earlier start an empty file is simply a new save
        var fresh = Path.Combine(folder.Path, "fresh");
        Directory.CreateDirectory(fresh);
        System.IO.File.WriteAllBytes(Path.Combine(fresh, SqliteSaveStore.FileName), []);
        new SqliteSaveStore(fresh).Dispose();
    }

    /// <summary>
    /// The lock lasts as long as the store: the same constructor call fails while the first is open
    /// and succeeds once it is closed.
    /// </summary>
    [Fact]
    public void A_second_store_on_the_same_folder_is_refused_until_the_first_closes()
    {
        Open();
        var e = Assert.Throws<SaveLockedException>(() => new SqliteSaveStore(folder.Path));
        Assert.Contains(folder.Path, e.Message);
        Close();
        new SqliteSaveStore(folder.Path).Dispose();
    }

    [Fact]
    public void Each_boot_snapshot_is_kept_and_only_the_last_three()
    {
        SqliteSaveStore s = Open();
        // Each round saves its own number before the snapshot, so a Counter tells which boot a
        // snapshot came from.
        for (int boot = 1; boot <= 4; boot++)
        {
            DBFunc.Save("AccountData", new SampleData { Counter = boot });
            DBStore.KeepBootSnapshot();
        }
        Assert.False(System.IO.File.Exists(s.SnapshotPath(4)));
        Assert.False(System.IO.File.Exists(Path.Combine(folder.Path, "save-boot-new.db")));
        // Snapshot 1 is the newest and older ones move up a number, so after four boots 1, 2 and 3
        // hold 4, 3 and 2, and boot 1 is gone.
        Assert.Equal([4, 3, 2], Enumerable.Range(1, 3).Select(n => Counter(s.SnapshotPath(n))));
    }

    [Fact]
    public void A_value_emptied_with_its_previous_one_comes_back_from_the_last_start()
    {
        Open();
        DBFunc.Save("QuestData", new SampleData { Counter = 5 });
        DBStore.KeepBootSnapshot();
        Close();
        // Both columns get the same bytes, so the previous value is no help and the 5 can come
        // only from the snapshot.
        RawSqlite.Execute(File, "UPDATE save_entry SET value = X'7B7D', previous = X'7B7D' WHERE key = 'QuestData'");

        Open();
        Assert.Equal(5, DBFunc.Load<SampleData>("QuestData").Counter);
        Close();
        Assert.Contains("\"Counter\":5", RawSqlite.Text(File, "QuestData")); // and written back
        // The pattern would also catch a -wal or -shm file beside the snapshot, so reading it must
        // leave no such file behind.
        Assert.Equal(["save-boot-1.db"], Directory.GetFiles(folder.Path, "save-boot-*").Select(Path.GetFileName)); // read as it stands
    }

    /// <summary>
    /// Reads a snapshot's AccountData straight from its file, without opening a store on it; a
    /// missing entry fails the test with an exception.
    /// </summary>
    private static int Counter(string file)
    {
        string? text = RawSqlite.Text(file, "AccountData");
        return SaveJson.Deserialize<SampleData>(System.Text.Encoding.UTF8.GetBytes(text!)).Counter;
    }
}
