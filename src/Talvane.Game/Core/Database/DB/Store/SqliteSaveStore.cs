using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Com.Talvane.Core.DB.Store;

/// <summary>
/// The player's save: one SQLite file, "save.db", in the data folder, in WAL mode, one row per key holding the
/// current and the previous value. Every commit is one transaction, so a crash or a kill leaves the last committed
/// state, and is checkpointed into the main file at once, so nothing the player did lives only in the log (a log
/// deleted or damaged between or during sessions loses nothing). While a store is open it holds "save.lock" in the folder exclusively, and SQLite's own exclusive lock,
/// so a second copy of the game cannot write the same save.
/// </summary>
public sealed class SqliteSaveStore : ISaveStore
{
    public const string FileName = "save.db";
    public const string LockFileName = "save.lock";
    public const int BootSnapshotsKept = 3;

    private readonly Action<string>? log;
    private readonly FileStream lockFile;
    private readonly SqliteConnection connection;
    private readonly SqliteCommand select;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand restore;
    private readonly SqliteCommand checkpoint;
    private bool disposed;

    /// <summary>Runs before each row write inside a commit; a test throws from it to fail a commit half-way.</summary>
    internal Action<SaveChange>? BeforeWrite { get; set; }

    public string Folder { get; }

    public string FilePath { get; }

