using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Com.Talvane.Core.DB.Store;

/// <summary>
/// A save store in memory, for tests: the same rules as the file store, plus a way to make writes fail and to
/// look at or plant the raw bytes of an entry.
/// </summary>
public sealed class MemorySaveStore : ISaveStore
{
    private readonly Dictionary<string, SaveEntry> entries = new(StringComparer.Ordinal);
    private readonly List<Dictionary<string, SaveEntry>> copies = [];
    private bool disposed;

    /// <summary>Asked before each change of a commit; returning true makes the commit fail with an <see cref="IOException"/>, changing nothing.</summary>
    public Func<SaveChange, bool>? FailWrite { get; set; }

    /// <summary>Successful commits so far.</summary>
    public int CommitCount { get; private set; }

    public int BootSnapshotCount { get; private set; }

    public IReadOnlyCollection<string> Keys => entries.Keys;

    /// <summary>The copies made by <see cref="CopyAside"/>, oldest first.</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, SaveEntry>> Copies => copies;

    public bool Exists(string key) => entries.ContainsKey(key);

    /// <summary>The current value as text, or null when the key is absent.</summary>
    public string? Text(string key) => entries.TryGetValue(key, out SaveEntry e) ? Encoding.UTF8.GetString(e.Value) : null;

    /// <summary>Puts raw bytes under a key, bypassing every rule (for planting damaged or old-format data).</summary>
    public void SetRaw(string key, byte[] value, byte[]? previous = null) => entries[key] = new SaveEntry(value, previous);

    public void SetRaw(string key, string value, string? previous = null) =>
        SetRaw(key, Encoding.UTF8.GetBytes(value), previous is null ? null : Encoding.UTF8.GetBytes(previous));

    public bool TryRead(string key, out SaveEntry entry)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        return entries.TryGetValue(key, out entry);
    }

    public void Commit(IReadOnlyList<SaveChange> changes)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        foreach (SaveChange change in changes)
            if (FailWrite?.Invoke(change) == true)
                throw new IOException($"write of \"{change.Key}\" failed (injected)");
        foreach (SaveChange change in changes)
        {
            if (change.Value is null)
                entries.Remove(change.Key);
            else
                entries[change.Key] = new SaveEntry(change.Value,
                    entries.TryGetValue(change.Key, out SaveEntry old) ? old.Value : null);
        }
        CommitCount++;
    }

    public void RestorePrevious(string key)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (entries.TryGetValue(key, out SaveEntry e) && e.Previous is not null)
            entries[key] = new SaveEntry(e.Previous, e.Previous);
    }

    public string CopyAside()
    {
        copies.Add(new Dictionary<string, SaveEntry>(entries, StringComparer.Ordinal));
        return $"memory copy {copies.Count}";
    }

    public void KeepBootSnapshot()
    {
        BootSnapshot = new Dictionary<string, SaveEntry>(entries, StringComparer.Ordinal);
        BootSnapshotCount++;
    }

    /// <summary>The entries as the last boot snapshot kept them; a test may plant one.</summary>
    public Dictionary<string, SaveEntry>? BootSnapshot { get; set; }

    public bool TryReadSnapshot(string key, [NotNullWhen(true)] out byte[]? value)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        value = BootSnapshot is not null && BootSnapshot.TryGetValue(key, out SaveEntry e) ? e.Value : null;
        return value is not null;
    }

    public void Dispose() => disposed = true;
}
