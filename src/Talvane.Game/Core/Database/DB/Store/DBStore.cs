using System.Data.Common;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Talvane.Engine;

namespace Com.Talvane.Core.DB.Store;

/// <summary>
/// The save store the game's saves go to (through <c>DBFunc</c>), and the batches that group one action's saves.
/// The boot (<c>DBManager.Initialize</c>) opens the save in the data folder and attaches it for the running game
/// unless a store is attached already; tests attach a <see cref="MemorySaveStore"/>. The attachment, the open batch
/// and a stopped save belong to the running world (each world has its own; code outside any world shares one).
/// Main thread only, like everything that saves.
/// </summary>
public static class DBStore
{
    // everything the store keeps between calls, once per world
    private sealed class Session
    {
        public readonly List<SaveChange> Pending = [];
        public readonly Dictionary<string, int> PendingIndex = new(StringComparer.Ordinal);
        public readonly SaveChange[] Single = new SaveChange[1];
        public ISaveStore? Attached;
        public SaveFatalException? Fatal;
        public int BatchDepth;
        public Action<string>? Log;
        public Action<Exception>? WriteFailed;

        public ISaveStore Store =>
            Fatal is not null ? throw Fatal
            : Attached ?? throw new InvalidOperationException("no save store is attached");

        public void Reset()
        {
            Fatal = null;
            BatchDepth = 0;
            Pending.Clear();
            PendingIndex.Clear();
        }
    }

    private static readonly WorldLocal<Session> Sessions = new(static () => new Session());

    private static Session S => Sessions.Value;

    /// <summary>Receives a line for each repair the store makes on its own (a value restored from its previous copy).</summary>
    public static Action<string>? Log
    {
        get => S.Log;
        set => S.Log = value;
    }

    /// <summary>
    /// Told of each commit that failed (a full disk, a folder that became read-only) before the failure propagates.
    /// Nothing of that commit reached the disk and the managers keep their live values, so the game plays on and
    /// tells the player; the next save of each manager writes its whole record again.
    /// </summary>
    public static Action<Exception>? WriteFailed
    {
        get => S.WriteFailed;
        set => S.WriteFailed = value;
    }

    /// <summary>Whether an exception is a failed write of the save (as opposed to a fault of the code).</summary>
    public static bool IsWriteFailure(Exception e) => e is DbException or IOException or UnauthorizedAccessException;

    /// <summary>The attached store. Throws the fatal error again once the save has been stopped.</summary>
    public static ISaveStore Store => S.Store;

    public static bool IsAttached => S.Attached is not null;

    /// <summary>True while a batch is open: saves are queued and reach the store when the outermost batch ends.</summary>
    public static bool InBatch => S.BatchDepth > 0;

    /// <summary>
    /// Sends every save to <paramref name="store"/> until the returned handle (or <see cref="Detach"/>) detaches it.
    /// Detaching does not dispose the store: its opener does.
    /// </summary>
    public static IDisposable Attach(ISaveStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var session = S;
        if (session.Attached is not null) throw new InvalidOperationException("a save store is already attached");
        session.Reset();
        session.Attached = store;
        return new Detacher(session, store);
    }

    /// <summary>Detaches the store and forgets any open batch and any fatal error.</summary>
    public static void Detach() => DetachFrom(S);

    private static void DetachFrom(Session session)
    {
        session.Attached = null;
        session.Reset();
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
        var session = S;
        _ = session.Store;
        session.BatchDepth++;
        return new SaveBatch();
    }

    /// <summary>Keeps a snapshot of the save; call once after a boot that loaded every record.</summary>
    public static void KeepBootSnapshot() => Store.KeepBootSnapshot();

    internal static void EndBatch()
    {
        var session = S;
        if (session.BatchDepth == 0 || --session.BatchDepth > 0) return;
        try
        {
            if (session.Pending.Count > 0) Commit(session, session.Store, session.Pending);
        }
        finally
        {
            session.Pending.Clear();
            session.PendingIndex.Clear();
        }
    }

    /// <summary>Writes (or, with a null value, deletes) a key now, or queues it while a batch is open.</summary>
    internal static void Put(string key, byte[]? value) => Put(S, key, value);

    private static void Put(Session session, string key, byte[]? value)
    {
        ISaveStore store = session.Store;
        var change = new SaveChange(key, value);
        if (session.BatchDepth > 0)
        {
            if (session.PendingIndex.TryGetValue(key, out int at))
            {
                session.Pending[at] = change;
            }
            else
            {
                session.PendingIndex[key] = session.Pending.Count;
                session.Pending.Add(change);
            }
            return;
        }
        SaveChange[] single = session.Single;
        single[0] = change;
        try
        {
            Commit(session, store, single);
        }
        finally
        {
            single[0] = default;
        }
    }

    private static void Commit(Session session, ISaveStore store, IReadOnlyList<SaveChange> changes)
    {
        try
        {
            store.Commit(changes);
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            session.WriteFailed?.Invoke(e);
            throw;
        }
    }

    /// <summary>True when an open batch has queued a save (value) or a delete (null) of the key.</summary>
    internal static bool TryGetPending(string key, out byte[]? value)
    {
        var session = S;
        _ = session.Store;
        if (session.BatchDepth > 0 && session.PendingIndex.TryGetValue(key, out int at))
        {
            value = session.Pending[at].Value;
            return true;
        }
        value = null;
        return false;
    }