    /// <summary>
    /// Opens (or creates) the save in <paramref name="folder"/>, creating the folder when needed. Throws
    /// <see cref="SaveLockedException"/> when another running game holds it and <see cref="SaveCorruptException"/>
    /// when the file is damaged (it is then copied aside and left in place).
    /// </summary>
    /// <param name="log">Receives a line for each repair or failed snapshot; may be null.</param>
    public SqliteSaveStore(string folder, Action<string>? log = null)
    {
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, FileName);
        this.log = log;
        Directory.CreateDirectory(Folder);
        lockFile = TakeLock(Folder);
        // a save that has been started before leaves snapshots (and, while open, a log): an empty file beside them
        // is a save that lost its contents, not a first start, and must not be taken for one
        bool started = Enumerable.Range(1, BootSnapshotsKept).Any(n => File.Exists(SnapshotPath(n))) ||
                       File.Exists(FilePath + "-wal");
        if (started && File.Exists(FilePath) && new FileInfo(FilePath).Length == 0)
        {
            lockFile.Dispose();
            string? copy = TryCopyAside();
            throw new SaveCorruptException(null, copy, EmptyFileMessage(copy));
        }
        try
        {
            connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = FilePath,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false, // closing must really close the file
                DefaultTimeout = 2, // seconds; a busy file means another game holds it, waiting longer helps nobody
            }.ToString());
            OpenChecked(started);
            select = Prepare("SELECT value, previous FROM save_entry WHERE key = $key", "$key");
            upsert = Prepare(
                "INSERT INTO save_entry(key, value, previous) VALUES($key, $value, NULL) " +
                "ON CONFLICT(key) DO UPDATE SET previous = save_entry.value, value = excluded.value", "$key", "$value");
            delete = Prepare("DELETE FROM save_entry WHERE key = $key", "$key");
            restore = Prepare("UPDATE save_entry SET value = previous WHERE key = $key AND previous IS NOT NULL", "$key");
            checkpoint = Prepare("PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch
        {
            connection?.Dispose();
            lockFile.Dispose();
            throw;
        }
    }

    private static FileStream TakeLock(string folder)
    {
        string path = Path.Combine(folder, LockFileName);
        try
        {
            // an exclusive share mode is an exclusive lock on the open file; it goes away with the process
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e is not (FileNotFoundException or DirectoryNotFoundException or PathTooLongException))
        {
            throw new SaveLockedException(folder, e);
        }
    }

    private void OpenChecked(bool started)
    {
        try
        {
            connection.Open();
            Execute("PRAGMA locking_mode = EXCLUSIVE");
            string mode = Convert.ToString(Scalar("PRAGMA journal_mode = WAL"), CultureInfo.InvariantCulture) ?? "";
            if (!mode.Equals("wal", StringComparison.OrdinalIgnoreCase))
                throw new InvalidOperationException($"the save file would not switch to WAL mode (got \"{mode}\")");
            Execute("PRAGMA synchronous = FULL");
            string check = Convert.ToString(Scalar("PRAGMA quick_check"), CultureInfo.InvariantCulture) ?? "";
            if (check != "ok") throw new SqliteException($"integrity check: {check}", 11);
            if (started && Convert.ToInt64(Scalar("SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'save_entry'"),
                    CultureInfo.InvariantCulture) == 0)
            {
                string? copy = TryCopyAside();
                throw new SaveCorruptException(null, copy, EmptyFileMessage(copy));
            }
            Execute("CREATE TABLE IF NOT EXISTS save_entry(" +
                    "key TEXT PRIMARY KEY NOT NULL, value BLOB NOT NULL, previous BLOB)");
        }
        catch (SqliteException e) when (e.SqliteErrorCode is 5 or 6) // SQLITE_BUSY, SQLITE_LOCKED
        {
            throw new SaveLockedException(Folder, e);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is 11 or 26) // SQLITE_CORRUPT, SQLITE_NOTADB
        {
            string? copy = TryCopyAside();
            throw new SaveCorruptException(null, copy, DamagedFileMessage(copy), e);
        }
    }

    private string DamagedFileMessage(string? copy)
    {
        string where = copy is null
            ? "It could not be copied aside either, and was left as it is."
            : $"It was copied to \"{copy}\" and left as it is.";
        string[] snapshots = Enumerable.Range(1, BootSnapshotsKept).Select(SnapshotPath).Where(File.Exists).ToArray();
        string restore = snapshots.Length == 0
            ? ""
            : $" Copies from earlier starts are kept as {string.Join(", ", snapshots.Select(p => $"\"{p}\""))}; " +
              $"to go back to one, replace \"{FilePath}\" with it.";
        return $"The save file \"{FilePath}\" is damaged and cannot be opened. {where}{restore} " +
               "The game stops so that nothing is written over your progress.";
    }

    private string EmptyFileMessage(string? copy)
    {
        string? newest = Enumerable.Range(1, BootSnapshotsKept).Select(SnapshotPath).FirstOrDefault(File.Exists);
        string where = copy is null ? "" : $" It was copied to \"{copy}\".";
        string restore = newest is null
            ? " No copy from an earlier start is left to go back to."
            : $" The newest copy from an earlier start is \"{newest}\": to go back to it, replace \"{FilePath}\" with it.";
        return $"The save file \"{FilePath}\" has lost its contents, though the game was played here before.{where}{restore} " +
               "The game stops so that a blank save is not written over your progress.";
    }

    public bool TryRead(string key, out SaveEntry entry)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        select.Parameters[0].Value = key;
        using SqliteDataReader reader = select.ExecuteReader();
        if (!reader.Read())
        {
            entry = default;
            return false;
        }
        byte[] value = reader.GetFieldValue<byte[]>(0);
        byte[]? previous = reader.IsDBNull(1) ? null : reader.GetFieldValue<byte[]>(1);
        entry = new SaveEntry(value, previous);
        return true;
    }

    public void Commit(IReadOnlyList<SaveChange> changes)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (changes.Count == 0) return;
        using SqliteTransaction transaction = connection.BeginTransaction();
        upsert.Transaction = delete.Transaction = transaction;
        for (int i = 0; i < changes.Count; i++)
        {
            SaveChange change = changes[i];
            BeforeWrite?.Invoke(change);
            if (change.Value is null)
            {
                delete.Parameters[0].Value = change.Key;
                delete.ExecuteNonQuery();
            }
            else
            {
                upsert.Parameters[0].Value = change.Key;
                upsert.Parameters[1].Value = change.Value;
                upsert.ExecuteNonQuery();
            }
        }
        transaction.Commit();
        // leaving the using rolls back whatever did not reach Commit
        checkpoint.ExecuteNonQuery();
    }

    public void RestorePrevious(string key)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        restore.Transaction = null;
        restore.Parameters[0].Value = key;
        restore.ExecuteNonQuery();
    }

    public string CopyAside()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        return CopyFiles();
    }

    private string? TryCopyAside()
    {
        try
        {
            return CopyFiles();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Invoke($"could not copy the damaged save aside: {e.Message}");
            return null;
        }
    }

    // A plain file copy (the main file and its WAL, if any), so the copy holds exactly the damaged bytes.
    private string CopyFiles()
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = Path.Combine(Folder, $"save-damaged-{stamp}.db");
        for (int n = 2; File.Exists(target); n++)
            target = Path.Combine(Folder, $"save-damaged-{stamp}-{n}.db");
        if (File.Exists(FilePath)) File.Copy(FilePath, target);
        if (File.Exists(FilePath + "-wal")) File.Copy(FilePath + "-wal", target + "-wal");
        return target;
    }

    public void KeepBootSnapshot()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        string fresh = Path.Combine(Folder, "save-boot-new.db");
        try
        {
            File.Delete(fresh);
            using (var target = new SqliteConnection(new SqliteConnectionStringBuilder
                   { DataSource = fresh, Pooling = false }.ToString()))
            {
                target.Open();
                connection.BackupDatabase(target);
            }
            File.Delete(SnapshotPath(BootSnapshotsKept));
            for (int n = BootSnapshotsKept - 1; n >= 1; n--)
                if (File.Exists(SnapshotPath(n))) File.Move(SnapshotPath(n), SnapshotPath(n + 1));
            File.Move(fresh, SnapshotPath(1));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException)
        {
            // the boot itself went well; a missing snapshot is no reason to stop the game
            log?.Invoke($"could not keep a snapshot of the save: {e.Message}");
        }
    }

    public bool TryReadSnapshot(string key, [NotNullWhen(true)] out byte[]? value)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        value = null;
        string path = SnapshotPath(1);
        if (!File.Exists(path)) return false;
        try
        {
            // immutable: read as the file stands, with no lock and no -wal or -shm file made beside the snapshot
            using var snapshot = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = new Uri(path).AbsoluteUri + "?immutable=1",
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString());
            snapshot.Open();
            using SqliteCommand command = snapshot.CreateCommand();
            command.CommandText = "SELECT value FROM save_entry WHERE key = $key";
            command.Parameters.AddWithValue("$key", key);
            value = command.ExecuteScalar() as byte[];
            return value is not null;
        }
        catch (SqliteException e)
        {
            // a damaged snapshot is only one fallback less
            log?.Invoke($"could not read \"{key}\" from the snapshot \"{path}\": {e.Message}");
            value = null;
            return false;
        }
    }

    /// <summary>The snapshot of the n-th last successful boot (1 = the newest).</summary>
    public string SnapshotPath(int n) => Path.Combine(Folder, $"save-boot-{n}.db");

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        select.Dispose();
        upsert.Dispose();
        delete.Dispose();
        restore.Dispose();
        checkpoint.Dispose();
        connection.Dispose();
        lockFile.Dispose();
    }

    private SqliteCommand Prepare(string sql, params string[] parameters)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (string p in parameters) command.Parameters.Add(new SqliteParameter { ParameterName = p });
        command.Prepare();
        return command;
    }

    private void Execute(string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private object? Scalar(string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
