using System.Data.Common;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Com.Talvane.Core.DB.Store;

/// <summary>
/// The save store the game's saves go to (through <c>DBFunc</c>), and the batches that group one action's saves.
/// The boot (<c>DBManager.Initialize</c>) opens the save in the data folder and attaches it for the process unless a
/// store is attached already; tests attach a <see cref="MemorySaveStore"/>.
/// Main thread only, like everything that saves.
/// </summary>
public static class DBStore
{
    private static readonly List<SaveChange> Pending = [];
    private static readonly Dictionary<string, int> PendingIndex = new(StringComparer.Ordinal);
    private static readonly SaveChange[] Single = new SaveChange[1];
    private static ISaveStore? attached;
    private static SaveFatalException? fatal;
    private static int batchDepth;

    /// <summary>Receives a line for each repair the store makes on its own (a value restored from its previous copy).</summary>
    public static Action<string>? Log { get; set; }

    /// <summary>The attached store. Throws the fatal error again once the save has been stopped.</summary>
    public static ISaveStore Store =>
        fatal is not null ? throw fatal
        : attached ?? throw new InvalidOperationException("no save store is attached");

    public static bool IsAttached => attached is not null;

    /// <summary>True while a batch is open: saves are queued and reach the store when the outermost batch ends.</summary>
    public static bool InBatch => batchDepth > 0;

    /// <summary>
    /// Sends every save to <paramref name="store"/> until the returned handle (or <see cref="Detach"/>) detaches it.
    /// Detaching does not dispose the store: its opener does.
    /// </summary>
    public static IDisposable Attach(ISaveStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (attached is not null) throw new InvalidOperationException("a save store is already attached");
        Reset();
        attached = store;
        return new Detacher(store);
    }

    /// <summary>Detaches the store and forgets any open batch and any fatal error.</summary>
    public static void Detach()
    {
        attached = null;
        Reset();
    }

    /// <summary>
    /// Opens a batch for one player action: <c>using (DBStore.Batch()) { ... }</c>. Rules:
    /// <list type="bullet">
    /// <item>Inside it each save is turned into bytes at once (later changes of the live objects do not leak in) and
    /// queued; the last save of a key wins. A load inside it sees the queued saves and deletes.</item>
    /// <item>Batches nest: an inner batch joins the outer one, and only the outermost one commits.</item>
    /// <item>The outermost batch commits everything in one transaction when it is disposed, also when an exception
    /// unwinds it. A batch changes when saves reach the disk, never what is saved: the store ends up exactly as the
    /// same code without a batch would have left it at that point, so it agrees with the managers' live values,
    /// which no batch can roll back. What a batch adds is that a crash or a kill loses the whole action or none of it.</item>
    /// <item>If the commit fails, nothing of the batch is written (the transaction rolls back) and the failure
    /// propagates from the dispose. The managers keep their live values, as after any failed save; the next save of
    /// each manager writes its whole record again.</item>
    /// </list>
    /// </summary>
    public static SaveBatch Batch()
    {
        _ = Store;
        batchDepth++;
        return new SaveBatch();
    }

    /// <summary>Keeps a snapshot of the save; call once after a boot that loaded every record.</summary>
    public static void KeepBootSnapshot() => Store.KeepBootSnapshot();

    internal static void EndBatch()
    {
        if (batchDepth == 0 || --batchDepth > 0) return;
        try
        {
            if (Pending.Count > 0) Store.Commit(Pending);
        }
        finally
        {
            Pending.Clear();
            PendingIndex.Clear();
        }
    }

    /// <summary>Writes (or, with a null value, deletes) a key now, or queues it while a batch is open.</summary>
    internal static void Put(string key, byte[]? value)
    {
        ISaveStore store = Store;
        var change = new SaveChange(key, value);
        if (batchDepth > 0)
        {
            if (PendingIndex.TryGetValue(key, out int at))
            {
                Pending[at] = change;
            }
            else
            {
                PendingIndex[key] = Pending.Count;
                Pending.Add(change);
            }
            return;
        }
        Single[0] = change;
        try
        {
            store.Commit(Single);
        }
        finally
        {
            Single[0] = default;
        }
    }

    /// <summary>True when an open batch has queued a save (value) or a delete (null) of the key.</summary>
    internal static bool TryGetPending(string key, out byte[]? value)
    {
        _ = Store;
        if (batchDepth > 0 && PendingIndex.TryGetValue(key, out int at))
        {
            value = Pending[at].Value;
            return true;
        }
        value = null;
        return false;
    }

    /// <summary>
    /// Reads the stored record of a key. False when the key is absent. A value that cannot be read falls back to the
    /// previous one (which becomes current again); when that fails too, or the store cannot be read at all, the save
    /// is copied aside and stopped with a <see cref="SaveCorruptException"/>: never report "absent" on a failure,
    /// or the caller would write defaults over the player's save.
    /// </summary>
    internal static bool TryLoadStored<T>(string key, [NotNullWhen(true)] out T? record) where T : class
    {
        ISaveStore store = Store;
        SaveEntry entry;
        try
        {
            if (!store.TryRead(key, out entry))
            {
                record = null;
                return false;
            }
        }
        catch (Exception e) when (e is DbException or IOException)
        {
            throw Stop(Corrupt(store, key, e));
        }
        try
        {
            record = SaveJson.Deserialize<T>(entry.Value);
            return true;
        }
        catch (JsonException current)
        {
            if (entry.Previous is null) throw Stop(Corrupt(store, key, current));
            try
            {
                record = SaveJson.Deserialize<T>(entry.Previous);
            }
            catch (JsonException previous)
            {
                throw Stop(Corrupt(store, key, new AggregateException(current, previous)));
            }
            Log?.Invoke($"the saved \"{key}\" could not be read ({current.Message}); its previous value was restored");
            try
            {
                store.RestorePrevious(key);
            }
            catch (Exception e) when (e is DbException or IOException)
            {
                // the record in hand is good; the next save of its manager writes it over the damaged value
                Log?.Invoke($"could not write the restored \"{key}\" back: {e.Message}");
            }
            return true;
        }
    }

    private static SaveCorruptException Corrupt(ISaveStore store, string key, Exception cause)
    {
        string? copy = null;
        string where;
        try
        {
            copy = store.CopyAside();
            where = $"The save was copied to \"{copy}\" and left as it is.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DbException)
        {
            where = $"The save was left as it is (copying it aside failed: {e.Message}).";
        }
        return new SaveCorruptException(key, copy,
            $"The saved entry \"{key}\" cannot be read, and neither can the value it had before. {where} " +
            "The game stops so that nothing is written over your progress.", cause);
    }

    private static SaveFatalException Stop(SaveFatalException e)
    {
        fatal = e;
        batchDepth = 0;
        Pending.Clear();
        PendingIndex.Clear();
        return e;
    }

    private static void Reset()
    {
        fatal = null;
        batchDepth = 0;
        Pending.Clear();
        PendingIndex.Clear();
    }

    private sealed class Detacher(ISaveStore store) : IDisposable
    {
        public void Dispose()
        {
            if (ReferenceEquals(attached, store)) Detach();
        }
    }
}
