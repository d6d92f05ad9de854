/*
 * Checks that saves and deletes inside a DBStore batch reach the store together when the outermost
 * batch is disposed, or not at all if a write fails. Each test calls Open first, which creates a
 * store and attaches it to the shared DBStore; the tests that depend on the store's own commit run
 * against both memory and SQLite. DBFunc makes the changes, and the results are read back through
 * DBFunc or straight from the store.
 */
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Store;
using Talvane.Engine;

namespace Talvane.Game.Tests.Store;

public sealed class BatchTests : IDisposable
{
    private readonly World world = new();
    private readonly TempFolder folder = new();
    private ISaveStore? store;
    private IDisposable? attachment;

    /// <summary>
    /// The attachment is released before its store is disposed. Both are null if a test ends before
    /// calling Open.
    /// </summary>
    public void Dispose()
    {
        attachment?.Dispose();
        store?.Dispose();
        folder.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// A second call closes the old store before opening the next. With SQLite the same folder is
    /// used, so the data is read back from disk; with memory the new store starts empty.
    /// </summary>
    private void Open(string kind)
    {
        attachment?.Dispose();
        store?.Dispose();
        store = kind == "memory" ? new MemorySaveStore() : new SqliteSaveStore(folder.Path);
        attachment = DBStore.Attach(store);
    }

    /// <summary>
    /// The memory store takes a predicate that says which write fails, while the SQLite hook throws
    /// by itself. In both cases the batch ends with an IOException.
    /// </summary>
    private void FailOn(string key)
    {
        switch (store)
        {
            case MemorySaveStore memory:
                memory.FailWrite = c => c.Key == key;
                break;
            case SqliteSaveStore sqlite:
                sqlite.BeforeWrite = c =>
                {
                    if (c.Key == key) throw new IOException($"write of {key} failed (injected)");
                };
                break;
        }
    }

    /// <summary>
    /// Load creates and saves a default record for an absent key, so this cannot show that a key is
    /// missing; tests use TryRead for that.
    /// </summary>
    private static int Counter(string key) => DBFunc.Load<SampleData>(key).Counter;

    [Theory]
    [InlineData("memory")]
    [InlineData("sqlite")]
    public void A_write_failure_inside_a_batch_commits_nothing_of_it(string kind)
    {
        Open(kind);
        DBFunc.Save("A", new SampleData { Counter = 1 });
        DBFunc.Save("B", new SampleData { Counter = 1 });
        DBFunc.Save("Gone", new SampleData { Counter = 1 });
        // Set after the three first saves, so those are committed and only the batch runs into the
        // failure.
        FailOn("B");

        // There is no using here because the commit happens in Dispose, and that call is the one
        // expected to throw.
        SaveBatch batch = DBStore.Batch();
        DBFunc.Save("A", new SampleData { Counter = 2 });
        DBFunc.Delete("Gone");
        DBFunc.Save("B", new SampleData { Counter = 2 });
        DBFunc.Save("C", new SampleData { Counter = 2 });
        Assert.Throws<IOException>(batch.Dispose);

        if (kind == "sqlite") Open(kind); // read back from the file itself
        Assert.False(DBStore.InBatch);
        // A and Gone were queued ahead of the failing B, yet A keeps its 1 and Gone still exists,
        // so the earlier changes were undone too.
        Assert.Equal((1, 1, 1), (Counter("A"), Counter("B"), Counter("Gone")));
        Assert.False(store!.TryRead("C", out _));

        if (store is SqliteSaveStore s) s.BeforeWrite = null; else ((MemorySaveStore)store).FailWrite = null;
        DBFunc.Save("B", new SampleData { Counter = 3 }); // the store goes on working
        Assert.Equal(3, Counter("B"));
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("sqlite")]
    public void A_batch_commits_once_at_the_end_of_the_outermost_batch(string kind)
    {
        Open(kind);
        using (DBStore.Batch())
        {
            DBFunc.Save("A", new SampleData { Counter = 1 });
            using (DBStore.Batch())
            {
                DBFunc.Save("B", new SampleData { Counter = 1 });
            }
            Assert.True(DBStore.InBatch);
            // Disposing the inner batch commits nothing; B waits in the queue until the outer one
            // ends.
            Assert.False(store!.TryRead("B", out _));
            DBFunc.Save("A", new SampleData { Counter = 2 });
        }
        Assert.False(DBStore.InBatch);
        Assert.Equal((2, 1), (Counter("A"), Counter("B")));
        // A second write of A would have kept the record with Counter 1 as Previous.
        Assert.True(store!.TryRead("A", out SaveEntry a));
        Assert.Null(a.Previous); // one write of A reached the store, not two
        if (store is MemorySaveStore memory) Assert.Equal(1, memory.CommitCount);
    }

    [Fact]
    public void Loads_inside_a_batch_see_its_queued_saves_and_deletes()
    {
        Open("memory");
        DBFunc.Save("CharacterData_0", new SampleData { Nickname = "orphan" });
        using (DBStore.Batch())
        {
            DBFunc.Delete("CharacterData_0");
            // The queued delete hides the stored orphan, so Load takes the key for absent and
            // returns a new record with a null Nickname.
            SampleData fresh = DBFunc.Load<SampleData>("CharacterData_0");
            Assert.Null(fresh.Nickname);
            fresh.Counter = 5;
            DBFunc.Save("CharacterData_0", fresh);
            Assert.Equal(5, Counter("CharacterData_0"));
        }
        Assert.Equal(5, Counter("CharacterData_0"));
    }

    [Fact]
    public void A_save_inside_a_batch_keeps_the_record_as_it_was_when_saved()
    {
        Open("memory");
        var live = new SampleData { Counter = 1, Slots = [1] };
        using (DBStore.Batch())
        {
            DBFunc.Save("A", live);
            // These changes come after Save but before the commit, so they would show up in the
            // store if the batch kept a reference to the object.
            live.Counter = 99;
            live.Slots.Add(2);
        }
        SampleData stored = DBFunc.Load<SampleData>("A");
        Assert.Equal((1, 1), (stored.Counter, stored.Slots!.Count));
    }

    [Fact]
    public void An_exception_unwinding_a_batch_still_commits_what_was_saved_before_it()
    {
        Open("memory");
        // The exception leaves the using block inside this function, so the batch is disposed, and
        // commits, before Assert.Throws sees the exception.
        static void Action()
        {
            using (DBStore.Batch())
            {
                DBFunc.Save("Paid", new SampleData { Counter = 1 });
                throw new InvalidOperationException("a content error half-way through the action");
            }
        }
        Assert.Throws<InvalidOperationException>(Action);
        // the same as without a batch: the store agrees with the live values the action had changed
        Assert.Equal(1, Counter("Paid"));
        Assert.False(DBStore.InBatch);
    }
}
