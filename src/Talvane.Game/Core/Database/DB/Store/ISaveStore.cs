using System.Diagnostics.CodeAnalysis;

namespace Com.Talvane.Core.DB.Store;

/// <summary>
/// Where saved records live, as bytes per text key. Each key keeps its previous value next to the current one, so
/// a value that cannot be read can fall back to the one before it. Used from the main thread only.
/// </summary>
public interface ISaveStore : IDisposable
{
    /// <summary>False when the key does not exist. Throws when the store cannot tell (a read error is never "absent").</summary>
    bool TryRead(string key, out SaveEntry entry);

    /// <summary>
    /// Applies every change in one transaction: all of them or none. A write moves the key's current value to its
    /// previous value; a delete removes the key with both values; deleting an absent key is no error.
    /// </summary>
    void Commit(IReadOnlyList<SaveChange> changes);

    /// <summary>Makes the key's previous value its current one again, keeping it as the previous value too.</summary>
    void RestorePrevious(string key);

    /// <summary>Copies the whole save aside, untouched, for a player or developer to recover; returns where it went.</summary>
    string CopyAside();

    /// <summary>
    /// The key's value in the newest boot snapshot; false when there is no snapshot, it lacks the key, or it cannot
    /// be read (a snapshot is a fallback, never a reason to stop).
    /// </summary>
    bool TryReadSnapshot(string key, [NotNullWhen(true)] out byte[]? value)
    {
        value = null;
        return false;
    }

    /// <summary>Keeps a copy of the save as it is now, after a boot that loaded everything; the last three are kept.</summary>
    void KeepBootSnapshot();
}