    /// <summary>
    /// Reads the stored record of a key. False when the key is absent. Each stored value is tried in turn, the
    /// current one, the previous one, then the newest boot snapshot's, and the first that can be read and (for an
    /// <see cref="ISaveRecord"/>) has no problem is taken, and written back when it is not the current one. When
    /// none can be used, the save is copied aside and the best readable value (else a new record) is repaired, each
    /// change logged; a record that cannot be mended stops the save with a <see cref="SaveCorruptException"/>, or,
    /// for an <see cref="IIsolatedSaveRecord"/>, raises a <see cref="SaveRecordDamagedException"/> for its owner
    /// alone, leaving the record untouched.
    /// A plain record that holds none of its fields and has nothing to fall back on holds nothing to lose either:
    /// it comes back as a new one. Never reports "absent" on a failure, or the caller would write defaults over the
    /// player's save.
    /// </summary>
    internal static bool TryLoadStored<T>(string key, [NotNullWhen(true)] out T? record) where T : class, new()
    {
        var session = S;
        ISaveStore store = session.Store;
        Action<string>? log = session.Log;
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
            throw Stop(session, Corrupt(store, key, e));
        }

        var check = new SaveCheck(store);
        var faults = new List<Exception>();
        T? readable = null;
        bool allEmpty = true;
        if (TryUse(entry.Value, "current", out record)) return true;
        if (entry.Previous is not null && TryUse(entry.Previous, "previous", out record))
        {
            log?.Invoke($"the saved \"{key}\" {Reason()}; its previous value was restored");
            try
            {
                store.RestorePrevious(key);
            }
            catch (Exception e) when (e is DbException or IOException)
            {
                // the record in hand is good; the next save of its manager writes it over the damaged value
                log?.Invoke($"could not write the restored \"{key}\" back: {e.Message}");
            }
            return true;
        }
        byte[]? snapshot = null;
        try
        {
            store.TryReadSnapshot(key, out snapshot);
        }
        catch (Exception e) when (e is DbException or IOException)
        {
            log?.Invoke($"could not read \"{key}\" from the boot snapshot: {e.Message}");
        }
        if (snapshot is not null && TryUse(snapshot, "snapshot", out record))
        {
            log?.Invoke($"the saved \"{key}\" {Reason()}; its value from the last start was restored");
            WriteBack(session, key, snapshot);
            return true;
        }

        var cause = new AggregateException(faults);
        var repairs = new List<string>();
        T candidate = readable ?? new T();
        bool mended = candidate is ISaveRecord self ? self.Repair(check, repairs) : allEmpty;
        if (!mended)
        {
            if (typeof(IIsolatedSaveRecord).IsAssignableFrom(typeof(T)))
            {
                // nothing is written over it: it stays in the save as it is until its owner is deleted
                throw new SaveRecordDamagedException(key,
                    $"The saved entry \"{key}\" cannot be used: {Reason()}. It is left in the save as it is.", cause);
            }
            throw Stop(session, Corrupt(store, key, cause));
        }
        (_, string kept) = CopyAside(store);
        log?.Invoke($"the saved \"{key}\" {Reason()}, with nothing good to fall back on. {kept}");
        foreach (string line in repairs) log?.Invoke($"\"{key}\" repaired: {line}");
        if (repairs.Count == 0) log?.Invoke($"\"{key}\" repaired: started over as a new record");
        WriteBack(session, key, SaveJson.Serialize(candidate));
        record = candidate;
        return true;

        bool TryUse(byte[] bytes, string which, [NotNullWhen(true)] out T? value)
        {
            try
            {
                value = SaveJson.Deserialize<T>(bytes);
            }
            catch (JsonException e)
            {
                if (e is not SaveEmptyRecordException) allEmpty = false;
                faults.Add(new JsonException($"{which} value: {e.Message}", e));
                value = null;
                return false;
            }
            string? problem = (value as ISaveRecord)?.Problem(check);
            if (problem is null) return true;
            allEmpty = false;
            readable ??= value;
            faults.Add(new InvalidDataException($"{which} value: {problem}"));
            value = null;
            return false;
        }

        string Reason() => faults.Count == 0 ? "is damaged" : string.Join("; ", faults.Select(f => f.Message));
    }

    private static void WriteBack(Session session, string key, byte[] value)
    {
        try
        {
            Put(session, key, value);
        }
        catch (Exception e) when (e is DbException or IOException or UnauthorizedAccessException)
        {
            // the record in hand is good; the next save of its manager writes it over the damaged value
            session.Log?.Invoke($"could not write the restored \"{key}\" back: {e.Message}");
        }
    }

    /// <summary>Copies the whole save aside (before a damaged record is deleted); returns a line saying where it went.</summary>
    internal static string KeepCopy() => CopyAside(Store).Where;

    private static (string? Copy, string Where) CopyAside(ISaveStore store)
    {
        try
        {
            string copy = store.CopyAside();
            return (copy, $"The save was copied to \"{copy}\" and left as it is.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DbException)
        {
            return (null, $"The save was left as it is (copying it aside failed: {e.Message}).");
        }
    }

    private static SaveCorruptException Corrupt(ISaveStore store, string key, Exception cause)
    {
        (string? copy, string where) = CopyAside(store);
        return new SaveCorruptException(key, copy,
            $"The saved entry \"{key}\" cannot be read, and neither can the value it had before. {where} " +
            "The game stops so that nothing is written over your progress.", cause);
    }

    private static SaveFatalException Stop(Session session, SaveFatalException e)
    {
        session.Reset();
        session.Fatal = e;
        return e;
    }

    // detaches from the world it was attached in, wherever it is disposed
    private sealed class Detacher(Session session, ISaveStore store) : IDisposable
    {
        public void Dispose()
        {
            if (ReferenceEquals(session.Attached, store)) DetachFrom(session);
        }
    }
}
